using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;

namespace Hotelier.Engine.Ui;

/// <summary>Something drawn on a canvas in its element's rectangle; it can take the pointer.</summary>
public abstract class Graphic : Component, IHasAlpha
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's own alpha; canvas groups above multiply it when drawn.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color with { A = float.IsFinite(value) ? MathEx.Clamp01(value) : 1f };
    }

    /// <summary>When false, the pointer passes through to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier set by a control's state (a pressed or disabled button).</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    protected override void Awake()
    {
        if (GetComponent<RectTransform>() is null)
            Object.AddComponent<RectTransform>();
    }
}
