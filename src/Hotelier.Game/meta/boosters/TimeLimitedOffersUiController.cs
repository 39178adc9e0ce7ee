/*
 * Turns booster records from the event bus into at most one timer card under notificationRoot.
 * Initialize replays the controller's current booster through Events_Listener and then subscribes;
 * a booster record first drops the shown card, then may build a new one from the matching
 * template. The card is handed the record's callbacks, so its time and progress come from the
 * booster itself.
 */
using Hotelier.Engine;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Widgets.Timers;

namespace Hotelier.Game.Meta.Boosters;

/// <summary>
/// The HUD's booster notice: a countdown card while a booster is on offer (tapped, it opens the
/// offer), another while one runs, nothing otherwise.
/// </summary>
public sealed class TimeLimitedOffersUiController : Component
{
    public Template? offerTemplate;
    public Template? offerActiveTemplate;
    public Transform? notificationRoot;

    private GameEventSystem? events;
    private NotificationWithTimer? activeNotification;

    public NotificationWithTimer? ActiveNotification => activeNotification;

    public void Initialize(GameEventSystem eventSystem, TimeLimitedOffersController? controller)
    {
        // Drops an earlier subscription and card, so a repeated call does not leave this listener
        // attached twice.
        Deinitialize();
        events = eventSystem;
        // A booster that began before this HUD was set up has already sent its record, so it is
        // replayed here. The bus must be set by now: the replay emits analytics on it and hands it
        // to the card.
        if (controller?.GetCurrentOfferInfo() is { } current)
            Events_Listener(current);
        events.Listener += Events_Listener;
    }

    public void Deinitialize()
    {
        if (events is not null)
            events.Listener -= Events_Listener;
        events = null;
        if (activeNotification is not null)
            SceneObject.Destroy(activeNotification.Object);
        activeNotification = null;
    }

    protected override void OnDestroy() => Deinitialize();

    private void Events_Listener(IEvent record)
    {
        switch (record)
        {
            case BoosterOfferedEvent offered:
                HideShown();
                if (!offered.wasOffered)
                    return;
                // Goes out for a replayed offer too, and before Show, so it is sent even when a
                // missing template or root leaves no card.
                events?.Emit(new AnalyticsRewardOfferEvent(TimeLimitedOffer.PlacementOf(offered.offerType), AnalyticsRewardOfferEvent.RewardOfferState.OfferShown, 0f));
                Show(offerTemplate, offered.offerInfo?.iconSmall, offered.getProgress, offered.getTime, offered.onOfferAsked);
                break;
            case BoosterUsedEvent used:
                // Taking an offer sends no record with wasOffered false, so this call is what
                // removes the offer card when the booster starts.
                HideShown();
                if (used.wasUsed)
                    Show(offerActiveTemplate, used.offerInfo?.iconSmallActive, used.getProgress, used.getTime, null);
                break;
        }
    }

    private void Show(Template? template, string? icon, Func<float>? getProgress, Func<string>? getTime, Action? onClick)
    {
        if (template is null || notificationRoot is null)
            return;
        var notification = template.Instantiate(notificationRoot).GetComponent<NotificationWithTimer>();
        if (notification is null)
            return;
        var load = IconLoader.Current.Load(icon);
        notification.Initialize(events, getProgress, getTime, onClick, load.IsValid ? load.Glyph : null, Color.Clear);
        // Released only after the card was given the glyph; an icon that did not load gave it
        // null.
        load.Release();
        activeNotification = notification;
    }

    private void HideShown()
    {
        if (activeNotification is not { } shown)
            return;
        // Cleared first, so code run by the card's teardown no longer finds it as the active one.
        // Its object goes when the card raises OnDeinitialize, whereas Deinitialize above destroys
        // it directly.
        activeNotification = null;
        shown.OnDeinitialize += static n => SceneObject.Destroy(n.Object);
        shown.Deinitialize();
    }
}
