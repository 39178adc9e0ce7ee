namespace Hotelier.Engine.Tweens;

public enum CurveInterpolation
{
    /// <summary>A smooth line through the keys; it never overshoots a key that is a peak or a dip.</summary>
    Smooth,
    /// <summary>Straight lines between the keys.</summary>
    Linear,
}
