using Hotelier.Game.Data;

namespace Hotelier.Game.World.Rooms;

/// <summary>Every room of the hotel. Minimal for now (set-up, teardown and unlocking by id): the rooms issue completes it.</summary>
public class Rooms(Room[] rooms)
{
    public IReadOnlyList<Room> AllRooms => rooms;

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
