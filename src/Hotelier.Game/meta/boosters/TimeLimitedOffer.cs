using System.Globalization;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using static Hotelier.Game.Meta.Boosters.TimeLimitedOffersController;

namespace Hotelier.Game.Meta.Boosters;

/// <summary>
/// One booster: first on offer for its offer time, then, once a rewarded advert was watched,
/// running for its active time. It tells the hotel's bus when it is offered, taken and over.
/// </summary>
public sealed class TimeLimitedOffer : Component
{
    public const float CountdownSoundTime = 10f;

    private GameSession? session;
    private OffersService? offersService;
    private IngameOfferData.TimeOfferInfo? offerInfo;
    private float currentActiveOfferTimer;
    private bool isWorking;
    private bool isPopupShown;
    private bool hasElapsed;
    private SoundWrapper? sound;
    private bool wasInitialized;
    private long shownSecond = -1;
    private string shownTime = "";

    public event Action<TimeLimitedOffer>? OnOfferEnded;

    public TimeLimitedOfferType OfferType { get; private set; }

    /// <summary>The booster runs.</summary>
    public bool IsOfferActive { get; private set; }

    public bool IsPopupShown => isPopupShown;

    public IngameOfferData.TimeOfferInfo? OfferInfo => offerInfo;

    /// <summary>Seconds left of the offer, or of the booster once running.</summary>
    public float TimeLeft => Math.Max(0f, CurrentDuration - currentActiveOfferTimer);

    private float CurrentDuration => isWorking ? offerInfo?.activeDuration ?? 0f : offerInfo?.showOfferDuration ?? 0f;

    /// <summary>The advert placement of a kind of booster, the same for its notice and its popup.</summary>
    public static string PlacementOf(TimeLimitedOfferType type) =>
        type == TimeLimitedOfferType.WorkersBoost ? "ad_rewarded_workers_speed_up" : "ad_rewarded_income_boost";

    /// <summary>"mm:ss" of a time left, in whole minutes however many hours: 3605 s reads "60:05".</summary>
    public static string FormatTime(float secondsLeft) => FormatWhole(WholeSeconds(secondsLeft));

    /// <summary>The whole second a time left shows as: rounded half to even, none below 0 or for no number.</summary>
    private static long WholeSeconds(float secondsLeft) =>
        float.IsFinite(secondsLeft) ? (long)Math.Max(0d, Math.Round(secondsLeft, MidpointRounding.ToEven)) : 0L;

    private static string FormatWhole(long whole) =>
        (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);

    public void Initialize(TimeLimitedOfferType offerType, GameSession session, OffersService? service, float activeTime)
    {
        OfferType = offerType;
        this.session = session;
        offersService = service;
        offerInfo = session.GameData.IngameOfferData.GetOfferInfo(offerType);
        wasInitialized = true;
        if (activeTime >= 0f)
        {
            UseBooster();
            currentActiveOfferTimer = (offerInfo?.activeDuration ?? 0f) - activeTime;
            StoreTimeLeft();
            return;
        }
        session.Events.Emit(new BoosterOfferedEvent(offerType, GetOfferProgress, GetStayTime, offerInfo, ShowBoosterPopup, true));
        if (Velnor.gameConfig.autoShowLimitedBooster == 1)
            ShowBoosterPopup();
    }

    /// <summary>Stops its sound and leaves without a word; a running booster's time left stays stored.</summary>
    public void Deinitialize()
    {
        StopSound();
        if (isPopupShown)
            UIController.Instance?.PopupManager.ClosePopup(PopupType.OfferPopup);
        isPopupShown = false;
        wasInitialized = false;
    }

    /// <summary>The record a HUD set up now shows this booster with.</summary>
    public IEvent CurrentInfo() => isWorking
        ? new BoosterUsedEvent(OfferType, GetActiveProgress, GetActiveTime, offerInfo, true)
        : new BoosterOfferedEvent(OfferType, GetOfferProgress, GetStayTime, offerInfo, ShowBoosterPopup, true);

    public string GetStayTime() => TimeText((offerInfo?.showOfferDuration ?? 0f) - currentActiveOfferTimer);

    public string GetActiveTime() => TimeText((offerInfo?.activeDuration ?? 0f) - currentActiveOfferTimer);

