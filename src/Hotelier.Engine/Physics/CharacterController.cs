using System.Numerics;

namespace Hotelier.Engine.Physics;

/// <summary>
/// An upright capsule moved by code. <see cref="Move"/> stops at static solids and slides
/// along them; the caller adds gravity to the motion while the controller is not grounded.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    // How far below the feet ground still counts as under them, so standing still stays grounded.
    private const float GroundProbe = 0.05f;

    private readonly List<Collider> nearby = [];

    public bool IsGrounded { get; private set; }

    /// <summary>The motion of the last move divided by that frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>
    /// A move pressed against a wall slides along it at the speed asked for, not only at the
    /// part of it that runs along the wall; the slide fades out as the push turns head-on.
    /// </summary>
    public bool KeepSpeedAlongWalls { get; set; }

    /// <summary>From this cosine between the push and the way along the wall, a slide keeps its whole speed; below it, less.</summary>
    public float FullSlideCosine { get; set; } = 0.5f;

    public CollisionFlags Move(Vector3 motion)
    {
        var world = PhysicsWorld.For(Object.Runtime);
        var shape = ComputeShape();
        var region = Bounds.FromMinMax(
            Vector3.Min(shape.Bounds.Min, shape.Bounds.Min + motion),
            Vector3.Max(shape.Bounds.Max, shape.Bounds.Max + motion)).Expanded(GroundProbe * 2f + motion.Length());
        world.CollectSolids(nearby, region);

        var flags = CollisionFlags.None;
        var total = Sweep(ref shape, motion, ref flags);
        if (KeepSpeedAlongWalls && (flags & CollisionFlags.Sides) != 0)
            total += SlideOn(ref shape, motion, total, ref flags);

        IsGrounded = (flags & CollisionFlags.Below) != 0 || GroundBelow(shape);
        CollisionFlags = flags;
        Transform.Position += total;
        Shape = shape;
        var time = Object.Runtime.Time;
        var dt = time.InFixedStep ? time.FixedDeltaTime : time.DeltaTime;
        Velocity = dt > 0f ? total / dt : Vector3.Zero;
        return flags;
    }

    private Vector3 Sweep(ref Shape shape, Vector3 motion, ref CollisionFlags flags)
    {
        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / MathF.Max(shape.Radius * 0.5f, 0.01f)), 1, 32);
        var ignored = Vector3.Zero;
        var total = Vector3.Zero;
        for (var s = 0; s < steps; s++)
        {
            var step = motion / steps;
            shape.Translate(step);
            total += step + PhysicsWorld.PushOut(ref shape, nearby, ref ignored, ref flags);
        }
        return total;
    }

    /// <summary>The rest of a blocked move, carried on along the way the wall let it go.</summary>
    private Vector3 SlideOn(ref Shape shape, Vector3 motion, Vector3 moved, ref CollisionFlags flags)
    {
        var asked = new Vector3(motion.X, 0f, motion.Z);
        var along = new Vector3(moved.X, 0f, moved.Z);
        var askedLength = asked.Length();
        var alongLength = along.Length();
        if (askedLength < 1e-5f || alongLength < 1e-5f)
            return Vector3.Zero;
        var way = along / alongLength;
        var cosine = Vector3.Dot(asked / askedLength, way);
        var wanted = askedLength * MathF.Min(1f, MathF.Max(0f, cosine) / MathF.Max(FullSlideCosine, 1e-3f));
        var extra = wanted - alongLength;
        return extra > 1e-5f ? Sweep(ref shape, way * extra, ref flags) : Vector3.Zero;
    }

    private bool GroundBelow(Shape shape)
    {
        shape.Translate(new Vector3(0f, -GroundProbe, 0f));
        foreach (var solid in nearby)
        {
            if (ShapeQueries.Penetrate(shape, solid.Shape, out var normal, out _) && normal.Y > PhysicsWorld.GroundSlope)
                return true;
        }
        return false;
    }
}
