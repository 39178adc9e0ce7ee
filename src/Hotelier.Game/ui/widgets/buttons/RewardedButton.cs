/*
 * Runs a rewarded offer from press to reward. Initialize sets the caption and placement, arms the
 * no-thanks countdown and follows the wallet; Deinitialize undoes this and also runs on disable. A
 * click spends a ticket if there is one, otherwise opens an advert or starts a wait that Update
 * polls. Only a spent ticket or a fully watched advert reaches base.OnClick, which raises onClick.
 * The waiting and advert flags, with the button state, decide whether it can be pressed.
 */
using System.Numerics;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Localization;

namespace Hotelier.Game.Ui.Widgets.Buttons;

/// <summary>
/// The button of an offer paid for with a rewarded advert, or with one ticket when the player has
/// some. Its click notice means the reward was earned. It cannot be pressed again while an
/// advert is up, and waits (spinning) for an advert that is not ready yet.
/// </summary>
public sealed class RewardedButton : SimpleButton
{
    public List<LocalizedText> rewardTexts = [];
    public SceneObject? loadingSign;
    public SceneObject? defaultSignSign;
    public SceneObject? ticketsRoot;
    public SceneObject? defaultRoot;
    public bool shouldUseNoThanks;
    public CanvasGroup? noThanksGroup;
    public Button? noThanksButton;
    public float noThanksShowDelay = 2f;

    private bool isWaiting;
    private bool isAdvertShowing;
    private string buttonPlacement = "";
    /// <summary>
    /// Seconds left until the no-thanks button fades in; any negative value means no countdown is
    /// running.
    /// </summary>
    private float showNoThanksTimer = -1f;
    private Wallet? wallet;

    public event Action? OnTryWatch;
    public event Action? OnNoThanksButtonClick;

    public bool IsWaiting => isWaiting;

    /// <summary>
    /// A special text wins over the price; with neither, the labels keep what they show.
    /// </summary>
    public void Initialize(Price? price, string placement, LocalizationKeys specialText = LocalizationKeys.None)
    {
        foreach (var reward in rewardTexts)
        {
            if (specialText != LocalizationKeys.None)
                reward.SetValue(specialText);
            else if (price is not null)
                reward.SetValue(PriceText(price));
        }
        InitializeCommon(placement);
    }

    public void Initialize(Price? price, string placement, string? specialText)
    {
        foreach (var reward in rewardTexts)
        {
            if (!string.IsNullOrEmpty(specialText))
                reward.SetValue(specialText);
            else if (price is not null)
                reward.SetValue(PriceText(price));
        }
        InitializeCommon(placement);
    }

    /// <summary>
    /// Cancels a wait, the countdown and the wallet subscription, and may be called repeatedly. The
    /// advert flag is left alone, since an advert already open still reports to OnAdvertClosed.
    /// </summary>
    public void Deinitialize()
    {
        SetWaiting(false);
        showNoThanksTimer = -1f;
        if (wallet is not null)
            wallet.OnChange -= Wallet_OnChange;
        wallet = null;
    }

    protected override void OnEnable()
    {
        if (noThanksButton is not null)
            noThanksButton.Clicked += NoThanks_Clicked;
    }

    protected override void OnDisable()
    {
        if (noThanksButton is not null)
            noThanksButton.Clicked -= NoThanks_Clicked;
        // Enabling again does not restore the countdown or the wallet subscription; that takes
        // another Initialize.
        Deinitialize();
    }

    protected override void Update()
    {
        if (isWaiting && Velnor.isRewardedAvailable(buttonPlacement))
        {
            // The wait is ended first, so the spinner is gone and the normal sign is back before
            // the advert opens.
            SetWaiting(false);
            ShowAdvert();
        }
        if (showNoThanksTimer < 0f)
            return;
        // Fires on the first frame that takes the timer below zero: from 2 s with 0.5 s frames it
        // reads 1.5, 1, 0.5, 0 and then -0.5, so the fade starts on the fifth frame.
        showNoThanksTimer -= Time.DeltaTime;
        if (showNoThanksTimer >= 0f)
            return;
        showNoThanksTimer = -1f;
        // The button becomes pressable only once the fade is complete; without a group the whole
        // chain is skipped.
        noThanksGroup?.FadeTo(1f, 0.5f).OnComplete(() =>
        {
            if (noThanksButton is not null)
                noThanksButton.Interactable = true;
        });
    }

