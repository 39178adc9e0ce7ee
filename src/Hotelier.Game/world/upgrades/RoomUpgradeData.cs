using Hotelier.Engine.Tweens;
using Hotelier.Game.Data;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// Editor data of buyable objects: the room options per hotel and level, how the chosen
/// option's objects appear, and the icon and name of each kind of floor zone.
/// </summary>
public sealed partial class RoomUpgradeData
{
    /// <summary>The address the game data reads it by.</summary>
    public const string Address = "RoomUpgradeData";

    public List<OptionsByLevel> roomUpgradeOptions = [];
    public float roomItemScaleDuration = 0.4f;
    public Curve? roomItemScaleCurve;
    public List<IconVisualInfo> zonesIcons = [];
    public string? zoneUnlockIcon;

    /// <summary>The options offered while a room of that hotel stands at that level; none when the data has no entry.</summary>
    public OptionsByLevel? GetOptionsBylevel(HotelId hotel, int level) =>
        roomUpgradeOptions.FirstOrDefault(o => o.hotel == hotel && o.level == level);

    /// <summary>The first entry of that kind, or none.</summary>
    public IconVisualInfo? GetIconInfoByZoneType(FloorZoneType type) => zonesIcons.FirstOrDefault(info => info.type == type);
}
