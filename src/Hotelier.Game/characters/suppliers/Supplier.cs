using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Crew;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Storage;

namespace Hotelier.Game.Characters.Suppliers;

/// <summary>
/// A hired supplier: from his post he books what the waiting holders lack, fetches it shelf by
/// shelf, delivers holder by holder and walks home. What nobody wants any more stays in his
/// pile for the next trip; only a full pile of it goes to the bin.
/// </summary>
public class Supplier : CrewWorker
{
    protected readonly List<TransferableItemType> types = [];
    protected readonly List<SupplyManager.SupplyInfo> targetsToSupply = [];
    protected SupplyManager.SupplyInfo? target;
    protected ProcessState currentState;

    /// <summary>Raised with the holder of a request he books or sets out for.</summary>
    public event Action<Supplier, ItemsHolderBase>? onTargetChosen;

    public enum ProcessState
    {
        None = 0,
        FollowingGiveTarget = 1,
        Waiting = 2,
        Collecting = 3,
        Throwing = 4,
        GoToCollectPoint = 5,
    }

    public ProcessState State => currentState;

    public IReadOnlyList<SupplyManager.SupplyInfo> Targets => targetsToSupply;

    public void Initialize(int level, float speed, int maxItemsCount, Transform collectionPoint, GameSession gameSession,
        List<StorageShelf> shelves, List<TransferableItemType> types, TrashBin? bin)
    {
        this.types.Clear();
        this.types.AddRange(types);
        SetUp(level, speed, maxItemsCount, collectionPoint, gameSession, shelves, bin);
        SetState(ProcessState.Waiting);
    }

    /// <summary>Takes the request unless one for the same holder is listed.</summary>
    public void TryAddNewTarget(SupplyManager.SupplyInfo info)
    {
        // A holder whose wants he cannot read, or a kind with no shelf here, would keep him walking for nothing.
        if (ItemsLeft(info.supplyItem) is null || !HasShelfFor(info.supplyItem.ItemType))
            return;
        foreach (var listed in targetsToSupply)
        {
            if (listed.supplyItem == info.supplyItem)
                return;
        }
        targetsToSupply.Add(info);
    }

    public void RemoveTarget(SupplyManager.SupplyInfo info) => targetsToSupply.Remove(info);

    public void ReturnToBase() => WalkHome();

    /// <summary>What the request's holder still lacks, per kind; a kind of holder he cannot read lacks nothing.</summary>
    public static Dictionary<TransferableItemType, int>? ItemsLeft(ItemsHolderBase holder) => holder.HolderType switch
    {
        ItemsHolderType.Shelf when holder is PoolShelf pool => pool.GetItemsWanted(),
        ItemsHolderType.ToiletCabin or ItemsHolderType.Vending or ItemsHolderType.CoffeeMachine when holder is TargetAmountHolder wanting => wanting.GetItemsLeft(),
        _ => null,
    };

    /// <summary>Whether the holder still lacks that kind; a holder he cannot read lacks nothing.</summary>
    public static bool Lacks(ItemsHolderBase holder, TransferableItemType type) => holder.HolderType switch
    {
        ItemsHolderType.ToiletCabin or ItemsHolderType.Vending or ItemsHolderType.CoffeeMachine when holder is TargetAmountHolder wanting => wanting.CanTake(type),
        _ => ItemsLeft(holder)?.GetValueOrDefault(type) > 0,
    };

    protected override void Act()
    {
        DropGone();
        switch (currentState)
        {
            case ProcessState.FollowingGiveTarget:
                FollowTarget();
                break;
            case ProcessState.Waiting:
                // A request whose holder lacks nothing now (filling up, not yet full) is no errand.
                if (!HasArrived() || (RequiredItemsCount() <= 0 && !AnyLacking()))
                    return;
                SetState((holder?.CurrentBoxesCount ?? 0) < RequiredItemsCount() ? ProcessState.GoToCollectPoint : ProcessState.FollowingGiveTarget);
                break;
            case ProcessState.Collecting:
                if (!FrontKindCollected())
                    return;
                if (collectOrder.Count == 0 || !WalkToNextShelf())
                {
                    TakeNothing();
                    SetState(ProcessState.FollowingGiveTarget);
                }
                break;
            case ProcessState.Throwing:
                if (!IsFull)
                    SetState(targetsToSupply.Count > 0 ? ProcessState.GoToCollectPoint : ProcessState.Waiting);
                break;
            case ProcessState.GoToCollectPoint:
                if (HasArrived())
                    SetState(ProcessState.Collecting);
                break;
        }
    }

