/*
 * Plays the first hotel from a new game and follows its stars: a purchase credits the record, the
 * bar catches up as the stars land, and reaching the target opens the level-up popup.
 * ReachTheLevel is the shared step, collecting the missing stars, waiting for the popup and giving
 * it time to settle. The tests then close the popup in different ways and check money, events and
 * touch blocking. Popups goes through the static UIController.Instance, so a game must be started
 * before it is used.
 */
using System.Numerics;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Widgets.Buttons;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.Meta.Stars;

/// <summary>The first hotel from a new game: stars from its purchases fly into the HUD's bar, and its first level opens the level-up popup.</summary>
public sealed class StarsTests
{
    public enum Choice
    {
        Doubled,
        NoThanks,
        ClosedByTheGame,
    }

    private static PopupManager Popups => UIController.Instance!.PopupManager;

    private static double Dollars(GameRun game) => game.Session.GameData.Wallet.GetValue(Currency.Dollar);

    /// <summary>Stars up to the level's target, as the last purchase of a level brings them.</summary>
    private static StarsPopup ReachTheLevel(GameRun game, List<bool> starsPopupShown)
    {
        // Subscribed before the stars are collected, so the list also catches the opening. True is
        // a show and false a hide, in the order they happen.
        Popups.OnPopupStateChanged += (type, shown) =>
        {
            if (type == PopupType.StarsPopup)
                starsPopupShown.Add(shown);
        };
        var record = game.Session.GameData.CurrentHotel;
        // Collects just the difference, so the record lands exactly on the target: with 35 stars
        // of 40 it would bring 5.
        game.Session.CollectStars(game.Session.GetTargetStarsCount() - record.StartsCount, Vector3.Zero, "test", 0.5f);
        Assert.True(game.Host.RunUntil(() => Popups.ActivePopups.OfType<StarsPopup>().Any(), 120));
        var popup = Popups.ActivePopups.OfType<StarsPopup>().Single();
        // RunUntil returns on the first frame the popup is listed, so the extra time lets it
        // finish opening before a test reads or taps it.
        game.Host.StepSeconds(2.5f);
        return popup;
    }

    [Fact]
    public void Stars_of_a_purchase_fly_into_the_bar_and_the_level_they_complete_opens_its_popup_once()
    {
        using var folder = new TempFolder();
        var game = GameRun.StartPastTheOpeningShow(folder);
        var bar = game.Hud!.starsBar!;
        var record = game.Session.GameData.CurrentHotel;
        var target = game.Session.GetTargetStarsCount();
        Assert.Equal(("1", record.StartsCount.ToString(), target.ToString()), (bar.currentLevelText!.Text, bar.currentText!.Text, bar.targetText!.Text));

        var fountain = game.Session.Hotel.Transform.Find("Lobby/Fountain")!.Object.GetComponent<PurchasableObject>()!;
        var before = record.StartsCount;
        fountain.upgrader!.Upgrade(false, false);
        Assert.True(record.StartsCount > before);
        Assert.InRange(bar.FlyingStars, 1, bar.maxFlyingStars);
        // The record already has the new stars while the text still shows the old count: the
        // number on screen follows the flying stars, not the record.
        Assert.Equal(before.ToString(), bar.currentText.Text);

        Assert.True(game.Host.RunUntil(() => bar.FlyingStars == 0, 120));
        // The text and the fill may still be moving when the last star has landed, so they get
        // another 1.5 seconds before they are read.
        game.Host.StepSeconds(1.5f);
        Assert.Equal(record.StartsCount.ToString(), bar.currentText.Text);
        // The fill is the share of the target, compared to three decimals: 10 stars of 40 would be
        // 0.25.
        Assert.Equal((float)record.StartsCount / target, bar.barFill!.FillAmount, 3);

        var shown = new List<bool>();
        var popup = ReachTheLevel(game, shown);
        Assert.Equal([true], shown);
        Assert.Equal("2", popup.starsCount!.Text);
        // The stored level counts from zero while the bar and the popup show one more, so level 1
        // here goes with the "2" above.
        Assert.Equal(1, game.Session.GameData.GetHotelLevel(HotelId.Hotel_1, false));
        Assert.NotEmpty(popup.Items);

        // Once the level is done the bar draws the finished level full, then the new one.
        Popups.CloseAll();
        Assert.True(game.Host.RunUntil(() => Popups.ActivePopups.Count == 0, 120));
        game.Host.StepSeconds(1.5f);
        // The target is asked for again because the level has moved on, while the target variable
        // still holds the first level's number.
        Assert.Equal(("2", record.StartsCount.ToString(), game.Session.GetTargetStarsCount().ToString()), (bar.currentLevelText.Text, bar.currentText.Text, bar.targetText.Text));
        // One more star after the close must not open the popup again, so the list stays at one
        // show and one hide.
        game.Session.CollectStars(1, Vector3.Zero, "test", 0.5f);
        game.Host.StepSeconds(2.5f);
        Assert.Equal([true, false], shown);
        Assert.Equal(("2", game.Session.GetTargetStarsCount().ToString()), (bar.currentLevelText.Text, bar.targetText.Text));
        Assert.Equal(record.StartsCount.ToString(), bar.currentText.Text);
    }

