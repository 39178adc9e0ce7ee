using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// Editor data of buyable objects. Minimal for now (the icon and name of each kind of floor
/// zone): the room upgrade issue adds the room options.
/// </summary>
public sealed partial class RoomUpgradeData
{
    public List<IconVisualInfo> zonesIcons = new();

    /// <summary>The first entry of that kind, or none.</summary>
    public IconVisualInfo? GetIconInfoByZoneType(FloorZoneType type) => zonesIcons.FirstOrDefault(info => info.type == type);
}
