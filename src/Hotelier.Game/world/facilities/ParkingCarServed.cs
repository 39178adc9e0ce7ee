using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Facilities;

/// <summary>A car left the parking line; <see cref="servedByCharacter"/> when the player stood in the zone.</summary>
public readonly struct ParkingCarServed(Transform? car, int carsLeft, bool servedByCharacter) : IEvent
{
    public readonly Transform? car = car;
    public readonly int carsLeft = carsLeft;
    public readonly bool servedByCharacter = servedByCharacter;
}
