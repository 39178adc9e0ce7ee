/*
 * Checks how an unlock zone draws money from the wallet while the player stands in it: the rate,
 * partial payment, free and fractional prices, and what stops the paying. Each test adds a
 * StagedStand to a HotelScene, places the player at the zone and steps the host until a level,
 * balance or event shows the outcome. The stand's level lives in preferences and the unpaid rest
 * of a stage in the game data, so a second scene over the same folder resumes from both.
 */
using System.Numerics;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.World.Unlock;
using Hotelier.Game.World.Upgrades;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.Tests.World.Unlock;

public sealed class UnlockZoneTests
{
    /// <summary>
    /// Five units from the origin, so placing the player at Vector3.Zero counts as stepping out.
    /// </summary>
    private static readonly Vector3 ZoneAt = new(5f, 0f, 0f);

    /// <summary>An object with as many levels as cost stages; it keeps its level in a preference of its own.</summary>
    private sealed class StagedStand : BaseUpgrader
    {
        /// <summary>
        /// Without data, before Initialize, the stand counts as not fully upgraded. With two
        /// stages, levels 0 and 1 are still open and level 2 is full.
        /// </summary>
        public override bool IsFullyUpgraded => data is not null && currentLevel >= data.costs.Count;

        protected override void UpgradeActions(bool isImmediate, bool force)
        {
        }
    }

    private static StagedStand AddStand(HotelScene scene, string id, params double[] stages)
    {
        var root = new SceneObject(id, scene.Hotel.Transform);
        var target = root.AddComponent<BaseObject>(o => o.id = id);
        var zone = HotelScene.MakeUnlockZone(root.Transform, ZoneAt);
        var stand = root.AddComponent<StagedStand>(s => s.activateZone = zone);
        var data = scene.Data;
        // The stages have to be registered under the id before GetRoomUnlockData reads the costs
        // back below.
        scene.SetStages(id, stages);
        // One key serves whatever id is given, so two stands sharing the same preferences would
        // overwrite each other's level.
        stand.OnItemLevelChanged += (level, force) => Preferences.SetInt("StandLevel", level);
        stand.Initialize(new BaseUpgrader.BaseUpgradeData
        {
            target = target,
            level = Preferences.GetInt("StandLevel"),
            costs = data.GetRoomUnlockData(id).costs,
        });
        return stand;
    }


    [Fact]
    public void A_stage_is_paid_in_whole_steps_at_a_rate_that_starts_from_the_stage_and_grows()
    {
        using var scene = new HotelScene(money: 5000);
        // A stage of 1000 spread over 2 seconds gives the starting rate of 500 a second.
        scene.Data.timeToWithdrawMoney = 2;
        var stand = AddStand(scene, "Lobby.Sofa", 1000);
        var heard = scene.RecordEvents();
        scene.PlacePlayer(ZoneAt);
        scene.Host.StepSeconds(1f);

        var steps = heard.OfType<CurrencyChangeEvent>().Select(e => -e.amount).ToList();
        Assert.All(steps, step => Assert.Equal(Math.Floor(step), step));
        // About 500 a second, gaining 60 a second every second.
        Assert.InRange(5000 - scene.Money, 500, 560);
        // Whatever leaves the wallet must come off the stage: 530 paid would leave a price of 470.
        Assert.Equal(5000 - scene.Money, 1000 - stand.NextUpgradeCost!.Price[0].value);
        // What is paid of the stage is in the saved game by the end of the frame, with the wallet.
        Assert.False(scene.Data.IsDirty);
        Assert.Contains($"\"value\":{1000 - (5000 - scene.Money)}", Hotelier.Engine.Prefs.Preferences.GetString(GameData.SavedGameKey), StringComparison.Ordinal);
        Assert.Contains("_1", heard.OfType<CurrencyChangeEvent>().First().place);
    }

    [Fact]
    public void Too_little_money_pays_what_there_is_and_the_rest_is_paid_after_a_restart()
    {
        using var folder = new TempFolder();
        var first = new HotelScene(money: 1300, dataDir: folder.Path);
        var stand = AddStand(first, "Lobby.Desk", 1000, 1000);
        var heard = first.RecordEvents();
        first.PlacePlayer(ZoneAt);
        // Paying the first stage takes 1000 of the 1300, which leaves 300 for the second.
        Assert.True(first.Host.RunUntil(() => stand.Level == 1, 300));
        Assert.Equal(300, first.Money);

        // The next stage waits for the player to step out and back in.
        first.Host.StepSeconds(1f);
        Assert.Equal(300, first.Money);
        first.PlacePlayer(Vector3.Zero);
        // Cleared so that the sum and the single stop event below cover the second stage alone.
        heard.Clear();
        first.PlacePlayer(ZoneAt);
        Assert.True(first.Host.RunUntil(() => heard.OfType<OnCharacterStoppedAddingMoneyEvent>().Any(), 300));

        Assert.Equal(0, first.Money);
        Assert.True(heard.OfType<OnCharacterStoppedAddingMoneyEvent>().Single().moneyEnded);
        Assert.Equal(-300, heard.OfType<CurrencyChangeEvent>().Sum(e => e.amount));
        Assert.Equal(700, stand.NextUpgradeCost!.Price[0].value);
        Assert.False(stand.activateZone!.IsPaying);
        first.Data.Save();
        first.Host.Step();

        var second = new HotelScene(dataDir: folder.Path);
        var again = AddStand(second, "Lobby.Desk", 1000, 1000);
        // The level comes back from the preference and the price from the saved remainder, 1000 -
        // 300 = 700. A wallet of 800 then ends at 100.
        Assert.Equal(1, again.Level);
        Assert.Equal("700", again.activateZone!.look!.PriceText);
        second.Wallet.SetValue(Currency.Dollar, 800);
        second.PlacePlayer(ZoneAt);
        Assert.True(second.Host.RunUntil(() => again.Level == 2, 300));
        Assert.Equal(100, second.Money);
        // The zone is checked one frame after the last stage is paid, when the stand no longer
        // holds it.
        second.Host.Step();
        Assert.True(again.activateZone is null);
    }

