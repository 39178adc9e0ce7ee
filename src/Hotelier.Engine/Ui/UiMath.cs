/*
 * Bridges 3D transforms and 2D canvas layout: one matrix conversion, plus axis-based access to
 * vector components.
 */
using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

internal static class UiMath
{
    /// <summary>The transform's local scale, rotation and position seen in the canvas plane.</summary>
    public static Matrix3x2 LocalMatrix(Transform transform)
    {
        var m = transform.LocalMatrix;
        // Keeps the x and y terms and drops z; a local position (5, 7, 9) becomes translation (5,
        // 7).
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    public static float Get(this Vector2 v, RectAxis axis) => axis == RectAxis.Horizontal ? v.X : v.Y;

    public static Vector2 With(this Vector2 v, RectAxis axis, float value) =>
        axis == RectAxis.Horizontal ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
