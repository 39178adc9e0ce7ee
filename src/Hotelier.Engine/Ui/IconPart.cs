using System.Numerics;
using System.Text.Json.Serialization;

namespace Hotelier.Engine.Ui;

/// <summary>
/// One stroke of an icon, in the icon's unit square (-1..1, y up). Which fields count depends on
/// the <see cref="kind"/>.
/// </summary>
public sealed class IconPart
{
    public IconPartKind kind;
    public IconShade shade;
    public float[] at = [0f, 0f];
    public float radius;
    public float width;
    public float[] from = [];
    public float[] to = [];
    public float[] angles = [];
    public float[] rect = [];
    public float corner;
    public float[][] points = [];

    [JsonIgnore] public Vector2 At => Point(at);
    [JsonIgnore] public Vector2 From => Point(from);
    [JsonIgnore] public Vector2 To => Point(to);
    [JsonIgnore] public Rect Rectangle => rect.Length == 4 ? new Rect(rect[0], rect[1], rect[2], rect[3]) : default;

    /// <summary>What this part lacks to be drawn; null when it is whole.</summary>
    public string? Problem() => kind switch
    {
        IconPartKind.Circle or IconPartKind.Star when at.Length != 2 || !(radius > 0f) => "needs at and a radius",
        IconPartKind.Arc when at.Length != 2 || !(radius > 0f) || !(width > 0f) || angles.Length != 2 => "needs at, a radius, a width and two angles",
        IconPartKind.Line when from.Length != 2 || to.Length != 2 || !(width > 0f) => "needs from, to and a width",
        IconPartKind.Rect when rect.Length != 4 || !(rect[2] > 0f) || !(rect[3] > 0f) => "needs a rect of left, bottom, width and height",
        IconPartKind.Polygon when points.Length < 3 || points.Any(p => p.Length != 2) => "needs three points or more",
        _ => null,
    };

    /// <summary>The polygon's points.</summary>
    public Vector2[] Points() => [.. points.Select(Point)];

    private static Vector2 Point(float[] xy) => xy.Length == 2 ? new Vector2(xy[0], xy[1]) : Vector2.Zero;
}
