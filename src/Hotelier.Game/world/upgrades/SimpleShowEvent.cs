using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Upgrades;

/// <summary>Asks the camera presentation for a short look at a target; <see cref="onShown"/> runs when it is in view.</summary>
public readonly record struct SimpleShowEvent(float delay, Transform? target, Action? onShown, bool canBeQueued) : IEvent;
