namespace Hotelier.Game.World.Rooms;

/// <summary>A guest room with a bed. Minimal for now: the rooms issue completes it.</summary>
public class Apartment : Room
{
}
