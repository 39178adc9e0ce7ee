/*
 * Plays supplier posts in a running hotel, from hiring to the last delivery. Each test buys the
 * post and some cabins through CabinGame, empties cabins by setting their state, then steps the
 * game until the suppliers have restocked them and wait again. The first test judges the trip from
 * the recorded item transfers, the second from cabin states and the supplier's targets. PostOf
 * finds the post and also serves the saved record tests.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters.Suppliers;
using Hotelier.Game.Tests.Characters.Cleaners;
using Hotelier.Game.Tests.World.Facilities;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Tests.Characters.Suppliers;

public sealed class SupplierTests
{
    private const string Post = "Storage_1.Supplier_01";

    /// <summary>
    /// Level 1 and level 3 employ the numbers of suppliers their sheet rows give, so the exact
    /// count of rolls must hold however the work is shared out.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Hired_suppliers_bring_an_emptied_toilet_row_exactly_one_roll_per_cabin_and_walk_home(int level)
    {
        using var folder = new TempFolder();
        var cabins = new CabinGame(folder);
        var game = cabins.Game;
        var post = PostOf(game, Post);
        // Each purchase raises the post by one level, so level 3 takes three, with a wait for the
        // camera before each.
        for (var bought = 1; bought <= level; bought++)
        {
            HallwayCleanerTests.WaitForCamera(game);
            cabins.Buy(post.Upgrader!);
        }
        var amount = game.Session.GameData.CurrentRemoteData!.supplierUpgradeData[level - 1].amount;
        Assert.True(game.RunUntil(() => post.Upgrader!.Suppliers.Count == amount, 3f));
        // Recording starts once the suppliers are there, so the transfers counted below belong to
        // this supply run.
        var heard = game.Record();

        // A row bought new waits for its first supply.
        var row = cabins.Row(CabinGame.FirstToilets);
        cabins.Buy(row.Upgrader!);
        game.Act(() =>
        {
            foreach (var cabin in row.Cabins)
                cabin.SetState(BaseCabin.State.OutOfResource);
        });
        var suppliers = post.Upgrader!.Suppliers;
        Assert.True(game.RunUntil(() => row.Cabins.All(cabin => cabin.CurrentState != BaseCabin.State.OutOfResource), 60f));
        // Waiting alone is not enough: each supplier must also stand within 0.4 of its parent on
        // the ground plane.
        Assert.True(game.RunUntil(() => suppliers.All(s => s.State == Supplier.ProcessState.Waiting && Flat(s.Transform.Position - s.Transform.Parent!.Position) < 0.4f), 30f));

        var moves = heard.OfType<ItemTransferEvent>().ToList();
        var piles = suppliers.Select(s => (ItemsHolderBase)s.Holder!).ToHashSet();
        // Counts rolls leaving a shelf for a supplier's pile. Equality with the number of cabins
        // rules out a spare roll being fetched, and the next check rules out two rolls going to
        // one cabin.
        Assert.Equal(row.Cabins.Count, moves.Count(m => m.fromHolder is StorageShelf && piles.Contains(m.toHolder)));
        Assert.All(row.Cabins, cabin => Assert.Single(moves, m => m.toHolder == cabin.resourceHolder));
        Assert.DoesNotContain(moves, m => m.toHolder is TrashBin);
        Assert.All(suppliers, s => Assert.Equal(0, s.Holder!.CurrentBoxesCount));
    }

    [Fact]
    public void A_kind_the_room_has_no_shelf_of_is_skipped_with_a_warning_and_the_rest_is_still_delivered()
    {
        using var folder = new TempFolder();
        // The warning is announced before the game starts, ahead of anything that could log it.
        LogWatch.Expect(LogLevel.Warning, "has no shelf of Can");
        var cabins = new CabinGame(folder);
        var game = cabins.Game;
        var toilets = cabins.Row(CabinGame.FirstToilets);
        var vending = cabins.Row(CabinGame.Vending);
        // The extra kind is added before the post is bought, so the supplier is hired with cans
        // already on its list.
        var post = PostOf(game, Post);
        // A post told to carry cans in a room of toilet paper.
        game.Act(() => post.supplyItemsTypes.Add(TransferableItemType.Can));
        cabins.Buy(toilets.Upgrader!);
        cabins.Buy(game.Hotel.Rooms!.AllRooms.OfType<Hotelier.Game.World.Rooms.Hallway>().Single(h => h.id == "Zone_2").roomUpgrader!);
        cabins.Buy(vending.Upgrader!);
        HallwayCleanerTests.WaitForCamera(game);
        cabins.Buy(post.Upgrader!);
        Assert.True(game.RunUntil(() => post.Upgrader!.Suppliers.Count == 1, 3f));

        // Both cabins run out in the same act, the vending one first, so the supplier meets the
        // kind it cannot fetch together with one it can.
        game.Act(() =>
        {
            vending.Cabins[0].SetState(BaseCabin.State.OutOfResource);
            toilets.Cabins[0].SetState(BaseCabin.State.OutOfResource);
        });
        Assert.True(game.RunUntil(() => toilets.Cabins[0].CurrentState != BaseCabin.State.OutOfResource, 60f));
        var supplier = post.Upgrader!.Suppliers[0];
        Assert.True(game.RunUntil(() => supplier.State == Supplier.ProcessState.Waiting, 30f));
        Assert.Equal(BaseCabin.State.OutOfResource, vending.Cabins[0].CurrentState);
        // The unfilled machine must also be absent from the targets, or the supplier would still
        // be holding a job it has no shelf for.
        Assert.DoesNotContain(supplier.Targets, info => info.supplyItem == vending.Cabins[0].resourceHolder);
    }

    internal static SupplierBase PostOf(GuestGame game, string id)
    {
        // Tests may have more than one game alive, so the game asked about is made current before
        // its objects are touched.
        game.Runtime.MakeCurrent();
        return game.Hotel.Storages.SelectMany(room => room.Suppliers).Single(post => post.id == id);
    }

    /// <summary>
    /// Ignores height, so a difference in Y between the two points does not count as distance.
    /// </summary>
    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();
}
