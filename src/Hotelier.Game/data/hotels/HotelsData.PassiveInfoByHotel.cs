namespace Hotelier.Game.Data.Hotels;

public sealed partial class HotelsData
{
    /// <summary>The passive-income upgrades on sale in one hotel, in shop order.</summary>
    public sealed class PassiveInfoByHotel
    {
        public HotelId id;
        public List<PassiveIncomeUpgradeInfo> infos = new();
    }
}
