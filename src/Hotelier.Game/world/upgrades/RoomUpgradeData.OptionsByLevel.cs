/*
 * Keys popup options by hotel and level; the lookup returns the first match, so later duplicates
 * go unseen.
 */
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Upgrades;

public sealed partial class RoomUpgradeData
{
    public sealed class OptionsByLevel
    {
        public HotelId hotel;
        public int level;
        public float moneyMuptiplier = 1f;
        public List<PopupOptionInfo> options = [];
    }
}
