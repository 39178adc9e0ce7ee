/*
 * Runs whole games through a level-up, from collecting stars to the closed popup, and checks the
 * level, the dollars, the touch blocker and the UpgradeHotelEvent records along the way.
 * CollectStars starts a timed sequence, so the tests step the host to a moment inside or after it
 * before looking. The popup manager and the touch blocker are reached through the static
 * UIController.Instance, which belongs to the running game. Restart cases open another GameRun on
 * the same folder to see what was saved.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.Data;

/// <summary>The first hotel's first two levels, their stars and rewards as its loaded sheet gives them; a doubled reward pays twice.</summary>
public sealed class LevelUpTests
{
    private const string PopupAddress = "Tests/StarsPopup";

    private static bool TouchesBlocked => UIController.Instance!.touchBlocker!.ActiveSelf;

    private static int Level(GameRun game) => game.Session.GameData.GetHotelLevel(HotelId.Hotel_1, false);

    private static double Dollars(GameRun game) => game.Session.GameData.Wallet.GetValue(Currency.Dollar);

    /// <summary>
    /// The returned list is live and keeps filling as events arrive, so it has to be requested
    /// before the stars are collected.
    /// </summary>
    private static List<int> HotelLevelEvents(GameRun game)
    {
        var levels = new List<int>();
        game.Session.Events.Listener += record =>
        {
            if (record is UpgradeHotelEvent up)
                levels.Add(up.UpgradeLevel);
        };
        return levels;
    }

    [Fact]
    public void Stars_collected_during_a_level_up_only_count_and_take_the_next_level_once_the_first_is_done()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        var start = Dollars(game);
        var levels = HotelLevelEvents(game);

        game.Session.CollectStars(game.StarsFor(1), Vector3.Zero, "test", 1f);
        Assert.True(TouchesBlocked);
        // Tops the total up to what level 2 needs while the first level-up is still running. These
        // stars must be counted without starting a second sequence, so the level is still 0 half a
        // second later.
        game.Session.CollectStars(game.StarsFor(2) - game.StarsFor(1), Vector3.Zero, "test", 1f);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(0, Level(game));

        game.Host.StepSeconds(1f);
        Assert.Equal(1, Level(game));

        // Each level's popup in turn; the second level comes once the first popup is closed.
        var popups = UIController.Instance!.PopupManager;
        for (var level = 1; level <= 2; level++)
        {
            // Waiting for the popup before checking the level proves that the second level is not
            // granted while the first popup is open.
            Assert.True(game.Host.RunUntil(() => popups.ActivePopups.OfType<StarsPopup>().Any(), 120));
            Assert.Equal(level, Level(game));
            popups.CloseAll();
            Assert.True(game.Host.RunUntil(() => popups.ActivePopups.Count == 0, 120));
        }
        game.Host.StepSeconds(1f);

        Assert.Equal(2, Level(game));
        Assert.Equal(start + game.LevelRewards(2), Dollars(game));
        Assert.Equal([1, 2], levels);
        Assert.False(TouchesBlocked);
        Assert.Empty(popups.ActivePopups);
        // The pending mark must be cleared once the levels are paid, or a later start could take
        // the level-up for an unfinished one.
        Assert.Equal(0, Preferences.GetInt(GameSession.LevelPendingKeyPrefix + "Hotel_1"));
    }

    [Fact]
    public void A_level_up_popup_waiting_behind_another_gives_the_touches_back_and_its_doubled_reward_pays_the_double()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder, runtime => runtime.Assets.RegisterTemplate(PopupAddress, parent =>
        {
            var popup = new SceneObject(runtime, "StarsPopup", parent);
            popup.AddComponent<ShownStarsPopup>(p => p.popupType = PopupType.StarsPopup);
            return popup;
        }));
        Assert.True(game.RunUntilIngame());
        // The opening show holds touches off for itself until it ends.
        Assert.True(game.Host.RunUntil(() => !game.Session.Hotel.VisualUnlockHandler!.HasTasks, 900));
        var popups = UIController.Instance!.PopupManager;
        // Placed at the front of the list so that this entry is the one found for StarsPopup,
        // which makes the manager build the test's subclass.
        popups.popups.Insert(0, new PopupManager.PopupByType(PopupType.StarsPopup, PopupAddress));
        var start = Dollars(game);
        var levels = HotelLevelEvents(game);
        popups.Show(PopupType.SettingsPopup);
        Assert.True(game.Host.RunUntil(() => popups.ActivePopups.Count == 1, 30));

        game.Session.CollectStars(game.StarsFor(1), Vector3.Zero, "test", 0.5f);
        game.Host.StepSeconds(1f);

        Assert.Equal(1, Level(game));
        Assert.Equal(start + game.LevelReward(1), Dollars(game));
        Assert.False(TouchesBlocked);
        // Level and reward are granted while the settings popup is still in the way, but the event
        // waits until the stars popup has been closed.
        Assert.Empty(levels);

        popups.ClosePopup(PopupType.SettingsPopup);
        Assert.True(game.Host.RunUntil(() => popups.ActivePopups.OfType<ShownStarsPopup>().Any(), 60));
        var shown = popups.ActivePopups.OfType<ShownStarsPopup>().Single();
        Assert.False(TouchesBlocked);
        Assert.Equal(game.LevelReward(1), shown.Shown!.reward.Single(p => p.currency == Currency.Dollar).value);

        // Closing with true pays the reward a second time on top of the one already granted. The
        // repeated call must change nothing, so the total is twice the reward, not three times.
        shown.Shown.onClose!(true);
        shown.Shown.onClose(true);

        Assert.Equal(start + 2 * game.LevelReward(1), Dollars(game));
        Assert.Equal([1], levels);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hotel_closed_during_a_level_up_keeps_the_level_and_its_reward_and_grants_them_once(bool killed)
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        var start = Dollars(game);
        // The sequence lasts five seconds and only two frames are run, so the hotel closes in the
        // middle of it.
        game.Session.CollectStars(game.StarsFor(1), Vector3.Zero, "test", 5f);
        game.Host.Step(2);

        if (killed)
        {
            game.Stop();
            game = new GameRun(folder);
            Assert.True(game.RunUntilIngame());
        }
        else
        {
            // Leaving for another hotel and coming back ends the sequence within the same game,
            // without a restart.
            Assert.True(game.Travel("Hotel_2"));
            Assert.True(game.Travel("Hotel_1"));
        }
        // Longer than the five-second sequence, so a leftover of it that still paid out would show
        // up in the sums below.
        game.Host.StepSeconds(6f);

        Assert.Equal(1, Level(game));
        Assert.Equal(start + game.LevelReward(1), Dollars(game));
        Assert.False(TouchesBlocked);
        game.Quit();
        // One more start after a normal exit shows that the finished level-up is not granted again
        // from the save.
        var again = new GameRun(folder);
        Assert.True(again.RunUntilIngame());
        Assert.Equal(1, Level(again));
        Assert.Equal(start + again.LevelReward(1), Dollars(again));
    }

    /// <summary>Shows what the session handed it, so a test can close it like a player.</summary>
    public sealed class ShownStarsPopup : StarsPopup
    {
        public StarsPopupData? Shown => Data;
    }
}
