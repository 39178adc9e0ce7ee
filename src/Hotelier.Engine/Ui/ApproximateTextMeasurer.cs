/*
 * Estimates text width by adding a fixed fraction of the font size for each UTF-16 char, with no
 * kerning or line breaks considered.
 */
namespace Hotelier.Engine.Ui;

/// <summary>Widths close to a bold sans-serif font, for headless runs where no font is loaded.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            // The first matching arm wins, so M and W are caught before the capital range. "Will"
            // at size 10 is (0.9 + 3 * 0.32) * 10 = 18.6.
            ems += c switch
            {
                ' ' => 0.3f,
                'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.32f,
                'm' or 'w' or 'M' or 'W' => 0.9f,
                >= 'A' and <= 'Z' => 0.7f,
                >= '0' and <= '9' => 0.62f,
                _ => 0.58f,
            };
        }
        return ems * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
