/*
 * Follows a restaurant waiter from open orders to served tables in Hotel_2. Guests are sent from
 * the lobby, and once a table is waiting its order is replaced with a known one, so the dishes to
 * expect are fixed. The waiter then works by himself while the game is stepped, and the recorded
 * transfers show what went from shelf to tray, table or bin. One test covers orders that were open
 * before he was hired, the other covers dishes left on the tray when a guest goes.
 */
using System.Numerics;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters.Waiters;
using Hotelier.Game.Tests.Characters.Cleaners;
using Hotelier.Game.Tests.World.Facilities;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;
using TableState = Hotelier.Game.World.Facilities.RestaurantTable.TableState;

namespace Hotelier.Game.Tests.Characters.Waiters;

public sealed class WaiterTests
{
    [Fact]
    public void A_waiter_hired_with_two_orders_open_serves_a_steak_and_a_salad_to_the_first_table_then_two_steaks_to_the_next_and_walks_home()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: "Hotel_2");
        var restaurant = game.Game.Hotel.Restaurant!;
        game.Buy(restaurant.Upgrader!);
        // The first order mixes two kinds and the second doubles one, so both the kind and the
        // number of dishes matter in the comparison at the end.
        var orders = new[]
        {
            new Dictionary<TransferableItemType, int> { [TransferableItemType.DishSteak] = 1, [TransferableItemType.DishSalad] = 1 },
            new Dictionary<TransferableItemType, int> { [TransferableItemType.DishSteak] = 2 },
        };
        var tables = new List<RestaurantTable>();
        for (var i = 0; i < orders.Length; i++)
        {
            var guest = game.LobbyGuest(i * 1.5f);
            game.Game.Act(() => restaurant.SendCustomerToRestaurant(guest));
            // && binds tighter than ||, so this matches a reserved table nobody sits at yet, or
            // the one already given to this guest. A table seated in an earlier round has another
            // guest and does not match, which keeps Single valid.
            var table = restaurant.Tables.Single(t => t.Guest is null && t.State == TableState.Resered || t.Guest == guest);
            Assert.True(game.Game.RunUntil(() => table.State == TableState.ClientWaiting, 15f));
            var order = orders[i];
            game.Game.Act(() =>
            {
                // The plates are cleared before the new targets are set, so nothing of the order
                // the table came with counts towards this one.
                table.PlatesHolder!.ClearItems();
                table.PlatesHolder.SetTargetItems(order);
            });
            tables.Add(table);
        }
        var heard = game.Game.Record();

        var post = restaurant.waiterPosts[0];
        HallwayCleanerTests.WaitForCamera(game.Game);
        game.Buy(post.Upgrader!);
        Assert.True(game.Game.RunUntil(() => post.Upgrader!.Waiters.Count == 1, 3f));
        var waiter = post.Upgrader!.Waiters[0];
        // Both orders were open before he was hired, and he must have taken both on by the time he
        // appears.
        Assert.Equal(2, waiter.Targets.Count);
        Assert.True(game.Game.RunUntil(() => tables[0].State != TableState.ClientWaiting, 60f));
        // The second table still waiting at this moment proves the order of service: the first
        // table is completed before the next gets its dishes.
        Assert.Equal(TableState.ClientWaiting, tables[1].State);
        Assert.True(game.Game.RunUntil(() => tables[1].State != TableState.ClientWaiting, 60f));
        Assert.True(game.Game.RunUntil(() => waiter.State == Waiter.WaiterState.Waiting && Flat(waiter.Transform.Position - post.GetWaitPoint(0).Position) < 0.4f, 30f));

        var moves = heard.OfType<ItemTransferEvent>().Where(m => m.fromHolder == waiter.Holder).ToList();
        for (var i = 0; i < orders.Length; i++)
        {
            // Counts the dishes each table received by kind, such as one steak and one salad for
            // the first. Comparing whole dictionaries catches a missing, surplus or wrong dish
            // alike.
            var served = moves.Where(m => m.toHolder == tables[i].PlatesHolder).GroupBy(m => m.itemType).ToDictionary(g => g.Key, g => g.Count());
            Assert.Equal(orders[i], served);
        }
        Assert.DoesNotContain(moves, m => m.toHolder is TrashBin);
        Assert.Equal(0, waiter.Holder!.CurrentBoxesCount);
    }

    /// <summary>
    /// The tray count runs through three orders. With room for 3, three steaks are fetched and
    /// kept; one is binned and a salad fetched and served, leaving 2; a steak is then served from
    /// the tray, leaving 1. The final counts need a tray of at least two.
    /// </summary>
    [Fact]
    public void Dishes_whose_guest_left_stay_on_the_tray_one_goes_to_the_bin_only_when_a_full_tray_holds_nothing_an_order_wants_and_a_leftover_serves_a_later_order()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: "Hotel_2");
        var restaurant = game.Game.Hotel.Restaurant!;
        game.Buy(restaurant.Upgrader!);
        var post = restaurant.waiterPosts[0];
        HallwayCleanerTests.WaitForCamera(game.Game);
        game.Buy(post.Upgrader!);
        Assert.True(game.Game.RunUntil(() => post.Upgrader!.Waiters.Count == 1, 3f));
        var waiter = post.Upgrader!.Waiters[0];
        var tray = waiter.MaxItems;
        var heard = game.Game.Record();
        // Builds the list afresh on each call, so each check sees the transfers recorded up to
        // then.
        List<ItemTransferEvent> Moves() => heard.OfType<ItemTransferEvent>().ToList();

        // An order as large as the tray fills it with steaks, which leaves no room for another
        // kind later.
        var first = Seat(game, restaurant, new() { [TransferableItemType.DishSteak] = tray });
        Assert.True(game.Game.RunUntil(() => waiter.Holder!.CurrentBoxesCount == tray, 60f));
        // The guest leaves before his dishes come: with no order open the waiter keeps them.
        game.Game.Act(() => first.Clear());
        Assert.True(game.Game.RunUntil(() => waiter.State == Waiter.WaiterState.Waiting, 10f));
        // The extra three seconds give a waiter who would throw the steaks away time to do so.
        game.Game.StepSeconds(3f);
        Assert.Equal(tray, waiter.Holder!.CurrentBoxesCount);
        Assert.DoesNotContain(Moves(), m => m.toHolder is TrashBin);

        // A salad wanted and a full tray of steaks: one steak goes, then the salad is fetched.
        var salad = Seat(game, restaurant, new() { [TransferableItemType.DishSalad] = 1 });
        Assert.True(game.Game.RunUntil(() => salad.State != TableState.ClientWaiting, 60f));
        Assert.Single(Moves(), m => m.toHolder is TrashBin);
        // One steak was binned and the salad came and went, so the tray is one short of full.
        Assert.Equal(tray - 1, waiter.Holder.CurrentBoxesCount);

        // A steak wanted: the one left on the tray serves it, none is fetched.
        heard.Clear();
        var steak = Seat(game, restaurant, new() { [TransferableItemType.DishSteak] = 1 });
        Assert.True(game.Game.RunUntil(() => steak.State != TableState.ClientWaiting, 60f));
        Assert.Single(Moves(), m => m.fromHolder == waiter.Holder && m.toHolder == steak.PlatesHolder);
        Assert.DoesNotContain(Moves(), m => m.toHolder == waiter.Holder || m.toHolder is TrashBin);
        Assert.Equal(tray - 2, waiter.Holder.CurrentBoxesCount);
    }

    /// <summary>Seats a guest from the lobby at the first free table and gives him the order.</summary>
    private static RestaurantTable Seat(CabinGame game, Restaurant restaurant, Dictionary<TransferableItemType, int> order)
    {
        var guest = game.LobbyGuest();
        // The table is picked before the guest is sent, so this relies on the restaurant also
        // using the first empty one; if it chose another, the wait below would time out.
        var table = restaurant.Tables.First(t => t.State == TableState.Empty);
        game.Game.Act(() => restaurant.SendCustomerToRestaurant(guest));
        Assert.True(game.Game.RunUntil(() => table.State == TableState.ClientWaiting, 15f));
        game.Game.Act(() =>
        {
            table.PlatesHolder!.ClearItems();
            table.PlatesHolder.SetTargetItems(order);
        });
        return table;
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();
}
