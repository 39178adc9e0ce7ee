using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Characters.Staff;

/// <summary>
/// Every staff post of the open hotel, granted in full as a reward would grant it: its wings,
/// apartments and service points opened first, so each post has its worker at work. For long
/// runs and benchmarks of a hotel that runs by itself.
/// </summary>
public static class StaffRoster
{
    /// <param name="receptionists">Whether the desk's receptionists are hired too.</param>
    public static void HireAll(Hotel hotel, bool receptionists = true)
    {
        foreach (var hallway in hotel.Rooms?.Hallways ?? [])
        {
            if (!hallway.IsUnlocked)
                hallway.ForceUnlock();
            foreach (var apartment in hallway.Appartments)
            {
                if (!apartment.IsUnlocked)
                    apartment.ForceUnlock();
            }
        }
        if (hotel.parking?.Upgrader is { IsUnlocked: false } parking)
            parking.ForceFullUpgrade();
        // The rooms the suppliers carry from and to, the restaurant the waiters serve and the resting areas.
        foreach (var storage in hotel.Storages.Where(storage => !storage.IsUnlocked))
            storage.ForceUnlock();
        foreach (var row in hotel.Object.GetComponentsInChildren<World.Facilities.CabinsRoomController>(includeInactive: true))
        {
            if (row.Upgrader is { IsUnlocked: false } cabins)
                cabins.ForceFullUpgrade();
        }
        if (hotel.Restaurant?.Upgrader is { IsUnlocked: false } restaurant)
            restaurant.ForceFullUpgrade();
        foreach (var area in new[] { hotel.Pool, hotel.Firezone })
        {
            if (area is null)
                continue;
            if (area.Upgrader is { IsUnlocked: false } opening)
                opening.ForceFullUpgrade();
            foreach (var place in area.Places)
            {
                if (place.upgrader is { IsUnlocked: false } bought)
                    bought.ForceFullUpgrade();
            }
        }
        var posts = hotel.Object.GetComponentsInChildren<BaseUpgrader>(includeInactive: true)
            .Where(upgrader => upgrader is CleanerUpgrader or PoolCleanerUpgrader or ParkerUpgrader
                or Suppliers.SupplierUpgrader or Waiters.WaiterUpgrader
                || (receptionists && upgrader is World.Reception.ReceptionUpgrader));
        foreach (var post in posts)
            post.ForceFullUpgrade();
    }
}
