/*
 * Follows guests through the second hotel's restaurant, from reserved table to order, meal and
 * pay, and checks that a table whose guest disappears goes to the next in line. A table moves from
 * Resered to ClientWaiting when its guest sits down, to ClientEating once the whole order is on
 * it, and back to Empty after the meal. The tests act as the waiter through the FacilityPlay
 * helpers, taking dishes from the shelves and giving them to the table's plates holder.
 */
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;
using TableState = Hotelier.Game.World.Facilities.RestaurantTable.TableState;

namespace Hotelier.Game.Tests.World.Facilities;

public sealed class RestaurantTests
{
    [Theory]
    // kinds on the menu, the most of one kind, dishes carried before the last (-1: all at once)
    [InlineData(new[] { TransferableItemType.DishSteak }, 1, -1)]
    [InlineData(new[] { TransferableItemType.DishSteak, TransferableItemType.DishSalad }, 2, -1)]
    [InlineData(new[] { TransferableItemType.DishSalad, TransferableItemType.DishSteak }, 2, 1)]
    public void A_seated_guest_orders_from_the_menu_eats_once_every_dish_has_come_and_pays_the_reward_per_dish(
        TransferableItemType[] menu, int most, int firstBatch)
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: "Hotel_2");
        var restaurant = game.Game.Hotel.Restaurant!;
        game.Buy(restaurant.Upgrader!);
        // The menu and the limit must be set before the guest is sent, because his order is drawn
        // from them.
        restaurant.possibleOrderPositions = [.. menu];
        restaurant.maxAmountOfOneItem = most;
        var table = restaurant.Tables[0];
        var heard = game.Game.Record();

        var guest = game.LobbyGuest();
        Assert.True(restaurant.HasSparePlaces());
        game.Game.Act(() => restaurant.SendCustomerToRestaurant(guest));
        Assert.Equal(TableState.Resered, table.State);
        Assert.True(game.Game.RunUntil(() => table.State == TableState.ClientWaiting, 15f));

        // What is ordered varies, so only its bounds are checked. With two kinds and at most two
        // of each, an order holds one or two lines and one to four dishes. The counts read here
        // are the measure for the later checks.
        var order = table.ItemsLeft;
        Assert.InRange(order.Count, 1, menu.Length);
        Assert.All(order, line => Assert.Contains(line.Key, menu));
        Assert.All(order.Values, count => Assert.InRange(count, 1, most));
        Assert.True(game.Game.RunUntil(() => table.Bubble is { } bubble && bubble.Lines.Count == order.Count, 2f));
        var dishes = order.Values.Sum();

        // Keyed by dish, which needs one shelf per kind: ToDictionary throws on a duplicate key.
        var shelves = restaurant.dishShelves.ToDictionary(shelf => shelf.ItemType);
        foreach (var (kind, count) in order)
            game.TakeFrom(shelves[kind], count);
        if (firstBatch > 0)
        {
            // Only part of the order: the guest keeps waiting and the bubble shows what is missing.
            var kind = order.Keys.First();
            // The pile already holds the full order. Without emptying it the table would take
            // everything at once and there would be no partial delivery to look at.
            game.Pile.ClearItems();
            game.TakeFrom(shelves[kind], firstBatch);
            game.GiveTo(table.PlatesHolder!, () => table.PlatesHolder!.CurrentBoxesCount == firstBatch);
            game.Game.StepSeconds(1f);
            Assert.Equal(TableState.ClientWaiting, table.State);
            Assert.Equal(order[kind] - firstBatch, table.ItemsLeft[kind]);
            // Fetches only what is still missing. For two salads and one steak with one salad
            // delivered, that is one salad and one steak. A remainder of 0 is met at once, since
            // TakeFrom asks for at least that many.
            foreach (var (other, count) in order)
                game.TakeFrom(shelves[other], other == kind ? order[kind] - firstBatch : count);
        }
        game.GiveTo(table.PlatesHolder!, () => table.State != TableState.ClientWaiting);

        Assert.Equal(TableState.ClientEating, table.State);
        Assert.Contains(heard, e => e is RestaurantOrderStateEvent { isActive: false } done && done.table == table);
        // Pay comes after the meal, so the stack is still empty while he eats.
        Assert.Equal(0, table.MoneyStack!.AllMoneyValue);
        var eat = game.Game.Session.GameData.CurrentRemoteData!.customerEatDuration;
        Assert.True(game.Game.RunUntil(() => table.State == TableState.Empty, eat + 2f));

        var reward = game.Game.Session.GameData.CurrentRemoteData!.restaurantServeReward;
        game.Game.StepSeconds(1.5f);
        // Pay goes by dish and not by guest or line: two salads and a steak bring three rewards.
        Assert.Equal(reward * dishes, table.MoneyStack.AllMoneyValue);
        Assert.Null(table.Guest);
        Assert.True(guest.IsDestroyed || !guest.Object.ActiveInHierarchy || restaurant.Queue.Count == 0);
    }

    [Theory]
    [InlineData(TableState.Resered)]
    [InlineData(TableState.ClientWaiting)]
    public void A_guest_gone_on_his_way_or_waiting_at_his_table_frees_it_for_the_next_in_line(TableState goneAt)
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: "Hotel_2");
        var restaurant = game.Game.Hotel.Restaurant!;
        game.Buy(restaurant.Upgrader!);
        // One guest per table, set a unit apart, fills the restaurant, so the one sent after them
        // has to queue.
        var guests = restaurant.Tables.Select((_, i) => game.LobbyGuest(-3f + i)).ToList();
        foreach (var guest in guests)
            game.Game.Act(() => restaurant.SendCustomerToRestaurant(guest));
        var waiting = game.LobbyGuest(3f);
        game.Game.Act(() => restaurant.SendCustomerToRestaurant(waiting));
        Assert.Single(restaurant.Queue);
        var table = restaurant.Tables[0];
        Assert.True(game.Game.RunUntil(() => table.State == goneAt, 15f));

        // A guest still walking is not yet the table's Guest, so the first one sent is taken, who
        // holds the first table.
        game.Game.Act(() => SceneObject.Destroy(table.Guest is { } seated ? seated.Object : guests[0].Object));
        // When the guest left on his way, the table is already Resered before this, so the emptied
        // queue is what shows that it was handed on.
        Assert.True(game.Game.RunUntil(() => table.State == TableState.Resered && restaurant.Queue.Count == 0, 2f));
        Assert.True(game.Game.RunUntil(() => table.State == TableState.ClientWaiting, 20f));
        // The other guests are never served and keep their tables, so the queued one can only have
        // got this one.
        Assert.Equal(waiting, table.Guest);
    }
}
