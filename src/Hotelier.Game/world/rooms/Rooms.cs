using Hotelier.Game.Data;

namespace Hotelier.Game.World.Rooms;

/// <summary>Every room of the hotel. Being completed on this branch.</summary>
public class Rooms(Room[] rooms)
{
    public IReadOnlyList<Room> AllRooms => rooms;

    public List<Hallway> UnlockedHallway { get; } = new();

    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void Deinitialize()
    {
    }

    public virtual void Unlock(string id)
    {
    }
}
