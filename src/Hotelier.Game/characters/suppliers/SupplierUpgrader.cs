/*
 * Fits the shared crew upgrader to suppliers: the constructor sets the template and event type,
 * and the overrides give wait points, worker set-up and the hire event. Initialize has to run
 * first, since the overrides read the post it stores.
 */
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Crew;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Balance;

namespace Hotelier.Game.Characters.Suppliers;

/// <summary>A supplier post's levels: hires and speeds up the suppliers of its storage room.</summary>
public class SupplierUpgrader : CrewUpgrader<Supplier>
{
    public SupplierBase? supplierBase;

    public SupplierUpgrader()
    {
        workerTemplate = CrewTemplates.Supplier;
        upgradeEventType = UpgradeEventType.Supplier;
    }

    public IReadOnlyList<Supplier> Suppliers => Crew;

    public override void Initialize(BaseUpgradeData data)
    {
        // A target that is null or of another type keeps the post already set. It is stored before
        // the base call, so any override run from there finds it.
        supplierBase = data.target as SupplierBase ?? supplierBase;
        base.Initialize(data);
    }

    protected override Transform? WaitPointAt(int index) => supplierBase?.GetWaitPoint(index);

    protected override void InitializeWorker(Supplier worker, int skin, float speed, int capacity, Transform home)
    {
        if (session is null || supplierBase is null)
            return;
        // The shelves go over as a new list, the kinds as the post's own list object.
        worker.Initialize(skin, speed, capacity, home, session, [.. supplierBase.Shelves], supplierBase.supplyItemsTypes, supplierBase.Bin);
    }

    protected override void Announce(Supplier worker) =>
        Emit(new BuySupplierEvent(worker, this, supplierBase?.supplyItemsTypes ?? []));

    /// <summary>The level data of a supplier post.</summary>
    public sealed class SupplierUpgradeData : CrewUpgradeData
    {
    }
}
