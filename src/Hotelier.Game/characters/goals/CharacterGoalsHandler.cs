using Hotelier.Engine.Objects;
using Hotelier.Game.Data;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Characters.Goals;

/// <summary>Goal hints toward the next upgrade. Minimal for now (set-up and teardown): the player issue completes it.</summary>
public class CharacterGoalsHandler : Component
{
    public virtual void Initialize(GameSession session, List<BaseUpgrader> upgraders)
    {
    }

    public virtual void Deinitialize()
    {
    }
}
