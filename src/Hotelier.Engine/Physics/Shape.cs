/*
 * Holds the world-space geometry that the physics queries read. Box and Capsule build a shape and
 * work out its axis-aligned Bounds once. Translate then moves the stored points and bounds
 * together, so a push-out can shift a shape again and again without rebuilding it. IsBox tells
 * which of the fields count.
 */
using System.Numerics;

namespace Hotelier.Engine.Physics;

/// <summary>
/// A collider in world space: an oriented box, or a capsule given by its segment and
/// radius (a sphere is a capsule whose segment has no length).
/// </summary>
internal struct Shape
{
    public bool IsBox;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Bounds Bounds;

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // The rows of m are the local axes in world space, so their absolute parts times the half
        // sizes add up to the reach along x, y and z: half sizes of 1 turned 45 degrees about y
        // reach 1.41 along x.
        var extent = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new Shape
        {
            IsBox = true,
            Center = center,
            Rotation = rotation,
            HalfExtents = halfExtents,
            Bounds = new Bounds(center, extent * 2f),
        };
    }

    public static Shape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new Shape
        {
            Center = (a + b) * 0.5f,
            Rotation = Quaternion.Identity,
            A = a,
            B = b,
            Radius = radius,
            Bounds = Bounds.FromMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r),
        };
    }

    public void Translate(Vector3 delta)
    {
        Center += delta;
        A += delta;
        B += delta;
        Bounds = Bounds with { Center = Bounds.Center + delta };
    }

    /// <summary>
    /// The conjugate undoes the rotation only for a unit quaternion, so Rotation must be
    /// normalized.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));
}
