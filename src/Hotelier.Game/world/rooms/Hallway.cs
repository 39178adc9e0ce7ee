using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Data;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Rooms;

/// <summary>
/// A wing of the hotel: bought as a room of its own, it holds apartments, cabin rows and the
/// post where its cleaner can be hired, and sets them all up from the saved game.
/// </summary>
public class Hallway : Room
{
    public List<CabinsRoomController> cabinRoomsController = [];
    public Apartment[] appartments = [];

    public Apartment[] Appartments => appartments;

    public CleanerBasePoint? CleanerBase { get; private set; }

    /// <summary>The id after its first "_" ("Zone_2" is "2"), or the whole id without one.</summary>
    public string ZoneNumber
    {
        get
        {
            var cut = id.IndexOf('_');
            return cut < 0 ? id : id[(cut + 1)..];
        }
    }

    public void Initialize(GameSession session)
    {
        var data = session.GameData;
        var camera = session.Hotel?.WorldCamera;
        roomUpgrader ??= GetComponent<RoomUpgrader>();
        roomUpgrader?.Initialize(new RoomUpgrader.RoomUpgradeData
        {
            target = this,
            level = data.IsUnlockedItem(id) ? 1 : 0,
            costs = data.GetRoomUnlockData(id).costs,
        });

        appartments = Object.GetComponentsInChildren<Apartment>(includeInactive: true).ToArray();

        CleanerBase = Object.GetComponentInChildren<CleanerBasePoint>(includeInactive: true);
        if (CleanerBase is not null)
        {
            if ((CleanerBase.upgrader ??= CleanerBase.GetComponent<CleanerUpgrader>()) is { } cleanerUpgrader)
                cleanerUpgrader.ApartmentZone = this;
            CleanerBase.Initialize(session, this);
        }

        cabinRoomsController = Object.GetComponentsInChildren<CabinsRoomController>(includeInactive: true).ToList();
        foreach (var row in cabinRoomsController)
        {
            if (row.Upgrader is { } rowUpgrader)
                rowUpgrader.ApartmentZone = this;
            row.Initialize(session, this, camera);
        }

        foreach (var apartment in appartments)
        {
            var record = data.GetRoomUpgrades(apartment.id);
            apartment.ApartmentZone = this;
            apartment.Initialize(record, data.GetRoomUnlockData(apartment.id).costs, camera);
        }
    }

    public void Deinitialize()
    {
        foreach (var row in cabinRoomsController)
            row.Deinitialize();
    }

    /// <summary>The first cabin row of that kind, or none.</summary>
    public CabinsRoomController? GetCabinsControllerByType(TransferableItemType type) =>
        cabinRoomsController.FirstOrDefault(row => row.cabinsType == type);
}
