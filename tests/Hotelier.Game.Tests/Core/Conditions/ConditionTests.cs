/*
 * Tests the conditions that unlock things in the game: money, upgrader level, hotel level, and the
 * and/or composites of them. A condition is initialized to start listening, raises its event when
 * something it listens to changes while it is true, and falls silent after Deinitialize. Each test
 * gets a fresh economy game from the constructor, and Watch collects the raises in a list. Small
 * private types stand for an upgrader, a switchable condition and an unrelated event.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Conditions;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.Core.Conditions;

public sealed class ConditionTests
{
    private readonly EconomyGame game;
    private readonly GameSession session;
    private readonly Wallet wallet;

    public ConditionTests()
    {
        game = new EconomyGame(configure: data =>
        {
            // Hotel_1 gets a sheet of ten entries, which the prestige test relies on, and the
            // wallet starts at 60, below the 100 the money test asks for.
            EconomyGame.With(EconomyGame.Sheet(HotelId.Hotel_1, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50))(data);
            data.initializAmountOfMoney = [new Price(Currency.Dollar, 60f)];
        });
        session = game.Session;
        wallet = game.Wallet;
    }

    private void SetHotelProgress(int upgradeLevel, int prestigeLevel)
    {
        // Writes straight to the hotel's record, so no level-up event is emitted for a condition
        // to hear.
        var record = game.Record(HotelId.Hotel_1);
        record.UpgradeLevel = upgradeLevel;
        record.PrestigeLevel = prestigeLevel;
    }

    /// <summary>
    /// Lets a test raise the level one at a time with no price or visuals: LevelUp adds one and
    /// announces it, and the upgrade actions do nothing.
    /// </summary>
    private sealed class Upgrader : BaseUpgrader
    {
        public override bool IsFullyUpgraded => false;

        public void LevelUp()
        {
            currentLevel++;
            RaiseItemLevelChanged(force: false);
        }

        protected override void UpgradeActions(bool isImmediate, bool force)
        {
        }
    }

    private sealed class Switch(bool on) : ConditionBase
    {
        public bool On { get; set; } = on;

        public override bool IsTrue() => On;

        public void Flip()
        {
            // Asks to raise after each flip, but a flip to off raises nothing, because the
            // condition is then no longer true.
            On = !On;
            RaiseIfTrue();
        }
    }

    private static void Watch(ICondition condition, List<int> raises)
    {
        // Initialized before the listener is added, so the list holds only raises that come
        // afterwards.
        condition.Initialize();
        condition.OnConditionFullfiled += () => raises.Add(raises.Count + 1);
    }

    [Fact]
    public void Enough_money_raises_on_each_wallet_change_while_the_balance_covers_the_price()
    {
        var condition = new IsEnoughMoneyCondition { moneyAmount = new Price(Currency.Dollar, 100f) };
        var raises = new List<int>();
        Watch(condition, raises);
        Assert.False(condition.IsTrue());

        wallet.SetValue(Currency.Dollar, 90f);
        Assert.Empty(raises);
        wallet.SetValue(Currency.Dollar, 120f);
        wallet.SetValue(Currency.Dollar, 130f);
        // Tickets do not alter the dollar balance, but a change in any currency makes the
        // condition look again, and 130 still covers 100. That is the third raise, after 120 and
        // 130.
        wallet.SetValue(Currency.Ticket, 1f);
        Assert.Equal(3, raises.Count);

        condition.Deinitialize();
        wallet.SetValue(Currency.Dollar, 140f);
        Assert.Equal(3, raises.Count);
    }

    [Fact]
    public void Upgrader_level_raises_from_the_level_on()
    {
        var upgrader = new SceneObject("Room").AddComponent<Upgrader>();
        var condition = new IsLevelReachedCondition { target = upgrader, level = 2 };
        var raises = new List<int>();
        Watch(condition, raises);

        // The three calls reach levels 1, 2 and 3. The first is too low, and the other two each
        // raise, so passing the level does not end the notices.
        upgrader.LevelUp();
        Assert.Empty(raises);
        upgrader.LevelUp();
        upgrader.LevelUp();
        Assert.Equal(2, raises.Count);
        Assert.True(condition.IsTrue());
    }

    [Fact]
    public void After_a_prestige_the_hotel_level_counts_a_whole_round_more_and_does_not_compound()
    {
        SetHotelProgress(upgradeLevel: 4, prestigeLevel: 1);
        Assert.Equal(11, session.GameData.GetHotelMaxLevel(HotelId.Hotel_1, false));
        var condition = new HotelLevelReachedCondition { level = 5 };
        // Initialized and released once before being watched. With one prestige, level 5 becomes
        // 15; a second start must work from the designer's 5 again, or it would give 25.
        condition.Initialize();
        condition.Deinitialize();
        var raises = new List<int>();
        Watch(condition, raises);
        Assert.Equal(15, condition.Level);

        // One below the shifted level of 15, so nothing is raised. The two later events at 15 each
        // raise, repeated or not.
        session.Events.Emit(new UpgradeHotelEvent("Hotel_1", 14));
        Assert.Empty(raises);
        session.GameData.UpdateHotelLevel(HotelId.Hotel_1, 1);
        session.Events.Emit(new UpgradeHotelEvent("Hotel_1", 15));
        session.Events.Emit(new UpgradeHotelEvent("Hotel_1", 15));
        Assert.Equal(2, raises.Count);
    }

    [Fact]
    public void Without_prestige_the_designers_level_stands_and_only_level_ups_are_heard()
    {
        SetHotelProgress(upgradeLevel: 5, prestigeLevel: 0);
        var condition = new HotelLevelReachedCondition { level = 5 };
        var raises = new List<int>();
        Watch(condition, raises);

        Assert.Equal(5, condition.Level);
        Assert.True(condition.IsTrue());
        // The condition is already true here, so an event of any kind that reached it would cause
        // a raise.
        session.Events.Emit(new Other());
        Assert.Empty(raises);
        session.Events.Emit(new UpgradeHotelEvent("Hotel_1", 5));
        Assert.Single(raises);
    }

    private readonly record struct Other : Hotelier.Game.Core.Events.IEvent;

    [Theory]
    [InlineData(true, new bool[0], true)]
    [InlineData(false, new bool[0], false)]
    [InlineData(true, new[] { true, true }, true)]
    [InlineData(true, new[] { true, false }, false)]
    [InlineData(false, new[] { false, true }, true)]
    [InlineData(false, new[] { false, false }, false)]
    public void All_of_and_any_of_ask_every_child(bool all, bool[] children, bool expected)
    {
        var switches = children.Select(on => new Switch(on)).ToList();
        CompositeCondition condition = all ? new AndCondition() : new OrCondition();
        condition.conditions = [.. switches];
        condition.Initialize();
        Assert.Equal(expected, condition.IsTrue());
    }

    [Fact]
    public void A_composite_raises_when_a_child_raises_and_the_whole_is_true()
    {
        var first = new Switch(false);
        var second = new Switch(false);
        // The empty all-of nested here is true, so it does not hold the whole back; only the two
        // switches decide.
        var condition = new AndCondition { conditions = [first, second, new AndCondition()] };
        var raises = new List<int>();
        Watch(condition, raises);

        first.Flip();
        Assert.Empty(raises);
        second.Flip();
        Assert.Single(raises);

        condition.Deinitialize();
        // Off and on again: the second flip makes the whole true once more and would raise if the
        // composite were still listening.
        second.Flip();
        second.Flip();
        Assert.Single(raises);
        Assert.False(new OrCondition { conditions = [new AlwaysLocked()] }.IsTrue());
    }

    [Fact]
    public void Without_a_session_the_game_conditions_stay_false()
    {
        LogWatch.Expect(LogLevel.Warning, "An enough-money condition started with no game session open");
        LogWatch.Expect(LogLevel.Warning, "A hotel-level condition started with no game session open");
        LogWatch.Expect(LogLevel.Warning, "An upgrader-level condition has no upgrader");
        // Takes the session away after the game is built, so the money and hotel conditions find
        // none. The third condition lacks its upgrader instead, and each case has its own expected
        // warning.
        ServiceLocator<GameSession>.Unregister(session);
        ICondition[] conditions = [new IsEnoughMoneyCondition(), new HotelLevelReachedCondition(), new IsLevelReachedCondition()];
        foreach (var condition in conditions)
        {
            condition.Initialize();
            Assert.False(condition.IsTrue());
            // Releasing a condition that never found anything to listen to must work without an
            // exception too.
            condition.Deinitialize();
        }
    }
}
