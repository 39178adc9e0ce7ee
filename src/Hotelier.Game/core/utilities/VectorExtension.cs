/*
 * Vectors arrive by value, so the setters leave the caller's vector unchanged and only the
 * returned copy carries the new component.
 */
using System.Numerics;

namespace Hotelier.Game.Core.Utilities;

/// <summary>Copies of a vector with one component replaced, and 2D/3D conversions.</summary>
public static class VectorExtension
{
    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };
    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };
    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };
    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };
    public static Vector2 SetY(this Vector2 vector, float y) => vector with { Y = y };
    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Y);
    /// <summary>
    /// Z becomes 0, so a round trip through ToVector2 loses depth: (1, 2, 3) comes back as (1, 2,
    /// 0).
    /// </summary>
    public static Vector3 ToVector3(this Vector2 vector) => new(vector.X, vector.Y, 0f);
}
