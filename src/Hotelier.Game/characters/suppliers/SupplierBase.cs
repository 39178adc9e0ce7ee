using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Storage;

namespace Hotelier.Game.Characters.Suppliers;

/// <summary>
/// A storage room's supplier post: the kinds its suppliers carry, the holders waiting for them
/// (each offered to every hired supplier until one books it), and the upgrader that hires them.
/// </summary>
public class SupplierBase : BaseObject
{
    public List<Transform> waitPoints = [];
    public SupplierUpgrader? upgrader;

    /// <summary>Forms the key older saves kept the post's level under.</summary>
    public ItemsHolderType supplyItemType;
    public List<TransferableItemType> supplyItemsTypes = [];
    public TrashBin? bin;

    protected readonly List<SupplyManager.SupplyInfo> targets = [];
    protected readonly List<SupplyManager.SupplyInfo> bookedTargets = [];
    protected readonly List<StorageShelf> shelves = [];
    protected GameSession? session;

    private readonly List<Supplier> heard = [];
    private bool wasWaitPointLogged;

    /// <summary>The holders waiting, oldest first.</summary>
    public IReadOnlyList<SupplyManager.SupplyInfo> Targets => targets;

    public IReadOnlyList<StorageShelf> Shelves => shelves;

    public IReadOnlyList<TransferableItemType> SupplyItemTypes => supplyItemsTypes;

    public TrashBin? Bin => bin;

    public SupplierUpgrader? Upgrader => upgrader;

    /// <summary>The key older saves kept the level under: the id and the number of the holder kind, run together.</summary>
    public string PrefsId => id + (int)supplyItemType;

    public virtual void Initialize(GameSession gameSession, List<StorageShelf> storageShelves)
    {
        Deinitialize();
        var data = gameSession.GameData;
        data.MergeSupplierRecord(PrefsId, id);
        session = gameSession;
        shelves.Clear();
        shelves.AddRange(storageShelves);
        // Without kinds set by hand, it carries what its room's shelves hold.
        if (supplyItemsTypes.Count == 0)
            supplyItemsTypes.AddRange(shelves.Select(shelf => shelf.ItemType).Distinct());
        CheckServed(gameSession);
        session.Events.Listener += OnEventFired;

        upgrader ??= GetComponent<SupplierUpgrader>();
        if (upgrader is null)
        {
            Log.Error($"Supplier post \"{id}\" has no upgrader; no supplier can be hired there.");
            return;
        }
        upgrader.Initialize(new SupplierUpgrader.SupplierUpgradeData
        {
            target = this,
            level = data.GetSupplierUnlockInfo(id)?.level ?? 0,
            costs = data.GetRoomUnlockData(id).costs,
        }.Fill<SupplierUpgrader.SupplierUpgradeData>(data.CurrentRemoteData?.supplierUpgradeData, "supplierUpgradeData"));
    }

    public virtual void Deinitialize()
    {
        if (session is { IsDestroyed: false })
            session.Events.Listener -= OnEventFired;
        foreach (var supplier in heard)
            supplier.onTargetChosen -= Supplier_OnTargetChosen;
        heard.Clear();
        targets.Clear();
        bookedTargets.Clear();
        session = null;
    }

    /// <summary>Wait point i; a crew larger than the points shares the last one.</summary>
    public Transform GetWaitPoint(int index)
    {
        if (waitPoints.Count == 0)
            return Transform;
        if (index >= waitPoints.Count && !wasWaitPointLogged)
        {
            wasWaitPointLogged = true;
            Log.Warning($"Supplier post \"{id}\" has {waitPoints.Count} wait points for supplier {index + 1}; the last one is shared.");
        }
        return waitPoints[Math.Clamp(index, 0, waitPoints.Count - 1)] ?? Transform;
    }

    public virtual void AddTarget(SupplyManager.SupplyInfo info)
    {
        if (targets.Contains(info))
            return;
        targets.Add(info);
        foreach (var supplier in Hired())
            supplier.TryAddNewTarget(info);
    }

    public virtual void RemoveTarget(SupplyManager.SupplyInfo info)
    {
        targets.Remove(info);
        bookedTargets.Remove(info);
        foreach (var supplier in Hired())
            supplier.RemoveTarget(info);
    }

    private IEnumerable<Supplier> Hired() => upgrader?.Suppliers.Where(supplier => !supplier.IsDestroyed) ?? [];

    private void OnEventFired(IEvent record)
    {
        if (record is not BuySupplierEvent hire || hire.upgrader != upgrader)
            return;
        foreach (var info in targets)
        {
            if (!bookedTargets.Contains(info))
                hire.sup.TryAddNewTarget(info);
        }
        hire.sup.onTargetChosen += Supplier_OnTargetChosen;
        heard.Add(hire.sup);
    }

    private void Supplier_OnTargetChosen(Supplier chosenBy, ItemsHolderBase holder)
    {
        if (targets.FirstOrDefault(info => info.supplyItem == holder) is not { } info)
            return;
        foreach (var supplier in Hired())
        {
            if (supplier != chosenBy)
                supplier.RemoveTarget(info);
        }
        bookedTargets.Add(info);
    }

    /// <summary>
    /// Every kind it carries needs a shelf in the room, and every holder waiting for one of them
    /// a kind whose wants a supplier can read; either missing is said here, once.
    /// </summary>
    private void CheckServed(GameSession gameSession)
    {
        foreach (var type in supplyItemsTypes.Where(type => shelves.All(shelf => shelf.ItemType != type)))
            Log.Warning($"Supplier post \"{id}\" carries {type} but its room has no shelf of it; that kind is skipped.");
        if (gameSession.Hotel is not { } hotel)
            return;
        var unread = hotel.Object.GetComponentsInChildren<ItemsHolderBase>(includeInactive: true)
            .Where(holder => holder.canAddFromTypes.Contains(ItemsHolderType.Supplier) && supplyItemsTypes.Contains(holder.ItemType) && Supplier.ItemsLeft(holder) is null)
            .Select(holder => $"{holder.Object.Name} ({holder.HolderType})")
            .Distinct()
            .ToList();
        if (unread.Count > 0)
            Log.Warning($"Supplier post \"{id}\": suppliers cannot tell what {string.Join(", ", unread)} lack; they are not served.");
    }
}
