using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.Ui.Popups;

/// <summary>
/// Base of every popup. It receives its data through <see cref="Initialize"/> from the caller's
/// open callback. With an animation root it pops in with a short overshoot and shrinks away on hide.
/// </summary>
public abstract partial class PopupBase : UiItemBase
{
    public const float AppearTime = 0.3f;
    public const float DisappearTime = 0.15f;

    public PopupType popupType;
    public Transform? animationRoot;

    private bool isHiding;

    public PopupType PopupType => popupType;

    public bool IsInitialized { get; protected set; }

    public virtual void Initialize(PopupData data)
    {
    }

    public override void OnShow()
    {
        base.OnShow();
        if (animationRoot is null)
            return;
        if (canvasGroup is { } group)
        {
            group.Alpha = 0f;
            group.FadeTo(1f, AppearTime * 0.6f).IgnoreTimeScale();
        }
        animationRoot.LocalScale = new Vector3(0.8f);
        animationRoot.ScaleTo(1f, AppearTime).WithEase(Ease.OutBack).IgnoreTimeScale();
    }

    /// <summary>Hides once: a second close while animating out changes nothing.</summary>
    public override void OnHide()
    {
        if (isHiding)
            return;
        isHiding = true;
        if (animationRoot is null || Object.IsDestroyed)
        {
            base.OnHide();
            return;
        }
        if (canvasGroup is { } group)
        {
            group.Interactable = false;
            Tween.KillTweensOf(group);
            group.FadeTo(0f, DisappearTime).IgnoreTimeScale();
        }
        Tween.KillTweensOf(animationRoot);
        animationRoot.ScaleTo(0.9f, DisappearTime).WithEase(Ease.InQuad).IgnoreTimeScale()
            .OnKill(() => base.OnHide());
    }

    /// <summary>
    /// Fades the whole popup out, taking no more touches, then runs <paramref name="done"/>, also when
    /// the fade is cut short; at once without a group or once destroyed.
    /// </summary>
    protected void FadeOutThen(float seconds, bool unscaled, Action done)
    {
        if (canvasGroup is null || Object.IsDestroyed)
        {
            done();
            return;
        }
        canvasGroup.Interactable = false;
        Tween.KillTweensOf(canvasGroup);
        canvasGroup.FadeTo(0f, seconds).IgnoreTimeScale(unscaled).BindTo(this).OnKill(done);
    }
}
