using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Upgrades;

/// <summary>The next level of an object became buyable, at a cost above zero.</summary>
public readonly struct ItemUpgradeUnlockedEvent(BaseUpgrader upgrader) : IEvent
{
    public readonly BaseUpgrader upgrader = upgrader;
}
