using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Items;

/// <summary>
/// Anything that holds carried items: piles, shelves, cabins, tables, bins. Two holders meet
/// when one's interaction trigger touches the other; the giver then hands its items over one
/// by one, in a timed stream of short flights into the receiver's root.
/// </summary>
public class ItemsHolderBase : Component
{
    /// <summary>The kind taken; None takes any kind while empty, then only the kind held.</summary>
    public TransferableItemType itemType;
    public ItemsHolderType holderType;
    public List<ItemsHolderType> canAddFromTypes = [];
    public List<ItemsHolderType> canGiveToTypes = [];
    public Transform? itemsRoot;
    public InteractionHandler? interactionHandler;
    public bool useYCurve = true;
    public bool useLongLoadAnimation;

    protected ItemsHolderBase? currentInteractionObject;
    protected TransferAnimationHandler? transferAnimator;
    protected readonly List<ItemToCarry> currentItems = [];
    protected readonly List<ItemToCarry> itemsForAdding = [];
    protected readonly List<ItemToCarry> itemsInTransition = [];
    protected readonly List<ItemsHolderBase> possibleTargetsForItems = [];
    protected int currentAddingitemIndex = -1;
    protected ItemsTransferData transferData = new();
    protected bool wasInitialized;
    protected GameSession? session;

    /// <summary>Raised with the number of items held whenever it changes.</summary>
    public event Action<int>? OnItemsCountUpdated;

    /// <summary>Raised when an item has landed here.</summary>
    public event Action<ItemToCarry>? ItemFlightEnded;

    /// <summary>Whether this holder gives to a receiver of that kind now.</summary>
    public Func<ItemsHolderType, bool> GiveCondition { get; set; } = static _ => true;

    /// <summary>Whether this holder takes an item of that kind now.</summary>
    public Func<TransferableItemType, bool> AdditemCondition { get; set; } = static _ => true;

    public ItemsHolderType LastHolderType { get; protected set; }
    public bool HasItemsInTransition => itemsInTransition.Count > 0;
    public int CurrentBoxesCount => currentItems.Count;
    public IReadOnlyList<ItemToCarry> CurrentItems => currentItems;
    public Transform ItemsRoot => itemsRoot ?? Transform;
    public ItemsHolderType HolderType => holderType;
    public TransferableItemType ItemType => itemType;
    public TransferableItemType PrefferedItemType => itemType;
    public InteractionHandler? InteractionHandler => interactionHandler;

    /// <summary>The holder it exchanges with now, or none.</summary>
    public ItemsHolderBase? Partner => currentInteractionObject;

    /// <summary>No stream runs through it, either way.</summary>
    public bool IsIdle => currentInteractionObject is null;

    public void UpdateTypesToGetFrom(List<ItemsHolderType> types) => canAddFromTypes = [.. types];

    public void UpdateTypesToGiveTo(List<ItemsHolderType> types) => canGiveToTypes = [.. types];

    public void SetItemType(TransferableItemType type) => itemType = type;

    // Made once: a stream starts every time two holders meet, and a method group makes a new delegate each time.
    private Func<ItemToCarry?>? newItemCall;
    private Func<ItemToCarry, Vector3>? localPositionCall;
    private Action<ItemToCarry>? startedCall;
    private Action<ItemToCarry>? endedCall;

    protected override void Awake()
    {
        transferAnimator = GetComponent<TransferAnimationHandler>() ?? Object.AddComponent<TransferAnimationHandler>();
        transferAnimator.OnItemsEnded += OnItemsEnded;
        interactionHandler?.SetOwner(this);
        AdditemCondition = DefaultAddCondition;
        transferAnimator.SetData(transferData);
    }

    public virtual void Initialize(GameSession gameSession)
    {
        session = gameSession;
        transferData = gameSession.GameData.ItemsTransferData;
        transferAnimator?.SetData(transferData);
        wasInitialized = true;
    }

    protected override void Update()
    {
        DropGone();
        if (!IsIdle || currentItems.Count == 0)
            return;
        for (var i = 0; i < possibleTargetsForItems.Count && IsIdle; i++)
        {
            var target = possibleTargetsForItems[i];
            if (target.IsActiveAndEnabled && target.IsIdle)
                TryGiveBoxes(target);
        }
    }

    /// <summary>Items placed at once, without flights.</summary>
    public virtual void ForceAddItems(IEnumerable<ItemToCarry> items)
    {
        foreach (var item in items)
        {
            var t = item.Transform;
            var local = t.LocalPosition;
            currentItems.Add(item);
            t.SetParent(ItemsRoot, worldPositionStays: false);
            t.LocalPosition = local;
            t.LocalRotation = Quaternion.Identity;
        }
        RaiseCountUpdated();
    }

    public virtual bool TryGiveBoxes(ItemsHolderBase holder)
    {
        var mayGive = canGiveToTypes.Contains(holder.holderType);
        if (IsIdle && currentItems.Count > 0 && mayGive && GiveCondition(holder.holderType))
        {
            Remember(holder);
            itemsForAdding.Clear();
            itemsForAdding.AddRange(currentItems);
            currentInteractionObject = holder;
            if (holder.TryAddBoxes(this, itemsForAdding, useAnimation: true, isImmediate: false))
            {
                LastHolderType = holder.holderType;
                return true;
            }
            if (currentInteractionObject == holder)
            {
                itemsForAdding.Clear();
                currentInteractionObject = null;
            }
            return false;
        }
        if (mayGive)
            Remember(holder);
        return false;
    }

    public virtual bool TryAddBoxes(ItemsHolderBase giver, List<ItemToCarry> allItems, bool useAnimation, bool isImmediate)
    {
        if (!IsIdle || !canAddFromTypes.Contains(giver.holderType))
            return false;
        currentInteractionObject = giver;
        itemsForAdding.AddRange(allItems);
        currentAddingitemIndex = itemsForAdding.Count - 1;
        InitFlightHandler();
        return true;
    }

