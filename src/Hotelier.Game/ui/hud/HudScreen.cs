/*
 * Runs the in-hotel HUD: Initialize hands the session to the child widgets, and OnDisable takes
 * them down again. Popup events fade the whole screen out and in, touches dismiss the finger hint,
 * and callers add or remove timer notifications through UpdateNotificationState. Button and popup
 * events are bound in OnEnable, the touch event in Initialize, and OnDisable releases all three.
 * HudScreenTemplate builds the widgets and fills the public fields.
 */
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Boosters;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Ui.Hud.Pointers;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.Ui.Widgets.Timers;

namespace Hotelier.Game.Ui.Hud;

/// <summary>
/// The screen shown while a hotel is played: money counters, the settings button, timer
/// notifications at the right edge, target pointers and the finger hint. It fades away behind
/// the popups listed to hide it. Widgets of later features take the slots the template leaves.
/// </summary>
public sealed partial class HudScreen : ScreenBase
{
    public const float FingerFadeTime = 0.3f;
    public const float HideBehindPopupTime = 0.1f;

    public List<MoneyCounter> moneyCounters = [];
    public StarsBar? starsBar;
    public CanvasGroup? fingerTutorial;
    public List<NotificationByType> notificationTemplates = [];
    public Transform? notificationRoot;
    public Button? settingsButton;
    public List<PopupType> popupsToHideFrom = [];
    public TargetPointingControllerUI? pointer;
    public TimeLimitedOffersUiController? timeLimitedOffersController;
    public CarriedItemsView? carriedItems;

    private readonly List<NotificationWithTimer> activeNotifications = [];
    private GameSession? session;
    /// <summary>
    /// The listener subscribed to is remembered, so OnDisable unsubscribes from that same object
    /// even if UIController is gone or has another by then.
    /// </summary>
    private Input2DListener? touches;

    public IReadOnlyList<NotificationWithTimer> ActiveNotifications => activeNotifications;

    public void Initialize(GameSession session)
    {
        this.session = session;
        var wallet = session.GameData.Wallet;
        var hotelCurrency = HotelCurrency(session);
        foreach (var counter in moneyCounters)
        {
            counter.Initialize(session);
            // Of the soft currencies only the hotel's own is shown. If the wallet counts
            // SpookyDollar as soft, its counter is hidden in a Dollar hotel; counters of other
            // currencies are left as they are.
            if (wallet.IsSoftCurrency(counter.currency) && counter.currency != hotelCurrency)
                counter.Object.SetActive(false);
        }
        starsBar?.Initialize(session);
        pointer?.Initialize(session);
        timeLimitedOffersController?.Initialize(session.Events, session.Hotel?.OffersController?.TimeOffersController);
        carriedItems?.Initialize(session);
        SetFingerTutorialState(false, true);
        touches = UIController.Instance?.InputManager;
        if (touches is not null)
            touches.OnTouchDown += InputManager_OnTouchDown;
    }

    public void UpdateNotificationState(NotificationType type, Func<float>? getProgress, Func<string>? getTime, Action? onClick, bool isShowing)
    {
        if (isShowing)
            ShowNotification(type, getProgress, getTime, onClick);
        else
            HideNotification(type);
    }

    /// <summary>
    /// Shows or hides the hint, either at once or over FingerFadeTime; does nothing when the
    /// template gave no hint.
    /// </summary>
    public void SetFingerTutorialState(bool isEnabled, bool immediate)
    {
        if (fingerTutorial is null)
            return;
        // A fade-out still running would go on to deactivate the hint after it had been shown
        // again.
        Tween.KillTweensOf(fingerTutorial);
        if (immediate)
        {
            fingerTutorial.Alpha = isEnabled ? 1f : 0f;
            fingerTutorial.Object.SetActive(isEnabled);
            return;
        }
        if (isEnabled)
        {
            // Activated before the fade, since an inactive object would not be seen fading in.
            fingerTutorial.Object.SetActive(true);
            fingerTutorial.FadeTo(1f, FingerFadeTime);
        }
        else
        {
            var hint = fingerTutorial;
            // Deactivated only when the fade is done, or the hint would vanish at once.
            hint.FadeTo(0f, FingerFadeTime).OnComplete(() => hint.Object.SetActive(false));
        }
    }

