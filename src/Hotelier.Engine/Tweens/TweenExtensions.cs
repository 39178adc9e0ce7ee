using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tweens;

/// <summary>The set-up chain of a tween: <c>t.WithEase(Ease.OutBack).WithDelay(0.3f).BindTo(this)</c>.</summary>
public static class TweenExtensions
{
    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Shapes the progress with a curve over 0..1; a curve that ends at 0 ends at the start value.</summary>
    public static T WithEase<T>(this T tween, Curve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Seconds before the tween starts; its start value is read then.</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times; -1 loops until killed.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs on real time, unaffected by the game's time scale.</summary>
    public static T IgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.Unscaled = ignore;
        return tween;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T Relative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>What <see cref="Tween.KillTweensOf"/> finds the tween by; shortcuts on an object set it to that object.</summary>
    public static T WithTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>The tween dies with the object, touching nothing once it is destroyed.</summary>
    public static T BindTo<T>(this T tween, SceneObject owner) where T : Tween
    {
        tween.Binding = owner;
        return tween;
    }

    /// <summary>The tween dies with the component (or its object).</summary>
    public static T BindTo<T>(this T tween, Component owner) where T : Tween
    {
        tween.Binding = owner;
        return tween;
    }

    /// <summary>Sets (or with null drops) the completion action; in a looping sequence step it runs every loop.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.CompleteAction = action;
        return tween;
    }

    /// <summary>Runs once when the tween ends for any reason: completed, killed, or its object destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.KillAction = action;
        return tween;
    }

    /// <summary>Runs after every step of the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.UpdateAction = action;
        return tween;
    }
}
