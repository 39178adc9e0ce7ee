/*
 * Runs the level-up popup from filling to closing. Initialize takes the close callback and creates
 * the reward cells and unlock slots; OnShow blocks game touches, shrinks the parts to nothing and
 * plays their entrance; OnHide reports, gives touches and music back and fades out into Finish.
 * The button handlers report the player's choice before they call OnHide, and Report empties
 * onClose as it goes, so the first report wins. The isClosing flag keeps a repeated hide from
 * running the closing steps again.
 */
using System.Globalization;
using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Widgets.Buttons;

namespace Hotelier.Game.Meta.Stars;

/// <summary>
/// The level-up popup: the new level on a big star, the level's rewards, what it unlocks, and a
/// rewarded advert that multiplies the rewards. The choice goes back to the level-up exactly
/// once: closed by the popup manager without one, it reports the plain reward.
/// </summary>
public partial class StarsPopup : PopupBase
{
    public const string Placement = "ad_rewarded_stars_popup";
    public const float HideTime = 0.3f;

    public LocalizedText? starsCount;
    public RewardedButton? extraRewardButton;
    public Image? bigStar;
    public List<Image> smallStars = [];
    public Graphic? levelText;
    public Image? starLine;
    public Image? starMoving;
    public Transform? rewardRoot;
    public Template? slotTemplate;
    public Transform? unlockedItemsRoot;
    public Template? rewardCellTemplate;
    public Transform? rewardCellRoot;
    public Ease bounceCurve = Ease.OutBack;
    public float starsBounceDuration = 0.5f;
    public float movingStarShift = 200f;
    public float movingStarMoveDuration = 0.4f;
    public Ease starMovementEase = Ease.OutCubic;
    public Ease starRotationEase = Ease.OutCubic;
    public float starRotationDuration = 0.5f;
    public float starRotationAngle = 360f;
    public float slotsShowDelay = 0.6f;
    public float slotsShowTime = 0.3f;
    public float betweenSlotsShowDelay = 0.15f;
    public Ease slotShowCurve = Ease.OutBack;

    private readonly List<NewItemSlot> items = [];
    private readonly List<RewardCell> rewardCells = [];
    private Action<bool>? onClose;
    private float movingStarInitialPosition;
    private bool isClosing;

    protected StarsPopupData? Data { get; private set; }

    public IReadOnlyList<RewardCell> RewardCells => rewardCells;

    public IReadOnlyList<NewItemSlot> Items => items;

    public override void Initialize(PopupData data)
    {
        // Data of another type leaves Data null: the popup still counts as initialized, but it has
        // no cells or slots and no callback to report to.
        Data = data as StarsPopupData;
        IsInitialized = true;
        if (Data is null)
            return;
        onClose = Data.onClose;
        // The level shown is one above the stored count: a starsCount of 4 shows as 5.
        starsCount?.SetValue((Data.starsCount + 1).ToString(CultureInfo.InvariantCulture));

        // Walking backwards puts the last reward of the list in the first cell.
        for (var i = Data.reward.Count - 1; i >= 0; i--)
        {
            var price = Data.reward[i];
            // A reward of zero gets no cell, but it stays in Data.reward.
            if (price.value == 0 || rewardCellTemplate is null || rewardCellRoot is null)
                continue;
            var cell = rewardCellTemplate.Instantiate(rewardCellRoot).GetComponent<RewardCell>();
            if (cell is null)
                continue;
            cell.Initialize(Data.data.GetResultCurrencyIcon(price.currency), (float)price.value);
            rewardCells.Add(cell);
        }

        // Without remote data the multiplier is 1 and the button reads "X1". The current culture
        // sets the decimal sign, so 1.5 may read "X1,5".
        var multiplier = Data.data.CurrentRemoteData?.starGetRewardMultiplier ?? 1f;
        extraRewardButton?.Initialize(null, Placement, "X" + multiplier.ToString(CultureInfo.CurrentCulture));

        var sound = ServiceLocator<SoundService>.Get();
        sound?.Play(SoundType.level_up);
        // The music stays lowered while the popup is up; OnHide stops the level-up sound and sets
        // the level back to 1.
        sound?.UpdateCategotyLevel(SoundCategory.Music, 0.2f);
        Velnor.trackRewardedOffer(Placement, ServiceLocator<GameSession>.Get()?.Analytics?.GetContext() ?? "");

        var sequence = new Sequence().AppendInterval(slotsShowDelay);
        foreach (var info in Data.infos)
        {
            if (slotTemplate is null || unlockedItemsRoot is null)
                break;
            var slot = slotTemplate.Instantiate(unlockedItemsRoot).GetComponent<NewItemSlot>();
            if (slot is null)
                continue;
            slot.Initialize(info);
            items.Add(slot);
            slot.AnimationRoot.LocalScale = Vector3.Zero;
            // The slot is already in the list, so Count - 1 is its index, and infos that gave no
            // slot leave no gap in the timing. With the default values the third slot starts at
            // 0.6 + 0.15 * 2 = 0.9 seconds and is full size at 1.2.
            sequence.Insert(slotsShowDelay + betweenSlotsShowDelay * (items.Count - 1), slot.AnimationRoot.ScaleTo(1f, slotsShowTime).WithEase(slotShowCurve));
        }
        sequence.BindTo(this);
    }

