using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Player;

namespace Hotelier.Game.World.Zones;

/// <summary>The mark of a character that floor zones react to.</summary>
public sealed class InteractionWithZone : Component
{
    private PlayerCharacter? player;
    private bool started;

    /// <summary>The player on the same object, or none.</summary>
    public PlayerCharacter? Player
    {
        get
        {
            // A zone may meet the character in the physics step before its first frame.
            if (!started)
                Start();
            return player;
        }
    }

    public bool IsPlayer => Player is not null;

    protected override void Start()
    {
        started = true;
        player = GetComponent<PlayerCharacter>();
    }
}
