using Hotelier.Engine.Logging;
using Hotelier.Game.Characters.Crew;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Storage;

namespace Hotelier.Game.Characters.Suppliers;

/// <summary>
/// A storage room's supplier post: the kinds its suppliers carry, the holders waiting for them
/// (each offered to every hired supplier until one books it), and the upgrader that hires them.
/// </summary>
public class SupplierBase : CrewPost<Supplier, SupplyManager.SupplyInfo>
{
    public SupplierUpgrader? upgrader;

    /// <summary>Forms the key older saves kept the post's level under.</summary>
    public ItemsHolderType supplyItemType;
    public List<TransferableItemType> supplyItemsTypes = [];
    public TrashBin? bin;

    protected readonly List<StorageShelf> shelves = [];

    public IReadOnlyList<StorageShelf> Shelves => shelves;

    public IReadOnlyList<TransferableItemType> SupplyItemTypes => supplyItemsTypes;

    public TrashBin? Bin => bin;

    public SupplierUpgrader? Upgrader => upgrader;

    /// <summary>The key older saves kept the level under: the id and the number of the holder kind, run together.</summary>
    public string PrefsId => id + (int)supplyItemType;

    protected override IEnumerable<Supplier> Crew => upgrader?.Suppliers ?? [];

    public virtual void Initialize(GameSession gameSession, List<StorageShelf> storageShelves)
    {
        Deinitialize();
        var data = gameSession.GameData;
        data.MergeSupplierRecord(PrefsId, id);
        shelves.Clear();
        shelves.AddRange(storageShelves);
        // Without kinds set by hand, it carries what its room's shelves hold.
        if (supplyItemsTypes.Count == 0)
            supplyItemsTypes.AddRange(shelves.Select(shelf => shelf.ItemType).Distinct());
        CheckServed(gameSession);
        Open(gameSession);

        upgrader ??= GetComponent<SupplierUpgrader>();
        if (upgrader is null)
        {
            Log.Error($"Supplier post \"{id}\" has no upgrader; no supplier can be hired there.");
            return;
        }
        upgrader.Initialize(LevelData<SupplierUpgrader.SupplierUpgradeData>(data, data.CurrentRemoteData?.supplierUpgradeData, "supplierUpgradeData"));
    }

    protected override void Offer(Supplier worker, SupplyManager.SupplyInfo target) => worker.TryAddNewTarget(target);

    protected override void Withdraw(Supplier worker, SupplyManager.SupplyInfo target) => worker.RemoveTarget(target);

    protected override void Listen(Supplier worker, bool on)
    {
        if (on)
            worker.onTargetChosen += Supplier_OnTargetChosen;
        else
            worker.onTargetChosen -= Supplier_OnTargetChosen;
    }

    protected override Supplier? HiredBy(IEvent record) => record is BuySupplierEvent hire && hire.upgrader == upgrader ? hire.sup : null;

    private void Supplier_OnTargetChosen(Supplier chosenBy, ItemsHolderBase holder)
    {
        if (targets.FirstOrDefault(info => info.supplyItem == holder) is { } info)
            Booked(chosenBy, info);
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
