/*
 * Starts the post's upgrader with level data drawn from the game session, and reads the hired
 * attendant back through that upgrader, so there is no attendant to read while it is null.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>A resting area's attendant post: where he is placed and waits, and the upgrader that hires and levels him.</summary>
public class PoolCleanerBase : BaseObject
{
    public Transform? cleanerWaitPoint;
    public PoolCleanerUpgrader? upgrader;

    public Transform CleanerWaitPoint => cleanerWaitPoint ?? Transform;

    public PoolCleanerUpgrader? CleanerUpgrader => upgrader;

    public PoolCleaner? Cleaner => upgrader?.Cleaner;

    public virtual void Initialize(GameSession gameSession)
    {
        // An upgrader assigned beforehand is kept; a null field is filled from the post's own
        // components.
        upgrader ??= GetComponent<PoolCleanerUpgrader>();
        if (upgrader is null)
        {
            Log.Error($"Attendant post \"{id}\" has no upgrader; nobody can be hired there.");
            return;
        }
        upgrader.Initialize(Cleaners.CleanerUpgrader.CleanerUpgradeData.For(this, gameSession.GameData, gameSession.GameData.CurrentRemoteData?.poolCleanerUpgradeData, "poolCleanerUpgradeData"));
    }
}
