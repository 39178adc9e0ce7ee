/*
 * Rotates a transform in world or local space from the rotation captured when the tween begins. To
 * blends towards a fixed end rotation, while By adds a growing turn to the start. Each Apply works
 * from the captured start, not the last frame, so no error builds up.
 */
using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tweens;

/// <summary>Turns a transform to a rotation by the shortest way, or by Euler angles about its own axes.</summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform transform;
    private readonly bool world;
    private readonly Quaternion end;
    /// <summary>
    /// Null selects the blend to end. Kept as angles because a quaternion cannot tell a full turn
    /// from none.
    /// </summary>
    private readonly Vector3? turnBy;
    private Quaternion start;

    private RotationTween(Transform transform, bool world, Quaternion end, Vector3? turnBy, float duration) : base(duration)
    {
        this.transform = transform ?? throw new ArgumentNullException(nameof(transform));
        this.world = world;
        this.end = end;
        this.turnBy = turnBy;
        Target = transform;
        Subject = transform.Object;
    }

    public static RotationTween To(Transform transform, Quaternion end, bool world, float duration) =>
        new(transform, world, Quaternion.Normalize(end), null, duration);

    /// <summary>Angles beyond 360 make full turns.</summary>
    public static RotationTween By(Transform transform, Vector3 eulerDegrees, float duration) =>
        new(transform, false, Quaternion.Identity, eulerDegrees, duration);

    private protected override void Capture() => start = world ? transform.Rotation : transform.LocalRotation;

    private protected override void Apply(float progress)
    {
        // Scaling the angles first keeps long turns: 720 degrees at progress 0.25 gives 180.
        // Multiplying on the right turns about the object's own axes.
        var rotation = turnBy is { } angles
            ? start * MathEx.FromEulerDegrees(angles * progress)
            : Quaternion.Slerp(start, end, progress);
        if (world)
            transform.Rotation = rotation;
        else
            transform.LocalRotation = rotation;
    }
}
