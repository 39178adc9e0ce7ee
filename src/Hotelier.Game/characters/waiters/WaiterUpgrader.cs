/*
 * Fits the shared crew upgrader to waiters: the constructor sets the template and event type, and
 * the overrides give wait points, worker set-up and the hire event. All but the hire event depend
 * on the post that Initialize stores.
 */
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Crew;
using Hotelier.Game.Data.Balance;

namespace Hotelier.Game.Characters.Waiters;

/// <summary>A waiter post's levels: hires and speeds up the restaurant's waiters.</summary>
public class WaiterUpgrader : CrewUpgrader<Waiter>
{
    public WaiterBase? waiterBase;

    public WaiterUpgrader()
    {
        workerTemplate = CrewTemplates.Waiter;
        upgradeEventType = UpgradeEventType.Waiter;
    }

    public IReadOnlyList<Waiter> Waiters => Crew;

    public override void Initialize(BaseUpgradeData data)
    {
        // Set before the base call so that overrides run from there see the post; a target of
        // another type leaves the earlier one in place.
        waiterBase = data.target as WaiterBase ?? waiterBase;
        base.Initialize(data);
    }

    protected override Transform? WaitPointAt(int index) => waiterBase?.GetWaitPoint(index);

    protected override void InitializeWorker(Waiter worker, int skin, float speed, int capacity, Transform home)
    {
        // Without a session or a post the worker is left without its set-up.
        if (session is null || waiterBase is null)
            return;
        worker.Initialize(skin, speed, capacity, home, session, [.. waiterBase.FoodShelves], waiterBase.Bin);
    }

    protected override void Announce(Waiter worker) => Emit(new BuyWaiterEvent(worker, this));

    /// <summary>The level data of a waiter post.</summary>
    public sealed class WaiterUpgradeData : CrewUpgradeData
    {
    }
}
