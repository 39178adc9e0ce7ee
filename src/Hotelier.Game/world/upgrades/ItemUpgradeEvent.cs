using Hotelier.Game.Core.Events;

namespace Hotelier.Game.World.Upgrades;

/// <summary>An object gained a level. Forced levels are replays at start (or granted outright) and earn no advert.</summary>
public readonly struct ItemUpgradeEvent : IEvent
{
    public readonly BaseUpgrader item;
    public readonly bool force;
    public readonly bool userManulUnlock;

    public ItemUpgradeEvent(BaseUpgrader item, bool force, bool userManulUnlock)
    {
        this.item = item;
        this.force = force;
        this.userManulUnlock = userManulUnlock;
    }
}
