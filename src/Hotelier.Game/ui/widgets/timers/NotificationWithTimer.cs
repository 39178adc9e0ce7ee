/*
 * Runs one HUD notice from the delegates handed to Initialize, which are polled again on every
 * Update rather than pushed. Refresh writes the countdown text and the bar's fill, then lets
 * CheckColor pick a colour and, near the end, start the bounce. Initialize must come first, since
 * until then both delegates are null and Refresh changes nothing. Deinitialize shrinks the notice
 * and raises OnDeinitialize only when that tween completes, so an owner should wait for the event
 * before disposing of it.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Localization;

namespace Hotelier.Game.Ui.Widgets.Timers;

/// <summary>
/// A HUD notice with an icon, a countdown and a progress bar (the VIP guest, boosters, rides).
/// It pops in, recolours its bar as the time runs down and shrinks away when taken down.
/// </summary>
public sealed partial class NotificationWithTimer : Component
{
    public Image? icon;
    public LocalizedText? timerText;
    public Image? progressBar;
    public HudScreen.NotificationType type;
    public Button? button;
    public bool changeProgressBarColor;
    /// <summary>
    /// CheckColor takes the first entry whose percent is at or below the fill, so the order must
    /// run from the highest percent to the lowest.
    /// </summary>
    public List<ColorByFillProgress> colorSettings = [];
    public bool useBounceOnTimeEnd;
    public Transform? bounceRoot;
    public Transform animationRoot = null!;
    public float appearTime = 0.4f;
    public Ease appearCurve = Ease.OutBack;

    private GameEventSystem? events;
    private Func<float>? getProgressFunc;
    private Func<string>? getTimeFunc;
    private Action? onClicked;
    private Tween? changeColorTween;
    private Tween? bounceAnimation;

    public event Action<NotificationWithTimer>? OnDeinitialize;

    public GameEventSystem? Events => events;

    public void Initialize(GameEventSystem? events, Func<float>? getProgress, Func<string>? getTimeFunc, Action? onClicked, string? iconSprite, Color progressColor)
    {
        this.events = events;
        getProgressFunc = getProgress;
        this.getTimeFunc = getTimeFunc;
        this.onClicked = onClicked;
        // The first access creates the looping tween, so it is paused at once and waits for
        // CheckColor to play it.
        if (useBounceOnTimeEnd)
            Bounce.Pause();
        if (iconSprite is not null && icon is not null)
            icon.Icon = iconSprite;
        // Color.Clear means "keep the colour the bar already has".
        if (progressColor != Color.Clear && progressBar is not null)
            progressBar.Color = progressColor;
        Refresh();
        // A shrink still running from Deinitialize would otherwise pull the scale against the new
        // pop-in.
        Tween.KillTweensOf(animationRoot);
        animationRoot.LocalScale = Vector3.Zero;
        animationRoot.ScaleTo(1f, appearTime).WithEase(appearCurve);
        ServiceLocator<SoundService>.Get()?.Play(SoundType.appear_new_bonus);
    }

    public void Deinitialize()
    {
        Tween.KillTweensOf(animationRoot);
        // Leaving takes half the appear time, 0.2 s with the default 0.4.
        animationRoot.ScaleTo(0f, appearTime * 0.5f).WithEase(Ease.InQuad)
            .OnComplete(() => OnDeinitialize?.Invoke(this));
    }

    protected override void OnEnable()
    {
        if (button is not null)
            button.Clicked += OnButtonClicked;
    }

    protected override void OnDisable()
    {
        if (button is not null)
            button.Clicked -= OnButtonClicked;
    }

    protected override void Update() => Refresh();

    private Tween Bounce => bounceAnimation ??=
        (bounceRoot ?? animationRoot).ScaleTo(1.12f, 0.3f).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo);

    private void OnButtonClicked() => onClicked?.Invoke();

    private void Refresh()
    {
        if (timerText is not null && getTimeFunc is not null)
            timerText.SetValue(getTimeFunc() ?? "");
        if (progressBar is null || getProgressFunc is null)
            return;
        var progress = getProgressFunc();
        progressBar.FillAmount = progress;
        if (changeProgressBarColor)
            CheckColor(progress);
    }

    private void CheckColor(float progress)
    {
        // While a tween runs, the bar's colour lies between two settings and would look like a
        // mismatch, starting a new tween each frame.
        if (changeColorTween is { IsActive: true } || progressBar is null)
            return;
        // With percents 0.5, 0.2 and 0, a fill of 0.3 skips the first entry and takes the second.
        var setting = colorSettings.FirstOrDefault(s => s.percent <= progress);
        if (setting is null || progressBar.Color == setting.color)
            return;
        changeColorTween = progressBar.ColorTo(setting.color, 0.25f);
        // The second-last percent is the threshold: with 0.5, 0.2 and 0 the bounce starts on a
        // recolour below 0.2.
        if (useBounceOnTimeEnd && colorSettings.Count >= 2 && progress < colorSettings[^2].percent)
            Bounce.Play();
    }
}
