using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Physics;

/// <summary>
/// Moves its object under gravity and impulses and stops it on static solids. Bodies do not
/// collide with each other and do not spin; a kinematic body is moved by code only and
/// still counts as a mover for trigger contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    // Short substeps so a fast body cannot pass through a floor in one step.
    private const float MaxStepLength = 0.05f;
    private const float GroundFriction = 0.2f;
    private const float RestSpeed = 0.05f;
    private const float SupportProbe = 0.01f;

    private PhysicsWorld? world;

    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public float Mass { get; set; } = 1f;
    public Vector3 Velocity { get; set; }

    /// <summary>True while the body lies on a static solid.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>An instant change of momentum: the velocity changes by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse / MathF.Max(Mass, 1e-4f);
    }

    protected override void OnEnable()
    {
        world = PhysicsWorld.For(Object.Runtime);
        world.Add(this);
    }

    protected override void OnDisable() => world?.Remove(this);

    internal void Simulate(float dt, Vector3 gravity, List<Collider> solids)
    {
        if (IsKinematic || (IsGrounded && Velocity == Vector3.Zero && IsSupported(solids)))
            return;
        var velocity = Velocity;
        if (UseGravity)
            velocity += gravity * dt;
        var motion = velocity * dt;
        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / MaxStepLength), 1, 64);
        var flags = CollisionFlags.None;
        for (var s = 0; s < steps; s++)
        {
            Transform.Position += motion / steps;
            var push = PushOwnColliders(solids, ref velocity, ref flags);
            Transform.Position += push;
        }
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        if (IsGrounded)
        {
            var vertical = new Vector3(0f, velocity.Y, 0f);
            velocity = vertical + (velocity - vertical) * (1f - GroundFriction);
            if (velocity.Length() < RestSpeed)
                velocity = Vector3.Zero;
        }
        Velocity = velocity;
        RefreshOwnColliders();
    }

    private Vector3 PushOwnColliders(List<Collider> solids, ref Vector3 velocity, ref CollisionFlags flags)
    {
        var total = Vector3.Zero;
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { IsTrigger: false } collider || !collider.IsActiveAndEnabled)
                continue;
            var shape = collider.ComputeShape();
            shape.Translate(total);
            total += PhysicsWorld.PushOut(ref shape, solids, ref velocity, ref flags);
        }
        return total;
    }

    /// <summary>A resting body stays asleep while a solid is still right under it.</summary>
    private bool IsSupported(List<Collider> solids)
    {
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { IsTrigger: false } collider || !collider.IsActiveAndEnabled)
                continue;
            var shape = collider.ComputeShape();
            shape.Translate(new Vector3(0f, -SupportProbe, 0f));
            foreach (var solid in solids)
            {
                if (ShapeQueries.Penetrate(shape, solid.Shape, out var normal, out _) && normal.Y > PhysicsWorld.GroundSlope)
                    return true;
            }
        }
        return false;
    }

    private void RefreshOwnColliders()
    {
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider)
                collider.Shape = collider.ComputeShape();
        }
    }
}