    protected override void State_onChangeState(ButtonState previous, ButtonState next)
    {
        base.State_onChangeState(previous, next);
        // The base makes an Active button clickable unconditionally, so the advert and waiting
        // locks must be applied again after it.
        RefreshClickable();
    }

    protected override void OnClick()
    {
        OnTryWatch?.Invoke();
        var session = ServiceLocator<GameSession>.Get();
        var tickets = session?.GameData.Wallet;
        if (session is not null && tickets is not null && tickets.GetValue(Currency.Ticket) > 0)
        {
            // Read before the withdrawal so the event carries the old balance: with 3 tickets it
            // reports a change of -1 from 3, and the wallet then drops to 2.
            var before = tickets.GetValue(Currency.Ticket);
            session.Events.Emit(new CurrencyChangeEvent(buttonPlacement, -1, before, Currency.Ticket));
            tickets.Withdraw(new Price(Currency.Ticket, 1));
            base.OnClick();
            return;
        }
        if (Velnor.isRewardedAvailable(buttonPlacement))
            ShowAdvert();
        else
            SetWaiting(true);
    }

    private void InitializeCommon(string placement)
    {
        // Clears the previous offer first, so repeated initialization never subscribes to the
        // wallet twice.
        Deinitialize();
        buttonPlacement = placement;
        if (noThanksGroup is not null)
            noThanksGroup.Alpha = 0f;
        if (noThanksButton is not null)
            noThanksButton.Interactable = false;
        if (shouldUseNoThanks)
            showNoThanksTimer = noThanksShowDelay;
        wallet = ServiceLocator<GameSession>.Get()?.GameData.Wallet;
        if (wallet is not null)
            wallet.OnChange += Wallet_OnChange;
        // With no wallet the comparison with null is false, so the advert badge is shown.
        ShowTicketLook(wallet?.GetValue(Currency.Ticket) > 0);
    }

    private void ShowAdvert()
    {
        // Locked until the advert reports back, so a second tap cannot open a second advert.
        isAdvertShowing = Velnor.showRewarded(buttonPlacement, OnAdvertClosed);
        RefreshClickable();
    }

    private void OnAdvertClosed(bool watched)
    {
        isAdvertShowing = false;
        // The advert can outlive the button; a destroyed one must neither touch its components nor
        // grant the reward.
        if (IsDestroyed)
            return;
        RefreshClickable();
        if (watched)
            base.OnClick();
    }

    private void SetWaiting(bool waiting)
    {
        // Repeating the current value changes nothing, so a running spinner is not restarted.
        if (isWaiting == waiting)
            return;
        isWaiting = waiting;
        RefreshClickable();
        defaultSignSign?.SetActive(!waiting);
        if (loadingSign is null)
            return;
        loadingSign.SetActive(waiting);
        // The spin is set to loop, so it has to be killed explicitly, and resetting the rotation
        // makes the next wait start upright. One turn takes 1.5 s, or 240 degrees a second.
        Tween.KillTweensOf(loadingSign.Transform);
        loadingSign.Transform.LocalRotation = Quaternion.Identity;
        if (waiting)
            loadingSign.Transform.RotateBy(new Vector3(0f, 0f, -360f), 1.5f).WithEase(Ease.Linear).WithLoops(-1);
    }

    /// <summary>
    /// Any state but Inactive allows clicks, None included, as long as no advert is up and no wait
    /// is running.
    /// </summary>
    private void RefreshClickable() =>
        button.Interactable = CurrentState != ButtonState.Inactive && !isAdvertShowing && !isWaiting;

    private void Wallet_OnChange(Currency currency, double balance)
    {
        if (currency == Currency.Ticket)
            ShowTicketLook(balance > 0);
    }

    private void ShowTicketLook(bool hasTickets)
    {
        ticketsRoot?.SetActive(hasTickets);
        defaultRoot?.SetActive(!hasTickets);
    }

    private void NoThanks_Clicked()
    {
        if (!shouldUseNoThanks)
            return;
        OnNoThanksButtonClick?.Invoke();
        // Declining also cancels a wait, so an advert that becomes ready later does not open by
        // itself.
        Deinitialize();
    }

    private static string PriceText(Price price) => "+" + price.ToPriceString(useZero: true);
}