    /// <summary>Destroys every held item, the last first.</summary>
    public virtual void ClearItems()
    {
        for (var i = currentItems.Count - 1; i >= 0; i--)
        {
            var item = currentItems[i];
            Tween.KillTweensOf(item.Transform);
            if (!item.IsDestroyed)
                SceneObject.Destroy(item.Object);
        }
        currentItems.Clear();
        itemsInTransition.Clear();
        RaiseCountUpdated();
    }

    public virtual void OnExitPileTrigger(ItemsHolderBase holder)
    {
        if (currentInteractionObject == holder)
        {
            transferAnimator?.Stop();
            itemsForAdding.Clear();
            currentAddingitemIndex = -1;
            currentInteractionObject = null;
            // The giver's side ends too, so it may offer again when met again.
            if (holder.currentInteractionObject == this)
                holder.OnExitPileTrigger(this);
        }
        possibleTargetsForItems.Remove(holder);
    }

    protected virtual void InitFlightHandler()
    {
        var delay = useLongLoadAnimation ? transferData.longDelayBetweenItemsAdd : transferData.shortDelayBetweenItemsAdd;
        transferAnimator!.Init(newItemCall ??= GetNewItem, localPositionCall ??= GetItemLocalPosition, startedCall ??= OnItemStartedFlight,
            endedCall ??= OnItemFlightEnded, ItemsRoot, delay, useYCurve);
    }

    /// <summary>The next item, walking down from the index, that the giver gives and this holder takes; none ends the stream.</summary>
    protected virtual ItemToCarry? GetNewItem()
    {
        if (currentInteractionObject is not { } giver || giver.IsDestroyed)
            return null;
        for (var i = Math.Min(currentAddingitemIndex, itemsForAdding.Count - 1); i >= 0; i--)
        {
            var item = itemsForAdding[i];
            if (item.IsDestroyed)
                continue;
            if (giver.GiveCondition(holderType) && AdditemCondition(item.ItemType))
            {
                currentAddingitemIndex = i - 1;
                return item;
            }
        }
        currentAddingitemIndex = -1;
        return null;
    }

    /// <summary>Where a newly taken item lands under the root.</summary>
    protected virtual Vector3 GetItemLocalPosition(ItemToCarry item) => Vector3.Zero;

    protected virtual void OnItemStartedFlight(ItemToCarry item)
    {
        itemsForAdding.Remove(item);
        currentItems.Add(item);
        itemsInTransition.Add(item);
        var giver = currentInteractionObject;
        if (giver is not null)
        {
            LastHolderType = giver.holderType;
            giver.OnItemWasGiven(item);
        }
        RaiseCountUpdated();
        if (giver is not null)
            session?.Events.Emit(new ItemTransferEvent(item.ItemType, giver, this));
    }

    protected virtual void OnItemFlightEnded(ItemToCarry item)
    {
        itemsInTransition.Remove(item);
        ItemFlightEnded?.Invoke(item);
    }

    protected virtual void OnItemsEnded()
    {
        itemsForAdding.Clear();
        currentAddingitemIndex = -1;
        var giver = currentInteractionObject;
        currentInteractionObject = null;
        giver?.OnItemsStoppedAdding(this);
    }

    protected virtual void OnItemsStoppedAdding(ItemsHolderBase holder)
    {
        if (currentInteractionObject != holder)
            return;
        itemsForAdding.Clear();
        currentInteractionObject = null;
    }

    protected virtual void OnItemWasGiven(ItemToCarry item)
    {
        currentItems.Remove(item);
        itemsForAdding.Remove(item);
        if (itemsInTransition.Remove(item))
            Tween.KillTweensOf(item.Transform);
        if (itemsForAdding.Count == 0)
            currentInteractionObject = null;
        RaiseCountUpdated();
    }

    /// <summary>Tells this giver that a receiver took the item in its own way.</summary>
    public void NotifyGiven(ItemToCarry item) => OnItemWasGiven(item);

    protected void RaiseCountUpdated() => OnItemsCountUpdated?.Invoke(currentItems.Count);

    /// <summary>Adds an item to the held ones without a flight (a shelf's new stock).</summary>
    protected void AddHeld(ItemToCarry item)
    {
        currentItems.Add(item);
        RaiseCountUpdated();
    }

    /// <summary>Any kind while empty, else the kind held; with a kind set, only that kind.</summary>
    protected bool DefaultAddCondition(TransferableItemType type)
    {
        if (itemType != TransferableItemType.None)
            return type == itemType;
        return currentItems.Count == 0 || currentItems[0].ItemType == type;
    }

    protected override void OnDisable()
    {
        if (currentInteractionObject is { } partner)
            OnExitPileTrigger(partner);
    }

    protected override void OnDestroy()
    {
        if (transferAnimator is not null)
            transferAnimator.OnItemsEnded -= OnItemsEnded;
    }

    private void Remember(ItemsHolderBase holder)
    {
        if (!possibleTargetsForItems.Contains(holder))
            possibleTargetsForItems.Add(holder);
    }

    /// <summary>A destroyed holder or item leaves every list as if it had left.</summary>
    private void DropGone()
    {
        if (currentInteractionObject is { IsDestroyed: true } gone)
            OnExitPileTrigger(gone);
        possibleTargetsForItems.RemoveAll(static holder => holder.IsDestroyed);
        if (currentItems.RemoveAll(static item => item.IsDestroyed) > 0)
            RaiseCountUpdated();
        itemsInTransition.RemoveAll(static item => item.IsDestroyed);
    }
}
