using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Crew;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Characters.Waiters;

/// <summary>
/// A hired waiter: he books the dishes the open orders still lack, picks them up from the dish
/// shelves kind by kind, carries them table by table and walks home when nothing is left. Dishes
/// nobody wants any more stay on his tray for the next trip; only a full tray of them goes to
/// the bin, one dish at a time until there is room.
/// </summary>
public class Waiter : CrewWorker
{
    protected readonly List<TargetAmountHolder> targets = [];
    protected TargetAmountHolder? currentTarget;
    protected WaiterState currentState;

    /// <summary>Raised with an order's holder when he books it or sets out for it.</summary>
    public event Action<Waiter, TargetAmountHolder>? onTargetChosen;

    public enum WaiterState
    {
        None = 0,
        CollectingItems = 1,
        CustomerServing = 2,
        Waiting = 3,
        Throwing = 4,
    }

    public WaiterState State => currentState;

    public IReadOnlyList<TargetAmountHolder> Targets => targets;

    public void Initialize(int level, float speed, int maxItemsCount, Transform collectionPoint, GameSession gameSession,
        List<StorageShelf> foodShelves, TrashBin? bin)
    {
        SetUp(level, speed, maxItemsCount, collectionPoint, gameSession, foodShelves, bin);
        if (holder is not null)
            holder.GiveCondition = Gives;
        SetState(WaiterState.Waiting);
    }

    public void AddNewTarget(TargetAmountHolder target)
    {
        if (!targets.Contains(target))
            targets.Add(target);
    }

    public void RemoveTarget(TargetAmountHolder target) => targets.Remove(target);

    protected override void Act()
    {
        targets.RemoveAll(static target => target.IsDestroyed);
        switch (currentState)
        {
            case WaiterState.CollectingItems:
                if (!FrontKindCollected())
                    return;
                if (collectOrder.Count == 0 || !WalkToNextShelf())
                    SetState(WaiterState.CustomerServing);
                break;
            case WaiterState.CustomerServing:
                Serve();
                break;
            case WaiterState.Waiting:
                if (targets.Count > 0)
                    SetState(WaiterState.CollectingItems);
                break;
            case WaiterState.Throwing:
                if (!IsFull)
                    SetState(targets.Count > 0 ? WaiterState.CollectingItems : WaiterState.Waiting);
                break;
        }
    }

    protected void SetState(WaiterState state)
    {
        switch (state)
        {
            case WaiterState.CollectingItems:
                BookTrip();
                if (collectOrder.Count == 0 || !WalkToNextShelf())
                {
                    SetState(WaiterState.CustomerServing);
                    return;
                }
                break;
            case WaiterState.CustomerServing:
                if (targets.Count == 0)
                {
                    SetState(WaiterState.Waiting);
                    return;
                }
                currentTarget = targets[0];
                TakeNothing();
                WalkTo(currentTarget);
                break;
            case WaiterState.Waiting:
                WalkHome();
                break;
            case WaiterState.Throwing:
                TakeNothing();
                if (bin is { IsDestroyed: false })
                    WalkTo(bin);
                else
                    DropOne();
                break;
        }
        currentState = state;
    }

    /// <summary>
    /// Books the orders in turn, each kind no more than the order still lacks and less the dishes
    /// already on his tray, until the trip is full; a dish with no shelf here is not booked.
    /// </summary>
    private void BookTrip()
    {
        if (RequiredItemsCount() >= maxItems)
            return;
        var spare = Leftovers();
        foreach (var target in targets.ToList())
        {
            var left = target.GetItemsLeft();
            onTargetChosen?.Invoke(this, target);
            foreach (var (type, count) in left)
            {
                if (count > 0 && HasShelfFor(type))
                    Book(type, FromLeftovers(spare, type, count));
            }
            if (RequiredItemsCount() >= maxItems)
                break;
        }
    }

    private void Serve()
    {
        switch (NextToServe(targets, static (target, type) => target.targetItemsInfo.Count > 0 && target.CanTake(type), currentTarget, out var next))
        {
            case ServeStep.NoTargets:
                SetState(WaiterState.Waiting);
                break;
            case ServeStep.EmptyPile:
                SetState(WaiterState.CollectingItems);
                break;
            case ServeStep.Unwanted:
                SetState(IsFull ? WaiterState.Throwing : WaiterState.CollectingItems);
                break;
            case ServeStep.Other:
                currentTarget = next!;
                onTargetChosen?.Invoke(this, currentTarget);
                TakeNothing();
                WalkTo(currentTarget);
                break;
        }
    }

    /// <summary>Tables whenever he stands at one; the bin only while he means to throw, and only until there is room.</summary>
    private bool Gives(ItemsHolderType receiver) => receiver != ItemsHolderType.Trashbin || (currentState == WaiterState.Throwing && IsFull);
}
