namespace Hotelier.Game.World.Upgrades;

public partial class RoomUpgrader
{
    /// <summary>The base data plus the variant chosen at each level gained, oldest first.</summary>
    public class RoomUpgradeData : BaseUpgradeData
    {
        public List<int> savedOptions = [];
    }
}
