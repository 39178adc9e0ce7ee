namespace Hotelier.Game.Data;

/// <summary>Stars for reaching a level of one kind of object.</summary>
public sealed class HotelUpgradeEventInfo
{
    public UpgradeEventType upgradeType;
    public int level;
    public int starsReward;
}
