using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Upgrades;

/// <summary>The upgrader's next level can be bought now, and it costs something.</summary>
public readonly record struct ItemUpgradeUnlockedEvent(BaseUpgrader upgrader) : IEvent;
