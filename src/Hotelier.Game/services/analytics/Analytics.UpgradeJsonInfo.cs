/*
 * Carries the object details that AnalyticsCustomLevels serialises into its start and completion
 * reports.
 */
namespace Hotelier.Game.Services.Analytics;

public sealed partial class Analytics
{
    public sealed class UpgradeJsonInfo
    {
        /// <summary>"unlock" or "upgrade".</summary>
        public string action = "";
        public string type = "";
        public string choice = "";
    }
}
