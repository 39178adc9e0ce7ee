/*
 * Draws the UI over a y-down screen from canvases laid out with y up. Draw walks the canvases and
 * their items in list order, so later items cover earlier ones, and combines each item's matrix
 * with the canvas-to-screen one. DrawItem then hands images to the shape or icon painter and
 * labels to the text drawer. Culling and scissor are global render state: Draw changes them around
 * its work and puts them back before it returns.
 */
using System.Numerics;
using Hotelier.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Hotelier.Engine.Ui.Image;

namespace Hotelier.Engine.Raylib;

/// <summary>Draws every canvas's laid-out items in order, masks as scissor rectangles.</summary>
internal sealed class UiRenderer
{
    private readonly UiPainter painter = new();
    private readonly IconPainter icons;
    private readonly OutlinedText text;

    public UiRenderer(OutlinedText text, IconCatalogue catalogue)
    {
        this.text = text;
        // The icon painter works through the same UiPainter and so shares its working lists.
        icons = new IconPainter(painter, catalogue);
    }

    public void Draw(UiSystem ui, Vector2 screen)
    {
        // Triangles already waiting in the batch are drawn with the state in force at the flush,
        // so they must go out before culling changes.
        Rlgl.DrawRenderBatchActive();
        // Canvas space is y up, so its triangles arrive wound the other way round.
        Rlgl.DisableBackfaceCulling();
        // Lists walked by index: a foreach over a read-only list allocates its enumerator every frame.
        var canvases = ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            var scale = canvas.ScaleFactor;
            // Scales and flips y about the screen height: at scale 2 on a 1080 pixel high screen,
            // (100, 50) lands on (200, 980).
            var toScreen = new Matrix3x2(scale, 0f, 0f, -scale, 0f, screen.Y);
            // The scissor now in force, null for none. Changing it flushes the batch, so
            // neighbouring items with the same clip share one setting.
            Rect? scissor = null;
            var items = canvas.DrawItems;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (!item.Graphic.IsActiveAndEnabled)
                    continue;
                var wanted = item.HasClip ? item.Clip : (Rect?)null;
                if (wanted != scissor)
                {
                    SetScissor(wanted, toScreen);
                    scissor = wanted;
                }
                if (item.HasClip && item.Clip.IsEmpty)
                    continue;
                // Row-vector order: the item's own matrix applies first, then the step to the
                // screen. Clips use toScreen alone, as they are already in canvas space.
                DrawItem(item, item.Matrix * toScreen);
            }
            // The next canvas starts by assuming no scissor, so none may be left on.
            if (scissor is not null)
                EndScissorMode();
        }
        // The UI's own triangles must be drawn before culling returns, or the flipped ones would
        // vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawItem(in UiDrawItem item, Matrix3x2 matrix)
    {
        var graphic = item.Graphic;
        var color = graphic.Color * graphic.Tint;
        var alpha = item.Alpha;
        // At or below about half a step of an 8-bit channel (0.002 × 255 = 0.51) there is nothing
        // worth drawing.
        if (color.A * alpha <= 0.002f)
            return;
        switch (graphic)
        {
            case Image image:
                DrawImage(image, item.Rect, matrix, color, alpha);
                break;
            case Label label:
                DrawLabel(label, item.Rect, matrix, color, alpha);
                break;
        }
    }

    private void DrawImage(Image image, Rect rect, Matrix3x2 matrix, Color color, float alpha)
    {
        // An icon replaces the shape altogether: bottom edge, corner radius and fill settings are
        // not used.
        if (image.Icon is { Length: > 0 } icon)
        {
            icons.Draw(icon, rect, matrix, color, alpha);
            return;
        }
        if (image.BottomEdge > 0f)
        {
            // The same shape moved down and painted first; the face then covers all but a strip
            // along the bottom. It is drawn whole even when the face is only partly filled.
            var edge = rect with { Y = rect.Y - image.BottomEdge };
            painter.FillShape(image.Shape, edge, image.CornerRadius, matrix, color.Shade(0.72f).ToRaylib(alpha));
        }
        var fill = color.ToRaylib(alpha);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                var part = ImageFill.FilledRect(rect, image.FillMethod, image.FillAmount, image.FillOrigin);
                if (!part.IsEmpty)
                    painter.FillShapeClipped(image.Shape, rect, image.CornerRadius, part, matrix, fill);
                break;
            // A full radial fill goes to the default case and draws as a plain shape.
            case FillMethod.Radial when image.FillAmount < 1f:
                var (start, sweep) = ImageFill.RadialArc(image.FillAmount, image.FillOrigin, image.FillClockwise);
                painter.FillShapeRadial(image.Shape, rect, image.CornerRadius, start, sweep, matrix, fill);
                break;
            default:
                painter.FillShape(image.Shape, rect, image.CornerRadius, matrix, fill);
                break;
        }
    }

    private void DrawLabel(Label label, Rect rect, Matrix3x2 matrix, Color color, float alpha)
    {
        var layout = label.GetLayout(rect.Width, rect.Height);
        if (layout.Lines.Count == 0)
            return;
        // The matrix's first row is where the local x axis lands, so its length is the scale and
        // its direction the rotation, even for a turned item.
        var pixelScale = new Vector2(matrix.M11, matrix.M12).Length();
        var rotation = MathF.Atan2(matrix.M12, matrix.M11) * MathEx.Rad2Deg;
        var anchor = label.Alignment.ToNormalized();
        // Lines stack down from the block's top; the block sits in the rectangle by the alignment.
        var top = rect.YMax - (rect.Height - layout.Height) * (1f - anchor.Y);
        var size = layout.FontSize * pixelScale;
        // Splits the spare line height above and below the glyphs: line height 24 and font size 20
        // give 2.
        var inset = (layout.LineHeight - layout.FontSize) * 0.5f;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var x = rect.X + (rect.Width - layout.LineWidths[i]) * anchor.X;
            var y = top - i * layout.LineHeight - inset;
            var screen = Vector2.Transform(new Vector2(x, y), matrix);
            text.Draw(layout.Lines[i], screen, size, rotation, color, label.OutlineWidth * pixelScale, label.OutlineColor, alpha);
        }
    }

    private static void SetScissor(Rect? clip, Matrix3x2 toScreen)
    {
        if (clip is not { } rect)
        {
            EndScissorMode();
            return;
        }
        var a = Vector2.Transform(rect.Min, toScreen);
        var b = Vector2.Transform(rect.Max, toScreen);
        // The y flip swaps which corner is on top, hence Min and Max. Rounding outwards keeps
        // partly covered pixels: 10.4 to 20.2 becomes 10 to 21.
        var left = (int)MathF.Floor(MathF.Min(a.X, b.X));
        var top = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        var right = (int)MathF.Ceiling(MathF.Max(a.X, b.X));
        var bottom = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
