/*
 * Checks the upgrading of rooms: paying in a room's zone, choosing a look in the popup, and what
 * becomes of the money, level, cameras and room state when the choice is made, refused or cut off
 * by a restart. Most tests fill the wallet and call PayForNextLevel, which walks the player into
 * the zone and returns the open popup. Paying and gaining the level are separate steps: between
 * them the upgrader is pending, and the tests look at that gap from several sides. Time has to be
 * stepped after each tap before its result is read.
 */
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Popups;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;
using static Hotelier.Game.Tests.GuestGame;

namespace Hotelier.Game.Tests.World.Rooms;

public sealed class RoomUpgradeTests
{
    /// <summary>
    /// Starting balance, well above the price of the second level, so that what was paid or given
    /// back shows as a difference from it.
    /// </summary>
    private const double Money = 1000;

    /// <summary>The first room's second level, at the price the loaded sheet gives it.</summary>
    private static double SecondLevelPrice(GuestGame game) => game.StagePrice(FirstRoom, 1);

    /// <summary>
    /// The option is the index of the cell to tap, and -1 means closing without a choice. Index 2
    /// is the cell confirmed through the rewarded button with a ticket. The last two values are the
    /// decoration left on show and the level the room ends at.
    /// </summary>
    [Theory]
    [InlineData("choose", 1, "Plant", 2)]
    [InlineData("rewarded", 2, "Aquarium", 2)]
    [InlineData("close", -1, "Rug", 1)]
    public void Paying_for_the_next_level_opens_the_choice_of_looks_and_only_a_choice_gains_the_level(string answer, int option, string shown, int level)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var room = game.Room(FirstRoom);
        var upgrader = room.roomUpgrader!;
        game.Wallet.SetValue(Currency.Dollar, Money);
        if (answer == "rewarded")
            game.Wallet.SetValue(Currency.Ticket, 1);

        var popup = PayForNextLevel(game, upgrader);
        // The price has left the wallet although no level is gained yet, which is why closing the
        // popup has to give it back.
        Assert.Equal(Money - SecondLevelPrice(game), game.Wallet.GetValue(Currency.Dollar));
        Assert.True(upgrader.IsPending);
        Assert.Equal(3, popup.Cells.Count);
        Assert.Equal([false, false, true], popup.Cells.Select(cell => cell.IsRw));
        game.StepSeconds(0.4f);
        Assert.True(room.IsBlocked);
        // The first cell is chosen from the start, so its lamp is already previewed in the room
        // before any tap.
        Assert.True(popup.Cells[0].IsChosen);
        Assert.True(Decor(room, "Lamp").ActiveSelf);
        Assert.True(upgrader.upgradeCamera!.Object.ActiveSelf);
        // Seen through the hotel's room-upgrade camera, handed over from the world camera.
        var world = game.Hotel.WorldCamera!;
        var handOver = game.Hotel.RoomUpgradeCamera!;
        Assert.Same(handOver, Hotelier.Engine.Cameras.Camera.Main);
        Assert.False(world.Object.ActiveSelf);

        if (option >= 0)
        {
            game.Tap(Rect(popup.Cells[option].imageButton!));
            Assert.True(popup.Cells[option].IsChosen);
            // Tapping the picture only switches the preview; the level is gained by the button
            // tapped next.
            Assert.False(Decor(room, "Lamp").ActiveSelf);
            game.Tap(Rect(option == 2 ? popup.Cells[option].rwButton!.button : popup.Cells[option].okButton!));
        }
        else
        {
            game.Tap(Rect(popup.closeButton!));
        }
        game.StepSeconds(0.6f);

