/*
 * Listens to one hotel session's events and forwards them as Velnor reports, nearly all with a
 * JSON context from GetContext. Initialize opens the stored counters once, then binds the session;
 * SessionInitialized must follow, since it sends the first-start reports and releases the custom
 * level starts queued until then. Deinitialize flushes pending money and unbinds. Events_Listener
 * sends simple reports itself and passes upgrades, currency changes, hotel levels and offers to
 * helpers. Soft-currency merging lives in AnalyticsMoneyReports and per-object levels in
 * AnalyticsCustomLevels, both advanced by Update while a session is bound.
 */
using System.Text.Json;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Wishes;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Storage;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Map;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Services.Analytics;

/// <summary>
/// Turns the hotel's event records into the publisher's analytics reports: the global level
/// counter, custom levels per object, money in and out, stars, hotel progress, offer
/// funnels and guest wishes. Registered once, initialised for each hotel.
/// </summary>
public sealed partial class Analytics : Component
{
    /// <summary>
    /// Custom level starts that arrived before SessionInitialized; run there in arrival order, or
    /// dropped by Deinitialize.
    /// </summary>
    private readonly List<Action> actionsOnSessionStart = [];
    private readonly AnalyticsMoneyReports money = new();
    /// <summary>
    /// Count of completed global levels; -1 marks a player whose first level start has not been
    /// reported.
    /// </summary>
    private PrefsInt? level;
    /// <summary>
    /// Running number of custom levels started in every hotel together; GetContext sends it as
    /// upgrade_n.
    /// </summary>
    private PrefsInt? customLevel;
    private PrefsInt? wishNumber;
    /// <summary>
    /// Hotels whose hotel_started report has gone out for the present prestige round.
    /// </summary>
    private PrefsJson<List<HotelId>>? startedHotels;
    private AnalyticsCustomLevels? customLevels;
    private GameSession? session;
    private GameData? gameData;
    private HotelId openHotel;
    /// <summary>
    /// The opened hotel's level as read in Initialize; level_up is reported only for levels above
    /// it.
    /// </summary>
    private int lastHotelLevel;
    private bool wasInitialized;
    private bool wasSessionInitialized;

    /// <summary>
    /// Safe to call again for the next hotel: the counters are opened only the first time, while
    /// the session part is redone on each call.
    /// </summary>
    public void Initialize(GameSession session, GameData gameData)
    {
        if (!wasInitialized)
        {
            level = new PrefsInt("Level", -1);
            customLevel = new PrefsInt("CustomLevel", 0);
            // The custom counter never starts behind the global one: with a stored level of 12 and
            // no custom count, it begins at 12.
            if (customLevel.Value < level.Value)
                customLevel.Value = level.Value;
            wishNumber = new PrefsInt("WishNumber", 0);
            customLevels = new AnalyticsCustomLevels();
            // Looked up before the wrapper is created, so that a missing list is written to
            // storage straight away.
            var empty = Engine.Prefs.Preferences.GetString("StartedHotels", "").Length == 0;
            startedHotels = new PrefsJson<List<HotelId>>("StartedHotels", []);
            if (empty)
                startedHotels.Save();
            wasInitialized = true;
        }
        // Must come before gameData and openHotel change, because the flush inside builds its
        // context from the hotel being left.
        if (this.session is not null)
            Deinitialize();
        this.gameData = gameData;
        openHotel = HotelId.None.FromString(gameData.CurrentHotelId.Value);
        lastHotelLevel = gameData.GetHotelLevel(openHotel, true);
        this.session = session;
        wasSessionInitialized = false;
        session.Events.Listener += Events_Listener;
    }

    /// <summary>The hotel has finished loading: first-start reports, then the reports that waited for it.</summary>
    public void SessionInitialized()
    {
        if (session is null)
            return;
        // Runs once per player: -1 becomes 0, and level 1 is reported as started because reports
        // name the level being played, one above the completed count.
        if (level!.Value == -1)
        {
            level.Value = 0;
            Velnor.trackLevelStarted("", 1, 0, "", 0, GetContext());
        }
        var started = startedHotels!.Value;
        // Both checks are needed: a hotel that already has levels but is missing from the list is
        // not reported as newly started.
        if (!started.Contains(openHotel) && gameData!.GetHotelLevel(openHotel, false) == 0)
        {
            Velnor.trackEvent("hotel_started", HotelNumber(openHotel), 0, HotelRound(openHotel), GetContext());
            started.Add(openHotel);
            startedHotels.Save();
        }
        // Each action builds its context only now, so queued starts describe the loaded hotel and
        // not the state at the time of the event.
        foreach (var action in actionsOnSessionStart)
            action();
        actionsOnSessionStart.Clear();
        wasSessionInitialized = true;
    }

