/*
 * Shows or hides one piece of room furniture by the room's level and sets up its cleaning zone and
 * lasting effects. The room calls Initialize on every piece, hidden ones included, then
 * UpdateActive, which it repeats at each level change.
 */
using Hotelier.Engine.Cameras;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Vfx;
using Hotelier.Game.World.Cleaning;

namespace Hotelier.Game.World.Rooms;

/// <summary>A piece of room furniture: shown from a room level on, optionally with a zone to clean and lasting effects.</summary>
public class Furniture : BaseObject
{
    public ActivateLevel activateLevel = ActivateLevel.Always;
    public CleaningZone? cleaningZone;
    public List<CleaningZoneWithVfx.ItemVfxInfo> vfxSpots = [];

    /// <summary>
    /// The numbers are compared directly with the room level, so they must match it.
    /// </summary>
    public enum ActivateLevel
    {
        Always = 0,
        L_1 = 1,
        L_2 = 2,
        L_3 = 3,
        L_4 = 4,
        L_5 = 5,
        L_6 = 6,
        L_7 = 7,
        L_8 = 8,
        L_9 = 9,
        L_10 = 10,
        L_11 = 11,
        L_12 = 12,
        L_13 = 13,
        L_14 = 14,
        L_15 = 15,
        L_16 = 16,
    }

    public CleaningZone? CleaningZone => cleaningZone;

    /// <summary>Set-up found a cleaning zone on it.</summary>
    public bool IsInteractive { get; private set; }

    public void Initialize(Camera? worldCamera)
    {
        if (cleaningZone is not null)
        {
            // Apartment skips pieces without this flag when it gathers zones to dirty.
            IsInteractive = true;
            cleaningZone.Initialize(worldCamera);
        }
        var vfx = ServiceLocator<VfxService>.Get();
        foreach (var spot in vfxSpots)
        {
            if (spot.item is not null)
                vfx?.PlayLocalVfx(spot.vfxType, spot.item, default);
        }
    }

    /// <summary>
    /// A piece at L_3 is hidden at level 2 and shown from 3 on.
    /// </summary>
    public void UpdateActive(int upgradeLevel) =>
        Object.SetActive(activateLevel == ActivateLevel.Always || upgradeLevel >= (int)activateLevel);
}
