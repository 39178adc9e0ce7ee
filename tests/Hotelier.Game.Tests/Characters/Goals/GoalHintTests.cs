/*
 * Checks which purchase the goal hint picks and how it is shown. The class is built anew for each
 * case: its constructor places three purchases, sets the priority list and then initialises the
 * goals handler over them. Tests change the wallet, the remote switch or a purchase, and then ask
 * the handler directly or emit ShowCurrentGoalEvent and listen to what follows.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Goals;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.Characters.Goals;

public sealed class GoalHintTests : IDisposable
{
    private readonly HotelScene scene = new();
    private readonly CharacterGoalsHandler goals;
    private readonly BaseUpgrader room;
    private readonly BaseUpgrader parking;
    private readonly BaseUpgrader bar;

    public GoalHintTests()
    {
        room = Add("Zone_1.Room_01", UpgradeEventType.Room, 500, 0f);
        parking = Add("Parking", UpgradeEventType.Parking, 100, 4f);
        // A stage the balance left without any price.
        bar = Add("Bar", UpgradeEventType.Bar, 0, 8f, priceless: true);
        // Bar is left out of the list, so it ranks behind Parking and Room yet can still be
        // picked.
        scene.Session.GameData.goalsPriority = [UpgradeEventType.Parking, UpgradeEventType.Room];
        goals = new SceneObject("Goals", scene.Hotel.Transform).AddComponent<CharacterGoalsHandler>();
        goals.Initialize(scene.Session, [room, parking, bar]);
    }

    public void Dispose() => scene.Dispose();

    private BaseUpgrader Add(string id, UpgradeEventType type, double cost, float x, bool priceless = false)
    {
        var purchase = scene.AddPurchase(id, new Vector3(x, 0f, 6f), cost);
        purchase.upgrader!.upgradeEventType = type;
        if (priceless)
        {
            purchase.upgrader.autoUpgrade = false;
            // Cleared before Initialize, so the purchase starts with an empty price list, which is
            // not the same as a price of 0.
            scene.Data.GetRoomUnlockData(id).costs[0].Price.Clear();
        }
        purchase.Initialize(scene.Session);
        return purchase.upgrader;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Goal_hints_run_only_when_the_remote_switch_is_exactly_one(int value, bool runs)
    {
        scene.Host.Runtime.MakeCurrent();
        Hotelier.Game.Services.Sdk.Velnor.gameConfig.isGoalPointerEnabled = value;
        var other = new SceneObject("OtherGoals", scene.Hotel.Transform).AddComponent<CharacterGoalsHandler>();
        // A second handler is needed because the constructor's one was initialised before the
        // switch was set.
        other.Initialize(scene.Session, [room, parking, bar]);
        Assert.Equal(runs, other.IsInitialized);
    }

    [Theory]
    [InlineData(200d, "Parking")]
    [InlineData(50d, "Bar")]
    public void The_goal_is_the_most_wanted_thing_that_can_be_paid_and_a_price_less_stage_is_free(double money, string expected)
    {
        scene.Wallet.SetValue(Currency.Dollar, money);
        // With 200, Parking at 100 can be paid and outranks the free Bar. With 50, neither Parking
        // nor Room at 500 can be paid, which leaves Bar.
        Assert.Equal(expected, goals.PickGoal()!.LinkedObject!.id);
    }

    [Fact]
    public void With_nothing_affordable_the_most_wanted_is_shown_through_the_camera()
    {
        // Once fully upgraded, Bar has no free stage left that could win over the priority list.
        bar.ForceFullUpgrade();
        var heard = new List<IEvent>();
        scene.Session.Events.Listener += heard.Add;
        scene.Session.Events.Emit(new ShowCurrentGoalEvent());

        Assert.Equal("Parking", heard.OfType<AnalyticsGoalHintUsed>().Single().itemName);
        Assert.Same(parking.UnlockZoneRoot, heard.OfType<SimpleShowEvent>().Single().target);
        // The events arrive during the Emit call, but the camera is checked only after two frames.
        scene.Host.Step(2);
        Assert.Same(parking.UnlockZoneRoot, scene.UpgradeCamera.Follow);
        Assert.True(scene.UpgradeCamera.Enabled);
    }
}
