using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Balance;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>A hallway's cleaner post: it hires the cleaner, who then serves the dirty rooms of that hallway.</summary>
public class CleanerUpgrader : CleaningWorkerUpgrader<Cleaner>
{
    /// <summary>What one "20% Faster" purchase of the staff popup adds to every hallway cleaner.</summary>
    public const float FasterStep = 1.2f;

    public CleanerBasePoint? cleanerBase;

    public Cleaner? Cleaner => Worker;

    protected override Transform? PostWaitPoint => (cleanerBase ??= data?.target as CleanerBasePoint)?.CleanerWaitPoint;

    protected override float Pace => MathF.Pow(FasterStep, session?.GameData.CurrentHotel.cleanerLevel ?? 0);

    public override void Initialize(BaseUpgradeData data)
    {
        cleanerBase = data.target as CleanerBasePoint;
        base.Initialize(data);
    }

    protected override void Announce(Cleaner placed) => Emit(new BuyCleanerEvent(placed, this, ParentSection));

    /// <summary>The level data of a cleaning post: its saved level, its saved cost stages and the table's rows.</summary>
    public sealed class CleanerUpgradeData : BaseUpgradeData
    {
        public List<float> speedByLevel = [];
        public List<float> cleaningTimeByLevel = [];

        public static CleanerUpgradeData For(BaseObject post, GameData data, List<CleanerUpgradeSpeedData>? rows, string table)
        {
            if (rows is not { Count: > 0 })
                Log.Warning($"Cleaning post \"{post.id}\": the balance has no {table} rows; default values are used.");
            rows = rows is { Count: > 0 } ? rows : [new CleanerUpgradeSpeedData()];
            return new CleanerUpgradeData
            {
                target = post,
                level = data.GetCleanerUpgrades(post.id)?.level ?? 0,
                costs = data.GetRoomUnlockData(post.id).costs,
                speedByLevel = rows.Select(row => row.speedMovement).ToList(),
                cleaningTimeByLevel = rows.Select(row => row.serveTime).ToList(),
            };
        }
    }
}
