namespace Hotelier.Engine;

public static class ColorExtensions
{
    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>The same hue darker (factor below 1) or lighter (above 1); alpha unchanged.</summary>
    public static Color Shade(this Color color, float factor) =>
        new(MathEx.Clamp01(color.R * factor), MathEx.Clamp01(color.G * factor), MathEx.Clamp01(color.B * factor), color.A);

    /// <summary>Channel by channel, as a tint applies to a colour.</summary>
    public static Color Multiply(this Color color, Color tint) =>
        new(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
}
