using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Balance;
using Hotelier.Game.Services.Vfx;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.Characters.Crew;

/// <summary>
/// A post with a crew (suppliers, waiters): each level of its table either hires more of them,
/// who start at that level while those hired keep theirs, or makes every one faster, stronger
/// and better dressed. Worker i lives at wait point i. The post's level is saved under its id.
/// </summary>
public abstract class CrewUpgrader<TWorker> : WorkerUpgrader<TWorker>
    where TWorker : CrewWorker
{
    /// <summary>The zone's icon while the next level hires.</summary>
    public FloorZoneType amountUpdateType = FloorZoneType.Hire;

    protected CrewUpgradeData? crewData;
    protected int skinLevel = 1;

    private readonly List<TWorker> crew = [];
    private readonly List<(int Row, int Skin)> given = [];
    private bool wasShortTableLogged;

    /// <summary>The hired crew, in hiring order.</summary>
    public IReadOnlyList<TWorker> Crew => crew;

    public int SkinLevel => skinLevel;

    public override bool IsFullyUpgraded => data is not null && currentLevel >= data.costs.Count;

    public override Transform? WaitPoint => WaitPointAt(0);

    /// <summary>Where worker i is placed and waits.</summary>
    protected abstract Transform? WaitPointAt(int index);

    /// <summary>Sets a new worker up at his row and home.</summary>
    protected abstract void InitializeWorker(TWorker worker, int skin, float speed, int capacity, Transform home);

    /// <summary>Tells the post a worker is new.</summary>
    protected abstract void Announce(TWorker worker);

    public override void Initialize(BaseUpgradeData data)
    {
        crewData = data as CrewUpgradeData
            ?? throw new ArgumentException($"A crew post needs {nameof(CrewUpgradeData)}, not {data.GetType().Name}.", nameof(data));
        base.Initialize(data);
    }

    public override void UpdateUnlockZone()
    {
        if (activateZone is null || data is null || IsFullyUpgraded || currentLevel >= data.costs.Count)
            return;
        var kind = currentLevel == 0 ? unlockType
            : Amount(currentLevel) > Amount(currentLevel - 1) ? amountUpdateType
            : upgradeType;
        activateZone.Initialize(data.costs[currentLevel], session?.GameData.RoomUpgradeData?.GetIconInfoByZoneType(kind), []);
    }

    /// <summary>The first worker arrived: the whole crew of the level is placed with him.</summary>
    protected override void SetUp(TWorker placed)
    {
        crew.Clear();
        given.Clear();
        crew.Add(placed);
        given.Add((-1, 0));
        Staff(useVfx: false);
        SaveLevel();
    }

    protected override void LevelUp(TWorker hired, bool force) => Staff(useVfx: !force);

    protected override void ApplyScaler(TWorker hired)
    {
        foreach (var worker in crew)
        {
            if (!worker.IsDestroyed)
                worker.SetSpeedScaler(speedScaler);
        }
    }

    protected override void SaveLevel()
    {
        if (session is null || LinkedObject is not { } post || currentLevel <= 0)
            return;
        if (session.GameData.GetSupplierUnlockInfo(post.id)?.level != currentLevel)
            session.GameData.UpgradeSupplier(post.id, currentLevel);
    }

    /// <summary>
    /// Brings the crew to what the levels so far give: a level that raises the head count hires
    /// the new ones at its row; any other level moves everyone to its row and the next look.
    /// </summary>
    private void Staff(bool useVfx)
    {
        var plan = new List<(int Row, int Skin)>();
        var skin = 1;
        for (var level = 0; level < currentLevel; level++)
        {
            var amount = Amount(level);
            if (plan.Count < amount)
            {
                while (plan.Count < amount)
                    plan.Add((level, skin));
                continue;
            }
            skin++;
            for (var j = 0; j < amount; j++)
                plan[j] = (level, skin);
        }
        skinLevel = skin;
        for (var j = 0; j < plan.Count; j++)
        {
            if (j < crew.Count)
            {
                if (given[j] == plan[j] || crew[j].IsDestroyed)
                    continue;
                given[j] = plan[j];
                if (crew[j].Level == 0)
                {
                    InitializeWorker(crew[j], plan[j].Skin, Speed(plan[j].Row), Capacity(plan[j].Row), WaitPointAt(j)!);
                    crew[j].SetSpeedScaler(speedScaler);
                    Announce(crew[j]);
                }
                else
                {
                    crew[j].UpdateParameters(plan[j].Skin, Speed(plan[j].Row), Capacity(plan[j].Row), useVfx);
                    crew[j].SetSpeedScaler(speedScaler);
                }
                continue;
            }
            Hire(j, plan[j], useVfx);
        }
    }

    private void Hire(int index, (int Row, int Skin) row, bool useVfx)
    {
        if (template is null || WaitPointAt(index) is not { } point || point.Object.IsDestroyed)
            return;
        var made = template.Instantiate(point);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        if (made.GetComponent<TWorker>() is not { } worker)
        {
            Log.Error($"Crew post \"{LinkedObject?.id}\": the \"{workerTemplate}\" template has no {typeof(TWorker).Name}.");
            SceneObject.Destroy(made);
            return;
        }
        crew.Add(worker);
        given.Add(row);
        InitializeWorker(worker, row.Skin, Speed(row.Row), Capacity(row.Row), point);
        worker.SetSpeedScaler(speedScaler);
        Announce(worker);
        if (!useVfx)
            return;
        // He appears out of the hire's puff a moment after it.
        made.SetActive(false);
        ServiceLocator<VfxService>.Get()?.PlayVfx(VfxType.WorkerUpgrade, point.Position);
        Tween.DelayedCall(HireDelay, () =>
        {
            if (!made.IsDestroyed)
                made.SetActive(true);
        }).BindTo(this);
    }

    private float Speed(int row) => Row(crewData?.speedByLevel, row, 1f);

    private int Capacity(int row) => Row(crewData?.capacityByLevel, row, 1);

    private int Amount(int row) => Math.Max(1, Row(crewData?.amountByLevel, row, 1));

    /// <summary>A table shorter than the post's levels gives its last row, said once.</summary>
    private T Row<T>(List<T>? rows, int index, T fallback)
    {
        if (rows is not { Count: > 0 })
        {
            LogShortTable(index, 0);
            return fallback;
        }
        if (index >= rows.Count)
        {
            LogShortTable(index, rows.Count);
            index = rows.Count - 1;
        }
        return rows[Math.Max(0, index)];
    }

    private void LogShortTable(int index, int rows)
    {
        if (wasShortTableLogged)
            return;
        wasShortTableLogged = true;
        Log.Warning($"Crew post \"{LinkedObject?.id}\": its table has {rows} rows for level {index + 1}; the last row is used.");
    }
}

/// <summary>The level data of a crew post: its saved level, its cost stages and its table's rows by level.</summary>
public class CrewUpgradeData : World.Upgrades.BaseUpgrader.BaseUpgradeData
{
    public List<float> speedByLevel = [];
    public List<int> capacityByLevel = [];
    public List<int> amountByLevel = [];

    /// <summary>Fills the lists from the balance's rows; an empty table is said and read as one default row.</summary>
    public T Fill<T>(List<SupplierUpgradeData>? rows, string table)
        where T : CrewUpgradeData
    {
        if (rows is not { Count: > 0 })
        {
            Log.Warning($"Crew post \"{target?.id}\": the balance has no {table} rows; default values are used.");
            rows = [new SupplierUpgradeData()];
        }
        speedByLevel = rows.Select(row => row.movementSpeed).ToList();
        capacityByLevel = rows.Select(row => row.capacity).ToList();
        amountByLevel = rows.Select(row => row.amount).ToList();
        return (T)this;
    }
}
