using Hotelier.Game.Core.Events;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Characters;

/// <summary>A guest got up and left the apartment he slept in.</summary>
public readonly struct CustomerLeaveRoomEvent(Customer? customer, Apartment? apart) : IEvent
{
    public Customer? customer { get; } = customer;
    public Apartment? apart { get; } = apart;
}
