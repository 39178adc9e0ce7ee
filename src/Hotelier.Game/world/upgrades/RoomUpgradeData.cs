using Hotelier.Game.Data;

namespace Hotelier.Game.World.Upgrades;

/// <summary>The room options per hotel and level. Minimal for now (the options and their rewarded flag): the rooms issue completes it.</summary>
public sealed partial class RoomUpgradeData
{
    public List<OptionsByLevel> roomUpgradeOptions = [];
    public string? zoneUnlockIcon;

    public OptionsByLevel? GetOptionsBylevel(HotelId hotel, int level) =>
        roomUpgradeOptions.FirstOrDefault(o => o.hotel == hotel && o.level == level);
}
