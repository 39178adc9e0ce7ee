using Hotelier.Game.Ui;

namespace Hotelier.Game.Data.Hotels;

public sealed partial class HotelsData
{
    /// <summary>A passive-income upgrade for sale: its text, its price and the money per second it adds.</summary>
    public sealed class PassiveIncomeUpgradeInfo
    {
        public PassiveIncomeUpgradeType type;
        public LocalizationKeys key;
        public Price cost = new(Currency.Token, 0);
        public float incomeReward;
    }
}