    protected void SetState(ProcessState state)
    {
        switch (state)
        {
            case ProcessState.FollowingGiveTarget:
                if (targetsToSupply.Count == 0)
                {
                    SetState(ProcessState.Waiting);
                    return;
                }
                target = targetsToSupply[0];
                TakeNothing();
                if (holder is not null)
                    holder.GiveCondition = GivesToTarget;
                WalkTo(target.supplyItem);
                break;
            case ProcessState.Waiting:
                ReturnToBase();
                break;
            case ProcessState.Collecting:
                BookTrip();
                if (collectOrder.Count == 0 || !WalkToNextShelf())
                {
                    SetState(ProcessState.FollowingGiveTarget);
                    return;
                }
                if (holder is not null)
                    holder.GiveCondition = static _ => false;
                break;
            case ProcessState.Throwing:
                // Any holder may take them; the bin only until there is room.
                if (holder is not null)
                    holder.GiveCondition = receiver => receiver != ItemsHolderType.Trashbin || IsFull;
                if (bin is { IsDestroyed: false })
                    WalkTo(bin);
                else
                    DropOne();
                break;
            case ProcessState.GoToCollectPoint:
                if (shelves.Count > 0)
                    WalkTo(shelves[0]);
                break;
        }
        currentState = state;
    }

    /// <summary>
    /// Books each request in turn, never more than its holder still lacks of its kind and less what
    /// he carries of it already, until the trip is full; a kind with no shelf here is not booked.
    /// </summary>
    private void BookTrip()
    {
        if (RequiredItemsCount() >= maxItems)
            return;
        var spare = Leftovers();
        foreach (var info in targetsToSupply.ToList())
        {
            onTargetChosen?.Invoke(this, info.supplyItem);
            var type = info.supplyItem.ItemType;
            if (HasShelfFor(type))
            {
                // The count was taken when the holder ran empty; one taken too early (0) must not stop its refill.
                var lacks = ItemsLeft(info.supplyItem)?.GetValueOrDefault(type) ?? 0;
                var need = info.countToFill > 0 ? Math.Min(info.countToFill, lacks) : lacks;
                Book(type, FromLeftovers(spare, type, need));
            }
            if (RequiredItemsCount() >= maxItems)
                break;
        }
    }

    private void FollowTarget()
    {
        switch (NextToServe(targetsToSupply, static (info, type) => Lacks(info.supplyItem, type), target, out var next))
        {
            case ServeStep.NoTargets:
                SetState(ProcessState.Waiting);
                break;
            case ServeStep.EmptyPile:
                SetState(AnyLacking() ? ProcessState.GoToCollectPoint : ProcessState.Waiting);
                break;
            case ServeStep.Unwanted:
                SetState(IsFull ? ProcessState.Throwing : ProcessState.GoToCollectPoint);
                break;
            case ServeStep.Other:
                target = next!;
                onTargetChosen?.Invoke(this, target.supplyItem);
                TakeNothing();
                WalkTo(target.supplyItem);
                break;
        }
    }

    private bool AnyLacking()
    {
        foreach (var info in targetsToSupply)
        {
            if (Lacks(info.supplyItem, info.supplyItem.ItemType))
                return true;
        }
        return false;
    }

    private bool GivesToTarget(ItemsHolderType receiver) => target is { } current && receiver == current.supplyItem.HolderType;

    /// <summary>A holder destroyed with the hotel's changes leaves his list as if filled.</summary>
    private void DropGone()
    {
        targetsToSupply.RemoveAll(static info => info.supplyItem.IsDestroyed);
        if (target is { supplyItem.IsDestroyed: true })
            target = null;
    }
}