    /// <summary>Sends the money reports still merging with the closing hotel's context, then stops listening.</summary>
    public void Deinitialize()
    {
        if (session is null)
            return;
        // Flushed while session is still set, since GetContext uses openHotel only then and would
        // otherwise follow the saved current hotel.
        money.Flush(GetContext());
        session.Events.Listener -= Events_Listener;
        session = null;
        actionsOnSessionStart.Clear();
        wasSessionInitialized = false;
    }

    /// <summary>The report context as JSON text; safe before any hotel and after one closed.</summary>
    public string GetContext()
    {
        // Before the first Initialize there is no counter or game data, so upgrade_n is 0 and the
        // other fields keep their defaults.
        var context = new Context { upgrade_n = customLevel?.Value ?? 0 };
        if (gameData is not null)
        {
            // While a session is bound the opened hotel counts, even if the saved current id
            // already names another one.
            var hotel = session is not null ? openHotel : HotelId.None.FromString(gameData.CurrentHotelId.Value);
            // Levels are stored from 0 and reported from 1, so a stored level of 0 goes out as
            // star_level 1.
            context.star_level = gameData.GetHotelLevel(hotel, true) + 1;
            context.stars = gameData.GetHotelStars(hotel);
            context.stars_total = gameData.GetTargetStarsCount(hotel);
            context.hotelName = hotel.ToString();
        }
        // A destroyed session, a missing hotel or player, or no transport leaves the default
        // "None".
        if (session is { IsDestroyed: false } && session.Hotel?.playerCharacter?.Transport is { } ride)
            context.transport = ride.Type.ToString();
        return JsonSerializer.Serialize(context, GameJson.Options);
    }

    /// <summary>
    /// The zeros fill unused number slots, because the trackEvent overloads that take text need
    /// both numbers first.
    /// </summary>
    public void TrackEventPopupOpened(bool force) => Velnor.trackEvent("event_screen_opened", 0, 0, force ? "force" : "hand", GetContext());

    public void TrackHotelGoButtonPressed(bool force) => Velnor.trackEvent("event_hotel_go", 0, 0, force ? "force" : "hand", GetContext());

    public void TrackEventQuestClaimed(int number) => Velnor.trackEvent("event_quest_completed", number);

    public void TrackEventFinished() => Velnor.trackEvent("event_finished");

    public void TrackStars(int amount, int before, string place) => Velnor.trackEvent("stars_income", amount, before, place, GetContext());

