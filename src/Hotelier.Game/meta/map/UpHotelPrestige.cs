using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;

namespace Hotelier.Game.Meta.Map;

/// <summary>A hotel took a prestige and starts over.</summary>
public readonly struct UpHotelPrestige(HotelId id) : IEvent
{
    public readonly HotelId id = id;
}
