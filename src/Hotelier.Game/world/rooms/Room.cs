using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Rooms;

/// <summary>A room of a hallway. Minimal for now: the rooms issue completes it.</summary>
public class Room : Component
{
}
