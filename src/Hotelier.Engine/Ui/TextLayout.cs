namespace Hotelier.Engine.Ui;

/// <summary>Text broken into lines at a font size: what a label draws and how much room it takes.</summary>
public sealed class TextLayout
{
    private TextLayout(string[] lines, float[] widths, float fontSize, float lineHeight)
    {
        Lines = lines;
        LineWidths = widths;
        FontSize = fontSize;
        LineHeight = lineHeight;
        Width = widths.Length == 0 ? 0f : widths.Max();
        Height = lines.Length * lineHeight;
    }

    public IReadOnlyList<string> Lines { get; }
    public IReadOnlyList<float> LineWidths { get; }
    public float FontSize { get; }
    public float LineHeight { get; }
    public float Width { get; }
    public float Height { get; }

    public static readonly TextLayout Empty = new([], [], 0f, 0f);

    /// <summary>Breaks at line breaks and, when a width is given, between words (inside a word only when it alone is too wide).</summary>
    public static TextLayout Build(string text, ITextMeasurer measurer, float fontSize, float maxWidth = float.PositiveInfinity, float lineSpacing = 1f)
    {
        var lineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        if (string.IsNullOrEmpty(text))
            return new TextLayout([], [], fontSize, lineHeight);
        var lines = new List<string>();
        var widths = new List<float>();
        foreach (var raw in text.Split('\n'))
        {
            var paragraph = raw.TrimEnd('\r');
            if (!float.IsFinite(maxWidth) || measurer.MeasureWidth(paragraph, fontSize) <= maxWidth)
            {
                lines.Add(paragraph);
                widths.Add(measurer.MeasureWidth(paragraph, fontSize));
                continue;
            }
            Wrap(paragraph, measurer, fontSize, Math.Max(0f, maxWidth), lines, widths);
        }
        return new TextLayout(lines.ToArray(), widths.ToArray(), fontSize, lineHeight);
    }

    /// <summary>
    /// The largest whole font size from <paramref name="maxSize"/> down to <paramref name="minSize"/>
    /// at which the text fits the box; the minimum when none fits.
    /// </summary>
    public static TextLayout Fit(string text, ITextMeasurer measurer, float maxSize, float minSize, float width, float height, bool wrap, float lineSpacing = 1f)
    {
        minSize = Math.Max(1f, Math.Min(minSize, maxSize));
        TextLayout Make(float size) => Build(text, measurer, size, wrap ? width : float.PositiveInfinity, lineSpacing);
        bool Fits(TextLayout layout) => layout.Width <= width + 0.01f && layout.Height <= height + 0.01f;

        var best = Make(maxSize);
        if (Fits(best))
            return best;
        var low = (int)MathF.Ceiling(minSize);
        var high = (int)MathF.Floor(maxSize);
        if (high == maxSize)
            high--;
        best = Make(minSize);
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var candidate = Make(mid);
            if (Fits(candidate))
            {
                best = candidate;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private static void Wrap(string paragraph, ITextMeasurer measurer, float fontSize, float maxWidth, List<string> lines, List<float> widths)
    {
        var span = paragraph.AsSpan();
        var start = 0;
        while (start < span.Length)
        {
            while (start < span.Length && span[start] == ' ')
                start++;
            if (start >= span.Length)
                break;
            var end = start;
            var lastFit = -1;
            // Grow the line a word at a time while it fits.
            while (end < span.Length)
            {
                var next = end;
                while (next < span.Length && span[next] == ' ')
                    next++;
                while (next < span.Length && span[next] != ' ')
                    next++;
                if (measurer.MeasureWidth(span[start..next], fontSize) > maxWidth)
                    break;
                lastFit = next;
                end = next;
            }
            if (lastFit < 0)
            {
                // A single word wider than the box: break it between characters.
                end = start + 1;
                while (end < span.Length && span[end] != ' ' && measurer.MeasureWidth(span[start..(end + 1)], fontSize) <= maxWidth)
                    end++;
            }
            var line = span[start..end].TrimEnd(' ');
            lines.Add(line.ToString());
            widths.Add(measurer.MeasureWidth(line, fontSize));
            start = end;
        }
    }
}
