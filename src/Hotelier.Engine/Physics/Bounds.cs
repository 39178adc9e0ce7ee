/*
 * Describes a box by centre and full size, deriving its corners on demand for overlap and
 * containment tests that count the border as inside.
 */
using System.Numerics;

namespace Hotelier.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>
    /// Each axis needs min no greater than max; otherwise the size turns negative and Contains
    /// finds no point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>True when the boxes overlap or touch.</summary>
    public bool Intersects(Bounds other)
    {
        var a = Min;
        var b = Max;
        var c = other.Min;
        var d = other.Max;
        return a.X <= d.X && b.X >= c.X && a.Y <= d.Y && b.Y >= c.Y && a.Z <= d.Z && b.Z >= c.Z;
    }

    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>
    /// The amount is added on every side, hence the doubling: size 2 expanded by 0.5 becomes 3
    /// about the same centre.
    /// </summary>
    public Bounds Expanded(float amount) => new(Center, Size + new Vector3(amount * 2f));
}
