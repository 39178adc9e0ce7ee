namespace Hotelier.Game.Data.Balance;

/// <summary>Stars for reaching a level of one kind of object.</summary>
public sealed class HotelUpgradeEventInfo
{
    public UpgradeEventType upgradeType;
    public int level;
    public int starsReward;
}
