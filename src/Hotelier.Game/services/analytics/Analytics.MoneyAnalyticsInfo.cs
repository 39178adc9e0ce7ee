using Hotelier.Game.Data;

namespace Hotelier.Game.Services.Analytics;

public sealed partial class Analytics
{
    /// <summary>Money changes of one currency at one place, merged until half a second passes without another.</summary>
    public sealed class MoneyAnalyticsInfo
    {
        public Currency currency;
        public string place = "";
        public double amountOnStart;
        public double changingAmount;
        public float timer;
    }
}
