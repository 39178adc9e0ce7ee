namespace Hotelier.Engine.Tweens;

/// <summary>One point of a <see cref="Curve"/>.</summary>
public readonly record struct CurveKey(float Time, float Value);
