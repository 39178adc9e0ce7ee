/*
 * Loads one font into a glyph atlas, then measures and draws interface text with it. Load walks
 * the candidate paths in order and returns an instance around the first font that passes its
 * checks, or around raylib's built-in font. Measuring sums glyph advances, cached per character in
 * atlas pixels, and scales them to the requested size. Drawing uses the same font and the same
 * tracking, so a change to the spacing must reach both. Loading needs raylib's window to be open,
 * since the atlas becomes a texture.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// The game's font: a bold sans-serif found on the system (a setting may name another file),
/// raylib's own font when none loads. It measures text for the interface's layout too.
/// </summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    /// <summary>
    /// Pixel height at which glyphs are rasterised; other text sizes are scaled from it.
    /// </summary>
    private const int AtlasSize = 96;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/nunito/Nunito-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial Rounded Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Rounded Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\seguisb.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    private static readonly int[] codepoints = BuildCodepoints();

    /// <summary>
    /// Advances by code point, unscaled, so one entry serves every font size; they stay valid
    /// because the font is not replaced after construction.
    /// </summary>
    private readonly Dictionary<int, float> advances = [];
    /// <summary>
    /// False for raylib's built-in font, which belongs to raylib and must not be unloaded here.
    /// </summary>
    private readonly bool owned;
    private Font font;

    private FontLibrary(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
    }

    /// <summary>Spacing between letters, as a share of the font size.</summary>
    private static float Tracking => 0f;

    public static FontLibrary Load(string? preferredPath)
    {
        // A preferred path is tried first, and the system fonts still follow it if it is missing
        // or does not load.
        var paths = preferredPath is null ? Candidates : [preferredPath, .. Candidates];
        foreach (var path in paths)
        {
            if (!File.Exists(path))
            {
                // Missing candidates are expected on any one system, so only a missing preferred
                // file is reported.
                if (path == preferredPath)
                    Log.Warning($"Font file '{path}' not found; using a system font.");
                continue;
            }
            var loaded = LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (!IsFontValid(loaded) || loaded.GlyphCount == 0 || loaded.Texture.Id == 0)
            {
                Log.Warning($"Font '{path}' could not be loaded.");
                continue;
            }
            // Trilinear filtering blends between mipmap levels, so they have to be generated
            // before it is set.
            GenTextureMipmaps(ref loaded.Texture);
            SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
            Log.Info($"Interface font: {path}");
            return new FontLibrary(loaded, owned: true);
        }
        Log.Warning("No TrueType font found; using raylib's built-in font.");
        return new FontLibrary(GetFontDefault(), owned: false);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        // Sums advances in atlas pixels and scales once at the end: a sum of 192 with a base size
        // of 96 gives 96 at font size 48. Tracking counts the gaps between characters, one fewer
        // than the characters, and Max keeps empty text at zero.
        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune.Value);
            count++;
        }
        return width * fontSize / font.BaseSize + Math.Max(0, count - 1) * Tracking * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.15f;

    /// <summary>One line with its top-left corner at a screen point, turned by degrees clockwise.</summary>
    public void Draw(string text, Vector2 topLeft, float size, float rotation, RlColor color) =>
        DrawTextPro(font, text, topLeft, Vector2.Zero, rotation, size, Tracking * size, color);

    /// <summary>The same line ringed by copies in the outline colour first.</summary>
    public void DrawOutlined(string text, Vector2 topLeft, float size, float rotation, RlColor color, float outline, RlColor outlineColor)
    {
        if (ShowsOutline(outline, outlineColor))
        {
            // Thicker outlines get copies every 22.5 degrees instead of 45, so gaps do not show
            // between them.
            var copies = outline > 2.5f ? 16 : 8;
            for (var i = 0; i < copies; i++)
            {
                var angle = MathF.Tau * i / copies;
                Draw(text, topLeft + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline, size, rotation, outlineColor);
            }
        }
        // Drawn last so that it covers the middle of the outline copies.
        Draw(text, topLeft, size, rotation, color);
    }

    /// <summary>Whether an outline this thick in this colour draws anything.</summary>
    public static bool ShowsOutline(float outline, RlColor outlineColor) => outline >= 0.5f && outlineColor.A > 0;

    public void Dispose()
    {
        if (owned)
            UnloadFont(font);
    }

    private float Advance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out var advance))
            return advance;
        var index = GetGlyphIndex(font, codepoint);
        var glyph = GetGlyphInfo(font, codepoint);
        unsafe
        {
            // A glyph without an advance of its own takes its atlas width plus its left offset, so
            // it does not measure as zero.
            advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
        }
        advances[codepoint] = advance;
        return advance;
    }

    /// <summary>
    /// Lists the characters rasterised into the atlas: printable ASCII, then 160 to 383 for
    /// accented Latin, skipping the control codes between them. Text using other characters needs
    /// them added here.
    /// </summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
            list.Add(c);
        // Currency and a few symbols a game's texts use.
        list.AddRange([0x20AC, 0x2026, 0x2022, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2605, 0x2713, 0x00D7]);
        return list.ToArray();
    }
}
