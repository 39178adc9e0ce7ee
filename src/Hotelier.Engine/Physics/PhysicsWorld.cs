using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Physics;

/// <summary>
/// The colliders and bodies of one runtime. Each fixed step it moves the rigid bodies,
/// then raises the trigger contacts.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    private readonly Runtime runtime;
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> solids = [];
    private readonly TriggerContacts contacts = new();
    private readonly List<Rigidbody> fallen = [];
    private int nextId;

    private PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddSystem(FrameSystem.Physics, Step);
    }

    public static PhysicsWorld Current => For(Runtime.Current);

    public static PhysicsWorld For(Runtime runtime) => runtime.GetSystem(static r => new PhysicsWorld(r));

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>How far under the lowest static solid the kill plane lies.</summary>
    public const float KillDepth = 10f;

    /// <summary>
    /// Bodies below this height have left the world: they are taken out of the physics and handed
    /// to their <see cref="IFallOutListener"/>. It follows the lowest static solid; without one there is none.
    /// </summary>
    public float KillHeight { get; private set; } = float.NegativeInfinity;

    /// <summary>Trigger contacts that are touching now.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>
    /// The nearest collider along the ray on a layer in <paramref name="layerMask"/>
    /// (bit n stands for layer n). Colliders the ray starts in are not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
            return false;
        direction = Vector3.Normalize(direction);
        var best = maxDistance;
        var found = false;
        foreach (var collider in colliders)
        {
            if ((collider.IsTrigger && !hitTriggers) || (layerMask & (1 << collider.Object.Layer)) == 0)
                continue;
            var shape = collider.ComputeShape();
            var struck = shape.IsBox
                ? Geometry.RayBox(shape, origin, direction, out var distance, out var normal)
                : Geometry.RayCapsule(shape, origin, direction, out distance, out normal);
            if (!struck || distance > best)
                continue;
            best = distance;
            hit = new RaycastHit(collider, origin + direction * distance, normal, distance);
            found = true;
        }
        return found;
    }

    internal void Add(Collider collider)
    {
        collider.Id = ++nextId;
        collider.Refresh();
        colliders.Add(collider);
        contacts.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!colliders.Remove(collider))
            return;
        contacts.Remove(collider);
    }

    internal void Add(Rigidbody body)
    {
        if (!bodies.Contains(body))
            bodies.Add(body);
    }

    internal void Remove(Rigidbody body) => bodies.Remove(body);

    /// <summary>Static solids whose bounds reach into <paramref name="region"/>, with their shapes as they stand now.</summary>
    internal void CollectSolids(List<Collider> into, Bounds region)
    {
        into.Clear();
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger)
                continue;
            collider.Refresh();
            if (collider.IsStaticSolid && collider.Shape.Bounds.Intersects(region))
                into.Add(collider);
        }
    }

    /// <summary>Moves a shape out of every solid it overlaps, taking the velocity into them away.</summary>
    internal static Vector3 PushOut(ref Shape shape, List<Collider> against, ref Vector3 velocity, ref CollisionFlags flags)
    {
        var total = Vector3.Zero;
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var moved = false;
            foreach (var solid in against)
            {
                if (!ShapeQueries.Penetrate(shape, solid.Shape, out var normal, out var depth))
                    continue;
                var push = normal * depth;
                shape.Translate(push);
                total += push;
                var into = Vector3.Dot(velocity, normal);
                if (into < 0f)
                    velocity -= normal * into;
                flags |= normal.Y > GroundSlope ? CollisionFlags.Below : normal.Y < -GroundSlope ? CollisionFlags.Above : CollisionFlags.Sides;
                moved = true;
            }
            if (!moved)
                break;
        }
        return total;
    }

    /// <summary>Surfaces whose normal points up at least this much count as ground (about 45 degrees).</summary>
    internal const float GroundSlope = 0.7f;

    private void Step()
    {
        solids.Clear();
        var lowest = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            collider.Refresh();
            if (!collider.IsStaticSolid)
                continue;
            solids.Add(collider);
            lowest = MathF.Min(lowest, collider.Shape.Bounds.Min.Y);
        }
        KillHeight = float.IsFinite(lowest) ? lowest - KillDepth : float.NegativeInfinity;
        var dt = runtime.Time.FixedDeltaTime;
        foreach (var body in bodies)
        {
            body.Simulate(dt, Gravity, solids);
            if (!body.IsKinematic && body.Transform.Position.Y < KillHeight)
                fallen.Add(body);
        }
        foreach (var body in fallen)
            FellOut(body);
        fallen.Clear();
        contacts.Step();
    }

    private static void FellOut(Rigidbody body)
    {
        body.Velocity = Vector3.Zero;
        body.IsKinematic = true;
        body.Enabled = false;
        var handled = false;
        var components = body.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IFallOutListener listener)
                continue;
            handled = true;
            try
            {
                listener.OnFellOutOfWorld();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"'{body.Object.Name}' falling out of the world");
            }
        }
        if (handled)
            return;
        Log.Warning($"'{body.Object.Name}' fell out of the world at {body.Transform.Position}; nothing takes it back, so it is removed.");
        SceneObject.Destroy(body.Object);
    }
}
