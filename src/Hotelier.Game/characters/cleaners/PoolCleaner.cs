using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Navigation;
using Hotelier.Game.Data;
using Hotelier.Game.World.Cleaning;
using Hotelier.Game.World.Facilities;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>
/// A resting area's attendant: the area hands him the dirty cleaning zones of its places; he
/// walks to each in turn, stands in it until it is clean, and walks back to his post when none
/// is left. He acts on one frame in six.
/// </summary>
public class PoolCleaner : CleaningWorker
{
    public const int FramesToUpdateState = 5;

    private readonly List<CleaningZone> targets = [];
    private readonly HashSet<CleaningZone> unreachable = [];
    private State currentState;
    private int currentFramesPassed;
    private CleaningZone? currentTarget;

    public enum State
    {
        None = 0,
        Wait = 1,
        Followingtarget = 2,
        Cleaning = 3,
    }

    public State CurrentState => currentState;

    public CleaningZone? CurrentTarget => currentTarget;

    public IReadOnlyList<CleaningZone> Targets => targets;

    public override void Initialize(GameSession gameSession, int level, float speed, bool canCollectMoney, float cleaningSpeed, Hotelier.Engine.Objects.Transform collectionPoint)
    {
        base.Initialize(gameSession, level, speed, canCollectMoney, cleaningSpeed, collectionPoint);
        SetState(State.Wait);
    }

    /// <summary>The zones of a place still to clean, in their order; one already listed is not listed twice.</summary>
    public void AddTarget(RestPlaceBase place) => AddTarget(place.cleaningZones);

    public void RemoveTarget(RestPlaceBase place) => RemoveTarget(place.cleaningZones);

    public void AddTarget(IEnumerable<CleaningZone> zones)
    {
        foreach (var zone in zones)
        {
            if (zone is not null && !zone.IsDestroyed && !zone.IsReady && !targets.Contains(zone))
            {
                targets.Add(zone);
                unreachable.Remove(zone);
            }
        }
    }

    public void RemoveTarget(IEnumerable<CleaningZone> zones)
    {
        foreach (var zone in zones)
            targets.Remove(zone);
    }

    public void SetState(State newState)
    {
        switch (newState)
        {
            case State.Cleaning:
                SetCleaning(true);
                currentState = State.Cleaning;
                break;
            case State.Followingtarget:
                FollowNext();
                break;
            case State.Wait:
                currentTarget = null;
                GoToCollectionPoint();
                currentState = State.Wait;
                break;
            default:
                currentState = State.None;
                break;
        }
    }

    protected override void Update()
    {
        if (currentFramesPassed < FramesToUpdateState)
        {
            currentFramesPassed++;
            return;
        }
        currentFramesPassed = 0;
        Step();
    }

    private void Step()
    {
        switch (currentState)
        {
            case State.Cleaning:
                if (currentTarget is not null && targets.Contains(currentTarget) && !currentTarget.IsDestroyed && !currentTarget.IsReady)
                    return;
                SetCleaning(false);
                // A clean zone is done with: it is never taken again.
                if (currentTarget is not null)
                    targets.Remove(currentTarget);
                SetState(State.Followingtarget);
                break;
            case State.Followingtarget:
                if (currentTarget is null || !targets.Contains(currentTarget) || currentTarget.IsDestroyed || currentTarget.IsReady)
                {
                    SetState(State.Followingtarget);
                    return;
                }
                var offset = currentTarget.TargetPoint - Transform.Position;
                var reach = movement?.Agent?.StoppingDistance ?? 0.1f;
                if (new Vector2(offset.X, offset.Z).Length() <= reach + CleaningManager.TargetReach)
                    SetState(State.Cleaning);
                break;
            case State.Wait:
                if (targets.Count > 0)
                    SetState(State.Followingtarget);
                break;
        }
    }

    /// <summary>
    /// The next zone still dirty; clean or vanished ones are dropped, and one with no floor to
    /// stand on is dropped with one line so the rest are still served.
    /// </summary>
    private void FollowNext()
    {
        while (targets.Count > 0)
        {
            var zone = targets[0];
            if (zone.IsDestroyed || zone.IsReady)
            {
                targets.RemoveAt(0);
                continue;
            }
            if (!NavWorld.For(Object.Runtime).SamplePosition(zone.TargetPoint, CleaningManager.TargetReach, out var hit))
            {
                targets.RemoveAt(0);
                if (unreachable.Add(zone))
                    Log.Error($"Path not found to the cleaning zone '{zone.Object.Name}' of \"{zone.linkedObject?.id ?? "no object"}\"; the attendant leaves it to the player.");
                continue;
            }
            if (movement?.Agent is { } agent)
                agent.Warp(agent.Transform.Position);
            currentTarget = zone;
            movement?.SetDestination(hit.Position);
            currentState = State.Followingtarget;
            return;
        }
        SetState(State.Wait);
    }
}
