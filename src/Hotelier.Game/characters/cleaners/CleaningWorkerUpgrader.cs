using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Balance;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>
/// The post of a cleaning worker: hire, then faster levels, each level a row of the staff table
/// (walking speed and seconds per zone); the level is saved under the post's id.
/// </summary>
public abstract class CleaningWorkerUpgrader<TWorker> : WorkerUpgrader<TWorker>
    where TWorker : CleaningWorker
{
    protected CleanerUpgrader.CleanerUpgradeData? cleanerData;
    private bool wasShortTableLogged;

    /// <summary>The hallway of the post; none for a resting area's post.</summary>
    public Hallway? ParentSection { get; set; }

    public override bool IsFullyUpgraded => data is not null && currentLevel >= data.costs.Count;

    public override Transform? WaitPoint => PostWaitPoint;

    protected abstract Transform? PostWaitPoint { get; }

    /// <summary>Walk speed and seconds per zone are scaled by this on top of the level's row.</summary>
    protected virtual float Pace => 1f;

    public override void Initialize(BaseUpgradeData data)
    {
        cleanerData = data as CleanerUpgrader.CleanerUpgradeData
            ?? throw new ArgumentException($"A cleaning post needs {nameof(CleanerUpgrader.CleanerUpgradeData)}, not {data.GetType().Name}.", nameof(data));
        base.Initialize(data);
    }

    /// <summary>The worker takes his level's row again (after a change of pace).</summary>
    public void RefreshWorker()
    {
        if (Worker is { } hired)
        {
            hired.UpdateParams(currentLevel, Speed(currentLevel), Seconds(currentLevel), false);
            hired.SetSpeedChangeCoeff(speedScaler);
        }
    }

    protected override void SetUp(TWorker placed)
    {
        var canCollect = session?.GameData.CurrentHotel.cleanerCanCollectMoney ?? false;
        placed.Initialize(session!, currentLevel, Speed(currentLevel), canCollect, Seconds(currentLevel), WaitPoint!);
        placed.SetSpeedChangeCoeff(speedScaler);
        SaveLevel();
        Announce(placed);
    }

    protected abstract void Announce(TWorker placed);

    protected override void LevelUp(TWorker hired, bool force)
    {
        hired.UpdateParams(currentLevel, Speed(currentLevel), Seconds(currentLevel), !force);
        hired.SetSpeedChangeCoeff(speedScaler);
    }

    protected override void ApplyScaler(TWorker hired) => hired.SetSpeedChangeCoeff(speedScaler);

    protected override void SaveLevel()
    {
        if (session is null || LinkedObject is not { } post || currentLevel <= 0)
            return;
        if (session.GameData.GetCleanerUpgrades(post.id)?.level != currentLevel)
            session.GameData.UpgradeCleaner(post.id, currentLevel);
    }

    private float Speed(int level) => Row(cleanerData?.speedByLevel, level) * Pace;

    private float Seconds(int level) => Row(cleanerData?.cleaningTimeByLevel, level) / Pace;

    /// <summary>The row of a level; a table shorter than the post's levels gives its last row, said once.</summary>
    private float Row(List<float>? rows, int level)
    {
        if (rows is not { Count: > 0 })
        {
            LogShortTable(level, 0);
            return 1f;
        }
        var index = level - 1;
        if (index >= rows.Count)
        {
            LogShortTable(level, rows.Count);
            index = rows.Count - 1;
        }
        return rows[Math.Max(index, 0)];
    }

    private void LogShortTable(int level, int rows)
    {
        if (wasShortTableLogged)
            return;
        wasShortTableLogged = true;
        Log.Warning($"Staff post \"{LinkedObject?.id}\": its table has {rows} rows for level {level}; the last row is used.");
    }
}
