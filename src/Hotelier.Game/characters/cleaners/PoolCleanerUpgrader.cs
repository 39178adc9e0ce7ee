using Hotelier.Engine.Objects;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>A resting area's attendant post: it hires the attendant, who then cleans the area's dirty places.</summary>
public class PoolCleanerUpgrader : CleaningWorkerUpgrader<PoolCleaner>
{
    public PoolCleanerBase? cleanerBase;

    public PoolCleaner? Cleaner => Worker;

    protected override Transform? PostWaitPoint => (cleanerBase ??= data?.target as PoolCleanerBase)?.CleanerWaitPoint;

    public override void Initialize(BaseUpgradeData data)
    {
        cleanerBase = data.target as PoolCleanerBase;
        base.Initialize(data);
    }

    protected override void Announce(PoolCleaner placed) => Emit(new BuyPoolCleanerEvent(placed, this, null));
}
