namespace Hotelier.Engine.Ui;

/// <summary>
/// Text in the element's rectangle: size, colour, alignment, wrapping, an optional outline, and
/// auto-size, which shrinks the font down to <see cref="MinFontSize"/> until the text fits.
/// Labels let the pointer through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private string text = "";
    private float fontSize = 40f;
    private TextLayout? cached;
    private (string Text, float Size, float Min, bool Auto, bool Wrap, float Spacing, float Width, float Height, ITextMeasurer? Measurer) cacheKey;
    private TextLayout? measured;
    private (string Text, float Size, float Spacing, float Width, ITextMeasurer? Measurer) measuredKey;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => UiChange.Set(this, ref text, value ?? "");
    }

    public int Length => text.Length;

    public float FontSize
    {
        get => fontSize;
        set => UiChange.Set(this, ref fontSize, float.IsFinite(value) ? Math.Max(1f, value) : 40f);
    }

    public bool AutoSize { get; set => UiChange.Set(this, ref field, value); }
    public float MinFontSize { get; set => UiChange.Set(this, ref field, value); } = 12f;
    public bool WordWrap { get; set => UiChange.Set(this, ref field, value); } = true;
    public float LineSpacing { get; set => UiChange.Set(this, ref field, value); } = 1f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>A font name the backend knows; null is the game's default font.</summary>
    public string? Font { get; set => UiChange.Set(this, ref field, value); }

    public Color OutlineColor { get; set; } = new(0.1f, 0.12f, 0.2f);

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The lines as laid out in the element's current rectangle.</summary>
    public TextLayout GetLayout()
    {
        var rect = RectTransform.Rect;
        return GetLayout(rect.Width, rect.Height);
    }

    public TextLayout GetLayout(float width, float height)
    {
        var measurer = Measurer;
        var key = (text, fontSize, MinFontSize, AutoSize, WordWrap, LineSpacing, width, height, measurer);
        if (cached is not null && key == cacheKey)
            return cached;
        cached = AutoSize
            ? TextLayout.Fit(text, measurer, fontSize, MinFontSize, width, height, WordWrap, LineSpacing)
            : TextLayout.Build(text, measurer, fontSize, WordWrap ? width : float.PositiveInfinity, LineSpacing);
        cacheKey = key;
        return cached;
    }

    public float MinWidth => 0f;
    public float PreferredWidth => Measure(float.PositiveInfinity).Width;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;

    /// <summary>The height at the font size, wrapped to the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = RectTransform.Rect.Width;
            return Measure(WordWrap && width > 0f ? width : float.PositiveInfinity).Height;
        }
    }

    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    /// <summary>The text at its own font size, for layouts asking what it would like; kept until something changes.</summary>
    private TextLayout Measure(float maxWidth)
    {
        var measurer = Measurer;
        var key = (text, fontSize, LineSpacing, maxWidth, measurer);
        if (measured is null || key != measuredKey)
        {
            measured = TextLayout.Build(text, measurer, fontSize, maxWidth, LineSpacing);
            measuredKey = key;
        }
        return measured;
    }

    private ITextMeasurer Measurer => Object is null ? ApproximateTextMeasurer.Instance : UiSystem.For(Object.Runtime).TextMeasurer;
}
