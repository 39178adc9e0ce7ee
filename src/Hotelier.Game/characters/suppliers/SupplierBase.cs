using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Storage;

namespace Hotelier.Game.Characters.Suppliers;

/// <summary>
/// A storage room's supplier post: the kinds its supplier carries and the holders waiting for
/// them. Minimal for now (its set-up and its list of targets): the staff issue hires the supplier.
/// </summary>
public class SupplierBase : BaseObject
{
    public List<TransferableItemType> supplyItemsTypes = [];

    protected readonly List<SupplyManager.SupplyInfo> targets = [];
    protected readonly List<StorageShelf> shelves = [];
    protected GameSession? session;

    /// <summary>The holders waiting, oldest first.</summary>
    public IReadOnlyList<SupplyManager.SupplyInfo> Targets => targets;

    public virtual void Initialize(GameSession gameSession, List<StorageShelf> storageShelves)
    {
        session = gameSession;
        shelves.Clear();
        shelves.AddRange(storageShelves);
        // Without kinds set by hand, it carries what its room's shelves hold.
        if (supplyItemsTypes.Count == 0)
            supplyItemsTypes.AddRange(shelves.Select(shelf => shelf.ItemType).Distinct());
    }

    public virtual void Deinitialize()
    {
        targets.Clear();
        session = null;
    }

    public virtual void AddTarget(SupplyManager.SupplyInfo info)
    {
        if (!targets.Contains(info))
            targets.Add(info);
    }

    public virtual void RemoveTarget(SupplyManager.SupplyInfo info) => targets.Remove(info);
}
