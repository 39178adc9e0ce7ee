/*
 * Carries the result of a check-in as a read-only value; the guest and the room may each be null,
 * and CustomersController files a guest only when both are set.
 */
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Characters;

/// <summary>A guest was checked in at the desk.</summary>
public readonly struct ServeCustomerCompleteEvent(ConciergeId id, Customer? customer, Room? chosenRoom, bool wasServedByPlayer, bool hasEmptyRooms) : IEvent
{
    public readonly ConciergeId Id = id;
    public readonly Customer? customer = customer;
    public readonly Room? chosenRoom = chosenRoom;
    public readonly bool wasServedByPlayer = wasServedByPlayer;
    public readonly bool hasEmptyRooms = hasEmptyRooms;
}
