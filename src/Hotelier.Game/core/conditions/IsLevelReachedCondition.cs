/*
 * Reads the target's level directly, so IsTrue can answer before Initialize; subscribing only adds
 * the notification.
 */
using Hotelier.Engine.Logging;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Core.Conditions;

/// <summary>An upgrader has reached a level.</summary>
public sealed class IsLevelReachedCondition : ConditionBase
{
    public BaseUpgrader? target;
    public int level;

    /// <summary>
    /// The upgrader actually subscribed to, so Deinitialize detaches from that one even if target
    /// has been reassigned since.
    /// </summary>
    private BaseUpgrader? watched;

    public override bool IsTrue() => target is not null && target.Level >= level;

    public override void Initialize()
    {
        if (target is null)
        {
            Log.Warning("An upgrader-level condition has no upgrader; it stays false.");
            return;
        }
        watched = target;
        watched.OnItemLevelChanged += OnItemLevelChanged;
    }

    public override void Deinitialize()
    {
        if (watched is not null)
            watched.OnItemLevelChanged -= OnItemLevelChanged;
        watched = null;
    }

    private void OnItemLevelChanged(int newLevel, bool force)
    {
        // The reported level is checked first, then RaiseIfTrue reads target.Level, so both must
        // reach the level.
        if (newLevel >= level)
            RaiseIfTrue();
    }
}
