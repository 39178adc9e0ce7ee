using Hotelier.Engine.Logging;
using Hotelier.Game.Characters.Crew;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Characters.Waiters;

/// <summary>
/// A restaurant's waiter post: the open orders (each offered to every hired waiter until one
/// books it), the dish shelves and bin its waiters use, and the upgrader that hires them.
/// </summary>
public class WaiterBase : CrewPost<Waiter, TargetAmountHolder>
{
    public WaiterUpgrader? upgrader;

    private readonly List<StorageShelf> foodShelves = [];

    /// <summary>Raised when one of its waiters books an order, so the restaurant's other posts leave it.</summary>
    public event Action<WaiterBase, TargetAmountHolder>? OnTargetBooked;

    public IReadOnlyList<StorageShelf> FoodShelves => foodShelves;

    public TrashBin? Bin { get; private set; }

    public WaiterUpgrader? Upgrader => upgrader;

    protected override IEnumerable<Waiter> Crew => upgrader?.Waiters ?? [];

    public virtual void Initialize(GameSession gameSession, List<StorageShelf> shelves, TrashBin? bin)
    {
        Deinitialize();
        var data = gameSession.GameData;
        foodShelves.Clear();
        foodShelves.AddRange(shelves.Where(shelf => shelf is not null));
        Bin = bin;
        if (bin is null)
            Log.Warning($"Waiter post \"{id}\" has no bin; dishes nobody wants are put away where the waiter stands.");
        Open(gameSession);

        upgrader ??= GetComponent<WaiterUpgrader>();
        if (upgrader is null)
        {
            Log.Error($"Waiter post \"{id}\" has no upgrader; no waiter can be hired there.");
            return;
        }
        upgrader.Initialize(LevelData<WaiterUpgrader.WaiterUpgradeData>(data, data.CurrentRemoteData?.waiterUpgradeData, "waiterUpgradeData"));
    }

    /// <summary>A waiter of another post booked the order: this post's waiters leave it.</summary>
    public void BookedElsewhere(TargetAmountHolder holder)
    {
        if (!targets.Contains(holder))
            return;
        foreach (var waiter in Hired())
            waiter.RemoveTarget(holder);
        bookedTargets.Add(holder);
    }

    protected override void Offer(Waiter worker, TargetAmountHolder target) => worker.AddNewTarget(target);

    protected override void Withdraw(Waiter worker, TargetAmountHolder target) => worker.RemoveTarget(target);

    protected override void Listen(Waiter worker, bool on)
    {
        if (on)
            worker.onTargetChosen += Booked;
        else
            worker.onTargetChosen -= Booked;
    }

    protected override Waiter? HiredBy(IEvent record) => record is BuyWaiterEvent hire && hire.upgrader == upgrader ? hire.waiter : null;

    protected override void OnBooked(TargetAmountHolder target) => OnTargetBooked?.Invoke(this, target);
}
