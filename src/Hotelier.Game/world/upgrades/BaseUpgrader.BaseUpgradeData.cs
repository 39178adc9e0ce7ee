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
    }
}
