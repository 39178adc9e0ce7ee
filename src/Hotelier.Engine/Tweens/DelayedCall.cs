/*
 * Uses its duration as the wait and runs the callback on completion, so a plain kill skips it.
 */
namespace Hotelier.Engine.Tweens;

internal sealed class DelayedCall : Tween
{
    private readonly Action callback;

    public DelayedCall(float seconds, Action callback) : base(seconds)
    {
        this.callback = callback ?? throw new ArgumentNullException(nameof(callback));
        Ease = Ease.Linear;
    }

    private protected override void OnCompleted() => callback();
}
