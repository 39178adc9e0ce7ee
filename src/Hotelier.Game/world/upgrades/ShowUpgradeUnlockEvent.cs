using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Upgrades;

/// <summary>A limiter let the upgrader's next level through: reveal its zone after the delay.</summary>
public readonly record struct ShowUpgradeUnlockEvent(BaseUpgrader upgrader, float delay) : IEvent;
