using Hotelier.Game.Data;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>A hallway's cleaner post. Minimal for now (what the hallway calls): the staff issue completes it.</summary>
public class CleanerBasePoint : BaseObject
{
    public BaseUpgrader? upgrader;

    public BaseUpgrader? Upgrader => upgrader;

    public virtual void Initialize(GameSession session, Hallway hallway)
    {
    }
}
