using System.Globalization;
using System.Text.Json.Serialization;

namespace Hotelier.Engine;

/// <summary>A colour with straight alpha, each channel 0..1. Content files write it as "#RRGGBB" or "#RRGGBBAA".</summary>
[JsonConverter(typeof(ColorJsonConverter))]
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the # is optional).</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = White;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var hex = text.Trim().TrimStart('#');
        if (hex.Length == 3)
            hex = string.Concat(hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]);
        if (hex.Length != 6 && hex.Length != 8)
            return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return false;
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color FromHex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour like #RRGGBB.");

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same hue darker (factor below 1) or lighter (above 1); alpha unchanged.</summary>
    public Color Shade(float factor) =>
        new(MathEx.Clamp01(R * factor), MathEx.Clamp01(G * factor), MathEx.Clamp01(B * factor), A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathEx.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}");

    public static byte ToByte(float channel) => (byte)MathF.Round(MathEx.Clamp01(channel) * 255f);
}
