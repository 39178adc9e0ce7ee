using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Timing;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Services.Ads;

/// <summary>
/// Asks the publisher for an interstitial at fixed moments of play and shows rewarded
/// adverts on request; whether one really shows is always the publisher's call.
/// One hotel session at a time, kept per running game.
/// </summary>
public static class Ads
{
    public const string InactivityPlacement = "ad_interstitial_inactivity";

    /// <summary>The request after an item hand-over waits for the pile to settle.</summary>
    public const float ItemsRequestDelay = 0.1f;

    // One finished task for every advert that did not show: requests from an idle player make nothing.
    private static readonly Task<bool> NotShown = Task.FromResult(false);

    private static AdsState State => Runtime.Current.GetSystem(static _ => new AdsState());

    public static GameSession? Session => State.session;

    public static void Initialize(GameSession session)
    {
        var state = State;
        if (state.session is not null)
            Deinitialize();
        state.session = session;
        session.Events.Listener += Events_Listener;
        state.tracker = session.Object.AddComponent<InactivityTracker>();
        state.tracker.Initialize(OnInactive, Velnor.gameConfig.inactivitySec);
        state.popups = UIController.Instance?.PopupManager;
        if (state.popups is not null)
            state.popups.OnPopupStateChanged += OnPopupStateChanged;
    }

    public static void Deinitialize()
    {
        var state = State;
        if (state.session is { } session && !session.IsDestroyed)
        {
            session.Events.Listener -= Events_Listener;
            if (state.tracker is not null)
                SceneObject.Destroy(state.tracker);
        }
        if (state.popups is { IsDestroyed: false } popups)
            popups.OnPopupStateChanged -= OnPopupStateChanged;
        state.session = null;
        state.tracker = null;
        state.popups = null;
    }

    /// <summary>True once an interstitial closed; false at once when none is available or it could not show.</summary>
    public static Task<bool> ShowInterstitialAd(string placement)
    {
        if (!Velnor.isInterstitialAvailable(placement, 0))
            return NotShown;
        var closed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return Velnor.showInterstitial(placement, () => closed.TrySetResult(true), 0) ? closed.Task : NotShown;
    }

    /// <summary>The reward flag the advert closed with; false at once when none is available or it could not show.</summary>
    public static Task<bool> ShowRewardsAd(string placement)
    {
        if (!Velnor.isRewardedAvailable(placement))
            return NotShown;
        var closed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return Velnor.showRewarded(placement, earned => closed.TrySetResult(earned)) ? closed.Task : NotShown;
    }

    private static void Request(string placement)
    {
        var shown = ShowInterstitialAd(placement);
        // Most requests find no advert due and are done at once: only one on screen is watched, so an idle player's requests make nothing.
        if (!shown.IsCompleted)
            shown.Forget($"the advert '{placement}'");
    }

    private static void RequestLater(string placement, ItemsHolderBase holder) =>
        Tween.DelayedCall(ItemsRequestDelay, () => Request(placement)).BindTo(holder.Object);

    private static void OnInactive()
    {
        // The tracker fires once per idle stretch; none over an advert or a popup the player is reading.
        var popups = State.popups;
        var popupShowing = popups is { IsDestroyed: false } && (popups.ActivePopups.Count > 0 || popups.PopupsInProgress.Count > 0);
        if (!Velnor.Sdk.Adverts.IsShowing && !popupShowing)
            Request(InactivityPlacement);
    }

    private static void OnPopupStateChanged(PopupType type, bool shown)
    {
        if (type == PopupType.OfferPopup && !shown)
            Request("ad_interstitial_offer_popup_closed");
    }

    private static void Events_Listener(IEvent evt)
    {
        switch (evt)
        {
            case ItemUpgradeEvent upgrade when !upgrade.force && upgrade.analyticsParams.canShowInter:
                var isRoom = upgrade.item.UpgradeEventType is UpgradeEventType.Room or UpgradeEventType.RoomRw;
                Request(isRoom && upgrade.item.Level >= 2 ? "ad_interstitial_room_upgrade" : "ad_interstitial_up");
                break;
            case ApartmentIsFree { wasCleanedByPlayer: true }:
                Request("ad_interstitial_room_cleared");
                break;
            case StackOfMoneyEmptyEvent:
                Request("ad_interstitial_money_stack_cleaned");
                break;
            case ItemTransferEvent transfer:
                if (transfer.fromHolder.HolderType == ItemsHolderType.Player && transfer.fromHolder.CurrentBoxesCount == 0)
                    RequestLater("ad_interstitial_gave_all_items", transfer.fromHolder);
                else if (transfer.toHolder is CharacterItemsHolder { HolderType: ItemsHolderType.Player } pile && pile.CurrentBoxesCount >= pile.MaxItemsCount)
                    RequestLater("ad_interstitial_items_max", transfer.toHolder);
                break;
            case ParkingCarServed { carsLeft: 0, servedByCharacter: true }:
                Request("ad_interstitial_cars_served");
                break;
            case ServeCustomerCompleteEvent { wasServedByPlayer: true, hasEmptyRooms: false }:
                Request("ad_interstitial_clients_served");
                break;
        }
    }

    private sealed class AdsState
    {
        public GameSession? session;
        public InactivityTracker? tracker;
        public PopupManager? popups;
    }
}
