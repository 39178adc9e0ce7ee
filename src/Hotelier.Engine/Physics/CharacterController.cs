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

    public CollisionFlags Move(Vector3 motion)
    {
        var world = PhysicsWorld.For(Object.Runtime);
        var shape = ComputeShape();
        var region = Bounds.FromMinMax(
            Vector3.Min(shape.Bounds.Min, shape.Bounds.Min + motion),
            Vector3.Max(shape.Bounds.Max, shape.Bounds.Max + motion)).Expanded(GroundProbe * 2f);
        world.CollectSolids(nearby, region);

        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / MathF.Max(shape.Radius * 0.5f, 0.01f)), 1, 32);
        var flags = CollisionFlags.None;
        var ignored = Vector3.Zero;
        var total = Vector3.Zero;
        for (var s = 0; s < steps; s++)
        {
            var step = motion / steps;
            shape.Translate(step);
            total += step + PhysicsWorld.PushOut(ref shape, nearby, ref ignored, ref flags);
        }

        IsGrounded = (flags & CollisionFlags.Below) != 0 || GroundBelow(shape);
        CollisionFlags = flags;
        Transform.Position += total;
        Shape = shape;
        var time = Object.Runtime.Time;
        var dt = time.InFixedStep ? time.FixedDeltaTime : time.DeltaTime;
        Velocity = dt > 0f ? total / dt : Vector3.Zero;
        return flags;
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
