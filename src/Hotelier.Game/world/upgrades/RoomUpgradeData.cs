using Hotelier.Game.Data;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// Editor data of buyable objects: the icon and name of each kind of floor zone, and the room
/// options per hotel and level. Minimal for now on the room side: the rooms issue completes it.
/// </summary>
public sealed partial class RoomUpgradeData
{
    public List<OptionsByLevel> roomUpgradeOptions = [];
    public List<IconVisualInfo> zonesIcons = [];
    public string? zoneUnlockIcon;

    public OptionsByLevel? GetOptionsBylevel(HotelId hotel, int level) =>
        roomUpgradeOptions.FirstOrDefault(o => o.hotel == hotel && o.level == level);

    /// <summary>The first entry of that kind, or none.</summary>
    public IconVisualInfo? GetIconInfoByZoneType(FloorZoneType type) => zonesIcons.FirstOrDefault(info => info.type == type);
}
