using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Upgrades;

/// <summary>A timed camera show: after the delay, fly to the target, run the callback, hold, then return.</summary>
public readonly record struct ShowUpgradeEvent(Transform? target, float delay, float showDuration, Action? onPositonReachedCallback) : IEvent;
