using Hotelier.Game.Core.Events;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>A hallway's cleaner was created: at load with the cleaner hired, or when it is bought.</summary>
public readonly struct BuyCleanerEvent(Cleaner cleaner, Hallway parentSection, BaseUpgrader? upgrader) : IEvent
{
    public readonly Cleaner cleaner = cleaner;
    public readonly Hallway parentSection = parentSection;
    public readonly BaseUpgrader? upgrader = upgrader;
}
