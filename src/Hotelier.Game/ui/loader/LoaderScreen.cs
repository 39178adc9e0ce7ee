using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Ui.Loader;

/// <summary>
/// The loading screen, built into the interface and only switched on and off. Hiding fills the
/// rest of the bar quickly, fades out and leaves the object on, transparent and letting touches through.
/// </summary>
public sealed class LoaderScreen : ScreenBase
{
    public const float QuickFillTime = 0.2f;

    public float fadeDuration = 0.4f;
    public Ease fadeCurve = Ease.InOutSine;
    public LayoutElement layoutElement = null!;
    public CanvasScaler canvasScaler = null!;
    public LoaderBarHandler barHandler = null!;

    private Action? onHidden;

    public override void OnShow()
    {
        base.OnShow();
        // A hide still running would fade out the loader that is being shown again.
        Tween.KillTweensOf(this);
        Tween.KillTweensOf(barHandler);
        if (canvasGroup is not null)
        {
            Tween.KillTweensOf(canvasGroup);
            canvasGroup.BlocksPointer = true;
        }
        CoverScreen();
        barHandler.Initialize(() => HotelsController.CurrentState);
    }

    /// <summary>Fades in unless immediate, then calls <paramref name="onShown"/>; <paramref name="onHidden"/> runs at the end of the next hide.</summary>
    public void Initialize(bool isImmediate, Action? onShown, Action? onHidden)
    {
        this.onHidden = onHidden;
        if (isImmediate || canvasGroup is null)
        {
            onShown?.Invoke();
            return;
        }
        canvasGroup.Alpha = 0f;
        canvasGroup.FadeTo(1f, fadeDuration).IgnoreTimeScale().OnComplete(onShown);
    }

    public override void OnHide()
    {
        var fillTime = barHandler.Percent < 0.95f ? QuickFillTime : 0f;
        barHandler.ForceFillBar(fillTime);
        Tween.DelayedCall(fillTime, FadeOut).IgnoreTimeScale().WithTarget(this).BindTo(this);
    }

    private void FadeOut()
    {
        if (fadeDuration > 0f && canvasGroup is not null)
            canvasGroup.FadeTo(0f, fadeDuration).WithEase(fadeCurve).IgnoreTimeScale().OnComplete(CompleteHide);
        else
            CompleteHide();
    }

    private void CompleteHide()
    {
        if (canvasGroup is not null)
            canvasGroup.BlocksPointer = false;
        onHidden?.Invoke();
        base.OnHide();
    }

    /// <summary>The larger of the two ratios, so the design covers the screen whatever its shape.</summary>
    private void CoverScreen()
    {
        var screen = Object.Runtime.Input.ScreenSize;
        var width = layoutElement.PreferredWidth > 0f ? layoutElement.PreferredWidth : 1080f;
        var height = layoutElement.PreferredHeight > 0f ? layoutElement.PreferredHeight : 1920f;
        canvasScaler.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvasScaler.ScaleFactor = MathF.Max(screen.X / width, screen.Y / height);
    }
}
