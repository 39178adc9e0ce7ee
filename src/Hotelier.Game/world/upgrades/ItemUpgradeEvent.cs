using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Upgrades;

/// <summary>An object gained a level. Forced levels are replays at start (or granted outright) and earn no advert.</summary>
public readonly struct ItemUpgradeEvent : IEvent
{
    public readonly BaseUpgrader item;
    public readonly bool force;
    /// <summary>False for levels granted outright (an offer, a cheat) rather than bought.</summary>
    public readonly bool userManulUnlock;
    public readonly AnalyticsParameters analyticsParams;

    public ItemUpgradeEvent(BaseUpgrader item, bool force, bool userManulUnlock, AnalyticsParameters analyticsParams)
    {
        this.item = item;
        this.force = force;
        this.userManulUnlock = userManulUnlock;
        this.analyticsParams = analyticsParams;
    }

    public ItemUpgradeEvent(BaseUpgrader item, bool force, bool userManulUnlock)
        : this(item, force, userManulUnlock, new AnalyticsParameters(canShowInter: true))
    {
    }

    /// <summary>A full upgrade granted at once (an offer, a cheat) raises its levels with <see cref="canShowInter"/> false.</summary>
    public readonly struct AnalyticsParameters(bool canShowInter)
    {
        public readonly bool canShowInter = canShowInter;
    }
}