    public override void OnShow()
    {
        base.OnShow();
        UIController.Instance?.SetGameTouchState(false, this);
        var d = starsBounceDuration;
        Hide(bigStar);
        foreach (var star in smallStars)
            Hide(star);
        Hide(levelText);
        Hide(starLine);
        if (starMoving is not null)
        {
            starMoving.Transform.LocalScale = Vector3.Zero;
            // The resting place must be read before the shift on the next line, because the
            // entrance moves the star back to it.
            movingStarInitialPosition = starMoving.Transform.LocalPosition.X;
            starMoving.Transform.LocalPosition += new Vector3(movingStarShift, 0f, 0f);
        }
        if (rewardRoot is not null)
            rewardRoot.LocalScale = Vector3.Zero;
        if (extraRewardButton is not null)
            extraRewardButton.Transform.LocalScale = Vector3.Zero;

        // All times scale with d. At the default 0.5 the big star starts at 0, the small stars at
        // 0.125, the title at 0.3, the line, moving star and rewards at 0.55, and the button at
        // 0.65, ending at 0.9. The slots run on the separate sequence made in Initialize, so
        // changing d does not move them.
        var sequence = new Sequence();
        Pop(sequence, bigStar, 0f, d);
        foreach (var star in smallStars)
            Pop(sequence, star, 0.25f * d, d);
        Pop(sequence, levelText, 0.6f * d, d);
        if (starLine is not null)
        {
            sequence.Insert(1.1f * d, starLine.Transform.ScaleTo(1f, 0.25f * d).WithEase(Ease.Linear));
            sequence.Insert(1.1f * d, starLine.FadeTo(1f, 0.25f * d).WithEase(Ease.Linear));
        }
        if (starMoving is not null)
        {
            sequence.Insert(1.1f * d, starMoving.Transform.ScaleTo(1f, 0.2f * d));
            sequence.Insert(1.1f * d, starMoving.Transform.MoveLocalXTo(movingStarInitialPosition, movingStarMoveDuration).WithEase(starMovementEase));
            // The default angle is a full turn, so the star ends as upright as it began; another
            // angle would leave it tilted.
            sequence.Insert(1.1f * d, starMoving.Transform.RotateBy(new Vector3(0f, 0f, starRotationAngle), starRotationDuration).WithEase(starRotationEase));
        }
        if (rewardRoot is not null)
            sequence.Insert(1.1f * d, rewardRoot.ScaleTo(1f, 0.5f * d).WithEase(bounceCurve));
        if (extraRewardButton is not null)
            sequence.Insert(1.3f * d, extraRewardButton.Transform.ScaleTo(1f, 0.5f * d).WithEase(bounceCurve));
        sequence.BindTo(this);
    }

    /// <summary>A hide without a choice (the popup manager closing every popup) reports the plain reward.</summary>
    public override void OnHide()
    {
        // A hide that arrives during the fade ends here; otherwise it would start a second fade
        // and run Finish twice.
        if (isClosing)
            return;
        isClosing = true;
        // After a button press onClose is already null, so this does not override the player's
        // choice.
        Report(false);
        UIController.Instance?.SetGameTouchState(true, this);
        var sound = ServiceLocator<SoundService>.Get();
        sound?.Stop(SoundType.level_up);
        sound?.UpdateCategotyLevel(SoundCategory.Music, 1f);
        // The base hide waits in Finish until the fade is over. Unscaled time lets the fade run
        // even when game time is slowed or stopped.
        FadeOutThen(HideTime, unscaled: true, Finish);
    }

    protected override void OnEnable()
    {
        if (extraRewardButton is null)
            return;
        // The handlers are added on enable and removed on disable, so switching the popup off and
        // on does not make one click count twice.
        extraRewardButton.onClick += ExtraRewardButton_OnClick;
        extraRewardButton.OnNoThanksButtonClick += ExtraRewardButton_OnNoThanksButtonClick;
    }

    protected override void OnDisable()
    {
        if (extraRewardButton is null)
            return;
        extraRewardButton.onClick -= ExtraRewardButton_OnClick;
        extraRewardButton.OnNoThanksButtonClick -= ExtraRewardButton_OnNoThanksButtonClick;
    }

    protected override void OnDestroy()
    {
        // Covers a popup destroyed before its fade reached Finish. After a full close the cells
        // can be deinitialized twice, so RewardCell.Deinitialize has to bear a second call.
        foreach (var cell in rewardCells)
            cell.Deinitialize();
    }

    private void ExtraRewardButton_OnClick(SimpleButton button)
    {
        // Must come before OnHide, whose own Report(false) would otherwise use up the callback and
        // lose the doubled reward.
        Report(true);
        OnHide();
    }

    private void ExtraRewardButton_OnNoThanksButtonClick()
    {
        Report(false);
        OnHide();
    }

    private void Report(bool isDoubled)
    {
        // The field is cleared before the callback runs, so a callback that closes this popup
        // again finds nothing left to report.
        var report = onClose;
        onClose = null;
        UiCallbacks.Run(report, isDoubled, "the level-up popup's close");
    }

    private void Finish()
    {
        foreach (var cell in rewardCells)
            cell.Deinitialize();
        base.OnHide();
    }

    /// <summary>
    /// Sets the zero alpha and zero scale that Pop later brings back to 1. Both methods skip null,
    /// so a part that is not wired is just left out.
    /// </summary>
    private static void Hide(Graphic? graphic)
    {
        if (graphic is null)
            return;
        graphic.Alpha = 0f;
        graphic.Transform.LocalScale = Vector3.Zero;
    }

    private void Pop(Sequence sequence, Graphic? graphic, float at, float d)
    {
        if (graphic is null)
            return;
        sequence.Insert(at, graphic.Transform.ScaleTo(1f, d).WithEase(bounceCurve));
        // The fade takes a quarter of the scaling time, so the graphic is opaque for most of its
        // bounce: after 0.125 of 0.5 seconds at the defaults.
        sequence.Insert(at, graphic.FadeTo(1f, 0.25f * d).WithEase(Ease.Linear));
    }
}
