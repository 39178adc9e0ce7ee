using Hotelier.Game.Core.Events;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>A resting area's attendant was placed: at load with him hired, or when he is bought. He has no hallway.</summary>
public readonly struct BuyPoolCleanerEvent(PoolCleaner cleaner, PoolCleanerUpgrader? upgrader, Hallway? parentSection) : IEvent
{
    public readonly PoolCleaner cleaner = cleaner;
    public readonly Hallway? parentSection = parentSection;
    public readonly PoolCleanerUpgrader? upgrader = upgrader;
}
