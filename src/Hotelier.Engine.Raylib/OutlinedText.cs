using System.Numerics;
using Hotelier.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Outlined text that fades as one picture. The outline is many overlapping copies, so drawn
/// straight at partial alpha they pile up and darken the fill; below full opacity the line goes
/// to an offscreen layer at full strength first and that layer is laid on the screen at the alpha.
/// </summary>
internal sealed class OutlinedText : IDisposable
{
    private const float Opaque = 0.998f;

    private readonly FontLibrary fonts;
    private RenderTexture2D layer;
    private (int Width, int Height) failedSize;

    public OutlinedText(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>One line at a screen point, turned by degrees clockwise; <paramref name="alpha"/> fades fill and outline together.</summary>
    public void Draw(string text, Vector2 topLeft, float size, float rotation, Color fill, float outline, Color outlineColor, float alpha)
    {
        var opacity = alpha * fill.A;
        // Without a layer (none could be made) the text still shows, only fading less cleanly.
        if (opacity >= Opaque || !FontLibrary.ShowsOutline(outline, outlineColor.ToRaylib(opacity)) || !BeginLayer())
        {
            fonts.DrawOutlined(text, topLeft, size, rotation, fill.ToRaylib(alpha), outline, outlineColor.ToRaylib(opacity));
            return;
        }
        fonts.DrawOutlined(text, topLeft, size, rotation, fill.WithAlpha(1f).ToRaylib(), outline, outlineColor.ToRaylib());
        EndLayer(Bounds(text, topLeft, size, rotation, outline), opacity);
    }

    public void Dispose()
    {
        if (layer.Id != 0)
            UnloadRenderTexture(layer);
        layer = default;
    }

    /// <summary>A cleared screen-sized layer to draw into; false when none could be made.</summary>
    private bool BeginLayer()
    {
        (int Width, int Height) size = (GetScreenWidth(), GetScreenHeight());
        if (size != (layer.Texture.Width, layer.Texture.Height))
        {
            // Asked once per window size, not every frame, when the driver has none to give.
            if (size == failedSize)
                return false;
            Dispose();
            layer = LoadRenderTexture(size.Width, size.Height);
            if (!IsRenderTextureValid(layer))
            {
                Dispose();
                failedSize = size;
                Log.Warning($"No offscreen layer of {size.Width} x {size.Height} for fading text; it fades with its outline showing.");
                return false;
            }
        }
        BeginTextureMode(layer);
        ClearBackground(new RlColor(0, 0, 0, 0));
        // Keep the layer's coverage in alpha and its colour premultiplied, so it composites like the text would have.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    private void EndLayer(Rectangle bounds, float opacity)
    {
        EndBlendMode();
        EndTextureMode();
        var strength = ColorConvert.ToByte(opacity);
        // The layer's rows run bottom up, so its source rectangle is read upside down.
        var source = new Rectangle(bounds.X, layer.Texture.Height - bounds.Y - bounds.Height, bounds.Width, -bounds.Height);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawTexturePro(layer.Texture, source, bounds, Vector2.Zero, 0f, new RlColor(strength, strength, strength, strength));
        EndBlendMode();
    }

    /// <summary>The screen pixels the turned line and its outline can touch, inside the layer.</summary>
    private Rectangle Bounds(string text, Vector2 topLeft, float size, float rotation, float outline)
    {
        var turn = rotation * MathEx.Deg2Rad;
        var across = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * fonts.MeasureWidth(text, size);
        var down = new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * fonts.LineHeight(size);
        var min = Vector2.Min(Vector2.Min(topLeft, topLeft + across), Vector2.Min(topLeft + down, topLeft + across + down));
        var max = Vector2.Max(Vector2.Max(topLeft, topLeft + across), Vector2.Max(topLeft + down, topLeft + across + down));
        // Glyphs may reach a little past their advance and line box.
        var margin = new Vector2(outline + size * 0.2f + 2f);
        var edge = new Vector2(layer.Texture.Width, layer.Texture.Height);
        min = Vector2.Clamp(min - margin, Vector2.Zero, edge);
        max = Vector2.Clamp(max + margin, Vector2.Zero, edge);
        // Whole pixels, so the layer is copied one to one without resampling.
        float left = MathF.Floor(min.X), top = MathF.Floor(min.Y);
        return new Rectangle(left, top, MathF.Ceiling(max.X) - left, MathF.Ceiling(max.Y) - top);
    }
}
