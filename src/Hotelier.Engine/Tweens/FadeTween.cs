/*
 * Moves the target's alpha from the value read when the tween begins to a fixed end.
 */
namespace Hotelier.Engine.Tweens;

internal sealed class FadeTween : Tween
{
    private readonly IHasAlpha target;
    private readonly float end;
    private float start;

    public FadeTween(IHasAlpha target, float end, float duration) : base(duration)
    {
        this.target = target ?? throw new ArgumentNullException(nameof(target));
        this.end = end;
        Target = target;
        // Null for a target that is no component; null counts as alive, so only a Binding can then
        // tie the fade to an object's life.
        Subject = target as Objects.Component;
    }

    private protected override void Capture() => start = target.Alpha;

    // An overshooting ease must not push opacity outside what it can be.
    private protected override void Apply(float progress) => target.Alpha = MathEx.Clamp01(start + (end - start) * progress);
}
