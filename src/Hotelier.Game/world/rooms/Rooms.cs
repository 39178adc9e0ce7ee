using Hotelier.Engine.Logging;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Rooms;

/// <summary>
/// The hotel's registry of rooms: its hallways, and the unlocked apartments in the order they
/// are offered at the desk (scene order at load, hallway by hallway; later purchases at the end).
/// </summary>
public class Rooms
{
    private readonly Room[] allRooms;
    private readonly List<Apartment> apartments = [];
    private readonly Hallway[] hallways;

    public Rooms(Room[] rooms)
    {
        allRooms = rooms;
        hallways = rooms.OfType<Hallway>().ToArray();
        ReportDuplicateIds(rooms);
    }

    public IReadOnlyList<Room> AllRooms => allRooms;

    public List<Apartment> UnlockedApartments => apartments;

    public Hallway[] Hallways => hallways;

    /// <summary>A new list of the unlocked hallways, in scene order.</summary>
    public List<Hallway> UnlockedHallway => hallways.Where(hallway => hallway.IsUnlocked).ToList();

    public virtual void Initialize(GameSession session)
    {
        foreach (var hallway in hallways)
        {
            hallway.Initialize(session);
            if (!hallway.IsUnlocked)
                continue;
            foreach (var apartment in hallway.Appartments)
            {
                if (apartment.IsUnlocked)
                    apartments.Add(apartment);
            }
        }
    }

    public virtual void Deinitialize()
    {
        foreach (var hallway in hallways)
            hallway.Deinitialize();
    }

    /// <summary>An apartment bought now joins the end of the list; any other room, or a second call, changes nothing.</summary>
    public virtual void Unlock(string id)
    {
        if (allRooms.FirstOrDefault(room => room.id == id) is Apartment apartment && !apartments.Contains(apartment))
            apartments.Add(apartment);
    }

    public Apartment? GetFreeApartment()
    {
        foreach (var apartment in apartments)
        {
            if (apartment.IsFree)
                return apartment;
        }
        return null;
    }

    /// <summary>The first apartment waiting for cleaning, a cleaner already on it included.</summary>
    public Apartment? GetDirtyApartment() =>
        apartments.FirstOrDefault(apartment => apartment.CurrentState is Apartment.ApartmentState.Dirty or Apartment.ApartmentState.Cleaning);

    public Apartment? GetFreeOrReservedApartment() =>
        apartments.FirstOrDefault(apartment => apartment.IsFree || apartment.IsReserved);

    /// <summary>Only the first room of a repeated id is found by <see cref="Unlock"/>; the content is wrong.</summary>
    private static void ReportDuplicateIds(Room[] rooms)
    {
        foreach (var group in rooms.GroupBy(room => room.id).Where(group => group.Count() > 1))
            Log.Error($"Rooms: {group.Count()} rooms share the id \"{group.Key}\"; only the first one is unlocked by it.");
    }
}