    [Fact]
    public void A_free_stage_completes_at_once_and_a_remainder_below_one_is_not_charged()
    {
        using var scene = new HotelScene(money: 100);
        var free = AddStand(scene, "Lobby.Free", 0);
        scene.PlacePlayer(ZoneAt);
        // No host step is run between placing the player and this check, so a free stage may not
        // wait for a later frame.
        Assert.Equal(1, free.Level);

        using var odd = new HotelScene(money: 100);
        var stand = AddStand(odd, "Lobby.Odd", 2.6);
        odd.PlacePlayer(ZoneAt);
        Assert.True(odd.Host.RunUntil(() => stand.Level == 1, 200));
        // Of 2.6 only 2 is taken in whole steps; the remaining 0.6 completes the stage unpaid, so
        // 100 becomes 98.
        Assert.Equal(98, odd.Money);
    }

    [Fact]
    public void Leaving_stops_the_payment_and_a_guest_crossing_the_zone_does_not()
    {
        using var scene = new HotelScene(money: 100000);
        // The price and the wallet are both far too large to run out within the test, so only
        // leaving can end the payment.
        var stand = AddStand(scene, "Lobby.Big", 50000);
        var heard = scene.RecordEvents();
        scene.PlacePlayer(ZoneAt);
        scene.Host.StepSeconds(0.3f);

        var guest = new SceneObject("Guest");
        guest.Transform.Position = ZoneAt;
        guest.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        guest.AddComponent<CapsuleCollider>();
        guest.AddComponent<InteractionWithZone>();
        scene.Host.Step(3);
        // The guest goes out of the zone while the player stays in, so a zone that stopped on any
        // exit would fail here.
        guest.Transform.Position = new Vector3(-10f, 0f, 0f);
        scene.Host.Step(3);
        Assert.True(stand.activateZone!.IsPaying);
        Assert.Same(stand.activateZone.Transform, scene.Player.MoneyGiver!.target);

        // Holds the balance just before the player leaves; half a second later it must be
        // unchanged, so leaving takes no last step.
        var paid = scene.Money;
        scene.PlacePlayer(Vector3.Zero);
        Assert.False(heard.OfType<OnCharacterStoppedAddingMoneyEvent>().Single().moneyEnded);
        Assert.Null(scene.Player.MoneyGiver.target);
        scene.Host.StepSeconds(0.5f);
        Assert.Equal(paid, scene.Money);

        var pulses = scene.Haptics.Pulses.Where(p => p is HapticType.Selection or HapticType.LightImpact).Take(4).ToList();
        Assert.Equal([HapticType.Selection, HapticType.LightImpact, HapticType.Selection, HapticType.LightImpact], pulses);
    }

    /// <summary>
    /// With 300 the wallet empties before the stage of 1000 is paid, so the level stays 0 and
    /// moneyEnded is true. With 5000 the stage completes, the level is 1 and moneyEnded is false.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(5000, false)]
    public void Leaving_after_the_wallet_ran_out_or_the_stage_was_paid_still_tells_that_the_paying_stopped(int money, bool ranOut)
    {
        using var scene = new HotelScene(money: money);
        var stand = AddStand(scene, "Lobby.Stop", 1000, 1000);
        var heard = scene.RecordEvents();
        scene.PlacePlayer(ZoneAt);
        Assert.True(scene.Host.RunUntil(() => heard.OfType<OnCharacterStoppedAddingMoneyEvent>().Any(), 300));
        Assert.Equal(ranOut, heard.OfType<OnCharacterStoppedAddingMoneyEvent>().Single().moneyEnded);
        Assert.Equal(ranOut ? 0 : 1, stand.Level);
        scene.Host.StepSeconds(0.5f);
        // Drops the first stop event, so the one found below must come from stepping out.
        heard.Clear();

        scene.PlacePlayer(Vector3.Zero);

        Assert.False(heard.OfType<OnCharacterStoppedAddingMoneyEvent>().Single().moneyEnded);
    }
}
