namespace Hotelier.Engine.Ui;

/// <summary>
/// A coloured shape, or an icon drawn by name, filling the element's rectangle. Shapes can be
/// partly filled, as progress bars and radial timers are.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private float cornerRadius = 24f;

    private string? icon;

    /// <summary>An icon of the <see cref="IconCatalogue"/> ("coin", "star", ...); null draws the shape.</summary>
    public string? Icon
    {
        get => icon;
        set
        {
            icon = value;
            if (Object is not null)
                CheckIcon();
        }
    }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of <see cref="ImageShape.RoundedRectangle"/>, in canvas units.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? MathEx.Clamp01(value) : 0f;
    }

    /// <summary>Where filling starts; see <see cref="Ui.FillMethod"/> for each method's values.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    protected override void Awake()
    {
        base.Awake();
        CheckIcon();
    }

    /// <summary>Height of a darker band under the shape, in canvas units, so panels and buttons look raised.</summary>
    public float BottomEdge { get; set; }

    // A name the catalogue lacks is told where it is set, not only when the window draws a dot for it.
    private void CheckIcon()
    {
        if (!string.IsNullOrEmpty(icon))
            IconCatalogue.Of(Object.Runtime).Check(icon);
    }
}
