using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Reception;

/// <summary>A receptionist at one desk position: a hired one, or the player while he stands in the desk zone.</summary>
public sealed class Concierge : Component
{
    public ConciergeId id = ConciergeId.Reception_1;

    public ConciergeId Id => id;

    public bool IsFree { get; set; }

    public bool IsPlayer { get; private set; }

    /// <summary>A check-in runs with this receptionist; stepping back into the zone must not free it.</summary>
    public bool IsServing { get; set; }

    public void Initialize(ConciergeUpgradeSpeedData data)
    {
        IsFree = true;
        IsPlayer = GetComponentInChildren<PlayerCharacter>(includeInactive: true) is not null;
    }
}
