using Hotelier.Game.Core.Events;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>A hallway's cleaner was placed: at load with the cleaner hired, or when he is bought.</summary>
public readonly struct BuyCleanerEvent(Cleaner cleaner, CleanerUpgrader? upgrader, Hallway? parentSection) : IEvent
{
    public readonly Cleaner cleaner = cleaner;
    public readonly Hallway? parentSection = parentSection;
    public readonly CleanerUpgrader? upgrader = upgrader;
}
