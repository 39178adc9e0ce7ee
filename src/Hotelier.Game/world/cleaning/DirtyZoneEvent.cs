using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Cleaning;

/// <summary>A zone of that object turned dirty; kept for listeners to come, nothing raises it yet.</summary>
public readonly struct DirtyZoneEvent(string id) : IEvent
{
    public readonly string Id = id;
}
