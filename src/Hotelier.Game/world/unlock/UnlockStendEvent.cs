using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Unlock;

/// <summary>A stand was unlocked in the saved game.</summary>
public readonly record struct UnlockStendEvent(string Id) : IEvent;
