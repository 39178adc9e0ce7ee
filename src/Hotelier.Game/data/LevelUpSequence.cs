/*
 * Carries a reached star target through to a raised level, a paid reward and a popup, one run per
 * instance. GameSession creates it and calls Begin once, which locks input and starts Run; after
 * the delay, Run completes the level through the session and hands the unlock slots to ShowPopup.
 * A run finishes in Close or, if the hotel went away first, in Abandon. Both report to
 * GameSession.LevelUpEnded, which may start the next sequence.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Data;

/// <summary>
/// One level-up of the open hotel: touches off while the stars fly, then the level and its reward,
/// then the popup. Touches come back whether the popup opens, waits in the queue or cannot show,
/// and the sequence always ends with the level's notice.
/// </summary>
internal sealed class LevelUpSequence(GameSession session)
{
    private List<Price> reward = [];
    /// <summary>
    /// Set by Close and Abandon, so a later close from the popup can neither pay the doubled reward
    /// nor end the sequence again.
    /// </summary>
    private bool isClosed;

    private GameData Data => session.GameData;

    /// <summary>
    /// A null added means a follow-up started by LevelUpEnded, whose stars were already announced
    /// when they were collected.
    /// </summary>
    public void Begin(StarsAddEvent? added, float screenShowDelay)
    {
        if (session.Hotel.VisualUnlockHandler is { } unlocks)
            unlocks.AreSimpleEventsBlocked = true;
        SetAllTouches(false);
        // Stored before the delay, so a session that closes during it still finds the level
        // pending and completes it.
        session.IsHotelLevelPending = true;
        if (added is { } record)
            session.Events.Emit(record);
        session.Object.Runtime.Run(() => Run(screenShowDelay)).Forget();
    }

    private async Task Run(float screenShowDelay)
    {
        try
        {
            // Destroying the hotel cancels this wait, which lands in the catch below.
            await Frames.DelayUnscaled(screenShowDelay, session.Hotel.DestroyCancellationToken);
            // The hotel closed meanwhile and completed the level itself.
            if (!session.IsInitialized || session.IsDestroyed || !session.IsHotelLevelPending)
            {
                Abandon();
                return;
            }
            // Must come before BuildSlots, which reads the level already raised here.
            reward = session.CompleteLevelUp();
            await ShowPopup(BuildSlots());
        }
        catch (OperationCanceledException)
        {
            Abandon();
        }
    }

    private async Task ShowPopup(List<NewItemSlot.ItemSlotInfo> slots)
    {
        if (UIController.Instance?.PopupManager is not { } popups || !popups.popups.Any(entry => entry.type == PopupType.StarsPopup))
        {
            Log.Warning($"{session.Hotel.Id}: there is no level-up popup; the level's reward was paid without it.");
            SetAllTouches(true);
            Close(false);
            return;
        }
        var opened = false;
        var data = new StarsPopup.StarsPopupData
        {
            reward = reward,
            starsCount = Data.GetHotelLevel(session.Hotel.Id, true),
            data = Data,
            infos = slots,
            onClose = Close,
        };
        // Forced: a lesson that holds popups back must not hold back the level it waits for.
        popups.Show(PopupType.StarsPopup, popup =>
        {
            opened = true;
            SetAllTouches(true);
            popup.Initialize(data);
        }, showOverlay: false, canShowMultiple: true, force: true);
        // Queued behind another popup: the player must be able to close that one.
        if (!opened && !popups.PopupsInProgress.Contains(PopupType.StarsPopup))
        {
            // The sequence stays open here: the callback above runs when the queue reaches the
            // popup, and Close follows from onClose. Until then the session only counts new stars.
            SetAllTouches(true);
            return;
        }
        await Frames.WaitWhile(() => !opened && popups.PopupsInProgress.Contains(PopupType.StarsPopup), session.Hotel.DestroyCancellationToken);
        // The popup left the progress list without opening, so onClose will not come and the
        // sequence closes itself without doubling.
        if (!opened)
        {
            SetAllTouches(true);
            Close(false);
        }
    }

    private List<NewItemSlot.ItemSlotInfo> BuildSlots()
    {
        var hotel = session.Hotel;
        var level = Data.GetHotelLevel(hotel.Id, false);
        var slots = new List<NewItemSlot.ItemSlotInfo>();
        if (hotel.Elevator is { IsNewHotelUnlocked: true } elevator)
            slots.Add(new(Data.HotelsData.GetHotelResultIcon(elevator.HotelToUnlock), StarsPopup.StarsUnlockItemType.Hotel));
        var offers = Data.IngameOfferData;
        // At level 4 this looks for a ride whose unlockedItemName contains "5".
        var next = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (offers.TransportUnlockInfos.FirstOrDefault(info => info.unlockedItemName.Contains(next, StringComparison.Ordinal)) is { } ride
            && Data.SavedGameData.unlockedTransport?.Contains(ride.offerType) != true)
            slots.Add(new(offers.GetTransportInfo(ride.offerType)?.iconUnlockStars, StarsPopup.StarsUnlockItemType.Transport));
        var rows = Data.CurrentRemoteData?.hotelStarsInfo.Count ?? 0;
        // Only Hotel_1 can lose the zone slot: with 5 rows it shows at level 4 and not at 5.
        if (!(hotel.Id == HotelId.Hotel_1 && level >= rows))
            slots.Add(new(Data.RoomUpgradeData.zoneUnlockIcon, StarsPopup.StarsUnlockItemType.Zone));
        if (hotel.Customizator is { } decor && decor.HasDesignForLevel(level))
            slots.Add(new(decor.GetDesignIcon(level), StarsPopup.StarsUnlockItemType.Design));
        return slots;
    }

    /// <summary>The base reward was paid with the level; a doubled reward adds the rest.</summary>
    private void Close(bool isDoubleReward)
    {
        if (isClosed)
            return;
        isClosed = true;
        if (session.IsDestroyed)
            return;
        var multiplier = Data.CurrentRemoteData?.starGetRewardMultiplier ?? 1f;
        if (isDoubleReward && multiplier > 1f)
        {
            // Adds only the part above the base: a multiplier of 3 pays twice the base here, three
            // times in all.
            foreach (var price in reward)
                session.CollectReward(price * (multiplier - 1f), World.Hotels.Hotel.StarsPopupPlace);
        }
        var hotel = session.Hotel;
        hotel.Customizator?.ApplyCustomizationByLevel(Data.GetHotelLevel(hotel.Id, false));
        session.Events.Emit(new UpgradeHotelEvent(hotel.Id.ToString(), Data.GetHotelLevel(hotel.Id, true)));
        if (hotel.VisualUnlockHandler is { } unlocks)
            unlocks.AreSimpleEventsBlocked = false;
        // Comes last because it may begin the next sequence at once, and unblocking simple events
        // after that would undo the new one's block.
        session.LevelUpEnded(this);
    }

    private void Abandon()
    {
        isClosed = true;
        SetAllTouches(true);
        if (!session.IsDestroyed && session.Hotel.VisualUnlockHandler is { IsDestroyed: false } unlocks)
            unlocks.AreSimpleEventsBlocked = false;
        session.LevelUpEnded(this);
    }

    private void SetAllTouches(bool on) => UIController.Instance?.SetAllTouchState(on, this);
}
