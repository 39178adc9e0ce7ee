/*
 * Holds a colour as four float channels, with named constants, blending, addition and hex parsing.
 * No constructor or operator clamps, so channels can leave 0..1 after addition or an unclamped
 * blend. Lerp clamps t and hands over to LerpUnclamped, and FromHex turns a failed TryFromHex into
 * an exception.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Hotelier.Engine;

/// <summary>An RGBA colour with channels from 0 to 1, shared by the renderer, the UI and tweens.</summary>
public readonly record struct Color
{
    // Through the constructor, content that leaves out "a" gets an opaque colour, not an invisible one.
    [JsonConstructor]
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public float R { get; init; }
    public float G { get; init; }
    public float B { get; init; }
    public float A { get; init; }

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, MathEx.Clamp01(t));

    /// <summary>Overshooting eases pass t outside 0..1; the channels follow.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    /// <summary>
    /// Alpha is summed too, so two opaque colours give an alpha of 2.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static Color FromHex(string hex) =>
        TryFromHex(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");

    public static bool TryFromHex(string? hex, out Color color)
    {
        // On failure the caller gets default, which skips the constructor and so is transparent
        // black, not opaque.
        color = default;
        if (hex is null)
            return false;
        var digits = hex.AsSpan().Trim();
        if (digits.StartsWith("#"))
            digits = digits[1..];
        // The length check caps the value at 32 bits, so the parse cannot overflow; the hex
        // specifier alone admits no sign or inner spaces.
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // Six digits carry no alpha, so they move up a byte and get FF below: FF8000 becomes
        // FF8000FF, read as 1, 0.502, 0, 1.
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color(
            ((value >> 24) & 0xFF) / 255f,
            ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f);
        return true;
    }
}
