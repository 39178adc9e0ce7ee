/*
 * Looks up an icon's parts by name and paints them in list order, so later parts cover earlier
 * ones. The public Draw builds one matrix from the icon's unit space to the screen and three
 * shades of the image's colour, then hands each part to the private Draw, which picks the matching
 * UiPainter call. Unknown names and polygon points are remembered between frames.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Ui;
using RlColor = Raylib_cs.Color;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Draws the catalogue's icons as flat vector glyphs in the image's colour, with a darker and a
/// lighter shade for detail, inside the largest square that fits the element.
/// </summary>
internal sealed class IconPainter(UiPainter painter, IconCatalogue catalogue)
{
    /// <summary>
    /// Names already warned about, so a missing icon logs once rather than on each draw.
    /// </summary>
    private readonly HashSet<string> unknown = [];
    /// <summary>
    /// Keeps the first result of Points() for each part, so a polygon's points are not asked for
    /// again on later frames.
    /// </summary>
    private readonly Dictionary<IconPart, Vector2[]> polygons = [];

    public void Draw(string name, Rect rect, Matrix3x2 matrix, Color color, float alpha)
    {
        // Unit space: the icon spans -1..1 in the centred square.
        var half = MathF.Min(rect.Width, rect.Height) * 0.5f;
        // Order matters: scale first, then move to the centre, then apply the element's own
        // matrix. In an 80 by 40 rect half is 20, so the icon spans 40 and leaves 20 free on each
        // side.
        var unit = Matrix3x2.CreateScale(half) * Matrix3x2.CreateTranslation(rect.Center) * matrix;
        var main = color.ToRaylib(alpha);
        var dark = color.Shade(0.68f).ToRaylib(alpha);
        var light = Color.Lerp(color, Color.White, 0.45f).ToRaylib(alpha);
        if (catalogue.Parts(name) is not { } parts)
        {
            if (unknown.Add(name))
                Log.Warning($"Unknown icon '{name}'; drawing a dot. Known icons: {string.Join(", ", catalogue.Names)}.");
            painter.FillCircle(Vector2.Zero, 0.7f, unit, main);
            return;
        }
        // By index: a foreach over the read-only list would allocate an enumerator per icon and frame.
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            Draw(part, unit, part.shade switch { IconShade.Dark => dark, IconShade.Light => light, _ => main });
        }
    }

    private void Draw(IconPart part, Matrix3x2 unit, RlColor color)
    {
        switch (part.kind)
        {
            case IconPartKind.Circle:
                painter.FillCircle(part.At, part.radius, unit, color);
                break;
            case IconPartKind.Arc:
                // An arc part must carry two angles, its start and end.
                painter.Arc(part.At, part.radius, part.width, part.angles[0], part.angles[1], unit, color);
                break;
            case IconPartKind.Line:
                painter.Line(part.From, part.To, part.width, unit, color);
                break;
            // Only a positive corner takes the rounded path; zero falls through to the plain fill
            // below.
            case IconPartKind.Rect when part.corner > 0f:
                painter.FillShape(ImageShape.RoundedRectangle, part.Rectangle, part.corner, unit, color);
                break;
            case IconPartKind.Rect:
                painter.FillRect(part.Rectangle, unit, color);
                break;
            case IconPartKind.Polygon:
                if (!polygons.TryGetValue(part, out var points))
                    polygons[part] = points = part.Points();
                painter.FillPolygon(points, unit, color);
                break;
            case IconPartKind.Star:
                Star(part.At, part.radius, unit, color);
                break;
        }
    }

    /// <summary>
    /// Builds a five-pointed star from ten points 36 degrees apart, alternating between the full
    /// radius and 0.45 of it. With radius 1 around the origin the first point is (0, 1) and the
    /// second about (-0.26, 0.36).
    /// </summary>
    private void Star(Vector2 center, float radius, Matrix3x2 unit, RlColor color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2f + MathF.PI * i / 5f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r + center;
        }
        painter.FillFan(center, points, unit, color);
    }
}
