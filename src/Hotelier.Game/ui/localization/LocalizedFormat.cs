using System.Globalization;
using System.Text;

namespace Hotelier.Game.Ui.Localization;

/// <summary>
/// Turns a message into the text shown. Messages come from the publisher, outside the game, so
/// a malformed one is shown as it stands rather than failing.
/// </summary>
public static class LocalizedFormat
{
    /// <summary>"/n", a written "\n" and "\N" become line breaks.</summary>
    public static string LineBreaks(string text) =>
        text.Replace("/n", "\n", StringComparison.Ordinal)
            .Replace("\\n", "\n", StringComparison.Ordinal)
            .Replace("\\N", "\n", StringComparison.Ordinal);

    /// <summary>Numbers the "{n}" placeholders 0, 1, 2 … in reading order; returns how many there were.</summary>
    public static string NumberPlaceholders(string text, out int count)
    {
        count = 0;
        if (text.Length < 2)
            return text;
        var result = new StringBuilder(text.Length + 4);
        result.Append(text[0]);
        for (var i = 1; i < text.Length; i++)
        {
            if (text[i] == 'n' && text[i - 1] == '{')
                result.Append(count++.ToString(CultureInfo.InvariantCulture));
            else
                result.Append(text[i]);
        }
        return result.ToString();
    }

    /// <summary>The format filled with the arguments, or the format itself when it is not a valid one.</summary>
    public static string Format(string format, IReadOnlyList<string> arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, [.. arguments]);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// The text shown for a message with parameters: placeholders numbered and filled when there
    /// are enough parameters, or, with a special format, the message put into that format first.
    /// </summary>
    public static string Compose(string message, IReadOnlyList<string> parameters, string? specialFormat, bool isUpperCase)
    {
        var text = LineBreaks(message);
        string result;
        if (string.IsNullOrEmpty(specialFormat))
        {
            var numbered = NumberPlaceholders(text, out var count);
            result = parameters.Count >= count ? Format(numbered, parameters) : numbered;
        }
        else
        {
            result = Format(specialFormat, [text, .. parameters]);
        }
        return isUpperCase ? result.ToUpperInvariant() : result;
    }
}
