/*
 * Runs the whole game headless through GameRun and checks what a launch leaves behind: scene,
 * state, balance, saved preferences, service registration and log lines. Each test owns a
 * TempFolder for the saved data; passing the same folder to a second GameRun plays the part of a
 * restart. Where a launch has to be disturbed, the GameRun constructor takes a callback that
 * plants a preference or a broken asset, or a flag that keeps the publisher SDK from starting.
 * LogWatch.Expect names the warnings and errors a test provokes on purpose.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Launch;
using Hotelier.Game.Core.State;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Tests.Core.Launch;

public sealed class LaunchTests
{
    /// <summary>
    /// Counts lines in the SDK's static log. The quotes are part of the search text, so a longer
    /// event name that merely contains this one does not match, and the spelling must equal what
    /// the game sends.
    /// </summary>
    private static int AppLoadedReports(GameRun game) =>
        Velnor.Sdk.AnalyticsLog.RecentLines.Count(line => line.Contains("\"trackAplicationLoaded\"", StringComparison.Ordinal));

    [Fact]
    public void A_fresh_start_opens_the_first_hotel_with_its_hud_and_reports_the_application_loaded_once()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);

        Assert.True(game.RunUntilIngame(maxFrames: 60));
        Assert.Equal("Hotel_1", game.ActiveScene);
        Assert.Equal(HotelsController.LoadState.None, HotelsController.CurrentState);
        Assert.Equal(game.Balance(0), game.ShownBalance(Currency.Dollar));
        Assert.Same(game.Session, game.Hotels.activeSession);
        Assert.Contains("\"unlockedHotels\":[1]", Preferences.GetString("savedGame"), StringComparison.Ordinal);
        Assert.Equal(1, AppLoadedReports(game));

        // Ten more seconds of play must not send the report again.
        game.Host.StepSeconds(10f);
        Assert.Equal(1, AppLoadedReports(game));
        Assert.Empty(game.Logged(LogLevel.Error));
    }

    [Fact]
    public void The_global_services_are_registered_in_launch_order_before_the_hotel_loader_starts()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);

        Assert.True(game.RunUntilIngame(maxFrames: 60));
        // The names are compared as one log line, so adding, removing or reordering a registration
        // in the launch means changing this text as well.
        Assert.Contains("Launch: registered CustomSceneManager, OffersService, VibrationService, TimeService, SoundService, QuestsService, TutorialService, SpecialHotelsService", game.Logged(LogLevel.Info));
        // These three do not appear in the logged list, so they are fetched separately.
        game.Get<GameStateService>();
        game.Get<SoundService>();
        game.Get<Analytics>();
    }

    [Fact]
    public void A_saved_game_opens_in_the_hotel_and_with_the_money_it_was_left_with()
    {
        using var folder = new TempFolder();
        var first = new GameRun(folder);
        Assert.True(first.RunUntilIngame());
        // The money is earned in Hotel_1 and the game is left in Hotel_2, so the second run has to
        // restore both the balance and the place.
        first.Session.CollectMoney(new Price(Currency.Dollar, 75));
        Assert.True(first.Travel("Hotel_2"));
        first.Quit();

        var second = new GameRun(folder);
        Assert.True(second.RunUntilIngame(maxFrames: 60));
        Assert.Equal("Hotel_2", second.ActiveScene);
        Assert.Equal(second.Balance(75), second.ShownBalance(Currency.Dollar));
        Assert.True(second.Hotels.WasNewHotelVisited);
        // The saved hotel must be opened directly, not by way of the first one.
        Assert.DoesNotContain("Hotel_1", second.LoadedScenes);
    }

    /// <summary>
    /// Covers an unknown name, an empty one and two names joined by a comma. Falling back also
    /// overwrites the stored name, so the preference reads Hotel_1 afterwards.
    /// </summary>
    [Theory]
    [InlineData("Hotel_9")]
    [InlineData("")]
    [InlineData("Hotel_1, Hotel_4")]
    public void A_saved_hotel_name_that_is_no_hotel_opens_the_first_hotel(string saved)
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder, _ => Preferences.SetString("currentHotelId", saved));
        LogWatch.Expect(LogLevel.Warning, $"'{saved}' names no hotel");

        Assert.True(game.RunUntilIngame(maxFrames: 60));
        Assert.Equal("Hotel_1", game.ActiveScene);
        Assert.Equal("Hotel_1", Preferences.GetString("currentHotelId"));
    }

    /// <summary>
    /// The first case breaks the game data and the second the scene of the first hotel, each by
    /// registering a plain string where another kind of asset is expected.
    /// </summary>
    [Theory]
    [InlineData(GameData.Address)]
    [InlineData("scenes/Hotel_1")]
    public void A_failing_launch_says_so_on_the_loader_instead_of_loading_for_ever(string brokenAsset)
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder, runtime => runtime.Assets.Register(brokenAsset, "not what it should be"));

        // 120 frames are two seconds, by which time the failure must show on the loader.
        game.Host.Step(120);

        Assert.NotEqual(GameStateType.Ingame, game.State);
        var loader = UIController.Instance!.ScreenManager.loaderScreen;
        Assert.True(loader.Object.ActiveInHierarchy);
        var message = loader.Transform.Find(LaunchErrorMessage.ObjectName);
        Assert.NotNull(message);
        Assert.Contains(LaunchErrorMessage.Text, message!.Object.GetComponentsInChildren<Engine.Ui.Label>().Select(l => l.Text));
        LogWatch.Expect(LogLevel.Error, "Unhandled error in the launch");
        // A broken scene is logged twice, once where the scene is built and once by the launch
        // that was waiting for it; broken game data gives only the launch error.
        if (brokenAsset != GameData.Address)
            LogWatch.Expect(LogLevel.Error, "Unhandled error in building scene 'Hotel_1'");
        Assert.Equal(0, AppLoadedReports(game));
    }

    [Fact]
    public void A_publisher_sdk_that_never_starts_holds_the_launch_only_for_its_time_out()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder, startSdk: false);

        // The time-out in seconds times 60 gives frames. Ten frames before it runs out the launch
        // must still be waiting, and within 60 more it must have gone on without the SDK.
        Assert.False(game.RunUntilIngame(maxFrames: (int)(Boot.SdkWaitTimeout * 60) - 10));
        Assert.Equal(HotelsController.LoadState.Velnor, HotelsController.CurrentState);
        Assert.True(game.RunUntilIngame(maxFrames: 60));
        LogWatch.Expect(LogLevel.Warning, "the publisher SDK did not start");
    }
}
