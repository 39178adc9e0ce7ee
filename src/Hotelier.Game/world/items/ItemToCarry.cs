using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;

namespace Hotelier.Game.World.Items;

/// <summary>One carried item: its kind and its size, read from its box.</summary>
public sealed class ItemToCarry : Component
{
    public TransferableItemType itemType;

    private BoxCollider? box;

    public TransferableItemType ItemType => itemType;

    public BoxCollider? Collider => box ??= GetComponentInChildren<BoxCollider>(includeInactive: true);

    /// <summary>The box's size times its scale; a unit cube without a box.</summary>
    public Vector3 ItemSize => (Collider?.Size ?? Vector3.One) * Transform.LocalScale;

    // The box only measures the item: a carried item must not meet zones or walls.
    protected override void Awake()
    {
        if (Collider is { } c)
            c.Enabled = false;
    }
}
