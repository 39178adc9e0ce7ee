using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Ui;
using RlColor = Raylib_cs.Color;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// The interface's icons, drawn as flat vector glyphs in the image's colour with a darker
/// shade for detail, inside the largest square that fits the element.
/// </summary>
internal sealed class IconPainter
{
    private readonly UiPainter painter;
    private readonly HashSet<string> unknown = [];

    public IconPainter(UiPainter painter) => this.painter = painter;

    public static IReadOnlyList<string> Names { get; } =
        ["coin", "cash", "star", "gear", "arrow", "play", "check", "close", "plus", "lock", "map", "sound", "music", "vibration", "person", "clock",
         "lamp", "plant", "aquarium", "painting", "armchair", "piano"];

    public void Draw(string name, Rect rect, Matrix3x2 matrix, Color color, float alpha)
    {
        // Unit space: the icon spans -1..1 in the centred square.
        var half = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var unit = Matrix3x2.CreateScale(half) * Matrix3x2.CreateTranslation(rect.Center) * matrix;
        var c = color.ToRaylib(alpha);
        var dark = color.Shade(0.68f).ToRaylib(alpha);
        var light = Color.Lerp(color, Color.White, 0.45f).ToRaylib(alpha);
        switch (name)
        {
            case "coin":
                painter.FillCircle(Vector2.Zero, 1f, unit, dark);
                painter.FillCircle(new Vector2(0f, 0.06f), 0.86f, unit, c);
                painter.Arc(new Vector2(0f, 0.06f), 0.55f, 0.12f, 0f, MathF.Tau, unit, dark);
                painter.Line(new Vector2(-0.1f, -0.2f), new Vector2(0.1f, 0.35f), 0.16f, unit, light);
                break;
            case "cash":
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-1f, -0.62f, 2f, 1.24f), 0.18f, unit, dark);
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-0.9f, -0.5f, 1.8f, 1.08f), 0.12f, unit, c);
                painter.FillCircle(new Vector2(0f, 0.04f), 0.3f, unit, dark);
                painter.FillCircle(new Vector2(0f, 0.04f), 0.18f, unit, light);
                break;
            case "star":
                Star(unit, 1f, dark);
                Star(unit, 0.8f, c);
                break;
            case "gear":
                for (var i = 0; i < 8; i++)
                {
                    var angle = MathF.Tau * i / 8f;
                    var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    painter.Line(d * 0.5f, d * 0.98f, 0.34f, unit, c);
                }
                painter.FillCircle(Vector2.Zero, 0.72f, unit, c);
                painter.FillCircle(Vector2.Zero, 0.3f, unit, dark);
                break;
            case "arrow":
                painter.FillPolygon([new Vector2(0.05f, -0.85f), new Vector2(1f, 0f), new Vector2(0.05f, 0.85f)], unit, c);
                painter.FillRect(new Rect(-0.95f, -0.3f, 1.05f, 0.6f), unit, c);
                break;
            case "play":
                painter.FillPolygon([new Vector2(-0.6f, -0.85f), new Vector2(0.95f, 0f), new Vector2(-0.6f, 0.85f)], unit, c);
                break;
            case "check":
                painter.Line(new Vector2(-0.85f, 0.05f), new Vector2(-0.3f, -0.5f), 0.32f, unit, c);
                painter.Line(new Vector2(-0.42f, -0.5f), new Vector2(0.9f, 0.7f), 0.32f, unit, c);
                break;
            case "close":
                painter.Line(new Vector2(-0.75f, -0.75f), new Vector2(0.75f, 0.75f), 0.32f, unit, c);
                painter.Line(new Vector2(-0.75f, 0.75f), new Vector2(0.75f, -0.75f), 0.32f, unit, c);
                break;
            case "plus":
                painter.FillRect(new Rect(-0.85f, -0.17f, 1.7f, 0.34f), unit, c);
                painter.FillRect(new Rect(-0.17f, -0.85f, 0.34f, 1.7f), unit, c);
                break;
            case "lock":
                painter.Arc(new Vector2(0f, 0.2f), 0.45f, 0.22f, 0f, MathF.PI, unit, dark);
                painter.FillRect(new Rect(-0.56f, -0.05f, 0.22f, 0.3f), unit, dark);
                painter.FillRect(new Rect(0.34f, -0.05f, 0.22f, 0.3f), unit, dark);
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-0.8f, -1f, 1.6f, 1.15f), 0.2f, unit, c);
                painter.FillCircle(new Vector2(0f, -0.42f), 0.16f, unit, dark);
                break;
            case "map":
                painter.FillPolygon([new Vector2(-1f, -0.75f), new Vector2(-0.35f, -0.95f), new Vector2(-0.35f, 0.75f), new Vector2(-1f, 0.95f)], unit, c);
                painter.FillPolygon([new Vector2(-0.35f, -0.95f), new Vector2(0.35f, -0.75f), new Vector2(0.35f, 0.95f), new Vector2(-0.35f, 0.75f)], unit, dark);
                painter.FillPolygon([new Vector2(0.35f, -0.75f), new Vector2(1f, -0.95f), new Vector2(1f, 0.75f), new Vector2(0.35f, 0.95f)], unit, c);
                break;
            case "sound":
                painter.FillRect(new Rect(-0.95f, -0.3f, 0.4f, 0.6f), unit, c);
                painter.FillPolygon([new Vector2(-0.6f, -0.3f), new Vector2(0.05f, -0.85f), new Vector2(0.05f, 0.85f), new Vector2(-0.6f, 0.3f)], unit, c);
                painter.Arc(new Vector2(0.05f, 0f), 0.4f, 0.14f, -0.9f, 0.9f, unit, c);
                painter.Arc(new Vector2(0.05f, 0f), 0.75f, 0.14f, -0.9f, 0.9f, unit, c);
                break;
            case "music":
                painter.FillCircle(new Vector2(-0.45f, -0.6f), 0.33f, unit, c);
                painter.FillCircle(new Vector2(0.55f, -0.4f), 0.33f, unit, c);
                painter.Line(new Vector2(-0.2f, -0.6f), new Vector2(-0.2f, 0.85f), 0.16f, unit, c);
                painter.Line(new Vector2(0.8f, -0.4f), new Vector2(0.8f, 1f), 0.16f, unit, c);
                painter.Line(new Vector2(-0.2f, 0.8f), new Vector2(0.8f, 0.98f), 0.3f, unit, c);
                break;
            case "vibration":
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-0.4f, -0.9f, 0.8f, 1.8f), 0.15f, unit, c);
                painter.FillRect(new Rect(-0.28f, -0.62f, 0.56f, 1.3f), unit, dark);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    painter.Line(new Vector2(0.6f * side, -0.5f), new Vector2(0.8f * side, -0.2f), 0.13f, unit, c);
                    painter.Line(new Vector2(0.8f * side, -0.2f), new Vector2(0.6f * side, 0.2f), 0.13f, unit, c);
                    painter.Line(new Vector2(0.6f * side, 0.2f), new Vector2(0.8f * side, 0.5f), 0.13f, unit, c);
                }
                break;
            case "person":
                painter.FillCircle(new Vector2(0f, 0.45f), 0.42f, unit, c);
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-0.75f, -1f, 1.5f, 0.95f), 0.45f, unit, c);
                break;
            case "clock":
                painter.FillCircle(Vector2.Zero, 1f, unit, c);
                painter.FillCircle(Vector2.Zero, 0.8f, unit, light);
                painter.Line(Vector2.Zero, new Vector2(0f, 0.6f), 0.14f, unit, dark);
                painter.Line(Vector2.Zero, new Vector2(0.42f, 0f), 0.14f, unit, dark);
                break;
            case "lamp":
                painter.FillPolygon([new Vector2(-0.62f, 0.15f), new Vector2(0.62f, 0.15f), new Vector2(0.36f, 0.9f), new Vector2(-0.36f, 0.9f)], unit, c);
                painter.Line(new Vector2(0f, 0.15f), new Vector2(0f, -0.8f), 0.16f, unit, dark);
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-0.5f, -1f, 1f, 0.26f), 0.1f, unit, c);
                break;
            case "plant":
                painter.FillCircle(new Vector2(0f, 0.5f), 0.42f, unit, c);
                painter.FillCircle(new Vector2(-0.45f, 0.15f), 0.34f, unit, c);
                painter.FillCircle(new Vector2(0.45f, 0.15f), 0.34f, unit, c);
                painter.FillPolygon([new Vector2(-0.5f, -0.25f), new Vector2(0.5f, -0.25f), new Vector2(0.36f, -1f), new Vector2(-0.36f, -1f)], unit, dark);
                break;
            case "aquarium":
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-0.95f, -0.75f, 1.9f, 1.45f), 0.15f, unit, c);
                painter.FillRect(new Rect(-0.8f, -0.6f, 1.6f, 1.05f), unit, light);
                painter.FillCircle(new Vector2(-0.05f, -0.05f), 0.22f, unit, dark);
                painter.FillPolygon([new Vector2(0.12f, -0.05f), new Vector2(0.45f, 0.2f), new Vector2(0.45f, -0.3f)], unit, dark);
                painter.FillRect(new Rect(-0.95f, -1f, 1.9f, 0.2f), unit, dark);
                break;
            case "painting":
                painter.FillRect(new Rect(-0.95f, -0.75f, 1.9f, 1.5f), unit, dark);
                painter.FillRect(new Rect(-0.78f, -0.58f, 1.56f, 1.16f), unit, light);
                painter.FillPolygon([new Vector2(-0.78f, -0.58f), new Vector2(-0.2f, 0.25f), new Vector2(0.2f, -0.12f), new Vector2(0.48f, 0.12f),
                    new Vector2(0.78f, -0.2f), new Vector2(0.78f, -0.58f)], unit, c);
                painter.FillCircle(new Vector2(0.42f, 0.32f), 0.14f, unit, c);
                break;
            case "armchair":
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-0.68f, -0.3f, 1.36f, 1.15f), 0.25f, unit, c);
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-0.68f, -0.62f, 1.36f, 0.45f), 0.12f, unit, dark);
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-1f, -0.7f, 0.38f, 0.95f), 0.15f, unit, c);
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(0.62f, -0.7f, 0.38f, 0.95f), 0.15f, unit, c);
                painter.Line(new Vector2(-0.75f, -0.7f), new Vector2(-0.75f, -1f), 0.14f, unit, dark);
                painter.Line(new Vector2(0.75f, -0.7f), new Vector2(0.75f, -1f), 0.14f, unit, dark);
                break;
            case "piano":
                painter.FillShape(ImageShape.RoundedRectangle, new Rect(-0.95f, -0.4f, 1.9f, 1.2f), 0.15f, unit, c);
                painter.FillRect(new Rect(-0.85f, -0.4f, 1.7f, 0.38f), unit, light);
                for (var i = 0; i < 5; i++)
                    painter.FillRect(new Rect(-0.7f + i * 0.3f, -0.18f, 0.14f, 0.16f), unit, dark);
                painter.Line(new Vector2(-0.8f, -0.4f), new Vector2(-0.8f, -1f), 0.14f, unit, dark);
                painter.Line(new Vector2(0.8f, -0.4f), new Vector2(0.8f, -1f), 0.14f, unit, dark);
                break;
            default:
                if (unknown.Add(name))
                    Log.Warning($"Unknown icon '{name}'; drawing a dot. Known icons: {string.Join(", ", Names)}.");
                painter.FillCircle(Vector2.Zero, 0.7f, unit, c);
                break;
        }
    }

    private void Star(Matrix3x2 unit, float radius, RlColor color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2f + MathF.PI * i / 5f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r + new Vector2(0f, -0.06f);
        }
        painter.FillFan(new Vector2(0f, -0.06f), points, unit, color);
    }
}
