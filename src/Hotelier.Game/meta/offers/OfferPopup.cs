/*
 * Runs the offer popup from setup to its delayed end. Initialize copies the opener's data into the
 * widgets and picks the reward layout, OnShow plays the entrance, and the button handlers answer
 * through Report, which takes the callback off the data so that later answers find nothing to
 * call. The handlers only report; the fade-out starts in OnHide, and Finish then releases the icon
 * loads before the base hide runs. A widget field left null is skipped.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Widgets.Buttons;

namespace Hotelier.Game.Meta.Offers;

/// <summary>
/// The one popup of every in-hotel rewarded offer: title, picture, the reward in one of four
/// layouts, the duration and the rewarded (or free) button. It grants nothing itself: the
/// opener hears the choice exactly once, a close by the popup manager counting as no reward.
/// </summary>
public partial class OfferPopup : PopupBase
{
    public const float HideTime = 0.4f;

    public Image? icon;
    public List<Image> currencyIcons = [];
    public LocalizedText? offerText;
    /// <summary>
    /// SetTexts writes to all entries, including those in hidden layouts, so choosing a layout only
    /// means switching its root on.
    /// </summary>
    public List<LocalizedText> rewardText = [];
    public List<LocalizedText> rewardAdditionText = [];
    public SceneObject? rewardRootLong;
    public SceneObject? rewardRootShort;
    public SceneObject? rewardRootPlainTextFront;
    public SceneObject? rewardRootPlainTextBackLong;
    public RewardedButton? button;
    public Button? freeButton;
    public Button? closeButton;
    public SceneObject? timeObject;
    public LocalizedText? timeText;
    public float fadeDuration = 0.25f;
    public Image? background;
    public RectTransform? content;
    public CanvasGroup? contentCanvasGroup;
    public float contentOffset = 120f;
    public float contentShowDuration = 0.35f;
    public float contentShowDelay = 0.05f;
    public Ease contentShowCurve = Ease.OutBack;
    public Ease fadeCurve = Ease.OutQuad;

    private OfferPopupData? popupData;
    private IconLoad? spriteLoad;
    private IconLoad? currencyLoad;
    /// <summary>
    /// Set by the first OnHide and not reset, so a repeated hide neither reports nor starts a
    /// second fade.
    /// </summary>
    private bool isClosing;

    public OfferPopupData? Data => popupData;

    public override void Initialize(PopupData data)
    {
        base.Initialize(data);
        popupData = data as OfferPopupData;
        // Set before the null check: a popup given another kind of data still counts as
        // initialized, but its widgets stay as built and there is no callback to answer.
        IsInitialized = true;
        if (popupData is null)
            return;
        FillRewardDescription(popupData);
        if (popupData.timeText is not null && timeText is not null)
        {
            timeObject?.SetActive(true);
            // The label's own key is passed back with the time as its argument, so the wording
            // stays with the widget and the opener supplies only the value.
            timeText.SetValue(timeText.key, popupData.timeText);
        }
        else
        {
            timeObject?.SetActive(false);
        }
        if (popupData.sprite is not null)
        {
            // Kept in a field because the popup must give the load back in ReleaseLoads; an
            // invalid load leaves the icon as it was built.
            spriteLoad = IconLoader.Current.Load(popupData.sprite);
            if (icon is not null && spriteLoad.IsValid)
                icon.Icon = spriteLoad.Glyph;
        }
        if (popupData.currency is not null)
        {
            currencyLoad = IconLoader.Current.Load(popupData.currency);
            // The filter tests the load, not the image: an invalid load empties the loop and the
            // images keep their present glyph.
            foreach (var image in currencyIcons.Where(_ => currencyLoad.IsValid))
                image.Icon = currencyLoad.Glyph;
        }
        offerText?.SetValue(popupData.text);
        freeButton?.Object.SetActive(popupData.isFree);
        button?.Object.SetActive(!popupData.isFree);
        // Only a paid-by-watching offer needs a placement and the tracking call, which is made
        // here at setup, before any click. Without a session or analytics the context is an empty
        // string.
        if (!popupData.isFree && button is not null)
        {
            button.Initialize(null, popupData.placement, (string?)null);
            Velnor.trackRewardedOffer(popupData.placement, ServiceLocator<GameSession>.Get()?.Analytics?.GetContext() ?? "");
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        if (background is not null)
        {
            background.Alpha = 0f;
            background.FadeTo(1f, fadeDuration).BindTo(this);
        }
        if (content is not null)
        {
            // The resting position must be read before the shift, because it is the tween's end.
            // With the default offset, content resting at y 0 starts at 120 and returns to 0 after
            // the 0.05 delay and 0.35 of movement.
            var home = content.AnchoredPosition;
            content.AnchoredPosition = home + new Vector2(0f, contentOffset);
            Tween.To(() => content.AnchoredPosition, p => content.AnchoredPosition = p, home, contentShowDuration)
                .WithDelay(contentShowDelay).WithEase(contentShowCurve).BindTo(this);
        }
        if (contentCanvasGroup is not null)
        {
            contentCanvasGroup.Alpha = 0f;
            contentCanvasGroup.FadeTo(1f, contentShowDuration).WithDelay(contentShowDelay).WithEase(fadeCurve).BindTo(this);
        }
        ServiceLocator<SoundService>.Get()?.Play(SoundType.pop_up);
    }

    /// <summary>A hide without a choice (closed by the game) tells the opener "no reward", once.</summary>
    public override void OnHide()
    {
        if (isClosing)
            return;
        isClosing = true;
        // If a button has already answered, closeAction is null by now and this false does not
        // reach the opener.
        Report(false);
        // The base hide waits inside Finish, so the popup keeps its pictures while it fades.
        FadeOutThen(HideTime, unscaled: false, Finish);
    }

    protected override void OnEnable()
    {
        // Only buttons assigned by the time this runs are subscribed; OnDisable removes the same
        // handlers, so enabling again does not double them.
        if (button is not null)
        {
            button.OnTryWatch += Button_OnTryWatch;
            button.onClick += Button_OnClick;
        }
        if (freeButton is not null)
            freeButton.Clicked += FreeButton_Clicked;
        if (closeButton is not null)
            closeButton.Clicked += CloseButton_Clicked;
    }

    protected override void OnDisable()
    {
        if (button is not null)
        {
            button.OnTryWatch -= Button_OnTryWatch;
            button.onClick -= Button_OnClick;
        }
        if (freeButton is not null)
            freeButton.Clicked -= FreeButton_Clicked;
        if (closeButton is not null)
            closeButton.Clicked -= CloseButton_Clicked;
    }

    protected override void OnDestroy() => ReleaseLoads();

    private void FillRewardDescription(OfferPopupData data)
    {
        // All four roots go off first, so at most one layout is visible afterwards; None matches
        // no case and leaves them all off.
        rewardRootLong?.SetActive(false);
        rewardRootShort?.SetActive(false);
        rewardRootPlainTextFront?.SetActive(false);
        rewardRootPlainTextBackLong?.SetActive(false);
        switch (data.rwType)
        {
            case PopupRewardType.RootMoney:
                (data.isLongOffer ? rewardRootLong : rewardRootShort)?.SetActive(true);
                // The money layouts have no second line, so null tells SetTexts to leave the
                // addition texts untouched.
                SetTexts(data.rewardText, null);
                break;
            case PopupRewardType.TextFront:
                SetTexts(data.rewardText, data.additionalRewardText);
                rewardRootPlainTextFront?.SetActive(true);
                break;
            // Both values share one root and look the same here; isLongOffer has no effect on
            // them.
            case PopupRewardType.TextBack or PopupRewardType.TextBackLong:
                SetTexts(data.rewardText, data.additionalRewardText);
                rewardRootPlainTextBackLong?.SetActive(true);
                break;
        }
    }

    private void SetTexts(string reward, string? addition)
    {
        foreach (var text in rewardText)
            text.SetValue(reward);
        if (addition is null)
            return;
        foreach (var text in rewardAdditionText)
            text.SetValue(addition);
    }

    private void Button_OnTryWatch()
    {
        // Reports the attempt to watch, separately from the answer sent by Button_OnClick; without
        // popup data or an event system nothing is emitted.
        if (popupData is { } data)
            data.events?.Emit(new AnalyticsRewardOfferEvent(data.analyticsId, AnalyticsRewardOfferEvent.RewardOfferState.OfferClick, data.rewardAmount));
    }

    private void Button_OnClick(SimpleButton clicked) => Report(true);

    private void FreeButton_Clicked() => Report(true);

    private void CloseButton_Clicked() => Report(false);

    private void Report(bool rewarded)
    {
        // The callback is taken and cleared before it runs, so if it closes the popup, the
        // Report(false) in OnHide finds null instead of calling the opener again.
        var report = popupData?.closeAction;
        if (popupData is not null)
            popupData.closeAction = null;
        UiCallbacks.Run(report, rewarded, "the offer popup's close");
    }

    /// <summary>This popup's own loads only, once its fade is over.</summary>
    private void Finish()
    {
        ReleaseLoads();
        base.OnHide();
    }

    private void ReleaseLoads()
    {
        // Reached from both Finish and OnDestroy, so a popup destroyed before its fade ends still
        // gives its loads back.
        spriteLoad?.Release();
        currencyLoad?.Release();
    }
}
