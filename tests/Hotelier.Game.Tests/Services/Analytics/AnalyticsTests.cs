/*
 * Checks which reports the analytics component makes of the session's events, by reading them back
 * from the SDK's log. Open builds a host, game data, a session and analytics on one data folder;
 * the constructor calls it once, and a test that calls it again plays a restart, after which the
 * fields belong to the new run. Each new host starts with an empty log, which the restart tests
 * rely on. Reports picks log lines by call, and Events narrows them to one event name.
 */
using System.Text.Json;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Map;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.World.Upgrades;
using GameAnalytics = Hotelier.Game.Services.Analytics.Analytics;

namespace Hotelier.Game.Tests.Services.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Shared by every Open of a test, which is what lets a second call find the preferences and
    /// progress of the first.
    /// </summary>
    private readonly TempFolder data = new();
    private HeadlessHost host = null!;
    private GameSession session = null!;
    private GameData gameData = null!;
    private GameAnalytics analytics = null!;

    public AnalyticsTests() => Open();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Bill_pick_ups_in_quick_succession_make_one_income_report()
    {
        // Each pick-up comes 0.4 seconds after the last and restarts the wait for merging: four
        // seconds pass and still nothing is sent. Once it is quiet, 10 times 12.5 goes out as a
        // single 125.
        for (var i = 0; i < 10; i++)
        {
            session.Events.Emit(new CurrencyChangeEvent("reception", 12.5, 100 + 12.5 * i, Currency.Dollar));
            host.StepSeconds(0.4f);
        }
        // Spending does not join the merged income: it makes its own report, with the amount
        // turned positive.
        session.Events.Emit(new CurrencyChangeEvent("zone_upgrade", -40, 225, Currency.Dollar));
        Assert.Empty(Reports("trackSoftIncome"));

        host.StepSeconds(0.6f);
        var income = Assert.Single(Reports("trackSoftIncome"));
        Assert.Equal(125, income.GetProperty("amount").GetInt32());
        // The total is 100, the figure of the first pick-up, not the 212.5 that came with the
        // last.
        Assert.Equal(100, income.GetProperty("total").GetInt32());
        Assert.Equal("reception", income.GetProperty("place").GetString());
        Assert.Equal(40, Assert.Single(Reports("trackSoftOutcome")).GetProperty("amount").GetInt32());
    }

    [Fact]
    public void Closing_the_hotel_sends_what_was_still_merging_with_its_context()
    {
        session.Events.Emit(new CurrencyChangeEvent("tips", 7, 10, Currency.SpookyDollar));
        // Called with no time passed, so the income is still waiting to be merged and Deinitialize
        // has to send it itself.
        analytics.Deinitialize();

        var spooky = Assert.Single(Reports("trackEvent"), r => r.GetProperty("eventName").GetString() == "spooky_income");
        Assert.Contains("\"hotelName\":\"Hotel_1\"", spooky.GetProperty("param4").GetString());
        host.StepSeconds(1f);
        // A new event after the close, with time enough for merging, must leave no report:
        // analytics no longer listens to the session.
        session.Events.Emit(new CurrencyChangeEvent("tips", 7, 17, Currency.Dollar));
        host.StepSeconds(1f);
        Assert.Empty(Reports("trackSoftIncome"));
    }

    [Fact]
    public void The_context_is_safe_before_any_hotel_and_names_the_open_one_after()
    {
        // This component is never initialized, so it has no session or game data, and still has to
        // return valid JSON with zeros.
        var fresh = new SceneObject("Analytics").AddComponent<GameAnalytics>();
        using (var empty = JsonDocument.Parse(fresh.GetContext()))
        {
            Assert.Equal(0, empty.RootElement.GetProperty("star_level").GetInt32());
            Assert.Equal(0, empty.RootElement.GetProperty("stars").GetInt32());
            Assert.Equal(0, empty.RootElement.GetProperty("stars_total").GetInt32());
        }

        SetHotelProgress(10, 3, 0);
        gameData.SavedGameData.HotelData.Single(r => r.Id == HotelId.Hotel_1).StartsCount = 35;
        using var context = JsonDocument.Parse(analytics.GetContext());
        // The names are compared in order, so moving a field in the context fails here just as
        // renaming it does.
        Assert.Equal(["star_level", "stars", "stars_total", "transport", "hotelName", "upgrade_n"],
            context.RootElement.EnumerateObject().Select(p => p.Name));
        // Stored levels count from zero and reported ones from one, so level 3 is sent as 4.
        Assert.Equal(4, context.RootElement.GetProperty("star_level").GetInt32());
        // Level 3 of a sheet of 10, 20, 30, 40, ... is left at 40 stars.
        Assert.Equal(35, context.RootElement.GetProperty("stars").GetInt32());
        Assert.Equal(40, context.RootElement.GetProperty("stars_total").GetInt32());
        Assert.Equal("Hotel_1", context.RootElement.GetProperty("hotelName").GetString());
    }

    [Fact]
    public void Upgrades_advance_the_global_level_except_storage_rooms_and_replays()
    {
        // Of these three events only the last may count. The first upgrades a storage room, and
        // the second has its second argument true, which marks a replay.
        session.Events.Emit(new ItemUpgradeEvent(Upgrader("storage_room_1", UpgradeEventType.Zone, 1), false, true));
        session.Events.Emit(new ItemUpgradeEvent(Upgrader("toilet_1", UpgradeEventType.Toilet, 1), true, false));
        session.Events.Emit(new ItemUpgradeEvent(Upgrader("toilet_1", UpgradeEventType.Toilet, 2), false, true));

        // The first level starts with the first hotel; each bought level completes one and starts the next.
        Assert.Equal(1, Preferences.GetInt("Level"));
        Assert.Equal(1, Assert.Single(Reports("trackLevelCompleted")).GetProperty("level").GetInt32());
        Assert.Equal([1, 2], Reports("trackLevelStarted").Select(r => r.GetProperty("level").GetInt32()));
    }

    [Fact]
    public void A_custom_level_keeps_its_play_time_across_a_restart()
    {
        var room = Upgrader("room_3", UpgradeEventType.RoomRw, 1);
        session.Events.Emit(new ItemUpgradeUnlockedEvent(room));
        var started = Assert.Single(Reports("trackTagEvent"));
        Assert.Equal("level_started_custom", started.GetProperty("eventName").GetString());
        // RoomRw is reported under the name Room, and the choice stays empty while the level is
        // only unlocked.
        Assert.Equal("""{"action":"upgrade","type":"Room","choice":""}""", started.GetProperty("param3").GetString());
        host.StepSeconds(7f);

        // The restart comes without any closing call to analytics, so only what was saved during
        // play can survive.
        Open();
        room = Upgrader("room_3", UpgradeEventType.RoomRw, 2, variant: 2);
        host.StepSeconds(3.1f);
        session.Events.Emit(new ItemUpgradeEvent(room, false, true));

        var completed = Assert.Single(Reports("trackTagEvent"));
        Assert.Equal("level_completed_custom", completed.GetProperty("eventName").GetString());
        // The two runs add up to 7 plus 3.1 seconds, yet 9 is expected: the timer is saved only
        // now and then, so the end of the first run is lost.
        Assert.Equal(9, completed.GetProperty("param1").GetInt32());
        Assert.Equal(1, completed.GetProperty("param2").GetInt32());
        // Variant 2 counts from zero and is sent as 3.
        Assert.Equal("""{"action":"upgrade","type":"Room","choice":"3_premium"}""", completed.GetProperty("param3").GetString());
    }

    [Fact]
    public void Custom_level_timers_are_saved_as_the_serializer_writes_them()
    {
        // Keys that need escaping and a timer that is no number: the saved text must stay what it always was.
        const string saved = """{"Hotel_1_\u0022r\u00F6om\u0022":{"itemNumber":3,"timer":6},"Hotel_1_nan":{"itemNumber":4,"timer":"NaN"}}""";
        // Planted in the preferences of the current run, so that the run started by the next line
        // loads it as its own saved timers.
        host.Runtime.Prefs!.SetString("SavedCustomLevels", saved);
        Open();
        host.StepSeconds(3.1f);

        var text = host.Runtime.Prefs!.GetString("SavedCustomLevels");
        var levels = JsonSerializer.Deserialize<Dictionary<string, GameAnalytics.ChunkItemInfo>>(text, Hotelier.Game.Core.Storage.GameJson.Options)!;
        // Serializing the parsed levels again gives the reference text, so whatever writes the
        // preference must match the serializer in its escapes, number format and property order.
        Assert.Equal(JsonSerializer.Serialize(levels, Hotelier.Game.Core.Storage.GameJson.Options), text);
        // The saved 6 has grown by the three seconds or so played since. The timer that is no
        // number stays so whatever is added to it.
        Assert.Equal(9f, levels["Hotel_1_\"röom\""].timer, 0.1f);
        Assert.True(float.IsNaN(levels["Hotel_1_nan"].timer));
    }

    [Fact]
    public void A_level_that_becomes_buyable_while_loading_starts_when_the_hotel_is_up()
    {
        // Leaving out SessionInitialized keeps the run in its loading stage, where the unlock must
        // be held back but not dropped.
        Open(sessionStarted: false);
        session.Events.Emit(new ItemUpgradeUnlockedEvent(Upgrader("bar_1", UpgradeEventType.Bar, 0)));
        Assert.Empty(Reports("trackTagEvent"));

        analytics.SessionInitialized();

        // The action follows the upgrader's level: 0 here gives "unlock", while the room at level
        // 1 in the restart test gives "upgrade".
        Assert.Contains("\"action\":\"unlock\"", Assert.Single(Reports("trackTagEvent")).GetProperty("param3").GetString());
    }

    [Fact]
    public void A_hotel_start_is_reported_once_and_again_after_a_prestige()
    {
        // The start was already reported by the Open in the constructor.
        var first = Assert.Single(Events("hotel_started"));
        Assert.Equal(1, first.GetProperty("param1").GetInt32());
        // The name ends in the prestige plus one: prestige 0 gives Hotel_1_1, and prestige 1 gives
        // Hotel_1_2 below.
        Assert.Equal("Hotel_1_1", first.GetProperty("param3").GetString());
        Open();
        Assert.Empty(Events("hotel_started"));

        session.Events.Emit(new UpHotelPrestige(HotelId.Hotel_1));
        // Sets the new prestige on the record by hand; Open then copies it into the next run,
        // where the start counts as a new one.
        SetHotelProgress(10, 0, 1);
        Open();

        Assert.Equal("Hotel_1_2", Assert.Single(Events("hotel_started")).GetProperty("param3").GetString());
    }

    [Fact]
    public void Stars_offers_wishes_and_hotel_levels_become_their_events()
    {
        // With a table of only two levels, reaching level 2 below finishes the hotel, so one
        // UpgradeHotelEvent must give both a level_up and a hotel_completed.
        SetHotelProgress(2, 0, 0);
        session.Events.Emit(new StarsAddEvent(default, 3, 7, false, "toilet"));
        session.Events.Emit(new Hotelier.Game.Services.Analytics.AnalyticsRewardOfferEvent("ad_rewarded_vip_customer",
            Hotelier.Game.Services.Analytics.AnalyticsRewardOfferEvent.RewardOfferState.OfferClick, 150.4f));
        session.Events.Emit(new Hotelier.Game.Characters.Wishes.GuestWishEvent(true, Hotelier.Game.World.Items.TransferableItemType.TeddyBear, null, null));
        gameData.UpdateHotelLevel(HotelId.Hotel_1, 2);
        session.Events.Emit(new UpgradeHotelEvent("Hotel_1", 2));

        Assert.Equal(3, Assert.Single(Events("stars_income")).GetProperty("param1").GetInt32());
        // The fraction is dropped: 150.4 is sent as 150.
        Assert.Equal(150, Assert.Single(Events("rewarded_offer_click")).GetProperty("param1").GetInt32());
        var wish = Assert.Single(Events("wish_available"));
        Assert.Equal(1, wish.GetProperty("param2").GetInt32());
        Assert.Equal("bring_teddybear", wish.GetProperty("param3").GetString());
        // The stored level 2 is reported as 3, one higher, as in the context.
        Assert.Equal(3, Assert.Single(Events("level_up")).GetProperty("param1").GetInt32());
        Assert.Equal(1, Assert.Single(Events("hotel_completed")).GetProperty("param1").GetInt32());
    }

    [Fact]
    public void The_context_names_the_ride_the_player_is_on()
    {
        // The ride belongs to the player's character, which the bare session made by Open does not
        // have, so this test starts a whole guest game.
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        // A function and not a value, so each call reads the context as it is at that moment.
        var context = () => JsonDocument.Parse(game.Session.Analytics!.GetContext()).RootElement.GetProperty("transport").GetString();
        Assert.Equal("None", context());

        game.Act(() => game.Player.SetTransport(new SceneObject("Pony").AddComponent<Hotelier.Game.Characters.Rides.CharacterTransport>(t =>
            t.type = Hotelier.Game.Characters.TransportController.TransportType.Pony)));

        Assert.Equal("Pony", context());
    }

    [Fact]
    public void A_finished_hotel_is_numbered_by_its_place_in_the_hotels_sequence()
    {
        SetHotelProgress(2, 0, 0);
        gameData.HotelsData.HotelsSequence.Remove(HotelId.Hotel_1);
        // Puts the hotel at index 2, which is reported as place 3 although its id ends in 1. The
        // sequence needs at least two other hotels, or the insert throws.
        gameData.HotelsData.HotelsSequence.Insert(2, HotelId.Hotel_1);
        gameData.UpdateHotelLevel(HotelId.Hotel_1, 2);
        session.Events.Emit(new UpgradeHotelEvent("Hotel_1", 2));

        Assert.Equal(3, Assert.Single(Events("hotel_completed")).GetProperty("param1").GetInt32());
    }

    /// <summary>Starts a run on the same data folder: a restart of the game when called again.</summary>
    private void Open(bool sessionStarted = true)
    {
        // Gives the outgoing run one last frame before a new host opens the same folder. On the
        // first call there is no host yet.
        host?.Step();
        // Level and prestige are read from the old game data before it is replaced, since the new
        // one gets them by hand through SetHotelProgress. The first call starts from zero for
        // both.
        var progress = gameData is null ? (0, 0) : (gameData.GetHotelLevel(HotelId.Hotel_1, false), gameData.GetHotelPrestige(HotelId.Hotel_1));
        host = new HeadlessHost(new HostOptions { DataDir = data.Path });
        gameData = host.Runtime.Assets.LoadNow<GameData>(GameData.Address);
        // Switched off before Initialize, so that the tests work with the table set here and not
        // with downloaded settings.
        gameData.downloadRemoteSettings = false;
        gameData.Initialize();
        SetHotelProgress(10, progress.Item1, progress.Item2);
        session = new SceneObject("Hotel_1").AddComponent<GameSession>(s => s.GameData = gameData);
        analytics = new SceneObject("Analytics").AddComponent<GameAnalytics>();
        analytics.Initialize(session, gameData);
        if (sessionStarted)
            analytics.SessionInitialized();
    }

    /// <summary>The first hotel at a level and prestige, on a table of that many levels.</summary>
    private void SetHotelProgress(int levelCount, int upgradeLevel, int prestigeLevel)
    {
        // Single throws unless the hotel is there exactly once, so this can only be called once
        // the game data is initialized. A levelCount of 10 gives targets of 10, 20 and so on to
        // 100, and an upgradeLevel equal to levelCount stands for a finished hotel.
        var record = gameData.SavedGameData.HotelData.Single(r => r.Id == HotelId.Hotel_1);
        record.UpgradeLevel = upgradeLevel;
        record.PrestigeLevel = prestigeLevel;
        gameData.remoteData.Single(t => t.Id == HotelId.Hotel_1).hotelStarsInfo =
            Enumerable.Range(1, levelCount).Select(i => new HotelLevelInfo { starsCount = i * 10 }).ToList();
    }

    /// <summary>
    /// Parses each log line and returns the args of the matching calls in log order. The documents
    /// are not disposed, because the returned elements still read from them.
    /// </summary>
    private List<JsonElement> Reports(string call) =>
        [.. Velnor.Sdk.AnalyticsLog.RecentLines.Select(l => JsonDocument.Parse(l).RootElement)
            .Where(r => r.GetProperty("call").GetString() == call).Select(r => r.GetProperty("args"))];

    /// <summary>
    /// Finds only events sent through trackEvent; the custom level events go through trackTagEvent
    /// and have to be read with Reports.
    /// </summary>
    private List<JsonElement> Events(string name) =>
        Reports("trackEvent").Where(r => r.GetProperty("eventName").GetString() == name).ToList();

    /// <summary>
    /// Builds an upgrader linked to an object with this id and already at the given level. The
    /// level is set with force, as a replay, and the tests emit the upgrade event themselves.
    /// </summary>
    private static TestUpgrader Upgrader(string id, UpgradeEventType type, int level, int variant = 0)
    {
        var target = new SceneObject(id).AddComponent<BaseObject>(o => o.id = id);
        var upgrader = target.Object.AddComponent<TestUpgrader>(u =>
        {
            u.upgradeEventType = type;
            u.savedUpgradeVariant = variant;
        });
        upgrader.Link(target);
        upgrader.LevelUp(level, force: true);
        return upgrader;
    }
}
