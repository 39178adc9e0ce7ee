/*
 * Plays a new player's first purchase through a full GameRun: the opening show, a goal hint, a
 * drag to the fountain's zone, the payment, and a second run over the same folder. The stages
 * build on each other, and each waits for the state the next one needs, such as free touches
 * before the drag. The balance, the model and the zone are checked after the purchase, and again
 * after the restart.
 */
using System.Numerics;
using Hotelier.Game.Characters.Goals;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.World.Upgrades;

public sealed class LobbyPurchaseTests
{
    /// <summary>
    /// Ignores height, so a difference in y between the player and the zone does not count as
    /// distance.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// True only when touches are not blocked and a raycast at the screen centre hits the input
    /// manager's own object, so another element covering the centre makes it false.
    /// </summary>
    private static bool CanTouchTheFloor(GameRun game)
    {
        var centre = new Vector2(game.Host.Options.ScreenWidth / 2f, game.Host.Options.ScreenHeight / 2f);
        var input = UIController.Instance?.InputManager;
        return input is not null && !input.AreTouchesBlocked && UiSystem.For(game.Runtime).Raycast(centre)?.Object == input.Object;
    }

    [Fact]
    public void A_new_player_walks_to_the_fountains_zone_pays_for_it_and_it_stands_there_after_a_restart()
    {
        using var folder = new TempFolder();
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        var hotel = game.Session.Hotel;
        var fountain = hotel.Transform.Find("Lobby/Fountain")!.Object.GetComponent<PurchasableObject>()!;
        var zone = fountain.upgrader!.activateZone!;
        var presentation = hotel.VisualUnlockHandler!;
        var start = game.StartingMoney(Currency.Dollar);
        var price = game.Session.GameData.GetRoomUnlockDataRemote(fountain.Id)!.costs[0].Price.Single().value;

        // The first purchase is shown to a new player with the close-up camera before play.
        Assert.True(game.Host.RunUntil(() => presentation.IsShowing, 120));
        Assert.True(game.Host.RunUntil(() => !presentation.HasTasks && CanTouchTheFloor(game), 600));
        Assert.Equal(start, game.Session.GameData.Wallet.GetValue(Currency.Dollar));
        Assert.Equal(price.ToFormatNumber(), zone.look!.PriceText);
        Assert.False(fountain.Transform.Find("Model")!.Object.ActiveSelf);

        // The goal button points at the next room first: rooms lead the goals.
        var heard = new List<Hotelier.Game.Core.Events.IEvent>();
        game.Session.Events.Listener += heard.Add;
        game.Session.Events.Emit(new ShowCurrentGoalEvent());
        Assert.Equal("Zone_1.Room_02", heard.OfType<AnalyticsGoalHintUsed>().Single().itemName);
        // The goal hint brings up a show of its own, so the drag must wait until touches reach the
        // floor again.
        Assert.True(game.Host.RunUntil(() => !presentation.HasTasks && CanTouchTheFloor(game), 600));

        var player = hotel.playerCharacter!;
        // Drag towards the zone: right on the screen is the camera's right, up its forward.
        var centre = new Vector2(270f, 480f);
        var toZone = zone.Transform.Position - player.Transform.Position;
        // The drag is always 120 long, whatever the distance to the zone. Z is negated because
        // moving up the screen lowers y.
        var drag = Vector2.Normalize(new Vector2(toZone.X, -toZone.Z)) * 120f;
        game.Host.Touches.Down(centre).Move(centre + drag * 0.5f).Move(centre + drag);
        Assert.True(game.Host.RunUntil(() => FlatDistance(player.Transform.Position, zone.Transform.Position) < 0.4f, 400));
        // The finger is lifted within 0.4 of the zone, and only then is payment awaited.
        game.Host.Touches.Up(centre + drag);
        Assert.True(game.Host.RunUntil(() => zone.IsPaying, 120));
        Assert.Same(zone.Transform, player.MoneyGiver!.target);
        game.Host.Step(10);
        Assert.Contains(game.Session.Transform.Children, child => child.Object.Name == "MoneyHolder");

        Assert.True(game.Host.RunUntil(() => fountain.upgrader.IsUnlocked, 300));
        game.Host.Step(2);
        Assert.Equal(start - price, game.Session.GameData.Wallet.GetValue(Currency.Dollar));
        Assert.True(fountain.Transform.Find("Model")!.Object.ActiveSelf);
        Assert.True(zone.IsDestroyed);
        Assert.Null(player.MoneyGiver.target);
        // The first run quits before the second opens the same folder.
        game.Quit();

        var again = new GameRun(folder);
        Assert.True(again.RunUntilIngame());
        var reopened = again.Session.Hotel.Transform.Find("Lobby/Fountain")!;
        again.Host.Step(2);
        Assert.True(reopened.Find("Model")!.Object.ActiveSelf);
        // A bought fountain comes back with its model on and no zone, so it cannot be paid for
        // twice; the unchanged balance confirms it.
        Assert.Null(reopened.Object.GetComponent<SimpleUpgrader>()!.activateZone);
        Assert.Equal(start - price, again.Session.GameData.Wallet.GetValue(Currency.Dollar));
        Assert.False(again.Session.Hotel.VisualUnlockHandler!.HasTasks);
        again.Quit();
    }
}
