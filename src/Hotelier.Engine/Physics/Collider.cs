using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Physics;

/// <summary>
/// A shape on a scene object. Solid colliders without a body block character controllers
/// and rigid bodies; triggers report the colliders that touch them to every
/// <see cref="ITriggerListener"/> on both objects, as long as one side moves with a
/// <see cref="Rigidbody"/> or is a <see cref="CharacterController"/>.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? world;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>The world-space box around the collider as it stands now.</summary>
    public Bounds Bounds => ComputeShape().Bounds;

    internal int Id { get; set; }
    internal Shape Shape;
    internal Component? Body { get; private set; }
    internal List<Contact> Contacts { get; } = [];

    /// <summary>True for a solid that stands still: it blocks what moves.</summary>
    internal bool IsStaticSolid => !IsTrigger && Body is null;

    internal abstract Shape ComputeShape();

    internal void Refresh()
    {
        Shape = ComputeShape();
        Body = FindBody();
    }

    protected override void OnEnable()
    {
        world = PhysicsWorld.For(Object.Runtime);
        world.Add(this);
    }

    protected override void OnDisable() => world?.Remove(this);

    private Component? FindBody()
    {
        if (this is CharacterController)
            return this;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody or CharacterController && components[i].IsActiveAndEnabled)
                    return components[i];
            }
        }
        return null;
    }
}
