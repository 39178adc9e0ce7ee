namespace Hotelier.Game.Services.Analytics;

public sealed partial class Analytics
{
    /// <summary>Sent as JSON text with every report that takes one, fields in this order.</summary>
    public sealed class Context
    {
        public int star_level;
        public int stars;
        public int stars_total;
        public string transport = "None";
        public string hotelName = "";
        public int upgrade_n;
    }
}
