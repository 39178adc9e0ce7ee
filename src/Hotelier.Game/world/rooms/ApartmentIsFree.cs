using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Rooms;

/// <summary>An apartment was cleaned and is free again.</summary>
public readonly struct ApartmentIsFree(Apartment? room, bool wasCleanedByPlayer) : IEvent
{
    public readonly Apartment? room = room;
    public readonly bool wasCleanedByPlayer = wasCleanedByPlayer;
}
