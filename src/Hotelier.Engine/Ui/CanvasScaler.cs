using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>How many screen pixels a canvas unit covers.</summary>
public sealed class CanvasScaler : Component
{
    private float matchWidthOrHeight = 0.5f;
    private float scaleFactor = 1f;

    public CanvasScaleMode ScaleMode { get; set => UiChange.Set(this, ref field, value); } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set => UiChange.Set(this, ref field, value); } = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height; between blends them in log space, so halfway is the geometric mean.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => UiChange.Set(this, ref matchWidthOrHeight, MathEx.Clamp01(value));
    }

    /// <summary>The fixed factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => UiChange.Set(this, ref scaleFactor, float.IsFinite(value) && value > 0f ? value : 1f);
    }

    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
            return scaleFactor;
        var reference = ReferenceResolution;
        // A minimised window reports zero; keep the last sensible scale rather than divide by it.
        if (screenSize.X <= 0f || screenSize.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
            return 1f;
        var logWidth = MathF.Log2(screenSize.X / reference.X);
        var logHeight = MathF.Log2(screenSize.Y / reference.Y);
        return MathF.Pow(2f, MathEx.LerpUnclamped(logWidth, logHeight, matchWidthOrHeight));
    }
}
