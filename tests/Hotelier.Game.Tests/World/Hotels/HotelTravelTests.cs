/*
 * Covers what must survive when the player changes hotels, when the game is closed or killed, and
 * when a layout or a hotel name is wrong. Each test boots a GameRun over its own temporary folder,
 * acts through the session or a trip, and checks the live objects, the log or the saved text.
 * Record parses that text anew on each call, so it shows what has been written and not what is
 * only in memory. Time moves only as the host is stepped, which lets the autosave be checked to a
 * fraction of a second.
 */
using System.Numerics;
using System.Text.Json;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Storage;
using Hotelier.Game.Data;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Tests.World.Hotels;

public sealed class HotelTravelTests
{
    /// <summary>
    /// Goes through the stored JSON, so a change still waiting to be saved doesn't show. Single
    /// makes a missing or doubled hotel record throw.
    /// </summary>
    private static HotelData Record(string hotel) =>
        JsonSerializer.Deserialize<SavedGameData>(Preferences.GetString("savedGame"), GameJson.Options)!
            .HotelData.Single(r => r.Id.ToString() == hotel);

    [Fact]
    public void Travelling_to_the_second_hotel_and_back_passes_the_transition_and_hands_over_the_session()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        var first = game.Session;

        // Started by hand and not with Travel, so the test can stop in the transition scene and
        // see that no hotel counts as loaded there.
        game.Runtime.Run(() => game.Hotels.LoadHotel("Hotel_2"));
        Assert.True(game.Host.RunUntil(() => game.ActiveScene == HotelsController.TransitionScene));
        Assert.False(game.Hotels.IsHotelLoaded);
        Assert.True(game.RunUntilIngame());
        Assert.Equal("Hotel_2", game.ActiveScene);
        var second = game.Session;
        Assert.True(first.IsDestroyed);
        Assert.Same(second, game.Hotels.activeSession);
        // The time of leaving is stamped on the hotel left behind and is back at zero after the
        // return, as the asserts on both records below show.
        Assert.True(Record("Hotel_1").TimeHotelWasLeftTicks > 0);
        Assert.True(game.Hotels.WasNewHotelVisited);

        Assert.True(game.Travel("Hotel_1"));
        Assert.True(second.IsDestroyed);
        // Both trips pass through the transition scene, so it appears twice, once before each
        // hotel travelled to.
        Assert.Equal(["Boot", "Hotel_1", "TransitionScene", "Hotel_2", "TransitionScene", "Hotel_1"], game.LoadedScenes);
        Assert.Equal("Hotel_1", Preferences.GetString("currentHotelId"));
        Assert.Equal(0, Record("Hotel_1").TimeHotelWasLeftTicks);
        Assert.True(Record("Hotel_2").TimeHotelWasLeftTicks > 0);
        Assert.Equal(game.Balance(0), game.ShownBalance(Currency.Dollar));
        Assert.Empty(game.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_hotel_name_the_map_gets_wrong_opens_the_first_hotel()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        // Leaving the first hotel beforehand matters: without it, ending up there would prove
        // nothing.
        Assert.True(game.Travel("Hotel_2"));

        // The result is ignored, because the hotel that opens is not the one asked for.
        game.Travel("Penthouse");

        Assert.Equal("Hotel_1", game.ActiveScene);
        LogWatch.Expect(LogLevel.Warning, "\"Penthouse\" is no hotel");
    }

    [Fact]
    public void The_autosave_writes_the_changed_game_and_the_time_of_the_save_every_three_seconds()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        var opened = HotelsController.GameSavedTime;
        Assert.Equal(game.Host.Clock.UtcNow, opened, TimeSpan.FromSeconds(0.1));

        game.Session.CollectStars(3, Vector3.Zero, "test", 0f);
        // The stars are in memory but not yet in the save, which shows that the later 3 comes from
        // the autosave.
        Assert.Equal(0, Record("Hotel_1").StartsCount);
        // The three-second interval and a margin of 0.05, too short for a second save.
        game.Host.StepSeconds(3.05f);

        Assert.Equal(3, Record("Hotel_1").StartsCount);
        Assert.Equal(opened.AddSeconds(3), HotelsController.GameSavedTime, TimeSpan.FromSeconds(0.1));
        var text = Preferences.GetString(HotelsController.GameSavedTimeKey);
        // The time of the save is stored as a JSON number of ticks, so it must match the static
        // value exactly, without the tolerance used above.
        Assert.Equal(TimeHelper.DateToTicks(HotelsController.GameSavedTime), JsonSerializer.Deserialize<long>(text));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 5)]
    public void A_game_killed_between_autosaves_or_closed_loses_nothing_the_last_frame_changed(bool windowClosed, int starsAfter)
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        game.Session.CollectMoney(new Price(Currency.Dollar, 40));
        game.Session.CollectStars(3, Vector3.Zero, "test", 0f);
        // Lets one autosave write the first three stars. What is collected after this falls
        // between two saves.
        game.Host.StepSeconds(3.05f);
        game.Session.CollectStars(2, Vector3.Zero, "test", 0f);
        game.Session.CollectMoney(new Price(Currency.Dollar, 10));
        // A single frame, far short of the next autosave, so the last two stars must reach the
        // save some other way. The expected totals are 3 + 2 = 5 stars and 40 + 10 = 50 dollars.
        game.Host.Step();
        if (windowClosed)
            game.Quit();
        else
            game.Stop();

        var again = new GameRun(folder);
        Assert.True(again.RunUntilIngame());
        Assert.Equal(starsAfter, Record("Hotel_1").StartsCount);
        // Balances are written the moment they change.
        Assert.Equal(again.Balance(50), again.ShownBalance(Currency.Dollar));
    }

    [Fact]
    public void A_layout_missing_a_required_reference_is_reported_with_its_file_and_object_and_the_hotel_still_plays()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder, LayoutEdit.OfHotel("Hotel_2", hotel =>
        {
            // Plants two separate mistakes: a reference taken away from the hotel and, below, two
            // desks with the same id.
            hotel.Component("Hotel").Remove("customersController");
            hotel.Child("Lobby").AddTo("children", """{ "name": "DeskA", "components": [{ "type": "BaseObject", "id": "Lobby.Desk" }] }""");
            hotel.Child("Lobby").AddTo("children", """{ "name": "DeskB", "components": [{ "type": "BaseObject", "id": "Lobby.Desk" }] }""");
        }));
        Assert.True(game.RunUntilIngame());

        Assert.True(game.Travel("Hotel_2"));
        LogWatch.Expect(LogLevel.Error, "scenes/Hotel_2: object \"Hotel\" has no customersController; the hotel runs without it.");
        LogWatch.Expect(LogLevel.Error, "scenes/Hotel_2: objects \"Hotel/Lobby/DeskA\" and \"Hotel/Lobby/DeskB\" share the id \"Lobby.Desk\"");
        // Exactly the two planted mistakes may be reported, so a follow-on error caused by the
        // missing controller would fail here.
        Assert.Equal(2, game.Logged(LogLevel.Error).Count());
        Assert.True(game.Session.Hotel.IsInitialized);
        // Leaving must work as well, although the hotel ran without its customersController.
        Assert.True(game.Travel("Hotel_1"));
    }
}
