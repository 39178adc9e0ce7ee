using System.Numerics;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>Labels and bars of world objects, projected onto the screen under the interface.</summary>
internal sealed class WorldOverlayRenderer
{
    private readonly UiPainter painter;
    private readonly FontLibrary fonts;
    private readonly OutlinedText text;
    private readonly List<Rect> panels = [];
    private readonly List<Rect?> labelBoxes = [];
    private readonly HashSet<WorldLabel> covered = [];

    public WorldOverlayRenderer(UiPainter painter, FontLibrary fonts, OutlinedText text)
    {
        this.painter = painter;
        this.fonts = fonts;
        this.text = text;
    }

    /// <param name="scale">Screen pixels per canvas unit at the reference resolution.</param>
    /// <param name="ui">The interface drawn next; nothing is drawn where its panels will be, so nothing shows through them.</param>
    public void Draw(RenderWorld world, ViewPose view, Vector2 screen, float scale, UiSystem ui)
    {
        if (world.Bars.Count == 0 && world.Labels.Count == 0)
            return;
        UiCover.Collect(ui, screen, panels);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // By index: a foreach over a read-only list allocates its enumerator every frame.
        for (var b = 0; b < world.Bars.Count; b++)
        {
            var bar = world.Bars[b];
            if (!view.Project(bar.WorldPosition, screen, out var at))
                continue;
            var size = bar.Size * scale;
            // Screen space with y up around the projected point, as the painter expects.
            var matrix = new Matrix3x2(1f, 0f, 0f, -1f, at.X, at.Y);
            var back = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
            if (UiCover.Hides(panels, new Rect(at.X - size.X / 2f, at.Y - size.Y / 2f, size.X, size.Y)))
                continue;
            var radius = size.Y / 2f;
            painter.FillShape(ImageShape.RoundedRectangle, back, radius, matrix, bar.BackColor.ToRaylib());
            var inner = new Rect(back.X + 2f, back.Y + 2f, back.Width - 4f, back.Height - 4f);
            var filled = ImageFill.FilledRect(inner, FillMethod.Horizontal, bar.Value, 0);
            if (!filled.IsEmpty)
                painter.FillShapeClipped(ImageShape.RoundedRectangle, inner, radius - 2f, filled, matrix, bar.FillColor.ToRaylib());
        }
        labelBoxes.Clear();
        for (var l = 0; l < world.Labels.Count; l++)
        {
            var label = world.Labels[l];
            if (!label.IsShown || !view.Project(label.WorldPosition, screen, out var at))
            {
                labelBoxes.Add(null);
                continue;
            }
            var size = label.FontSize * scale;
            var width = fonts.MeasureWidth(label.Text, size);
            var height = fonts.LineHeight(size);
            labelBoxes.Add(new Rect(at.X - width / 2f, at.Y - height / 2f, width, height));
        }
        WorldLabel.MarkCovered(world.Labels, labelBoxes, panels, covered);
        for (var l = 0; l < world.Labels.Count; l++)
        {
            var label = world.Labels[l];
            if (labelBoxes[l] is not { } box || covered.Contains(label))
                continue;
            var size = label.FontSize * scale;
            text.Draw(label.Text, new Vector2(box.X, box.Y), size, 0f, label.Color, MathF.Max(1f, size * 0.08f), label.OutlineColor, 1f);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
