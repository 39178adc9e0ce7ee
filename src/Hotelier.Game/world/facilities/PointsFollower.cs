/*
 * Works down a path one point at a time, with nextIndex as the travel state: -1 means standing,
 * any other value is the point being approached. UpdatePath picks the first point and Aim fixes a
 * straight heading for the leg. Update then moves, snaps and lowers the index frame by frame,
 * while Turn swings the body independently of the motion.
 */
using System.Numerics;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// Drives a car along a path of points, from its last point down to a target index: it moves at
/// a fixed speed, snaps onto a point within a quarter metre, and turns toward its heading at a
/// fixed rate until within two degrees.
/// </summary>
public sealed class PointsFollower : Component
{
    public const float SnapDistance = 0.25f;
    public const float SnapYawDegrees = 2f;

    private IReadOnlyList<Transform> pathPoint = [];
    private int targetIndex;
    private int nextIndex = -1;
    private float speed;
    private float rotationSpeed;
    private Vector3 movementDirection;

    public event Action<PointsFollower>? OnPointReached;

    public bool IsMoving => nextIndex >= 0;

    public int TargetIndex => targetIndex;

    /// <summary>Whether the car stands exactly on the path point of that index.</summary>
    public bool IsAt(IReadOnlyList<Transform> path, int index) =>
        index >= 0 && index < path.Count && Vector3.DistanceSquared(path[index].Position, Transform.Position) < 1e-6f;

    /// <summary>
    /// A call during a drive swaps path, target and speeds but keeps nextIndex, so the car does not
    /// start over. The turn speed is in degrees per second and must not be negative, or Math.Clamp
    /// in Turn throws.
    /// </summary>
    public void UpdatePath(IReadOnlyList<Transform> path, int target, float moveSpeed, float turnSpeed)
    {
        pathPoint = path;
        targetIndex = Math.Clamp(target, 0, Math.Max(0, path.Count - 1));
        speed = moveSpeed;
        rotationSpeed = turnSpeed;
        if (path.Count == 0 || nextIndex >= 0)
            return;
        var at = -1;
        for (var i = 0; i < path.Count; i++)
        {
            if (IsAt(path, i))
            {
                at = i;
                break;
            }
        }
        if (at == targetIndex)
            return;
        // From point 4 with target 1 the first leg goes to 3; from point 1 with target 3, Max
        // gives 3 and the car drives straight there. A car on no point begins with the path's last
        // one.
        nextIndex = at >= 0 ? Math.Max(at - 1, targetIndex) : path.Count - 1;
        Aim();
    }

    protected override void Update()
    {
        if (nextIndex < 0 || nextIndex >= pathPoint.Count)
            return;
        var dt = Time.DeltaTime;
        var point = pathPoint[nextIndex].Position;
        var to = point - Transform.Position;
        var step = speed * dt;
        // The heading is flat but this distance includes height, so a point much higher or lower
        // may never come within snap range; the negative dot product catches the car once it has
        // passed.
        if (to.Length() <= SnapDistance || step >= to.Length() || Vector3.Dot(to, movementDirection) < 0f)
        {
            Transform.Position = point;
            if (nextIndex <= targetIndex)
            {
                // Cleared before the event, so a handler may call UpdatePath and start the next
                // drive.
                nextIndex = -1;
                Transform.Rotation = YawRotation(pathPoint[targetIndex].Forward);
                OnPointReached?.Invoke(this);
                return;
            }
            nextIndex--;
            Aim();
        }
        else
        {
            Transform.Position += movementDirection * step;
        }
        Turn(dt);
    }

    private void Aim()
    {
        var to = pathPoint[nextIndex].Position - Transform.Position;
        to.Y = 0f;
        movementDirection = to.LengthSquared() > 1e-8f ? Vector3.Normalize(to) : Transform.Forward;
    }

    private void Turn(float dt)
    {
        var want = Yaw(movementDirection);
        var have = Yaw(Transform.Forward);
        var diff = DeltaDegrees(have, want);
        if (MathF.Abs(diff) <= SnapYawDegrees)
        {
            Transform.Rotation = YawRotation(movementDirection);
            return;
        }
        var turn = Math.Clamp(diff, -rotationSpeed * dt, rotationSpeed * dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (have + turn) * MathF.PI / 180f);
    }

    /// <summary>
    /// Degrees about the vertical axis: +Z gives 0 and +X gives 90.
    /// </summary>
    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    private static float DeltaDegrees(float from, float to)
    {
        // Takes the short way round: from 170 to -170 the raw -340 becomes 20.
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }

    private static Quaternion YawRotation(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(direction) * MathF.PI / 180f);
}
