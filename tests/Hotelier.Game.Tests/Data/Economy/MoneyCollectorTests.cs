/*
 * Follows money from bills and piles through a collector into the wallet. MoneyWorld builds the
 * scene around an EconomyGame and records the payments; the tests place bills, let frames run and
 * call SettleMoney before they compare balances. Amounts are checked against both the wallet and
 * the payment list, so a bill paid twice or lost on the way shows up.
 */
using System.Numerics;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;

namespace Hotelier.Game.Tests.Data.Economy;

public sealed class MoneyCollectorTests
{
    private static readonly Vector3 PileAt = new(2f, 0f, 2f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_walking_over_a_pile_gets_exactly_its_total_and_keeps_it_after_a_restart(bool flyAway)
    {
        using var folder = new TempFolder();
        var world = new MoneyWorld(new EconomyGame(folder.Path));
        // The grid has 2 x 2 x 4 = 16 places for 19 bills, so the pile also has to keep count of
        // money it cannot lay out. The expected total is 1 + 2 + ... + 19 = 190, plus the 11 added
        // as a bare price: 201.
        var pile = world.Pile(PileAt, cols: 2, rows: 2, height: 4);
        var total = 0d;
        for (var i = 1; i <= 19; i++)
        {
            pile.Add(world.Bill(i, PileAt + new Vector3(0f, 2f, 0f)));
            total += i;
        }
        pile.Add(new Price(Currency.Dollar, 11));
        total += 11;
        world.Game.Host.StepSeconds(0.6f);
        Assert.Equal(total, pile.AllMoneyValue);

        var player = world.Collector(PileAt + new Vector3(-5f, 0.01f, 0.1f), flyAway);
        // The collector sits on a child object, so the speed is set on the parent that walks. It
        // starts 5 units to the west and crosses the pile at 3 units a second.
        player.Transform.Parent!.Object.GetComponent<MoneyWorld.Walker>()!.Velocity = new Vector3(3f, 0f, 0f);
        Assert.True(world.SettleMoney());

        Assert.Equal(world.Start + total, world.Balance);
        Assert.Equal(total, world.Payments.Sum(p => p.Amount));
        Assert.Equal(0, pile.AllMoneyValue);
        // The first game must quit before the second one opens the same folder, so that the
        // balance read below comes from the save.
        world.Game.Quit();

        Assert.Equal(world.Start + total, new EconomyGame(folder.Path).Wallet.GetValue(Currency.Dollar));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loose_bill_touching_two_collectors_is_paid_once(bool flyAway)
    {
        var world = new MoneyWorld(new EconomyGame());
        var player = world.Collector(new Vector3(0f, 0.01f, 0f), flyAway, "Player");
        var cleaner = world.Collector(new Vector3(0.5f, 0.01f, 0f), flyAway, "Cleaner");
        Assert.Equal((true, false), (player.IsPlayer, cleaner.IsPlayer));
        // The bill lies halfway between the collectors, at 0.25 between 0 and 0.5, within reach of
        // both. One payment of 25 means that only one of them got it.
        var bill = world.Bill(25, new Vector3(0.25f, 0.3f, 0f));
        bill.Init(Analytics.MoneySourceTarget.Tips);
        world.Throw(bill, 0.3f, 0f);

        Assert.True(world.SettleMoney());
        Assert.Equal([("tips", 25d)], world.Payments);
        Assert.Equal(world.Start + 25, world.Balance);
    }

    [Fact]
    public void A_thrown_bill_waits_out_its_delay_and_is_forgotten_when_it_leaves_first()
    {
        var world = new MoneyWorld(new EconomyGame());
        var collector = world.Collector(new Vector3(0f, 0.01f, 0f));
        var bill = world.Bill(8, new Vector3(0f, 0.3f, 0f));
        bill.Init(Analytics.MoneySourceTarget.Guest_Wish);
        // The delay is 1 second. The check after 0.5 seconds falls inside it, and the one after
        // another second falls past it, when the bill may be collected but lies 6 units away.
        world.Throw(bill, 1f, 0f);

        world.Game.Host.StepSeconds(0.5f);
        Assert.False(bill.IsDestroyed);
        Assert.Equal(world.Start, world.Balance);
        // Carried off before it may be picked up: the collector no longer sees it, even once it may.
        bill.Transform.Position = new Vector3(6f, 0.3f, 0f);
        world.Game.Host.StepSeconds(1f);
        Assert.True(bill.IsCanCollect);
        Assert.Equal(0, collector.PendingCount);
        Assert.Equal(world.Start, world.Balance);

        // Bringing the bill back shows that it was only forgotten, not spoiled: touching the
        // collector anew pays it as usual.
        bill.Transform.Position = new Vector3(0f, 0.3f, 0f);
        Assert.True(world.SettleMoney());
        Assert.Equal([("guest_wish", 8d)], world.Payments);
    }

    [Fact]
    public void A_bill_thrown_with_no_force_given_flies_with_the_default_push()
    {
        var world = new MoneyWorld(new EconomyGame());
        var bill = world.Bill(1, new Vector3(0f, 0.1f, 0f));
        bill.Init(Analytics.MoneySourceTarget.Tips);
        // A negative force asks for the default push. Ten frames are well within the 0.5 second
        // delay, so the bill is still rising or falling and not yet collectable.
        world.Throw(bill, 0.5f, -1f);
        world.Game.Host.Step(10);

        Assert.True(bill.Transform.Position.Y > 0.5f, $"the bill is at {bill.Transform.Position}");
        Assert.False(bill.IsCanCollect);
    }
}
