using Hotelier.Game.Data;

namespace Hotelier.Game.World.Upgrades;

public partial class RoomUpgrader
{
    /// <summary>The stage a waiting choice was paid for, and what it took.</summary>
    public sealed class PendingPayment
    {
        public int level;
        public List<Price> paid = [];
    }
}
