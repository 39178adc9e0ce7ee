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
    public static void HireAll(Hotel hotel)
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
        var posts = hotel.Object.GetComponentsInChildren<BaseUpgrader>(includeInactive: true)
            .Where(upgrader => upgrader is CleanerUpgrader or PoolCleanerUpgrader or ParkerUpgrader or World.Reception.ReceptionUpgrader);
        foreach (var post in posts)
            post.ForceFullUpgrade();
    }
}
