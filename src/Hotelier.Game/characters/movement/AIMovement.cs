using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Characters.Movement;

/// <summary>
/// The walker of every computer-driven character: sends its navigation agent somewhere,
/// lets a caller await the arrival, turns it to face a way, and feeds the agent's speed to
/// the character's animator.
/// </summary>
public class AIMovement : Component
{
    /// <summary>Seconds without motion, short of the goal, after which a walk counts as stuck.</summary>
    public const float StallSeconds = 2f;

    /// <summary>Game seconds after which any walk is given up.</summary>
    public const float WalkTimeout = 60f;

    public NavAgent? agent;
    public BaseMovementAnimator? anim;

    /// <summary>The rate of the turn in <see cref="Rotate"/>: the share of the remaining turn per second.</summary>
    public float rotationSpeed = 50f;

    /// <summary>The agent speed that reads as "Speed" 1 on the animator.</summary>
    public float maxSpeed = 4f;

    protected Vector3 targetDirection;

    public NavAgent? Agent => agent;

    public BaseMovementAnimator? AnimatorHolder => anim;

    public Animator? Animator => anim?.Anim;

    public void Initialize(Hotel hotel) => anim?.Initialize(hotel);

    public void SetDestination(Vector3 position)
    {
        if (agent is null)
            return;
        agent.UpdateRotation = true;
        agent.SetDestination(position);
    }

    /// <summary>
    /// Completes on arrival; also, with a log line, on a path that cannot be walked, on a walk
    /// that stopped short, and after <see cref="WalkTimeout"/>. A destroyed walker ends it quietly.
    /// </summary>
    public async Task WaitStopped()
    {
        var token = DestroyCancellationToken;
        try
        {
            while (agent is { IsDestroyed: false } && agent.PathPending)
                await Frames.NextFrame(token);
            var started = Time.TimeSinceStart;
            var still = 0f;
            while (agent is { IsDestroyed: false } walker)
            {
                if (walker.PathStatus == NavPathStatus.Invalid)
                {
                    Log.Warning($"'{Object.Name}' has no path to {walker.Destination}; the walk ends where it is.");
                    return;
                }
                if (walker.RemainingDistance <= walker.StoppingDistance)
                {
                    if (walker.PathStatus == NavPathStatus.Partial)
                        Log.Warning($"'{Object.Name}' stopped at the end of a partial path to {walker.Destination}.");
                    return;
                }
                // Waiting for a path searched again (its turn in the search queue) is not a stall.
                still = !walker.PathPending && walker.Velocity.LengthSquared() < 1e-4f ? still + Time.DeltaTime : 0f;
                if (still >= StallSeconds)
                {
                    Log.Warning($"'{Object.Name}' stopped moving {walker.RemainingDistance:0.##} m short of {walker.Destination}; the walk ends there.");
                    return;
                }
                if (Time.TimeSinceStart - started >= WalkTimeout)
                {
                    Log.Warning($"'{Object.Name}' did not reach {walker.Destination} in {WalkTimeout} s; the walk ends there.");
                    return;
                }
                await Frames.NextFrame(token);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Turns about the vertical axis to face <paramref name="direction"/>, a share of the remaining
    /// angle per frame, so even a turn right round never passes through a zero facing.
    /// </summary>
    public async Task Rotate(Vector3 direction)
    {
        if (agent is null || agent.IsDestroyed)
            return;
        agent.UpdateRotation = false;
        targetDirection = direction;
        var token = DestroyCancellationToken;
        try
        {
            while (!IsDestroyed && Yaw.Flat(targetDirection) is { } goal && goal != Vector3.Zero
                && Vector3.Dot(Transform.Forward, goal) < 0.9f)
            {
                var current = Yaw.Of(Transform.Forward);
                var step = Yaw.Delta(current, Yaw.Of(goal)) * MathEx.Clamp01(Time.DeltaTime * rotationSpeed);
                Transform.Rotation = Yaw.Rotation(current + step);
                await Frames.EndOfFrame(token);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!IsDestroyed && Yaw.Flat(targetDirection) is { } final && final != Vector3.Zero)
            Transform.Rotation = Yaw.Rotation(Yaw.Of(final));
    }

    public void UpdateSpeed(float maxSpeed)
    {
        if (agent is not null)
            agent.Speed = maxSpeed;
    }

    protected override void Awake()
    {
        agent ??= GetComponent<NavAgent>();
        anim ??= GetComponentInChildren<BaseMovementAnimator>();
        if (agent is not null)
            agent.UpdateRotation = true;
    }

    protected override void Update()
    {
        if (agent is not null && anim is not null && maxSpeed > 0f)
            anim.Move(agent.Velocity.Length() / maxSpeed);
    }
}
