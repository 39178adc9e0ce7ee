using Hotelier.Engine.Tweens;

namespace Hotelier.Game.Data.Economy;

internal static class TweenCurves
{
    /// <summary>The curve a designer set, or the tween's own ease when none is set.</summary>
    public static T Eased<T>(this T tween, Curve? curve)
        where T : Tween => curve is null ? tween : tween.WithEase(curve);
}
