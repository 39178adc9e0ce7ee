using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Balance;

namespace Hotelier.Game.Characters.Crew;

/// <summary>
/// A post whose crew shares a list of open targets: each target is offered to every hired worker
/// until one books it, which takes it from the others; a worker hired later gets the targets
/// nobody has booked. Worker i lives at wait point i.
/// </summary>
public abstract class CrewPost<TWorker, TTarget> : BaseObject
    where TWorker : CrewWorker
    where TTarget : class
{
    public List<Transform> waitPoints = [];

    protected readonly List<TTarget> targets = [];
    protected readonly List<TTarget> bookedTargets = [];
    protected GameSession? session;

    private readonly List<TWorker> heard = [];
    private bool wasWaitPointLogged;

    /// <summary>The open targets, oldest first.</summary>
    public IReadOnlyList<TTarget> Targets => targets;

    protected abstract IEnumerable<TWorker> Crew { get; }

    public virtual void Deinitialize()
    {
        if (session is { IsDestroyed: false })
            session.Events.Listener -= OnEventFired;
        foreach (var worker in heard)
            Listen(worker, false);
        heard.Clear();
        targets.Clear();
        bookedTargets.Clear();
        session = null;
    }

    /// <summary>Wait point i; a crew larger than the points shares the last one (said once); none at all is the post itself.</summary>
    public Transform GetWaitPoint(int index)
    {
        if (waitPoints.Count == 0)
            return Transform;
        if (index >= waitPoints.Count && !wasWaitPointLogged)
        {
            wasWaitPointLogged = true;
            Log.Warning($"Crew post \"{id}\" has {waitPoints.Count} wait points for worker {index + 1}; the last one is shared.");
        }
        return waitPoints[Math.Clamp(index, 0, waitPoints.Count - 1)] ?? Transform;
    }

    public virtual void AddTarget(TTarget target)
    {
        if (targets.Contains(target))
            return;
        targets.Add(target);
        foreach (var worker in Hired())
            Offer(worker, target);
    }

    public virtual void RemoveTarget(TTarget target)
    {
        targets.Remove(target);
        // A holder may come back with its next need: a booking left from the last would hide it from new workers.
        bookedTargets.RemoveAll(booked => booked == target);
        foreach (var worker in Hired())
            Withdraw(worker, target);
    }

    /// <summary>Starts hearing the hires of this post.</summary>
    protected void Open(GameSession gameSession)
    {
        session = gameSession;
        session.Events.Listener += OnEventFired;
    }

    /// <summary>The level data from the saved record under the post's id and the balance's table.</summary>
    protected T LevelData<T>(GameData data, List<SupplierUpgradeData>? rows, string table)
        where T : CrewUpgradeData, new()
    {
        var levels = new T
        {
            target = this,
            level = data.GetSupplierUnlockInfo(id)?.level ?? 0,
            costs = data.GetRoomUnlockData(id).costs,
        };
        return levels.Fill<T>(rows, table);
    }

    /// <summary>A worker booked the target: the others leave it.</summary>
    protected void Booked(TWorker by, TTarget target)
    {
        foreach (var worker in Hired())
        {
            if (worker != by)
                Withdraw(worker, target);
        }
        bookedTargets.Add(target);
        OnBooked(target);
    }

    protected virtual void OnBooked(TTarget target)
    {
    }

    protected abstract void Offer(TWorker worker, TTarget target);

    protected abstract void Withdraw(TWorker worker, TTarget target);

    /// <summary>Hears (or stops hearing) a worker's bookings.</summary>
    protected abstract void Listen(TWorker worker, bool on);

    /// <summary>The worker this post hired, when the record tells of one.</summary>
    protected abstract TWorker? HiredBy(IEvent record);

    protected IEnumerable<TWorker> Hired() => Crew.Where(worker => !worker.IsDestroyed);

    private void OnEventFired(IEvent record)
    {
        if (HiredBy(record) is not { } hired)
            return;
        foreach (var target in targets)
        {
            if (!bookedTargets.Contains(target))
                Offer(hired, target);
        }
        Listen(hired, true);
        heard.Add(hired);
    }
}
