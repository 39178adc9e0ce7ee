namespace Hotelier.Engine.Tweens;

public static class FadeTweenExtensions
{
    /// <summary>Fades to an alpha; a component fading dies with its object.</summary>
    public static Tween FadeTo(this IHasAlpha target, float alpha, float duration) => new FadeTween(target, alpha, duration);
}
