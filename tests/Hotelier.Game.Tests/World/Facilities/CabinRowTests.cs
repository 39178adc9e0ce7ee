/*
 * Plays the first hotel's first toilet row through its life: buying, supplying, queueing, paying,
 * supply routing, saving and the goal hint that points to it. Each test builds a CabinGame on its
 * own temporary folder and moves game time by hand. The usual path is Buy, Supply, Guest, then
 * SendCustomerToCabin; a row just bought has no supply, so a guest sent before Supply can only
 * queue. Checks on walking, use and pay come after StepSeconds or RunUntil, because those take
 * game time.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Goals;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Storage;

namespace Hotelier.Game.Tests.World.Facilities;

public sealed class CabinRowTests
{
    /// <summary>
    /// Game seconds allowed for one guest to walk in, use the cabin and get clear of it. It serves
    /// both as a fixed run and as the limit of a RunUntil, so a longer walk or use needs a larger
    /// value here.
    /// </summary>
    private const float UseAndLeave = 12f;

    /// <summary>
    /// The row has two cabins, and one supply lasts four guests. In the last case one cabin is
    /// supplied and four guests come: one goes in, three queue, the four uses spend the only
    /// supply, and both cabins end out of supply with 0 left in the first. In the second case
    /// either cabin may take the third guest, so the first cabin's count is left unchecked.
    /// </summary>
    [Theory]
    // supplied cabins, guests sent, queued while the first are inside, guests paid, cabins out of supply at the end, uses left in the first cabin (-1: either)
    [InlineData(2, 1, 0, 1, 0, 3)]
    [InlineData(2, 3, 1, 3, 0, -1)]
    [InlineData(0, 2, 2, 0, 2, 4)]
    [InlineData(1, 4, 3, 4, 2, 0)]
    public void Guests_take_the_first_supplied_cabin_or_queue_and_pay_at_the_pay_point(
        int supplied, int guests, int queued, int paid, int outOfSupply, int firstCabinLeft)
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder);
        var row = game.Row(CabinGame.FirstToilets);
        game.Buy(row.Upgrader!);
        Assert.All(row.Cabins, cabin => Assert.Equal(BaseCabin.State.OutOfResource, cabin.CurrentState));
        // Supplies go out in cabin order, so a single one opens Cabins[0], the cabin whose
        // remaining uses are checked at the end.
        foreach (var cabin in row.Cabins.Take(supplied))
            game.Supply(cabin, TransferableItemType.ToiletPaper);

        var sent = new List<Customer>();
        for (var i = 0; i < guests; i++)
        {
            // Must hold before each guest, even with no cabin supplied or two guests already
            // queued: a row that cannot serve at once still takes guests into its line.
            Assert.True(row.CanSendCustomer());
            var guest = game.Guest(CabinGame.MouthOf(row));
            sent.Add(guest);
            game.Game.Act(() => row.SendCustomerToCabin(guest));
        }
        // Long enough for the head to reach the first queue point, yet short enough that the first
        // guests are still inside; otherwise the queue would already have moved.
        game.Game.StepSeconds(3f);
        Assert.Equal(queued, row.Queue.Count);
        if (queued > 0)
            Assert.True(Flat(row.Queue[0].Transform.Position, row.queuePoints[0].Position) < 0.6f, $"the head waits at {row.Queue[0].Transform.Position}");

        // A single cabin serves its guests one after another, so the time grows with the number
        // who pay: four get 48 s. With none paying the row still runs 12 s, to show that
        // unsupplied cabins let nobody in.
        game.Game.StepSeconds(UseAndLeave * Math.Max(1, paid));

        var reward = row.CabinUseReward;
        Assert.Equal(game.Game.Session.GameData.currentRemoteData!.toiletUseReward, reward);
        Assert.Equal(paid * reward, row.moneyStack!.AllMoneyValue);
        Assert.Equal(outOfSupply, row.Cabins.Count(cabin => cabin.CurrentState == BaseCabin.State.OutOfResource));
        if (firstCabinLeft >= 0)
            Assert.Equal(firstCabinLeft, row.Cabins[0].CustomersLeft);
        // Four less the remaining uses is what a cabin has served from its supply. One supply and
        // four guests give 4 + 0; three guests in two cabins give 3 however they split. A cabin
        // never supplied still shows four left and adds nothing.
        Assert.Equal(paid, row.Cabins.Sum(cabin => cabin.CurrentState == BaseCabin.State.OutOfResource && cabin.CustomersLeft == 4 ? 0 : 4 - cabin.CustomersLeft));
        // Whoever has not paid must still be in line: 2 - 0 = 2 with no supply, and nobody in the
        // other cases.
        Assert.Equal(guests - paid, row.Queue.Count);
        // Served guests went on their way and out of the hotel.
        Assert.All(sent.Take(paid), guest => Assert.True(guest.IsDestroyed || Flat(guest.Transform.Position, row.payPoint!.Position) > 2f));
    }

    [Fact]
    public void A_purchase_while_a_guest_walks_to_his_cabin_leaves_it_out_of_supply_and_him_unpaid_on_his_way()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder);
        var row = game.Row(CabinGame.FirstToilets);
        game.Buy(row.Upgrader!);
        foreach (var cabin in row.Cabins)
            game.Supply(cabin, TransferableItemType.ToiletPaper);
        // Starting two units farther off keeps him walking when the purchase comes; once inside,
        // he would be testing a different case.
        var guest = game.Guest(CabinGame.MouthOf(row) + new Vector3(2f, 0f, 0f));
        game.Game.Act(() => row.SendCustomerToCabin(guest));
        Assert.Equal(BaseCabin.State.Reserved, row.Cabins[0].CurrentState);

        // Calls the listeners of the level change directly, while the upgrader's own level stays
        // as it was. The row must answer by putting its cabins out of supply, the reserved one
        // included.
        game.Game.Act(() => CabinGame.RaisePurchase(row.Upgrader!));
        Assert.All(row.Cabins, cabin => Assert.Equal(BaseCabin.State.OutOfResource, cabin.CurrentState));
        // Time for a whole use passes, so a guest who went in after all would show up as money on
        // the stack.
        game.Game.StepSeconds(UseAndLeave);

        Assert.All(row.Cabins, cabin => Assert.Equal(BaseCabin.State.OutOfResource, cabin.CurrentState));
        Assert.Equal(0, row.moneyStack!.AllMoneyValue);
        Assert.True(guest.IsDestroyed || Flat(guest.Transform.Position, row.Cabins[0].ClientPoint.Position) > 2f, $"the guest stays at {guest.Transform.Position}");

        // Supplying just the second cabin shows that the row still works after the interruption,
        // and that a supply opens only the cabin it is handed to.
        game.Supply(row.Cabins[1], TransferableItemType.ToiletPaper);
        Assert.Equal(BaseCabin.State.Empty, row.Cabins[1].CurrentState);
        Assert.Equal(BaseCabin.State.OutOfResource, row.Cabins[0].CurrentState);
    }

    [Fact]
    public void The_queue_moves_up_when_its_head_is_destroyed_and_when_he_is_served()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder);
        var row = game.Row(CabinGame.FirstToilets);
        game.Buy(row.Upgrader!);
        // With a single supplied cabin the guests are served strictly one by one, which makes the
        // order of the line visible.
        game.Supply(row.Cabins[0], TransferableItemType.ToiletPaper);
        var guests = new List<Customer>();
        for (var i = 0; i < 4; i++)
        {
            var guest = game.Guest(CabinGame.MouthOf(row) + new Vector3(0.4f * i, 0f, 0f));
            game.Game.Act(() => row.SendCustomerToCabin(guest));
            guests.Add(guest);
        }
        game.Game.StepSeconds(1f);
        // The first guest has the cabin and does not count as queued; the other three stand in the
        // order they were sent.
        Assert.Equal(guests.Skip(1), row.Queue);

        // The head vanishes unserved, so the row has to drop him from the line and move the two
        // behind him forward one point each.
        game.Game.Act(() => SceneObject.Destroy(guests[1].Object));
        game.Game.StepSeconds(3f);
        Assert.Equal([guests[2], guests[3]], row.Queue);
        Assert.True(Flat(guests[2].Transform.Position, row.queuePoints[0].Position) < 0.6f, $"the new head waits at {guests[2].Transform.Position}");
        Assert.True(Flat(guests[3].Transform.Position, row.queuePoints[1].Position) < 0.6f, $"the last waits at {guests[3].Transform.Position}");

        // The count falls to one when guest 2 leaves the line for the cabin, which first needs
        // guest 0 to be done there.
        Assert.True(game.Game.RunUntil(() => row.Queue.Count == 1, UseAndLeave));
        Assert.Equal([guests[3]], row.Queue);
        game.Game.StepSeconds(3f);
        Assert.True(Flat(guests[3].Transform.Position, row.queuePoints[0].Position) < 0.6f, $"the head waits at {guests[3].Transform.Position}");

        // An empty line only means that the last guest has been sent in, so the cabin must be
        // Empty as well. It ends Empty and not out of supply because three guests take three of
        // its four uses.
        Assert.True(game.Game.RunUntil(() => row.Queue.Count == 0 && row.Cabins[0].CurrentState == BaseCabin.State.Empty, UseAndLeave * 2));
        game.Game.StepSeconds(3f);
        // Guests 0, 2 and 3 paid; the destroyed one left nothing.
        Assert.Equal(3 * row.CabinUseReward, row.moneyStack!.AllMoneyValue);
    }

    [Fact]
    public void Supply_routing_lists_an_empty_holder_once_for_the_suppliers_of_its_kind_and_drops_it_when_refilled()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder);
        var manager = game.Game.Hotel.SupplyManager!;
        var paper = game.Storage("Storage_1").Suppliers;
        var cans = game.Storage("Storage_2").Suppliers;
        Assert.Equal(2, paper.Count);
        Assert.Single(cans);
        var row = game.Row(CabinGame.FirstToilets);
        game.Buy(row.Upgrader!);

        var holders = row.Cabins.Select(cabin => (ItemsHolderBase)cabin.resourceHolder!).ToList();
        // Buying the row leaves both cabins without paper, so their holders are already listed, in
        // cabin order, before an event is emitted by hand.
        Assert.Equal(holders, manager.Waiting(TransferableItemType.ToiletPaper).Select(info => info.supplyItem));
        // A second Empty for a holder already listed must not list it twice.
        game.Game.Act(() => game.Game.Session.Events.Emit(new OnSupplyItemStateChanged(OnSupplyItemStateChanged.SupplyItemState.Empty, holders[0], 1)));
        // The player's pile is not among the waiting holders, so a Full from it must leave the
        // list as it is.
        game.Game.Act(() => game.Game.Session.Events.Emit(new OnSupplyItemStateChanged(OnSupplyItemStateChanged.SupplyItemState.Full, game.Pile, 1)));
        Assert.Equal(2, manager.Waiting(TransferableItemType.ToiletPaper).Count);
        Assert.All(paper, supplier => Assert.Equal(holders, supplier.Targets.Select(info => info.supplyItem)));
        Assert.Empty(cans[0].Targets);
        Assert.All(manager.Waiting(TransferableItemType.ToiletPaper), info => Assert.Equal(1, info.countToFill));

        // A real refill takes the holder off the manager's list and out of both paper suppliers'
        // targets, leaving only the second cabin's.
        game.Supply(row.Cabins[0], TransferableItemType.ToiletPaper);
        Assert.Equal([holders[1]], manager.Waiting(TransferableItemType.ToiletPaper).Select(info => info.supplyItem));
        Assert.All(paper, supplier => Assert.Equal([holders[1]], supplier.Targets.Select(info => info.supplyItem)));
    }

    [Fact]
    public void Remote_use_times_and_counts_out_of_range_are_taken_at_their_nearest_sound_value_and_logged()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder);
        var row = game.Row(CabinGame.FirstToilets);
        game.Buy(row.Upgrader!);
        var sheet = game.Game.Session.GameData.CurrentRemoteData!;
        // Both values sit right at the edge of the range: a use time just below zero, and a supply
        // that would serve nobody.
        sheet.customerInToiletDuration = -0.001f;
        sheet.customersPerToiletPaperPack = 0;
        LogWatch.Expect(LogLevel.Warning, "customerInToiletDuration -0.001 is out of range");
        LogWatch.Expect(LogLevel.Warning, "customersPerToiletPaperPack 0 is out of range");
        game.Game.Act(() =>
        {
            // The row is already running on the earlier values, so it is taken down and
            // initialised again to start from the changed sheet.
            row.Deinitialize();
            row.Initialize(game.Game.Session, row.GetComponentInParent<Hallway>()!, game.Game.Hotel.WorldCamera);
        });
        game.Supply(row.Cabins[0], TransferableItemType.ToiletPaper);
        var guest = game.Guest(CabinGame.MouthOf(row));
        game.Game.Act(() => row.SendCustomerToCabin(guest));

        // Busy has to be caught first, because the corrected use time is so short that the use is
        // over 0.2 s later.
        Assert.True(game.Game.RunUntil(() => row.Cabins[0].CurrentState == BaseCabin.State.Busy, 8f));
        game.Game.StepSeconds(0.2f);
        // One guest per supply: the use ends out of supply, and he is let out.
        Assert.Equal(BaseCabin.State.OutOfResource, row.Cabins[0].CurrentState);
        Assert.True(game.Game.RunUntil(() => guest.IsDestroyed || Flat(guest.Transform.Position, row.Cabins[0].ClientPoint.Position) > 2f, 8f));
    }

    [Fact]
    public void The_next_launch_restores_out_of_supply_cabins_the_others_full_and_the_bills_on_the_row()
    {
        using var folder = new TempFolder();
        var first = new CabinGame(folder);
        var row = first.Row(CabinGame.FirstToilets);
        first.Buy(row.Upgrader!);
        first.Supply(row.Cabins[0], TransferableItemType.ToiletPaper);
        var guest = first.Guest(CabinGame.MouthOf(row));
        first.Game.Act(() => row.SendCustomerToCabin(guest));
        // Waits for the pay and for the freed cabin, so the use is complete and exactly one of the
        // four is spent.
        Assert.True(first.Game.RunUntil(() => row.moneyStack!.AllMoneyValue > 0 && row.Cabins[0].CurrentState == BaseCabin.State.Empty, UseAndLeave));
        Assert.Equal(3, row.Cabins[0].CustomersLeft);
        first.Game.StepSeconds(4f);

        // Opens on the same folder without the first game being quit, so it finds what was saved
        // while that one ran.
        var next = new CabinGame(folder);
        var again = next.Row(CabinGame.FirstToilets);
        Assert.True(again.Upgrader!.IsUnlocked);
        Assert.Equal([BaseCabin.State.Empty, BaseCabin.State.OutOfResource], again.Cabins.Select(cabin => cabin.CurrentState));
        // The remaining count is not carried over: the cabin left with 3 uses comes back with 4.
        Assert.Equal(4, again.Cabins[0].CustomersLeft);
        Assert.Equal(again.CabinUseReward, again.moneyStack!.AllMoneyValue);
    }

    [Fact]
    public void Once_the_first_rooms_are_bought_the_goal_hint_leads_to_the_first_toilets()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder);
        foreach (var id in new[] { "Zone_1.Room_01", "Zone_1.Room_02", "Zone_1.Room_03", "Zone_1.Room_04" })
        {
            // Buy waits for a level to rise, so a room that is already open is passed over instead
            // of being upgraded.
            if (!game.Game.Room(id).IsUnlocked)
                game.Buy(game.Game.Room(id).roomUpgrader!);
        }
        // Enough for the toilets, the fountain or a storage, not for the desk's next level.
        game.Game.Wallet.SetValue(Currency.Dollar, 150);
        // Recording starts after the purchases, so Single covers just the hint given for this
        // request.
        var heard = game.Game.Record();
        game.Game.Act(() => game.Game.Session.Events.Emit(new ShowCurrentGoalEvent()));

        Assert.Equal("Zone_1.Toilet_01", heard.OfType<AnalyticsGoalHintUsed>().Single().itemName);
    }

    /// <summary>
    /// Distance on the ground plane. Y is dropped so that a difference in height between a guest
    /// and a marker does not count: (0, 1, 0) and (3, 0, 4) are 5 apart.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
