using System.Numerics;

namespace Hotelier.Engine.Ui;

/// <summary>An axis-aligned rectangle, y up: (X, Y) is the lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>The point at a normalised position inside the rectangle (0,0 lower left, 1,1 upper right).</summary>
    public Vector2 PointAt(Vector2 normalized) => new(X + Width * normalized.X, Y + Height * normalized.Y);

    /// <summary>The axis-aligned box around this rectangle's corners carried by the matrix.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var a = Vector2.Transform(Min, matrix);
        var b = Vector2.Transform(Max, matrix);
        var c = Vector2.Transform(new Vector2(X, YMax), matrix);
        var d = Vector2.Transform(new Vector2(XMax, Y), matrix);
        return FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }
}
