using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Cleaning;

/// <summary>A cleaning zone turned clean.</summary>
public readonly struct ClearedZoneEvent(CleaningZone zone) : IEvent
{
    public readonly CleaningZone Zone = zone;
}
