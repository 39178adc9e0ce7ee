/*
 * Matches holders that ran empty with the suppliers that can fill them. Initialize collects the
 * suppliers of the hotel's storages and subscribes to the session's events; from then on
 * Events_Listener adds and removes entries, and Update drops those whose holder was destroyed.
 * Both removals go through Remove, which keeps the waiting lists and the suppliers' targets in
 * agreement.
 */
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Suppliers;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.World.Storage;

/// <summary>
/// Tells the hired suppliers which holders wait for a supply: a holder announced empty is
/// listed once under its kind and given to every supplier carrying that kind; filled, it is
/// taken off again.
/// </summary>
public class SupplyManager : Component
{
    private readonly Dictionary<SupplierBase, List<TransferableItemType>> supplierTypes = [];
    /// <summary>
    /// A kind's list stays here when it runs empty; Deinitialize clears the whole dictionary.
    /// </summary>
    private readonly Dictionary<TransferableItemType, List<SupplyInfo>> itemsToSupply = [];
    private GameSession? session;

    /// <summary>The holders waiting for that kind, oldest first.</summary>
    public IReadOnlyList<SupplyInfo> Waiting(TransferableItemType type) =>
        itemsToSupply.TryGetValue(type, out var list) ? list : [];

    public virtual void Initialize(GameSession gameSession)
    {
        // Ends an earlier run first, or a second Initialize would leave the listener subscribed
        // twice.
        Deinitialize();
        session = gameSession;
        // Suppliers are gathered once; one that joins a storage later is told nothing until the
        // next Initialize.
        foreach (var storage in gameSession.Hotel?.Storages ?? [])
        {
            foreach (var supplier in storage.Suppliers)
                supplierTypes[supplier] = supplier.supplyItemsTypes;
        }
        session.Events.Listener += Events_Listener;
    }

    public virtual void Deinitialize()
    {
        if (session is { IsDestroyed: false })
            session.Events.Listener -= Events_Listener;
        // Runs before the clearing below, which would leave no suppliers to go through.
        foreach (var supplier in supplierTypes.Keys)
        {
            if (!supplier.IsDestroyed)
                supplier.Deinitialize();
        }
        supplierTypes.Clear();
        itemsToSupply.Clear();
        session = null;
    }

    protected override void Update()
    {
        // A destroyed holder leaves its list as if it had been filled.
        foreach (var (type, list) in itemsToSupply)
        {
            // Backwards, because Remove shortens this very list. The dictionary's keys are
            // untouched, so the outer loop stays valid.
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].supplyItem.IsDestroyed)
                    Remove(type, list[i]);
            }
        }
    }

    private void Events_Listener(IEvent record)
    {
        if (record is not OnSupplyItemStateChanged { holder: { } holder } change)
            return;
        var type = holder.ItemType;
        if (change.itemState == OnSupplyItemStateChanged.SupplyItemState.Empty)
        {
            var list = itemsToSupply.GetOrCreate(type, []);
            // A holder announced empty twice keeps its first entry and count: 5 wanted, then 8,
            // stays 5.
            if (list.Any(info => info.supplyItem == holder))
                return;
            // The list and the suppliers get the same instance, so that one object can be handed
            // to RemoveTarget later.
            var entry = new SupplyInfo(holder, change.itemsToFill);
            list.Add(entry);
            foreach (var (supplier, types) in supplierTypes)
            {
                if (types.Contains(type) && !supplier.IsDestroyed)
                    supplier.AddTarget(entry);
            }
            return;
        }
        // Any state other than Empty ends the wait; a holder that was not listed is ignored.
        if (itemsToSupply.TryGetValue(type, out var listed) && listed.FirstOrDefault(info => info.supplyItem == holder) is { } found)
            Remove(type, found);
    }

    /// <summary>
    /// The kind must already have a list, since the indexer throws on a missing key; both callers
    /// found the entry in one.
    /// </summary>
    private void Remove(TransferableItemType type, SupplyInfo entry)
    {
        itemsToSupply[type].Remove(entry);
        foreach (var (supplier, types) in supplierTypes)
        {
            if (types.Contains(type) && !supplier.IsDestroyed)
                supplier.RemoveTarget(entry);
        }
    }

    /// <summary>One holder waiting, and how many items it wants.</summary>
    public sealed class SupplyInfo(ItemsHolderBase supplyItem, int countToFill)
    {
        public readonly ItemsHolderBase supplyItem = supplyItem;
        public readonly int countToFill = countToFill;
    }
}
