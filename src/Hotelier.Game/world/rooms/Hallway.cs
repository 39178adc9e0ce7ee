using Hotelier.Game.Data;

namespace Hotelier.Game.World.Rooms;

/// <summary>A wing of apartments. Minimal for now (its identity): the rooms issue completes it.</summary>
public class Hallway : BaseObject
{
}