    /// <summary>Opens the offer's popup once; a second tap while it is open opens nothing.</summary>
    public void ShowBoosterPopup()
    {
        if (isPopupShown || isWorking || hasElapsed || !wasInitialized || offerInfo is null || session is null
            || UIController.Instance?.PopupManager is not { } popups)
            return;
        isPopupShown = true;
        var info = offerInfo;
        var isWorkers = OfferType == TimeLimitedOfferType.WorkersBoost;
        var placement = PlacementOf(OfferType);
        var amount = isWorkers ? info.scaler * 100f : info.scaler;
        var events = session.Events;
        popups.Show(PopupType.OfferPopup, popup => popup.Initialize(new OfferPopup.OfferPopupData
        {
            text = info.boosterText,
            rewardText = LocalizedFormat.Format(info.rewardAmountFormat, [amount.ToString(CultureInfo.InvariantCulture)]),
            additionalRewardText = LocalizedText.GetLocalizedText(info.boosterOfferText),
            rwType = isWorkers ? OfferPopup.PopupRewardType.TextBack : OfferPopup.PopupRewardType.TextFront,
            placement = placement,
            analyticsId = placement,
            timeText = Math.Round(info.activeDuration / 60f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture),
            sprite = info.iconBig,
            events = events,
            rewardAmount = 0f,
            closeAction = rewarded => Popup_OnClosed(rewarded, placement),
        }), showOverlay: false, canShowMultiple: true, force: false);
    }

    public void UseBooster()
    {
        if (session is null)
            return;
        isWorking = true;
        IsOfferActive = true;
        currentActiveOfferTimer = 0f;
        StopSound();
        StoreTimeLeft();
        session.Events.Emit(new BoosterUsedEvent(OfferType, GetActiveProgress, GetActiveTime, offerInfo, true));
    }

    public void TimerElapsed()
    {
        StopSound();
        hasElapsed = true;
        // The popup stays until the player answers it; a watched advert then still starts the booster.
        if (isPopupShown || session is null)
            return;
        if (isWorking)
        {
            isWorking = false;
            IsOfferActive = false;
            offersService?.SetOfferUsageTime(typeof(TimeLimitedOfferType), OfferType, -1f);
            session.Events.Emit(new BoosterUsedEvent(OfferType, null, null, offerInfo, false));
        }
        else
        {
            session.Events.Emit(new BoosterOfferedEvent(OfferType, GetOfferProgress, null, offerInfo, ShowBoosterPopup, false));
        }
        OnOfferEnded?.Invoke(this);
    }

    protected override void Update()
    {
        if (!wasInitialized || session is null)
            return;
        if (hasElapsed)
        {
            if (!isPopupShown)
                TimerElapsed();
            return;
        }
        currentActiveOfferTimer += Time.DeltaTime;
        if (isWorking)
            StoreTimeLeft();
        if (sound is null && TimeLeft <= CountdownSoundTime)
            sound = ServiceLocator<SoundService>.Get()?.Play(SoundType.timer);
        if (currentActiveOfferTimer >= CurrentDuration)
            TimerElapsed();
    }

    protected override void OnDestroy() => StopSound();

    private void Popup_OnClosed(bool rewarded, string placement)
    {
        isPopupShown = false;
        UIController.Instance?.PopupManager.ClosePopup(PopupType.OfferPopup);
        if (!rewarded || session is null || !wasInitialized)
            return;
        session.Events.Emit(new AnalyticsRewardOfferEvent(placement, AnalyticsRewardOfferEvent.RewardOfferState.OfferGet, 0f));
        hasElapsed = false;
        UseBooster();
    }

    /// <summary>The HUD asks every frame: a new text only when the shown second changes.</summary>
    private string TimeText(float secondsLeft)
    {
        var second = WholeSeconds(secondsLeft);
        if (second != shownSecond)
        {
            shownSecond = second;
            shownTime = FormatWhole(second);
        }
        return shownTime;
    }

    private void StoreTimeLeft() =>
        offersService?.SetOfferUsageTime(typeof(TimeLimitedOfferType), OfferType, (offerInfo?.activeDuration ?? 0f) - currentActiveOfferTimer);

    /// <summary>1 down to 0; a duration of 0 reads as over, never as a division by zero.</summary>
    private float GetOfferProgress() => Progress(offerInfo?.showOfferDuration ?? 0f);

    private float GetActiveProgress() => Progress(offerInfo?.activeDuration ?? 0f);

    private float Progress(float duration) => duration > 0f ? 1f - Math.Clamp(currentActiveOfferTimer / duration, 0f, 1f) : 0f;

    private void StopSound()
    {
        if (sound is null)
            return;
        ServiceLocator<SoundService>.Get()?.Stop(sound);
        sound = null;
    }
}