        Assert.Null(game.OpenPopup<SeveralOptionsPopup>());
        Assert.Equal(level, room.Level);
        Assert.True(Decor(room, shown).ActiveSelf);
        // Looks previewed on the way must not stay behind, so exactly one decoration may be
        // active, whichever way the popup was left.
        Assert.Equal(1, ActiveDecor(room));
        Assert.False(room.IsBlocked);
        Assert.False(upgrader.IsPending);
        Assert.False(upgrader.upgradeCamera.Object.ActiveSelf);
        Assert.Same(world, Hotelier.Engine.Cameras.Camera.Main);
        Assert.False(handOver.Object.ActiveSelf);
        Assert.False(UIController.Instance!.touchBlocker!.ActiveSelf);
        var record = game.Session.GameData.GetRoomUpgrades(FirstRoom);
        if (option >= 0)
        {
            Assert.Equal(Money - SecondLevelPrice(game), game.Wallet.GetValue(Currency.Dollar));
            // The save keeps the index of the chosen cell as the last entry: 1 for the plant, 2
            // for the aquarium.
            Assert.Equal(option, record!.usedItemsSequence[^1]);
            Assert.Equal(option == 2 ? UpgradeEventType.RoomRw : UpgradeEventType.Room, upgrader.UpgradeEventType);
            if (answer == "rewarded")
                Assert.Equal(0, game.Wallet.GetValue(Currency.Ticket));
        }
        else
        {
            // What was paid is back, the stage asks for it again, and the zone waits until the player has stepped out.
            Assert.Equal(Money, game.Wallet.GetValue(Currency.Dollar));
            Assert.Null(record);
            Assert.Equal(SecondLevelPrice(game), upgrader.NextUpgradeCost!.MaxValue());
            Assert.Equal(0f, upgrader.activateZone!.Transform.LocalScale.X);
            game.StandAt(game.Desk);
            game.StepSeconds(0.6f);
            Assert.NotEqual(0f, upgrader.activateZone.Transform.LocalScale.X);
        }
    }

    [Fact]
    public void The_choice_of_looks_opened_during_a_camera_show_takes_touches_only_once_the_show_is_over()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var presentation = game.Hotel.VisualUnlockHandler!;
        // Waits for shows already queued to finish, so the one started below is the one being
        // tested.
        Assert.True(game.RunUntil(() => !presentation.HasTasks, 10f));
        game.Wallet.SetValue(Currency.Dollar, Money);
        game.Act(() => game.Session.Events.Emit(new ShowUpgradeEvent(game.Reception.zone!.Transform, 0f, 8f, null)));
        game.StepSeconds(0.1f);
        Assert.True(presentation.IsShowing);

        var popup = PayForNextLevel(game, game.Room(FirstRoom).roomUpgrader!);
        game.StepSeconds(0.4f);
        // The show must still be running at the moment of the tap, or a popup that stays open
        // would say nothing about touches being held back.
        Assert.True(presentation.IsShowing);
        game.Tap(Rect(popup.closeButton!));
        Assert.NotNull(game.OpenPopup<SeveralOptionsPopup>());

        Assert.True(game.RunUntil(() => !presentation.IsShowing, 10f));
        game.StepSeconds(0.2f);
        // The same tap on the same button now closes the popup, so the show was what stopped the
        // first one.
        game.Tap(Rect(popup.closeButton!));
        game.StepSeconds(0.6f);
        Assert.Null(game.OpenPopup<SeveralOptionsPopup>());
        Assert.False(UIController.Instance!.touchBlocker!.ActiveSelf);
    }

    [Fact]
    public void A_game_closed_while_the_choice_is_open_gives_back_exactly_what_was_paid_at_the_next_start()
    {
        using var folder = new TempFolder();
        var first = new GuestGame(folder);
        first.Wallet.SetValue(Currency.Dollar, Money);
        PayForNextLevel(first, first.Room(FirstRoom).roomUpgrader!);
        // An autosave while the choice waits keeps the stage as paid in the saved game.
        first.StepSeconds(4f);
        first.Run.Stop();

        var game = new GuestGame(folder);
        var upgrader = game.Room(FirstRoom).roomUpgrader!;
        // The full starting sum: the price is returned, and returned once.
        Assert.Equal(Money, game.Wallet.GetValue(Currency.Dollar));
        Assert.Equal(1, upgrader.Level);
        Assert.False(upgrader.IsPending);
        // The whole price is asked again. Had the payment also stayed on the stage, the player
        // would have both the money and the progress.
        Assert.Equal(SecondLevelPrice(game), upgrader.NextUpgradeCost!.MaxValue());
        Assert.False(game.Room(FirstRoom).IsBlocked);
    }

    [Theory]
    [InlineData("choose")]
    [InlineData("close")]
    public void A_guest_who_leaves_while_the_choice_is_open_leaves_a_room_that_is_given_out_again(string answer)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var room = game.Room(FirstRoom);
        game.Wallet.SetValue(Currency.Dollar, Money);
        // Sets the state directly, without waiting for a guest to check in and walk to bed.
        game.Act(room.SetBusy);

        var popup = PayForNextLevel(game, room.roomUpgrader!);
        game.StepSeconds(0.4f);
        Assert.True(room.IsBlocked);
        // He wakes while the room is blocked: nothing is marked for cleaning.
        game.Act(room.SetDitry);
        game.Tap(Rect(answer == "choose" ? popup.Cells[0].okButton! : popup.closeButton!));
        game.StepSeconds(0.6f);

        Assert.False(room.IsBlocked);
        // With no dirt marked, nothing could be cleaned to free the room later. It has to be free
        // as soon as the block is lifted, or it would be lost to guests.
        Assert.True(room.IsFree);
        Assert.False(room.cleaningSign!.ActiveSelf);
        // Goes beyond the room's own flags: the hotel's search for a free room has to return it as
        // well.
        Assert.Same(room, game.Hotel.Rooms!.GetFreeApartment());
    }

    [Fact]
    public void A_room_given_every_level_at_once_shows_its_furniture_and_gets_dirty_like_a_bought_one()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var room = game.Room(SecondRoom);
        // A room not yet bought offers nothing to clean, so the dirty zones counted at the end
        // come from the upgrade.
        Assert.Empty(room.GetCleaningZones());

        // Goes through the levels without payment or popup, so furniture and cleaning zones have
        // to be set up without a choice of looks.
        game.Act(room.roomUpgrader!.ForceFullUpgrade);

        Assert.True(room.roomUpgrader.IsFullyUpgraded);
        Assert.All(room.FurnitureItems, furniture => Assert.True(furniture.Object.ActiveSelf));
        Assert.Contains(room, game.Hotel.Rooms!.UnlockedApartments);
        game.Act(room.SetDitry);
        Assert.True(room.IsDirty);
        Assert.Equal(2, game.Zones(SecondRoom).Count(zone => zone.CurrentState == Hotelier.Game.World.Cleaning.CleaningZone.FurnitureState.Dirty));
    }

    [Fact]
    public void The_choice_of_looks_pictures_each_looks_furniture_under_a_level_line_the_cards_leave_clear()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        game.Wallet.SetValue(Currency.Dollar, Money);
        var popup = PayForNextLevel(game, game.Room(FirstRoom).roomUpgrader!);
        game.StepSeconds(1f);

        // The order matters: a cell's index is what gets saved as the chosen look, so each picture
        // has to sit at the index of its own decoration.
        Assert.Equal(["lamp", "plant", "aquarium"], popup.Cells.Select(cell => cell.icon!.Icon));
        Assert.Equal("Level 2", popup.levelNumber!.Text);
        var line = OnScreen.Rect(Rect(popup.levelNumber));
        // Screen positions grow downwards, so a card clears the line when its top is a larger
        // number than the line's bottom.
        Assert.All(popup.Cells, cell => Assert.True(OnScreen.Rect(Rect(cell)).Top > line.Bottom, $"a card {OnScreen.Rect(Rect(cell))} covers the level line {line}"));
    }

    [Fact]
    public void A_room_whose_next_level_waits_on_the_hotel_level_shows_the_locked_zone_and_its_hint_names_the_level()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var room = game.Room(FirstRoom);
        var upgrader = room.roomUpgrader!;
        game.Wallet.SetValue(Currency.Dollar, Money);
        var popup = PayForNextLevel(game, upgrader);
        game.StepSeconds(0.4f);
        game.Tap(Rect(popup.Cells[0].okButton!));
        game.StepSeconds(1f);
        Assert.Equal(2, room.Level);

        // The third level waits on hotel level 3: the paid zone is gone and the locked sign stands in its place.
        Assert.Equal(0f, upgrader.activateZone!.Transform.LocalScale.X);
        var locked = upgrader.lockedZone!;
        Assert.True(locked.ActiveInHierarchy);
        Assert.Equal("3", upgrader.lockedZoneText!.Text);
        Assert.True(upgrader.lockedZoneText.IsShown);
        // The hidden zone's own price and name go with it.
        Assert.All(upgrader.activateZone.Object.GetComponentsInChildren<Hotelier.Engine.Rendering.WorldLabel>(), label => Assert.False(label.IsShown));
        game.StandAt(game.Desk);
        game.StepSeconds(0.5f);
        // Away from the locked zone no hint is open, so the one found later is due to the player
        // stepping into it.
        Assert.Null(game.OpenPopup<ClosedZonePopup>());

        // The hint follows the world camera, which the unlock reveals borrow for a while.
        Assert.True(game.RunUntil(() => game.Hotel.VisualUnlockHandler is { IsShowing: false, HasTasks: false }, 20f));
        game.StandAt(locked.Transform.Position);
        game.StepSeconds(0.5f);
        var hint = game.OpenPopup<ClosedZonePopup>();
        Assert.NotNull(hint);
        Assert.Equal("Reach level 3 to unlock", hint.starsAmountText!.Text);
        Assert.Equal("3", hint.starsNumberText!.Text);
        var canvas = UIController.Instance!.PopupManager.PopupCanvas.Size;
        var at = hint.content!.AnchoredPosition;
        // The hint's position is measured from the middle of the canvas: on a canvas 1000 wide, X
        // may run from -500 to 500.
        Assert.InRange(at.X, -canvas.X / 2f, canvas.X / 2f);
        Assert.InRange(at.Y, -canvas.Y / 2f, canvas.Y / 2f);

        game.StandAt(game.Desk);
        game.StepSeconds(0.5f);
        Assert.Null(game.OpenPopup<ClosedZonePopup>());
        // Only the second level was paid for; standing in the locked zone took nothing more.
        Assert.Equal(Money - SecondLevelPrice(game), game.Wallet.GetValue(Currency.Dollar));
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(1.3f, true)]
    public void The_room_upgrade_zone_takes_money_only_once_the_player_has_stood_in_it_for_a_second(float stood, bool paid)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var zone = game.Room(FirstRoom).roomUpgrader!.activateZone!;
        game.Wallet.SetValue(Currency.Dollar, Money);

        game.StandAt(zone.Transform.Position);
        // The two cases lie on either side of the one-second wait: 0.8 s ends before it, while 1.3
        // s leaves about 0.3 s for paying.
        game.StepSeconds(stood);
        game.StandAt(game.Desk);

        // Compares with less than the starting sum rather than with the price, because a short
        // stay may pay only part of it.
        Assert.Equal(paid, game.Wallet.GetValue(Currency.Dollar) < Money);
    }

    /// <summary>
    /// Stands the player in the upgrade zone until the choice opens, and leaves him there. The
    /// wallet has to cover the price beforehand, and the 6 s cover both the wait in the zone and
    /// the payment. Waiting for IsInitialized, not just for the popup to exist, lets callers read
    /// its cells at once. If it does not open, the exception names the wallet's balance, which
    /// tells a lack of money from a zone that did not react.
    /// </summary>
    private static SeveralOptionsPopup PayForNextLevel(GuestGame game, RoomUpgrader upgrader)
    {
        game.StandAt(upgrader.activateZone!.Transform.Position);
        if (!game.RunUntil(() => game.OpenPopup<SeveralOptionsPopup>() is { IsInitialized: true }, 6f))
            throw new InvalidOperationException("The choice did not open; the wallet holds " + game.Wallet.GetValue(Currency.Dollar));
        return game.OpenPopup<SeveralOptionsPopup>()!;
    }

    private static Hotelier.Engine.Objects.SceneObject Decor(Apartment room, string name) => room.Transform.Find("Decor/" + name)!.Object;

    /// <summary>
    /// Counts the direct children by their own flag, so the result does not depend on whether the
    /// room above them is active.
    /// </summary>
    private static int ActiveDecor(Apartment room) => room.Transform.Find("Decor")!.Children.Count(child => child.Object.ActiveSelf);

    private static RectTransform Rect(Hotelier.Engine.Objects.Component part) => part.GetComponent<RectTransform>()!;
}