    /// <summary>A report's whole number: rounded, and kept within an int.</summary>
    internal static int Whole(double value) =>
        double.IsFinite(value) ? (int)Math.Clamp(Math.Round(value, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue) : 0;

    private Func<string>? contextOf;

    protected override void Update()
    {
        // A bound session also guarantees that customLevels exists, as Initialize creates it
        // before setting session.
        if (session is null)
            return;
        var delta = Object.Runtime.Time.DeltaTime;
        // One delegate for the game: a method group passed each frame would allocate each frame.
        money.Tick(delta, contextOf ??= GetContext);
        customLevels!.Tick(delta);
    }

    /// <summary>
    /// Events of other types, and currency changes of exactly zero, match no case and are ignored.
    /// </summary>
    private void Events_Listener(IEvent evt)
    {
        switch (evt)
        {
            case ItemUpgradeEvent upgrade:
                OnItemUpgraded(upgrade);
                break;
            case ItemUpgradeUnlockedEvent unlocked:
                var upgrader = unlocked.upgrader;
                // The context argument is built before Start raises the counter: with customLevel
                // at 4, the report carries upgrade_n 4 while the saved entry gets number 5.
                if (wasSessionInitialized)
                    customLevels!.Start(openHotel, upgrader, customLevel!, GetContext());
                else
                    actionsOnSessionStart.Add(() => customLevels!.Start(openHotel, upgrader, customLevel!, GetContext()));
                break;
            case CurrencyChangeEvent change when change.amount != 0d:
                OnCurrencyChanged(change);
                break;
            case StarsAddEvent stars:
                TrackStars(stars.amount, stars.previousAmount, stars.placement);
                break;
            case AnalyticsGoalHintUsed hint:
                Velnor.trackEvent("hint_click", 0, 0, hint.itemName, GetContext());
                break;
            case UpgradeHotelEvent hotelLevel:
                OnHotelUpgraded(hotelLevel);
                break;
            case UpHotelPrestige prestige:
                // Forgetting the hotel lets SessionInitialized report hotel_started again for the
                // new round, once its level without prestige is 0.
                if (startedHotels!.Value.Remove(prestige.id))
                    startedHotels.Save();
                break;
            case AnalyticsRewardOfferEvent offer:
                OnRewardOffer(offer);
                break;
            case GuestWishEvent wish:
                // Only a start advances the counter, and it does so before the report; a
                // fulfilment sends the counter as it stands.
                if (wish.hasStarted)
                    wishNumber!.Value += 1;
                Velnor.trackEvent(wish.hasStarted ? "wish_available" : "wish_fulfilled", 0, wishNumber!.Value,
                    "bring_" + wish.targetType.ToString().ToLowerInvariant(), GetContext());
                break;
        }
    }

    private void OnItemUpgraded(ItemUpgradeEvent upgrade)
    {
        // Forced upgrades and objects whose id contains "storage", in any letter case, touch
        // neither the global counter nor the custom levels.
        if (upgrade.force || AnalyticsCustomLevels.IdOf(upgrade.item).Contains("storage", StringComparison.OrdinalIgnoreCase))
            return;
        var context = GetContext();
        // A granted level still ends the object's custom level, but it is no level the player played.
        if (upgrade.userManulUnlock)
        {
            // With 4 levels completed, this one makes 5: level 5 is reported completed and level 6
            // started.
            level!.Value += 1;
            Velnor.trackLevelCompleted("", level.Value, 0, "", 0, context);
            Velnor.trackLevelStarted("", level.Value + 1, 0, "", 0, context);
        }
        // Does nothing when the object has no open custom level in this hotel.
        customLevels!.Complete(openHotel, upgrade.item, context);
    }

    private void OnCurrencyChanged(CurrencyChangeEvent change)
    {
        // Direction goes into the choice of report, so the amount is sent without its sign.
        var income = change.amount > 0d;
        var amount = Whole(Math.Abs(change.amount));
        var before = Whole(change.amountBefore);
        switch (change.currency)
        {
            case Currency.Ticket when income:
                Velnor.trackHardIncome(amount, before, change.place, GetContext());
                break;
            case Currency.Ticket:
                Velnor.trackHardOutcome(amount, before, change.place, GetContext());
                break;
            case Currency.Token:
                Velnor.trackEvent(income ? "token_income" : "token_outcome", amount, before, change.place, GetContext());
                break;
            default:
                // Soft currencies pass the raw signed amount, because merging needs the sign and
                // the fractions; rounding waits until the merged report is sent.
                money.Add(change.currency, change.place, change.amount, change.amountBefore);
                break;
        }
    }

    private void OnHotelUpgraded(UpgradeHotelEvent hotelLevel)
    {
        // This overload has a single text slot, so the context travels as param3 here and not as
        // param4.
        if (hotelLevel.UpgradeLevel > lastHotelLevel)
            Velnor.trackEvent("level_up", hotelLevel.UpgradeLevel + 1, 0, GetContext());
        var hotel = HotelId.None.FromString(hotelLevel.Id);
        // Fully upgraded: the level (without prestige) has reached the last row, one below the maximum.
        if (hotel != HotelId.None && gameData!.GetHotelLevel(hotel, false) >= gameData.GetHotelMaxLevel(hotel, false) - 1)
            Velnor.trackEvent("hotel_completed", HotelNumber(hotel), 0, HotelRound(hotel), GetContext());
    }

    private void OnRewardOffer(AnalyticsRewardOfferEvent offer)
    {
        // Any other state, such as None, gives null and sends nothing.
        var name = offer.state switch
        {
            AnalyticsRewardOfferEvent.RewardOfferState.OfferShown => "rewarded_offer_alert",
            AnalyticsRewardOfferEvent.RewardOfferState.OfferClick => "rewarded_offer_click",
            AnalyticsRewardOfferEvent.RewardOfferState.OfferGet => "rewarded_offer_get",
            _ => null,
        };
        if (name is not null)
            Velnor.trackEvent(name, Whole(offer.priceOffer), 0, offer.offerType, GetContext());
    }

    /// <summary>The hotel's place in the chain, counted from 1; the chain runs in hotel order.</summary>
    /// <summary>The hotel's place in the chain counted from 1, as the hotels sequence orders it.</summary>
    private int HotelNumber(HotelId hotel) => gameData!.HotelsData.HotelsSequence.IndexOf(hotel) + 1;

    /// <summary>
    /// The round is prestige plus one, so a hotel never prestiged ends in "_1" and one at prestige
    /// 2 in "_3".
    /// </summary>
    private string HotelRound(HotelId hotel) => hotel + "_" + (gameData!.GetHotelPrestige(hotel) + 1);
}
