/*
 * Checks a money pile: where its bills are laid, what happens to money beyond its places, and how
 * it is paid to a collector standing in it. The tests share a MoneyWorld, add bills or bare prices
 * to a pile, and let time pass so the bills can move into place. AllMoneyValue covers both laid
 * bills and hidden money, while SavedMoney gives the hidden part alone.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;

namespace Hotelier.Game.Tests.Data.Economy;

public sealed class MoneyStackTests
{
    private static readonly Vector3 PileAt = new(2f, 0f, 2f);

    private readonly MoneyWorld world = new(new EconomyGame());

    /// <summary>The colour the bill's paper is drawn in.</summary>
    private static Color Look(Money bill) =>
        bill.Object.GetComponentsInChildren<ShapeRenderer>().First().Color;

    /// <summary>
    /// Columns run along X, layers upwards and rows along Z, each scaled by the bill's size on that
    /// axis. The first cell lies exactly at the pile's position.
    /// </summary>
    private static Vector3 CellPosition(int column, int row, int layer) =>
        PileAt + new Vector3(column, layer, row) * MoneyWorld.BillSize;

    /// <summary>
    /// Cells are written as column,row,layer. With levelFill the four cells of layer 0 are filled
    /// before layer 1 begins; without it one column goes up through its three layers before the
    /// next one starts, so the six bills use only row 0.
    /// </summary>
    [Theory]
    [InlineData(true, "0,0,0 1,0,0 0,1,0 1,1,0 0,0,1 1,0,1")]
    [InlineData(false, "0,0,0 0,0,1 0,0,2 1,0,0 1,0,1 1,0,2")]
    public void Bills_fill_the_grid_layer_by_layer_or_column_by_column(bool levelFill, string cells)
    {
        var pile = world.Pile(PileAt, cols: 2, rows: 2, height: 3, levelFill);
        var bills = Enumerable.Range(0, 6).Select(_ => world.Bill(5, PileAt + new Vector3(0f, 3f, 0f))).ToList();
        foreach (var bill in bills)
            pile.Add(bill);
        // Bills start above the pile and need time to move to their cells; the positions are
        // compared only after that.
        world.Game.Host.StepSeconds(0.6f);

        var expected = cells.Split(' ').Select(cell => cell.Split(',').Select(int.Parse).ToArray())
            .Select(c => CellPosition(c[0], c[1], c[2])).ToList();
        Assert.All(bills.Zip(expected), pair => Assert.True(Vector3.Distance(pair.First.Transform.Position, pair.Second) < 1e-3f,
            $"bill at {pair.First.Transform.Position}, expected {pair.Second}"));
        Assert.Equal(30, pile.AllMoneyValue);
    }

    [Fact]
    public void A_full_pile_keeps_the_rest_hidden_and_pays_it_first_in_one_amount()
    {
        // Two places hold the bills worth 1 and 2. The bills of 3 and 4 and the bare price of 5
        // become hidden money, 3 + 4 + 5 = 12, yet the announced totals rise with each addition:
        // 1, 3, 6, 10, 15.
        var pile = world.Pile(PileAt, cols: 2, rows: 1, height: 1);
        var totals = new List<double>();
        pile.OnMoneyAmountChanged += totals.Add;
        foreach (var value in new[] { 1, 2, 3, 4 })
            pile.Add(world.Bill(value, PileAt + Vector3.UnitY));
        pile.Add(new Price(Currency.Dollar, 5));
        world.Game.Host.StepSeconds(0.6f);

        Assert.True(pile.IsFull);
        Assert.Equal(2, world.BillsInWorld);
        Assert.Equal(15, pile.AllMoneyValue);
        Assert.Equal(12, pile.SavedMoney(Currency.Dollar));
        Assert.Equal([1, 3, 6, 10, 15], totals);

        world.Collector(PileAt + new Vector3(0.2f, 0.01f, 0f));
        Assert.True(world.SettleMoney());
        Assert.Equal(("reception", 12d), world.Payments[0]);
        // The amounts are sorted first, so the test does not fix which of the two laid bills is
        // paid before the other.
        Assert.Equal([1d, 2d], world.Payments.Skip(1).Select(p => p.Amount).Order());
        Assert.Equal(world.Start + 15, world.Balance);
        Assert.Equal(0, pile.AllMoneyValue);
        Assert.False(pile.IsFull);
    }

    [Fact]
    public void Hidden_money_alone_waits_until_a_bill_is_laid()
    {
        var pile = world.Pile(PileAt, cols: 1, rows: 1, height: 1);
        // A bare price goes into the hidden sum even though the only place is free, so there is no
        // bill for the collector to take.
        pile.Add(new Price(Currency.Dollar, 30));
        world.Collector(PileAt + new Vector3(0f, 0.01f, 0f));
        world.Game.Host.StepSeconds(1f);
        Assert.Equal(world.Start, world.Balance);
        Assert.NotNull(pile.CurrentCollector);

        // The collector stands in the pile, so the new bill goes straight to it; the hidden money stays.
        pile.Add(world.Bill(4, PileAt + Vector3.UnitY));
        Assert.True(world.SettleMoney());
        Assert.Equal(world.Start + 4, world.Balance);
        Assert.Equal(30, pile.AllMoneyValue);
    }

    [Fact]
    public void Money_arriving_while_a_collector_stands_in_the_pile_goes_straight_to_it()
    {
        var pile = world.Pile(PileAt, cols: 2, rows: 2, height: 2);
        var totals = new List<double>();
        pile.OnMoneyAmountChanged += totals.Add;
        world.Collector(PileAt + new Vector3(0.2f, 0.01f, 0.1f), flyAway: true);
        // The frames give the pile time to notice the collector before money arrives; otherwise
        // the bill would be laid as usual.
        world.Game.Host.Step(3);

        pile.Add(world.Bill(7, PileAt + new Vector3(0f, 2f, 0f)));
        pile.Add(new Price(Currency.Dollar, 9));
        Assert.True(world.SettleMoney());

        // Money passed straight on never counts as pile content, so no new total is announced. The
        // bare price is paid first although it was added second, because the bill still has to fly
        // to the collector.
        Assert.Empty(totals);
        Assert.Equal(0, pile.AllMoneyValue);
        Assert.Equal(world.Start + 16, world.Balance);
        Assert.Equal([("reception", 9d), ("reception", 7d)], world.Payments);
    }

    [Fact]
    public void Under_the_income_booster_a_pile_pays_more_yet_ends_at_exactly_nothing()
    {
        // Only two of the three bills find a place. The third becomes hidden money and its object
        // is destroyed, so the boost below is given to the remaining two.
        var pile = world.Pile(PileAt, cols: 2, rows: 1, height: 1);
        var bills = new[] { world.Bill(10, PileAt), world.Bill(10, PileAt), world.Bill(10, PileAt) };
        foreach (var bill in bills)
            pile.Add(bill);
        world.Game.Host.StepSeconds(0.6f);
        Assert.Equal(Color.FromHex("#4CAF50"), Look(bills[0]));
        foreach (var bill in bills.Where(b => !b.IsDestroyed))
            bill.ApplyIncomeBoost(true, 2f);
        world.Game.Host.Step();
        // The boost changes the look of a bill, not the pile's count, which stays at 30 while the
        // collector is paid 60. Taking the boosted amounts off the pile would drive it below zero.
        Assert.Equal(30, pile.AllMoneyValue);
        Assert.Equal(Color.FromHex("#E8B923"), Look(bills[0]));
        // A bill made during the boost wears the boosted colour without being told. It is
        // destroyed again so that its value cannot enter the balance.
        var tip = world.Bill(10, PileAt + new Vector3(5f, 0f, 0f));
        tip.Init(Analytics.MoneySourceTarget.Tips);
        Assert.Equal(Color.FromHex("#E8B923"), Look(tip));
        SceneObject.Destroy(tip.Object);

        world.Collector(PileAt + new Vector3(0.2f, 0.01f, 0f));
        Assert.True(world.SettleMoney());

        Assert.Equal(world.Start + 60, world.Balance);
        Assert.Equal(0, pile.AllMoneyValue);
    }

    [Fact]
    public void Bills_collected_while_still_moving_onto_the_pile_arrive_once_and_whole()
    {
        var pile = world.Pile(PileAt, cols: 2, rows: 2, height: 3);
        for (var i = 1; i <= 12; i++)
            pile.Add(world.Bill(i, PileAt + new Vector3(0f, 4f, -3f)));
        // Six frames are far less than the 0.6 seconds other tests allow for laying, so the
        // collector meets bills on their way. The 12 places hold all 12 bills, hence 12 payments,
        // with 1 + 2 + ... + 12 = 78.
        world.Game.Host.Step(6);
        world.Collector(PileAt + new Vector3(0.2f, 0.01f, 0.1f));

        Assert.True(world.SettleMoney());
        Assert.Equal(world.Start + 78, world.Balance);
        Assert.Equal(12, world.Payments.Count);
    }
}
