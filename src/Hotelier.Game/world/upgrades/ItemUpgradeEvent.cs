using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Upgrades;

/// <summary>An upgrader gained a level; <see cref="force"/> is set for restored and automatic levels.</summary>
public readonly struct ItemUpgradeEvent : IEvent
{
    public readonly BaseUpgrader item;
    public readonly bool force;
    public readonly bool userManulUnlock;
    public readonly AnalyticsParameters analyticsParams;

    public ItemUpgradeEvent(BaseUpgrader item, bool force, bool userManulUnlock, AnalyticsParameters analyticsParams)
    {
        this.item = item;
        this.force = force;
        this.userManulUnlock = userManulUnlock;
        this.analyticsParams = analyticsParams;
    }

    /// <summary>What the advert rules may do after this level: no interstitial follows a restored one.</summary>
    public readonly struct AnalyticsParameters
    {
        public readonly bool canShowInter;

        public AnalyticsParameters(bool canShowInter) => this.canShowInter = canShowInter;
    }
}
