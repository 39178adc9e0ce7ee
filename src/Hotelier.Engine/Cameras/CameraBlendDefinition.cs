namespace Hotelier.Engine.Cameras;

/// <summary>How a brain moves from one virtual camera to the next: a curve and a time in seconds.</summary>
public readonly record struct CameraBlendDefinition(CameraBlendStyle Style, float Time)
{
    public bool IsCut => Style == CameraBlendStyle.Cut || !(Time > 0f);

    /// <summary>The share of the way covered at a share of the time, both 0..1.</summary>
    public float Evaluate(float t)
    {
        t = MathEx.Clamp01(t);
        return Style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.EaseInOut => t * t * (3f - 2f * t),
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - (1f - t) * (1f - t),
            _ => t,
        };
    }
}
