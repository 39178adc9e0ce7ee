using Hotelier.Game.Data;

namespace Hotelier.Game.World.Upgrades;

public abstract partial class BaseUpgrader
{
    /// <summary>What the owner gives an upgrader: the object levelled, the saved level to replay and the cost of each level.</summary>
    public class BaseUpgradeData
    {
        public BaseObject? target;
        public int level;

        /// <summary>Entry n is the price of level n + 1; the zone pays it down in place.</summary>
        public List<Cost> costs = new();

        /// <summary>An object bought by its id: level 1 once the save lists it unlocked, its costs from the balance.</summary>
        public static BaseUpgradeData Unlockable(GameData data, BaseObject target) => new()
        {
            target = target,
            level = data.IsUnlockedItem(target.id) ? 1 : 0,
            costs = data.GetRoomUnlockData(target.id).costs,
        };
    }
}