    protected override void OnEnable()
    {
        if (settingsButton is not null)
            settingsButton.Clicked += SettingsButton_Clicked;
        if (UIController.Instance?.PopupManager is { } popups)
            popups.OnPopupStateChanged += PopupManager_OnPopupStateChanged;
    }

    protected override void OnDisable()
    {
        if (settingsButton is not null)
            settingsButton.Clicked -= SettingsButton_Clicked;
        if (touches is not null)
            touches.OnTouchDown -= InputManager_OnTouchDown;
        touches = null;
        if (UIController.Instance?.PopupManager is { } popups)
            popups.OnPopupStateChanged -= PopupManager_OnPopupStateChanged;
        timeLimitedOffersController?.Deinitialize();
        starsBar?.Deinitialize();
        pointer?.Deinitialize();
        foreach (var counter in moneyCounters)
            counter.Deinitialize();
    }

    /// <summary>The game data has read the hotels asset (a missing or bad one logged there, and every hotel in dollars).</summary>
    private static Currency HotelCurrency(GameSession session) =>
        session.GameData.HotelsData.GetCurrencyByHotel(HotelId.None.FromString(session.GameData.CurrentHotelId.Value));

    /// <summary>
    /// Shows nothing, without a log entry, if the type has no entry in notificationTemplates, the
    /// root is missing or the template is not registered.
    /// </summary>
    private void ShowNotification(NotificationType type, Func<float>? getProgress, Func<string>? getTime, Action? onClick)
    {
        var entry = notificationTemplates.FirstOrDefault(n => n.type == type);
        if (entry is null || notificationRoot is null || !Object.Runtime.Assets.TryGetTemplate(entry.template, out var template))
            return;
        var notification = template.Instantiate(notificationRoot).GetComponent<NotificationWithTimer>();
        if (notification is null)
            return;
        notification.Initialize(session?.Events, getProgress, getTime, onClick, null, Color.Clear);
        activeNotifications.Add(notification);
    }

    /// <summary>
    /// Finds the first active notification of the type; hiding one that is not shown does nothing.
    /// </summary>
    private void HideNotification(NotificationType type)
    {
        var index = activeNotifications.FindIndex(n => n.type == type);
        if (index < 0)
            return;
        var notification = activeNotifications[index];
        activeNotifications.RemoveAt(index);
        // The handler is attached before Deinitialize is called, so the object is destroyed when
        // the notification reports its end, whether that comes at once or later.
        notification.OnDeinitialize += static n => SceneObject.Destroy(n.Object);
        notification.Deinitialize();
    }

    private void SettingsButton_Clicked() =>
        UIController.Instance?.PopupManager.Show(PopupType.SettingsPopup, popup => popup.Initialize(new PopupBase.PopupData()));

    private void InputManager_OnTouchDown(Touch2DEvent touch)
    {
        // Any touch dismisses the hint. The active check keeps later touches from starting a fade
        // on a hint already hidden.
        if (fingerTutorial is not null && fingerTutorial.Object.ActiveSelf)
            SetFingerTutorialState(false, false);
    }

    /// <summary>
    /// Fades the HUD for the popups in popupsToHideFrom and ignores the others.
    /// </summary>
    private void PopupManager_OnPopupStateChanged(PopupType type, bool shown)
    {
        if (canvasGroup is null || !popupsToHideFrom.Contains(type))
            return;
        var popups = UIController.Instance!.PopupManager;
        // The HUD returns only when no listed popup is open or on its way. If StarsPopup closes
        // while HotelStatsPopup is in progress, this returns early and the HUD stays hidden
        // instead of flashing up between them.
        if (!shown && (popups.ActivePopups.Any(p => popupsToHideFrom.Contains(p.PopupType)) || popups.PopupsInProgress.Any(popupsToHideFrom.Contains)))
            return;
        // A quick close after an open would otherwise leave two fades pulling the alpha in
        // opposite directions.
        Tween.KillTweensOf(canvasGroup);
        // Input is switched at once, not at the end of the fade, so a button that is fading out
        // can no longer be pressed.
        canvasGroup.Interactable = !shown;
        canvasGroup.BlocksPointer = !shown;
        canvasGroup.FadeTo(shown ? 0f : 1f, HideBehindPopupTime);
    }
}
