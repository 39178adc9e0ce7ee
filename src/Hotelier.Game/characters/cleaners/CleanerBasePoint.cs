/*
 * Ties a cleaner's post to its hallway and starts the upgrader with level data built from the
 * post's saved state and the balance table.
 */
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>A hallway's cleaner post: where the cleaner is placed and waits, and the upgrader that hires and levels him.</summary>
public class CleanerBasePoint : BaseObject
{
    public Transform? cleanerWaitPoint;
    public CleanerUpgrader? upgrader;

    /// <summary>
    /// Without a wait point of its own, the post's own position serves.
    /// </summary>
    public Transform CleanerWaitPoint => cleanerWaitPoint ?? Transform;

    public CleanerUpgrader? CleanerUpgrader => upgrader;

    public virtual void Initialize(GameSession session, Hallway hallway)
    {
        upgrader ??= GetComponent<CleanerUpgrader>();
        if (upgrader is null)
        {
            Hotelier.Engine.Logging.Log.Error($"Cleaner post \"{id}\" has no upgrader; no cleaner can be hired there.");
            return;
        }
        // Set before Initialize, so a cleaner placed during that call is announced with his
        // hallway.
        upgrader.ParentSection = hallway;
        upgrader.Initialize(CleanerUpgrader.CleanerUpgradeData.For(this, session.GameData, session.GameData.CurrentRemoteData?.cleanerUpgradeSpeedData, "cleanerUpgradeSpeedData"));
    }
}
