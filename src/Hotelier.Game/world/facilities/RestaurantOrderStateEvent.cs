using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Facilities;

/// <summary>An order opened at a table (<see cref="isActive"/>), or was completed.</summary>
public readonly struct RestaurantOrderStateEvent(bool isActive, RestaurantTable table) : IEvent
{
    public readonly bool isActive = isActive;
    public readonly RestaurantTable table = table;
}
