using Hotelier.Engine.Animation;
using Hotelier.Game.Core.Rx;

namespace Hotelier.Game.Core.Animation;

/// <summary>
/// A typed value bound to one named parameter of an animator: a change is written at once
/// while the animator runs, and kept for the next <see cref="Apply"/> while it does not.
/// </summary>
public abstract class AnimatorParameter<T> : Observable<T>, IAnimatorParameter
{
    protected readonly int hashName;
    protected Animator? animator;
    protected T value;

    protected AnimatorParameter(Animator animator, string name)
    {
        hashName = Animator.StringToHash(name);
        this.animator = animator;
        value = CanWrite ? Read(animator, hashName) : default!;
        // Start from what the animator holds, so the first change away from it is never taken for no change.
        Seed(value);
    }

    public int HashName => hashName;

    private bool CanWrite => animator is not null && animator.IsActiveAndEnabled;

    public void Apply()
    {
        if (CanWrite)
            Write(animator!, hashName, value);
    }

    /// <summary>Binds to another animator; nothing is written before the next change or <see cref="Apply"/>.</summary>
    public void ChangeAnimator(Animator animator) => this.animator = animator;

    protected override void OnChangeValue(T value)
    {
        this.value = value;
        Apply();
        base.OnChangeValue(value);
    }

    protected abstract T Read(Animator animator, int hash);

    protected abstract void Write(Animator animator, int hash, T value);
}
