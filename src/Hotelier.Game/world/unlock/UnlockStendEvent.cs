using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Unlock;

/// <summary>A stand was opened.</summary>
public readonly struct UnlockStendEvent(string id) : IEvent
{
    public readonly string id = id;
}
