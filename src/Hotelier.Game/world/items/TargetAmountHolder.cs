/*
 * Decides which item kinds a holder accepts by comparing what it has, or has on the way, with the
 * amounts it wants. Awake installs CanTake as the add condition. The flight-start and give-away
 * hooks keep a per-kind index, which Held counts and CanTake, IsFilled and GetItemsLeft read. With
 * targets set, an item counts from the start of its flight, so items still in the air already use
 * up the wanted amount.
 */
using Hotelier.Game.Core.Utilities;

namespace Hotelier.Game.World.Items;

/// <summary>
/// A holder that wants fixed amounts: of given kinds when it has targets, else up to its most
/// of one kind. Landed items are hidden unless told otherwise.
/// </summary>
public class TargetAmountHolder : ItemsHolderBase
{
    public List<ItemAmountInfo> targetItemsInfo = [];
    public int maxItemsAmount = 1;
    public bool disableItemsOnFlightEnd = true;

    protected readonly Dictionary<TransferableItemType, List<ItemToCarry>> itemsByType = [];

    protected override void Awake()
    {
        base.Awake();
        AdditemCondition = CanTake;
    }

    public bool CanTake(TransferableItemType type)
    {
        // With a target of 2 towels, one landed and one in flight give Held = 2, so a third is
        // refused. A kind without an entry is refused too.
        if (targetItemsInfo.Count > 0)
            return targetItemsInfo.FirstOrDefault(info => info.type == type) is { } target && Held(type) < target.amount;
        return currentItems.Count < maxItemsAmount && DefaultAddCondition(type);
    }

    public void SetTargetItems(Dictionary<TransferableItemType, int> targets)
    {
        // Entries are appended to those already there; only ClearItems empties the list.
        foreach (var (type, amount) in targets)
            targetItemsInfo.Add(new ItemAmountInfo { type = type, amount = amount });
    }

    public bool IsFilled() => targetItemsInfo.All(info => Held(info.type) >= info.amount);

    /// <summary>What it still lacks, per kind.</summary>
    public Dictionary<TransferableItemType, int> GetItemsLeft()
    {
        var left = new Dictionary<TransferableItemType, int>();
        if (targetItemsInfo.Count > 0)
        {
            // A kind already satisfied stays in the result with 0, so a filled holder with targets
            // doesn't return an empty dictionary.
            foreach (var info in targetItemsInfo)
                left[info.type] = Math.Max(0, info.amount - Held(info.type));
        }
        else if (itemType != TransferableItemType.None && currentItems.Count < maxItemsAmount)
        {
            left[itemType] = maxItemsAmount - currentItems.Count;
        }
        return left;
    }

    public override void ClearItems()
    {
        base.ClearItems();
        itemsByType.Clear();
        // The targets go with the items, so a holder to be reused needs SetTargetItems after this
        // call, not before.
        targetItemsInfo.Clear();
    }

    protected override void OnItemStartedFlight(ItemToCarry item)
    {
        // Indexed before the base call, so whatever that call sets off already sees the item in
        // the counts.
        itemsByType.GetOrCreate(item.ItemType, []).Add(item);
        base.OnItemStartedFlight(item);
    }

    protected override void OnItemFlightEnded(ItemToCarry item)
    {
        base.OnItemFlightEnded(item);
        if (disableItemsOnFlightEnd && !item.IsDestroyed)
            item.Object.SetActive(false);
    }

    protected override void OnItemWasGiven(ItemToCarry item)
    {
        if (itemsByType.TryGetValue(item.ItemType, out var list))
            list.Remove(item);
        base.OnItemWasGiven(item);
    }

    /// <summary>
    /// Destroyed items may linger in the lists, so they are skipped here rather than counted.
    /// </summary>
    private int Held(TransferableItemType type) =>
        itemsByType.TryGetValue(type, out var list) ? list.Count(item => !item.IsDestroyed) : 0;

    public sealed class ItemAmountInfo
    {
        public TransferableItemType type;
        public int amount;
    }
}