    [Fact]
    public void A_level_reached_while_a_lesson_holds_popups_back_still_shows_its_popup_and_gives_the_touches_back()
    {
        using var folder = new TempFolder();
        var game = GameRun.StartPastTheOpeningShow(folder);
        // ReachTheLevel itself asserts that the popup appears in spite of this switch, which
        // leaves only the touch blocker to check at the end.
        Popups.PopupCreationAllowed = false;

        ReachTheLevel(game, []);

        Assert.False(UIController.Instance!.touchBlocker!.ActiveSelf);
    }

    [Theory]
    [InlineData(Choice.Doubled)]
    [InlineData(Choice.NoThanks)]
    [InlineData(Choice.ClosedByTheGame)]
    public void The_level_up_popup_pays_the_doubling_only_after_the_advert_and_any_close_ends_the_level_up(Choice choice)
    {
        using var folder = new TempFolder();
        var game = GameRun.StartPastTheOpeningShow(folder);
        var start = Dollars(game);
        var levels = new List<int>();
        game.Session.Events.Listener += record =>
        {
            if (record is UpgradeHotelEvent up)
                levels.Add(up.UpgradeLevel);
        };
        var popup = ReachTheLevel(game, []);
        var reward = game.Session.GameData.CurrentRemoteData!;
        var cell = Assert.Single(popup.RewardCells);
        // The plain reward is already paid when the popup is open, so the way it is closed can
        // only add the doubling to it.
        var paid = Dollars(game) - start;
        Assert.True(paid > 0);
        Assert.Equal(paid.ToString("0"), cell.text!.Text);
        var icon = game.Session.GameData.GetResultCurrencyIcon(Currency.Dollar);
        // The cell's use of the icon is counted. The same count must be back at 0 once the popup
        // is gone, or the popup has kept its hold on the icon.
        Assert.Equal(1, IconLoader.Current.UsersOf(icon));
        var button = popup.extraRewardButton!;
        Assert.Equal("X" + reward.starGetRewardMultiplier, button.rewardTexts[0].Text);

        switch (choice)
        {
            case Choice.Doubled:
                game.Tap(button.GetComponent<RectTransform>()!);
                Assert.True(Velnor.Sdk.Adverts.IsShowing);
                // The balance has not moved while the advert is up, because the extra is paid only
                // after it closes.
                Assert.Equal(start + paid, Dollars(game));
                // The countdown is waited out first, since a rewarded advert closed too early
                // earns nothing.
                game.Host.StepSeconds(VelnorAdvert.CountdownSeconds + 0.1f);
                Velnor.Sdk.Adverts.Current!.Close();
                break;
            case Choice.NoThanks:
                // The decline button appears only after its delay, so the tap waits one second
                // longer than that.
                game.Host.StepSeconds(button.noThanksShowDelay + 1f);
                game.Tap(button.noThanksButton!.GetComponent<RectTransform>()!);
                break;
            case Choice.ClosedByTheGame:
                Popups.CloseAll();
                break;
        }
        Assert.True(game.Host.RunUntil(() => Popups.ActivePopups.Count == 0, 120));
        game.Host.Step(2);

        // The multiplier applies to the whole reward, not on top of it: with 100 paid and a
        // multiplier of 2 the balance ends at start plus 200, and at start plus 100 for the other
        // two choices.
        var multiplier = choice == Choice.Doubled ? reward.starGetRewardMultiplier : 1f;
        Assert.Equal(start + paid * multiplier, Dollars(game));
        Assert.Equal([1], levels);
        Assert.Equal(0, IconLoader.Current.UsersOf(icon));
        Assert.False(game.Session.Hotel.VisualUnlockHandler!.AreSimpleEventsBlocked);
        Assert.False(UIController.Instance!.InputManager!.AreTouchesBlocked);
    }
}
