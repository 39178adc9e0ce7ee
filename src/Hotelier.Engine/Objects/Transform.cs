/*
 * Holds an object's pose relative to its parent and the links that form the scene tree. Only local
 * values are stored; world values are computed on each read by climbing the parents, and world
 * setters convert back to local ones. Changes to pose, parent or sibling order notify the layout
 * roots on the way up. SetParent is where links change: it updates both ends, then lets the owning
 * object correct its scene and active state.
 */
using System.Numerics;

namespace Hotelier.Engine.Objects;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    /// <summary>
    /// A live view of the list, so code that may reparent while looping should copy it first.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public string Name => Object.Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            TouchLayout();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalised before the comparison, so a scaled copy of the current rotation counts as
            // no change and stored rotations keep unit length.
            var normalized = Quaternion.Normalize(value);
            if (localRotation == normalized)
                return;
            localRotation = normalized;
            TouchLayout();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            TouchLayout();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathEx.ToEulerDegrees(localRotation);
        set => LocalRotation = MathEx.FromEulerDegrees(value);
    }

    /// <summary>
    /// Vectors multiply from the left in System.Numerics, so this scales first, then rotates, then
    /// moves.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>
    /// The local matrix comes first for the same reason: a point goes into the parent's space, then
    /// up to the world.
    /// </summary>
    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    /// <summary>
    /// A zero scale on any axis leaves no inverse; identity is returned then, so points pass
    /// through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right-hand side first, so the order is the reverse of the
        // matrices: own rotation, then the parent's.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathEx.ToEulerDegrees(Rotation);
        set => Rotation = MathEx.FromEulerDegrees(value);
    }

    /// <summary>
    /// A product per axis that ignores rotation, so it is only approximate below a rotated parent
    /// with uneven scale.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>
    /// Uses rotation alone, so position and scale have no effect and the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the forward axis towards a world point; up stays world up.</summary>
    public void LookAt(Vector3 worldTarget) => Rotation = MathEx.LookRotation(worldTarget - Position);

    public void Translate(Vector3 delta) => Position += delta;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // Climbs from the new parent to the root; meeting this transform, even as the parent
        // itself, would close a loop and make every upward walk endless. It throws before anything
        // has changed.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
        }

        // World values must be read while the old parent is still linked.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = Object.ActiveInHierarchy;

        // Called on both sides of the relinking, so canvases above the old parent and above the
        // new one are both told.
        TouchLayout();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Object.OnParentChanged();
        TouchLayout();

        if (worldPositionStays)
        {
            // These setters now convert through the new parent, giving local values that restore
            // the old world pose.
            Position = position;
            Rotation = rotation;
            // World scale 2 under a parent of scale 4 becomes local 0.5. An axis where the
            // parent's scale is zero keeps the old world scale, avoiding a division by zero.
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }
        // Comes last, so enable and disable hooks see the final parent and pose.
        Object.RefreshActive(wasActive);
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A root asks its scene for its place; with no scene the answer is 0.
    /// </summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? Object.Scene?.IndexOfRoot(Object) ?? 0;

    public void SetSiblingIndex(int index)
    {
        // Roots have no sibling list here, so the call does nothing for them.
        if (Parent is null)
            return;
        Parent.children.Remove(this);
        // The count is taken after the removal: with three children it is 2, so any index from 2
        // up, int.MaxValue included, appends.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        TouchLayout();
    }

    /// <summary>Tells the layout roots above (interface canvases) that something under them changed.</summary>
    internal void TouchLayout()
    {
        // Starts at this object and goes on past the first root found, so nested canvases are all
        // told.
        for (var t = this; t is not null; t = t.Parent)
            t.Object.LayoutRoot?.InvalidateLayout();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Desk/Zone".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Empty parts are dropped, so an empty path returns this transform. Among children of the
        // same name the first is followed, with no return to the others if the rest of the path
        // fails.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Removes only the parent's entry; the child's own Parent link stays.
    /// </summary>
    internal void DetachChildForDestroy(Transform child) => children.Remove(child);
}
