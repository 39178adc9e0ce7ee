/*
 * Keeps a bubble at the screen position of a world target and scales it in and out. Initialize
 * takes the target, camera and canvas from the popup data and places the bubble once; LateUpdate
 * then keeps it in step. OnShow grows the bubble, while OnHide shrinks it and leaves the base hide
 * to HideNow when that tween ends.
 */
using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.Ui.Popups;

namespace Hotelier.Game.World.Popups;

/// <summary>A bubble over a locked zone telling how many stars open it; it follows the zone on screen.</summary>
public sealed partial class ClosedZonePopup : PopupBase
{
    public float showDuration = 0.3f;
    public Ease showEase = Ease.OutBack;
    public float hideDuration = 0.2f;
    public LocalizedText? starsAmountText;
    public Label? starsNumberText;
    public RectTransform? content;

    /// <summary>What scales in and out; the base popup's own animation is not used.</summary>
    public Transform? bubble;

    private Transform? target;
    private Camera? ingameCamera;
    private Canvas? canvas;
    private bool isHidingNow;

    public override void Initialize(PopupData data)
    {
        base.Initialize(data);
        if (data is not ClosedZonePopupData zone)
            return;
        target = zone.followTarget;
        ingameCamera = zone.ingameCamera;
        canvas = zone.canvas;
        starsAmountText?.SetValue(LocalizationKeys.zone_lock_req, zone.scoreGoal);
        if (starsNumberText is not null)
            starsNumberText.Text = zone.scoreGoal.ToString();
        // Placed here as well as in LateUpdate, so the bubble doesn't first appear at its built
        // position.
        Follow();
        IsInitialized = true;
    }

    public override void OnShow()
    {
        base.OnShow();
        if (bubble is not null)
        {
            Tween.KillTweensOf(bubble);
            bubble.LocalScale = Vector3.Zero;
            // Unscaled time lets the bubble open even while game time is stopped.
            bubble.ScaleTo(Vector3.One, showDuration).WithEase(showEase).IgnoreTimeScale();
        }
        ServiceLocator<SoundService>.Get()?.Play(SoundType.pop_up);
    }

    public override void OnHide()
    {
        if (isHidingNow)
            return;
        // Nothing in this class resets the flag, so later calls are ignored and neither the shrink
        // nor the base hide starts twice.
        isHidingNow = true;
        if (bubble is null || Object.IsDestroyed)
        {
            HideNow();
            return;
        }
        Tween.KillTweensOf(bubble);
        // Hooked to the tween's kill, so cutting the shrink short still finishes the hide.
        bubble.ScaleTo(Vector3.Zero, hideDuration).WithEase(Ease.Linear).IgnoreTimeScale().OnKill(HideNow);
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (content is null || target is null || target.Object.IsDestroyed || ingameCamera is null || canvas is null)
            return;
        var viewport = ingameCamera.WorldToViewportPoint(target.Position);
        var size = canvas.Size;
        // Turns viewport fractions into an offset from the canvas centre: on a canvas 1000 wide, X
        // = 0.75 gives 750 - 500 = 250. This only fits content anchored at the centre.
        content.AnchoredPosition = new Vector2(viewport.X * size.X - size.X / 2f, viewport.Y * size.Y - size.Y / 2f);
    }

    private void HideNow() => base.OnHide();
}
