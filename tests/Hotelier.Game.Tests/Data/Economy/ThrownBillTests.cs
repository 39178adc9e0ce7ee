/*
 * Checks where thrown tip bills end up inside a real hotel. The tests throw tips through the
 * hotel, let time pass and find the new bills by comparing the loose ones before and after. One
 * test throws beside a wall and asks the navigation for floor under each bill; the other drops a
 * bill below the world and expects it on a pile.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using static Hotelier.Game.Tests.GuestGame;

namespace Hotelier.Game.Tests.Data.Economy;

public sealed class ThrownBillTests
{
    private static readonly Vector3 Lift = new(0f, 2f, 0f);

    [Fact]
    public void Tips_thrown_right_by_a_rooms_west_wall_all_come_down_on_walkable_floor()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var navigation = NavWorld.For(game.Runtime);
        var wall = WestEdge(navigation, game.Room(FirstRoom).Transform.Position);
        var tips = game.Session.GameData.Tips(1);
        // LooseBills is evaluated lazily, so the set is needed to fix the bills that lie about
        // before the throw; without it the later comparison would remove the new ones as well.
        var before = LooseBills(game).ToHashSet();

        game.Act(() =>
        {
            for (var i = 0; i < 24; i++)
                game.Hotel.DropMoneyTips(tips, wall + Lift, Analytics.MoneySourceTarget.Tips, 1f, -1f);
        });
        // Four seconds cover the 1 second pickup delay and the fall, so the bills should be at
        // rest and collectable.
        game.StepSeconds(4f);

        var thrown = LooseBills(game).Except(before).ToList();
        Assert.Equal(24, thrown.Count);
        Assert.All(thrown, bill =>
        {
            Assert.True(navigation.SamplePosition(bill.Transform.Position, 0.6f, out _), $"a tip lies at {bill.Transform.Position}, off the walkable floor");
            Assert.True(bill.IsCanCollect);
        });
    }

    [Fact]
    public void A_bill_that_falls_out_of_the_world_goes_to_the_nearest_pile_with_its_value()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var pile = game.Reception.stack!;
        var tips = game.Session.GameData.Tips(1);
        var before = LooseBills(game).ToHashSet();
        game.Act(() => game.Hotel.DropMoneyTips(tips, pile.Transform.Position + Lift, Analytics.MoneySourceTarget.Tips, 1f, -1f));
        var bill = Assert.Single(LooseBills(game).Except(before));
        // The pile's value is read before the bill falls, as the hotel's own money may already be
        // on it; only the growth by one tip is checked.
        var piled = pile.AllMoneyValue;

        // As through a gap in the floor.
        bill.Transform.Position = bill.Transform.Position with { Y = -40f };
        game.StepSeconds(1f);

        Assert.False(bill.IsDestroyed);
        Assert.Equal(pile.Transform, bill.Transform.Parent);
        Assert.Equal(piled + tips.value, pile.AllMoneyValue);
        LogWatch.Expect(LogLevel.Warning, "fell out of the world; it goes to the pile");
    }

    /// <summary>The last walkable point going west from a point in a room: right by its west wall.</summary>
    private static Vector3 WestEdge(NavWorld navigation, Vector3 inside)
    {
        Assert.True(navigation.SamplePosition(inside, 1f, out var hit));
        var edge = hit.Position;
        // Walks west in steps of 0.1 and looks for floor within 0.05 of each new point. As the
        // radius is smaller than the step, a hit cannot be the point just left, and the loop ends
        // at the first place without floor.
        while (navigation.SamplePosition(edge - new Vector3(0.1f, 0f, 0f), 0.05f, out var next))
            edge = next.Position;
        return edge;
    }

    /// <summary>
    /// A bill counts as loose while its direct parent is the hotel. One that has joined a pile has
    /// the pile as parent and drops out.
    /// </summary>
    private static IEnumerable<Money> LooseBills(GuestGame game) =>
        game.Hotel.Object.GetComponentsInChildren<Money>().Where(bill => bill.Transform.Parent == game.Hotel.Transform);
}
