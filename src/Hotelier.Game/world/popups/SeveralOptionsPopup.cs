/*
 * Lets the player preview and take one of several room looks. Initialize builds a cell per variant
 * and schedules the first preview; cell presses come back through Preview and Choose, which pass
 * the cell's index to the owner's callbacks. OnShow fades the group in and slides the cells up
 * after the same delay. Choosing or closing goes through the popup manager, and OnHide plays the
 * way out before the base hide runs.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.World.Popups;

/// <summary>
/// The choice of a room upgrade's look: one cell per variant, each previewed in the room by a
/// tap on its picture and taken with its button (a rewarded advert for the premium one).
/// </summary>
public sealed partial class SeveralOptionsPopup : PopupBase
{
    public const string RewardedPlacement = "ad_rewarded_room_upgrade";

    /// <summary>Seconds before the first cell is previewed and the owner hears that the popup is up.</summary>
    public const float InitializeDelay = 0.3f;

    public Transform? cellsRoot;
    public LocalizedText? levelNumber;
    public Button? closeButton;
    public float showDuration = 0.3f;
    public float hideDuration = 0.2f;
    public Curve? fadeCurve;
    public float startShift = 120f;
    public float shiftDuration = 0.35f;
    public Curve? shiftCurve;

    private readonly List<PopupOptionCell> cells = [];
    private OptionsPopupData? data;
    private bool isHidingNow;
    /// <summary>
    /// Kept because this tween drives a value through delegates, so OnHide stops it by this
    /// reference.
    /// </summary>
    private Tween? slide;

    public IReadOnlyList<PopupOptionCell> Cells => cells;

    public override void Initialize(PopupData data)
    {
        base.Initialize(data);
        if (data is not OptionsPopupData options)
            return;
        this.data = options;
        levelNumber?.SetValue([options.roomNextNumber.ToString()]);
        // Cells of an earlier Initialize go first; leftovers would shift the indices passed to the
        // owner.
        foreach (var cell in cells)
            SceneObject.Destroy(cell.Object);
        cells.Clear();
        for (var i = 0; i < options.optionsInfo.Count; i++)
        {
            var info = options.optionsInfo[i];
            var cell = PopupOptionCellTemplate.Build(cellsRoot ?? Transform, i, options.optionsInfo.Count);
            cell.Initialize(info.isRw, info.sprite, Preview, Choose, info.selectionColor,
                info.isRw ? options.rwStarsReward : options.starsReward, options.moneyMultiplier);
            cells.Add(cell);
        }
        // Reported once per Initialize, however many variants are rewarded.
        if (options.optionsInfo.Any(info => info.isRw))
            Velnor.trackRewardedOffer(RewardedPlacement, ServiceLocator<GameSession>.Get()?.Analytics?.GetContext() ?? "");
        // Bound to the popup, so the owner isn't called for one destroyed within the delay.
        // IsInitialized is already true during this wait.
        Tween.DelayedCall(InitializeDelay, () =>
        {
            // The owner hears this before the first onPreviewClicked, so what it sets up here is
            // ready for that preview.
            options.OnInitialized?.Invoke();
            if (cells.Count > 0)
                Preview(cells[0]);
        }).IgnoreTimeScale().BindTo(this);
        IsInitialized = true;
    }

    public override void OnShow()
    {
        base.OnShow();
        ServiceLocator<SoundService>.Get()?.Play(SoundType.pop_up);
        if (canvasGroup is { } group)
        {
            group.Alpha = 0f;
            // With the default times the popup stays invisible for 0.3 seconds and is fully opaque
            // at 0.6, so the fade begins as the first preview is due.
            var fade = group.FadeTo(1f, showDuration).WithDelay(InitializeDelay).IgnoreTimeScale();
            if (fadeCurve is not null)
                fade.WithEase(fadeCurve);
        }
        if (CellsRect is { } rect)
        {
            // The laid-out place, not the transform's: a popup just made has not been laid out yet.
            var home = rect.AnchoredPosition;
            // Starts 120 below home by default and returns there; the offset is set now, not when
            // the delay ends, so the cells don't jump.
            rect.AnchoredPosition = home - new Vector2(0f, startShift);
            slide = SlideCells(rect, home, shiftDuration).WithDelay(InitializeDelay);
            if (shiftCurve is not null)
                slide.WithEase(shiftCurve);
        }
    }

    public override void OnHide()
    {
        if (isHidingNow)
            return;
        // Stays set for good: it blocks a second hide and also makes Choose ignore late presses.
        isHidingNow = true;
        if (Object.IsDestroyed || canvasGroup is null)
        {
            HideNow();
            return;
        }
        // Buttons stop responding at once, while the card is still visible.
        canvasGroup.Interactable = false;
        // A fade-in still running would write the same alpha as the fade-out.
        Tween.KillTweensOf(canvasGroup);
        // The base hide waits for this tween's kill, so it also runs if the fade is cut short.
        canvasGroup.FadeTo(0f, hideDuration).IgnoreTimeScale().OnKill(HideNow);
        if (CellsRect is { } rect)
        {
            slide?.Kill();
            // Starts from the current place, so a popup closed halfway through its entrance moves
            // down without a jump.
            slide = SlideCells(rect, rect.AnchoredPosition - new Vector2(0f, startShift), hideDuration);
        }
    }

    protected override void OnEnable()
    {
        if (closeButton is not null)
            closeButton.Clicked += Close;
    }

    protected override void OnDisable()
    {
        if (closeButton is not null)
            closeButton.Clicked -= Close;
    }

    private RectTransform? CellsRect => cellsRoot?.Object.GetComponent<RectTransform>();

    /// <summary>
    /// Animates the anchored position through a getter and setter, in unscaled time, and ends with
    /// the popup.
    /// </summary>
    private Tween SlideCells(RectTransform rect, Vector2 to, float duration) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, duration).IgnoreTimeScale().BindTo(this);

    private void Preview(PopupOptionCell cell)
    {
        // Marks the cell before telling the owner, so the callback finds exactly this one chosen.
        foreach (var other in cells)
            other.SetChosen(other == cell);
        data?.onPreviewClicked?.Invoke(cells.IndexOf(cell));
    }

    private void Choose(PopupOptionCell cell)
    {
        if (isHidingNow)
            return;
        // The owner learns the choice before closing starts, while the popup and its cells still
        // exist.
        data?.onOptionChosen?.Invoke(cells.IndexOf(cell));
        Close();
    }

    /// <summary>
    /// Goes through the manager instead of calling OnHide directly; without a UIController nothing
    /// closes.
    /// </summary>
    private void Close() => UIController.Instance?.PopupManager.ClosePopup(PopupType.SeveralOptionsPopup);

    /// <summary>
    /// Calls the base version on purpose: this class's OnHide would return at its isHidingNow check
    /// and the hide would never finish.
    /// </summary>
    private void HideNow() => base.OnHide();
}
