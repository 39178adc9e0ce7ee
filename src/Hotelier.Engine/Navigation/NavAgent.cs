using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable surface to a destination: speeds up and brakes with
/// its acceleration, stops within its stopping distance and turns to face where it goes.
/// Agents do not avoid each other, so a shared goal never blocks anyone.
/// </summary>
public sealed class NavAgent : Component
{
    // How far from the surface a warp target may lie.
    private const float WarpReach = 1f;
    // Closer than this to the stopping point counts as there; float steps cannot close the last hair.
    private const float ArriveTolerance = 1e-3f;

    // Room for the corners of a long path, so a new longest path does not grow the lists mid-game.
    private const int CornersKept = 32;

    private readonly List<Vector3> corners = new(CornersKept);
    private readonly List<float> lengthAfter = new(CornersKept);
    private NavWorld? world;
    private Vector3 destination;
    private Vector3 requested;
    private int next;
    private float stoppingDistance;
    private bool arrived;
    private NavPathfinder? searchedOn;
    private NavPathStatus searchStatus;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance
    {
        get => stoppingDistance;
        set
        {
            stoppingDistance = value;
            arrived = false;
        }
    }

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is; the path is kept for when it goes on.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>True from <see cref="SetDestination"/> until the path has been searched.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath => corners.Count > 0;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Complete;

    /// <summary>The end of the path (the walkable point nearest the asked destination once searched).</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>Length of the path still ahead; infinite while the path is pending, 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (PathPending)
                return float.PositiveInfinity;
            if (next >= corners.Count)
                return 0f;
            var remaining = Vector3.Distance(Transform.Position, corners[next]) + lengthAfter[next];
            return arrived ? MathF.Min(remaining, stoppingDistance) : remaining;
        }
    }

    internal bool Queued { get; set; }

    /// <summary>Asks for a path; false when the agent is off or not on any built surface.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || world is null || world.PathfinderAt(Transform.Position) is null)
        {
            ClearPath();
            PathStatus = NavPathStatus.Invalid;
            return false;
        }
        destination = target;
        requested = target;
        PathPending = true;
        world.Request(this);
        return true;
    }

    /// <summary>Moves the agent at once, dropping its path; false when the point is not near a walkable surface.</summary>
    public bool Warp(Vector3 position)
    {
        if (world is null || !world.SamplePosition(position, WarpReach, out var hit))
            return false;
        ClearPath();
        PathStatus = NavPathStatus.Complete;
        Transform.Position = hit.Position;
        destination = hit.Position;
        requested = hit.Position;
        return true;
    }

    protected override void OnEnable()
    {
        world = NavWorld.For(Object.Runtime);
        world.Add(this);
    }

    protected override void OnDisable()
    {
        ClearPath();
        world?.Remove(this);
    }

    internal void Replan()
    {
        PathPending = true;
        world?.Request(this);
    }

    /// <summary>Starts the search of the pending path; true when the path is known at once (see <see cref="FinishPath"/>).</summary>
    internal bool BeginPath(NavWorld from)
    {
        searchedOn = from.PathfinderAt(Transform.Position);
        if (searchedOn is null)
        {
            PathPending = false;
            ClearPath();
            PathStatus = NavPathStatus.Invalid;
            return true;
        }
        var known = searchedOn.Begin(Transform.Position, requested, out var status);
        searchStatus = status;
        return known;
    }

    /// <summary>Goes on with the search; false when the frame's time ran out first.</summary>
    internal bool ContinuePath(long deadline, int atLeast) => searchedOn?.Continue(deadline, atLeast) ?? true;

    /// <summary>Still waiting for the search in hand: pending, and not asked for another path since.</summary>
    internal bool WantsSearch => PathPending && !Queued;

    internal void AbandonSearch()
    {
        searchedOn?.Abandon();
        searchedOn = null;
    }

    /// <summary>Takes the path found, unless the agent was switched off or asked for another meanwhile.</summary>
    internal void FinishPath()
    {
        var pathfinder = searchedOn;
        searchedOn = null;
        if (pathfinder is null || !PathPending || Queued)
            return;
        PathPending = false;
        pathfinder.Finish(Transform.Position, corners);
        PathStatus = searchStatus;
        lengthAfter.Clear();
        for (var i = 0; i < corners.Count; i++)
            lengthAfter.Add(0f);
        for (var i = corners.Count - 2; i >= 0; i--)
            lengthAfter[i] = lengthAfter[i + 1] + Vector3.Distance(corners[i], corners[i + 1]);
        next = corners.Count > 1 ? 1 : corners.Count;
        arrived = false;
        if (corners.Count > 0)
            destination = corners[^1];
    }

    internal void Advance(float dt)
    {
        if (IsStopped || next >= corners.Count || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var position = Transform.Position;
        var toStop = RemainingDistance - stoppingDistance;
        if (PathPending || arrived || toStop <= ArriveTolerance)
        {
            arrived = !PathPending;
            Velocity = Vector3.Zero;
            return;
        }
        var speed = Velocity.Length();
        // Brake so that the agent comes to rest at the stopping distance.
        var wanted = MathF.Min(Speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0f) * toStop));
        speed = Acceleration > 0f ? MathEx.MoveTowards(speed, wanted, Acceleration * dt) : wanted;
        var travel = MathF.Min(speed * dt, toStop);
        arrived = travel >= toStop;
        var reached = position;
        while (travel > 0f && next < corners.Count)
        {
            var corner = corners[next];
            var gap = Vector3.Distance(reached, corner);
            if (gap <= travel)
            {
                reached = corner;
                travel -= gap;
                next++;
            }
            else
            {
                reached += (corner - reached) * (travel / gap);
                travel = 0f;
            }
        }
        var moved = reached - position;
        Transform.Position = reached;
        Velocity = moved / dt;
        if (UpdateRotation && moved.X * moved.X + moved.Z * moved.Z > 1e-10f)
        {
            var facing = MathEx.LookRotation(moved with { Y = 0f });
            Transform.Rotation = MathEx.RotateTowards(Transform.Rotation, facing, AngularSpeed * dt);
        }
    }

    private void ClearPath()
    {
        corners.Clear();
        lengthAfter.Clear();
        next = 0;
        arrived = false;
        PathPending = false;
        Queued = false;
        Velocity = Vector3.Zero;
    }
}
