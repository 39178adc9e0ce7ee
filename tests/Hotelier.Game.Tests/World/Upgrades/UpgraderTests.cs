/*
 * Drives upgraders through a running HotelScene to pin down when a purchase is paid for, granted,
 * replayed from the save, held back by a limiter or announced. A test typically builds the scene
 * with a starting balance, adds a purchase, sets up its upgrader or limiter, and only then calls
 * Initialize, which reads the saved state and decides what is available. RecordEvents collects
 * what the session emits, and PlacePlayer puts the player on a zone to pay. Money, stars, adverts
 * and haptics are then compared, because the same unlock must have different side effects
 * depending on how it came about.
 */
using System.Numerics;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Game.Core.Conditions;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.World.Upgrades;

public sealed class UpgraderTests
{
    /// <summary>
    /// Far enough from the spots near the origin that a purchase here starts only when a test
    /// places the player on it.
    /// </summary>
    private static readonly Vector3 FarZone = new(0f, 0f, -25f);


    /// <summary>
    /// The star reward is configured and the Zone type set on purpose: a real purchase would earn 3
    /// stars here, so the final count of 0 shows that a replay skips the reward rather than that
    /// none was on offer.
    /// </summary>
    [Fact]
    public void A_saved_purchase_is_replayed_silently_and_asks_for_no_advert()
    {
        using var scene = new HotelScene(money: 1000, configure: StarsForZones);
        // The save must hold the unlock before Initialize runs, since that is where the replay
        // starts.
        scene.Data.UnlockItem("Lobby.Plant");
        var purchase = scene.AddPurchase("Lobby.Plant", new Vector3(3f, 0f, 0f), 500);
        purchase.upgrader!.upgradeEventType = UpgradeEventType.Zone;
        var plant = purchase.Transform.Find("Plant")!.Object;
        Assert.False(plant.ActiveSelf);
        // Recording starts before Initialize so that the replayed event is caught too.
        var heard = scene.RecordEvents();

        purchase.Initialize(scene.Session);
        scene.Host.Step(2);

        Assert.True(plant.ActiveSelf);
        Assert.True(purchase.upgrader.IsUnlocked);
        var upgrade = Assert.Single(heard.OfType<ItemUpgradeEvent>());
        // A replay still emits its upgrade event; force set and canShowInter cleared are what tell
        // listeners to stay quiet.
        Assert.True(upgrade.force);
        Assert.False(upgrade.analyticsParams.canShowInter);
        Assert.DoesNotContain(heard, e => e is SimpleShowEvent or ShowUpgradeUnlockEvent);
        Assert.DoesNotContain(HapticType.MediumImpact, scene.Haptics.Pulses);
        Assert.Null(purchase.upgrader.activateZone);
        Assert.Equal(1000, scene.Money);
        Assert.Equal(0, scene.Data.CurrentHotel.StartsCount);
    }

    /// <summary>
    /// Goes into the last remoteData entry, which must exist. It pays 3 stars when a Zone upgrade
    /// reaches level 1, the level a one-stage purchase ends on.
    /// </summary>
    private static void StarsForZones(GameData data) =>
        data.remoteData[^1].upgradeEventsRewardInfo.Add(new HotelUpgradeEventInfo { upgradeType = UpgradeEventType.Zone, level = 1, starsReward = 3 });

    /// <summary>
    /// The counterpart of the silent replay, with the same item and reward: 800 less the price of
    /// 500 leaves 300, the 3 stars are granted, and the event carries the opposite flags.
    /// </summary>
    [Fact]
    public void A_bought_object_appears_and_is_saved_as_unlocked()
    {
        using var scene = new HotelScene(money: 800, configure: StarsForZones);
        var purchase = scene.AddPurchase("Lobby.Plant", new Vector3(3f, 0f, 0f), 500);
        purchase.upgrader!.upgradeEventType = UpgradeEventType.Zone;
        var heard = scene.RecordEvents();
        purchase.Initialize(scene.Session);
        Assert.True(purchase.upgrader!.CanUpgrade);

        scene.PlacePlayer(new Vector3(3f, 0f, 0f));
        // RunUntil returns whether the condition came true within its limit of 200, so the
        // assertion fails if the payment never finishes.
        Assert.True(scene.Host.RunUntil(() => purchase.upgrader.IsUnlocked, 200));

        Assert.True(purchase.Transform.Find("Plant")!.Object.ActiveSelf);
        Assert.Equal(300, scene.Money);
        Assert.True(scene.Data.IsUnlockedItem("Lobby.Plant"));
        Assert.Equal(3, scene.Data.CurrentHotel.StartsCount);
        var upgrade = Assert.Single(heard.OfType<ItemUpgradeEvent>());
        Assert.False(upgrade.force);
        Assert.True(upgrade.analyticsParams.canShowInter);
        Assert.Contains(HapticType.MediumImpact, scene.Haptics.Pulses);
    }

    [Fact]
    public void An_object_granted_in_full_asks_for_no_advert_and_plays_no_level_unlike_one_bought()
    {
        using var scene = new HotelScene(money: 800);
        var adverts = new List<string>();
        // With both waiting times at zero an advert may show at any moment, so an empty list later
        // means that the grant asked for none, not that it was too early.
        Velnor.Sdk.Adverts.InterstitialInterval = 0f;
        Velnor.Sdk.Adverts.NewGameGrace = 0f;
        Velnor.Sdk.Adverts.Shown += advert => adverts.Add(advert.Placement);
        var desk = AddDesk(scene, 100, 200, 300);
        // Only the difference from this stored value matters, so the test does not depend on the
        // number it starts from.
        var playedLevel = Preferences.GetInt("Level");
        var heard = scene.RecordEvents();

        desk.ForceFullUpgrade();
        scene.Host.Step(2);

        Assert.True(desk.IsFullyUpgraded);
        Assert.Null(desk.activateZone);
        // One concierge per stage: the three costs give Reception_2 to Reception_4.
        Assert.Equal([ConciergeId.Reception_2, ConciergeId.Reception_3, ConciergeId.Reception_4], scene.Data.GetUnlockConcierges());
        var granted = heard.OfType<ItemUpgradeEvent>().ToList();
        Assert.Equal(3, granted.Count);
        // Unlike a replay from the save, a grant leaves force unset, so listeners cannot recognise
        // it by that flag alone.
        Assert.All(granted, upgrade => Assert.False(upgrade.force || upgrade.analyticsParams.canShowInter || upgrade.userManulUnlock));
        Assert.Empty(adverts);
        Assert.Equal(playedLevel, Preferences.GetInt("Level"));
        // The stages would cost 100 + 200 + 300 = 600 if bought; the full 800 shows that nothing
        // was charged.
        Assert.Equal(800, scene.Money);

        // The control half: in the same scene and with the same advert settings, one paid purchase
        // shows exactly one advert and raises the stored level by one.
        var purchase = scene.AddPurchase("Lobby.Plant", new Vector3(3f, 0f, 0f), 500);
        purchase.Initialize(scene.Session);
        scene.PlacePlayer(new Vector3(3f, 0f, 0f));
        Assert.True(scene.Host.RunUntil(() => purchase.upgrader!.IsUnlocked, 200));
        Assert.Equal(["ad_interstitial_up"], adverts);
        Assert.Equal(playedLevel + 1, Preferences.GetInt("Level"));
    }

    /// <summary>A reception desk whose receptionists are hired one per stage, its zone out of the player's way.</summary>
    private static ReceptionUpgrader AddDesk(HotelScene scene, params double[] stages)
    {
        var root = new SceneObject("Lobby.Desk", scene.Hotel.Transform);
        var target = root.AddComponent<BaseObject>(o => o.id = "Lobby.Desk");
        var zone = HotelScene.MakeUnlockZone(root.Transform, FarZone);
        var desk = root.AddComponent<ReceptionUpgrader>(u =>
        {
            u.activateZone = zone;
            u.upgradeEventType = UpgradeEventType.Reception;
        });
        // Each number becomes a separate cost with a single dollar price, so the count of
        // arguments is the count of stages.
        desk.Initialize(new BaseUpgrader.BaseUpgradeData
        {
            target = target,
            costs = stages.Select(v => new Cost { Price = [new Price(Currency.Dollar, v)] }).ToList(),
        });
        return desk;
    }

    [Fact]
    public void A_limiter_holds_the_zone_back_until_the_hotel_level_and_the_presentation_then_shows_it()
    {
        using var scene = new HotelScene(money: 800);
        var purchase = scene.AddPurchase("Lobby.Fountain", FarZone, 500);
        // The two levels differ in meaning: the outer 0 is the upgrader's first stage, counted
        // from zero, while the inner 1 is the hotel level that releases it.
        purchase.Object.AddComponent<UpgradeLimiter>(l =>
            l.levels.Add(new UpgradeLimiter.ConditionForLevel { level = 0, condition = new HotelLevelReachedCondition { level = 1 } }));
        var heard = scene.RecordEvents();
        var busy = new List<bool>();
        scene.Presentation.OnBusyStateChanged += busy.Add;
        purchase.Initialize(scene.Session);

        var zone = purchase.upgrader!.activateZone!;
        Assert.Equal(Vector3.Zero, zone.Transform.LocalScale);
        Assert.False(purchase.upgrader.CanUpgrade);
        // Standing on the held-back zone for a second must cost nothing. The player then steps
        // away, so that the release does not turn straight into a purchase.
        scene.PlacePlayer(FarZone);
        scene.Host.StepSeconds(1f);
        Assert.Equal(800, scene.Money);
        scene.PlacePlayer(Vector3.Zero);

        // The data changes before the event goes out, so a condition checked in response already
        // reads level 1.
        scene.Data.UpdateHotelLevel(HotelId.Hotel_1, 1);
        scene.Session.Events.Emit(new UpgradeHotelEvent("Hotel_1", 1));
        Assert.Equal(0.5f, heard.OfType<ShowUpgradeUnlockEvent>().Single().delay);
        Assert.True(purchase.upgrader.CanUpgrade);
        // Busy is reported before any step runs, thus ahead of the camera move that waits out the
        // 0.5 second delay.
        Assert.Equal([true], busy);

        // Just past the 0.5 second delay: the camera now follows the zone and touches are blocked.
        scene.Host.StepSeconds(0.6f);
        Assert.True(scene.UpgradeCamera.Enabled);
        Assert.True(scene.Input.AreTouchesBlocked);
        Assert.Same(zone.Transform, scene.UpgradeCamera.Follow);
        scene.Host.StepSeconds(1.2f);
        Assert.Equal(Vector3.One, zone.Transform.LocalScale);
        Assert.Contains(heard, e => e is ItemUpgradeUnlockedEvent u && u.upgrader == purchase.upgrader);
        // About 2.3 seconds after the release, camera and input must both be handed back and busy
        // must have ended exactly once.
        scene.Host.StepSeconds(0.5f);
        Assert.False(scene.UpgradeCamera.Enabled);
        Assert.False(scene.Input.AreTouchesBlocked);
        Assert.Equal([true, false], busy);

        scene.PlacePlayer(FarZone);
        Assert.True(scene.Host.RunUntil(() => purchase.upgrader.IsUnlocked, 200));
    }

    [Fact]
    public void A_stage_paid_down_in_the_save_but_not_free_in_the_balance_waits_for_the_player()
    {
        using var scene = new HotelScene(money: 100);
        // The save says that nothing is left to pay on the first stage, while the balance still
        // prices it at 60. Initialize must not take that zero for a free stage and unlock it by
        // itself.
        scene.Data.CurrentHotel.unlockedData.Add(new CostData { Id = "Lobby.Bench", costs = [new Cost { Price = [new Price(Currency.Dollar, 0)] }] });
        var purchase = scene.AddPurchase("Lobby.Bench", new Vector3(3f, 0f, 0f), 60);
        purchase.Initialize(scene.Session);
        Assert.False(purchase.upgrader!.IsUnlocked);

        scene.PlacePlayer(new Vector3(3f, 0f, 0f));
        Assert.True(purchase.upgrader.IsUnlocked);
        // The saved remainder of 0 is what gets charged, not the 60, so the balance stays at 100.
        Assert.Equal(100, scene.Money);
    }

    [Fact]
    public void A_released_level_stays_released_when_its_object_comes_back_without_asking_the_limiter_again()
    {
        using var scene = new HotelScene(money: 0);
        var purchase = scene.AddPurchase("Lobby.Lamp", FarZone, 500);
        var limiter = purchase.Object.AddComponent<UpgradeLimiter>(l =>
            l.levels.Add(new UpgradeLimiter.ConditionForLevel { level = 0, condition = new IsEnoughMoneyCondition { moneyAmount = new Price(Currency.Dollar, 100) } }));
        purchase.Initialize(scene.Session);
        Assert.NotNull(limiter.CurrentCondition);

        // 150 meets the required 100, which clears the current condition.
        scene.Wallet.SetValue(Currency.Dollar, 150);
        Assert.Null(limiter.CurrentCondition);
        Assert.True(purchase.upgrader!.CanUpgrade);

        // With 20 the condition would fail if asked again. Switching the object off and on gives
        // the limiter that chance, and the level must stay released.
        scene.Wallet.SetValue(Currency.Dollar, 20);
        purchase.Object.SetActive(false);
        purchase.Object.SetActive(true);
        Assert.Null(limiter.CurrentCondition);
        Assert.True(purchase.upgrader.CanUpgrade);
    }

    [Fact]
    public void A_zone_behind_the_camera_is_not_in_its_view()
    {
        using var scene = new HotelScene();
        var camera = scene.Camera.Transform;
        // A point straight behind the lens can still project to the middle of the picture, so only
        // its depth rules it out. The second zone guards against a check that is false for
        // everything.
        var behind = scene.AddPurchase("Lobby.Behind", camera.Position - camera.Forward * 10f, 100);
        var ahead = scene.AddPurchase("Lobby.Ahead", Vector3.Zero, 100);
        behind.Initialize(scene.Session);
        ahead.Initialize(scene.Session);

        Assert.False(behind.upgrader!.IsZoneInsideCamFrustrum());
        Assert.True(ahead.upgrader!.IsZoneInsideCamFrustrum());
    }

    /// <summary>
    /// Covers four cases: gated at its next level, never gated, gated only at a later level, and
    /// marked for preview by its own flag.
    /// </summary>
    [Fact]
    public void The_launch_show_of_new_zones_flies_only_to_levels_a_limiter_let_through()
    {
        using var scene = new HotelScene(money: 0);
        var gated = scene.AddPurchase("Lobby.Fountain", FarZone, 500);
        gated.Object.AddComponent<UpgradeLimiter>(l =>
            l.levels.Add(new UpgradeLimiter.ConditionForLevel { level = 0, condition = new HotelLevelReachedCondition { level = 1 } }));
        var plain = scene.AddPurchase("Lobby.Plant", new Vector3(3f, 0f, -20f), 500);
        // Held back only at a later level: the next one was never held, so it is no news either.
        var laterGated = scene.AddPurchase("Lobby.Sofa", new Vector3(0f, 0f, -24f), 500, 500);
        laterGated.Object.AddComponent<UpgradeLimiter>(l =>
            l.levels.Add(new UpgradeLimiter.ConditionForLevel { level = 1, condition = new HotelLevelReachedCondition { level = 3 } }));
        var marked = scene.AddPurchase("Lobby.Lamp", new Vector3(-3f, 0f, -20f), 500);
        marked.upgrader!.previewUpgrade = true;
        var heard = scene.RecordEvents();
        foreach (var purchase in new[] { gated, plain, laterGated, marked })
            purchase.Initialize(scene.Session);
        // During Initialize the flag alone triggers a show, so the marked purchase is the single
        // target.
        Assert.Same(marked.upgrader.UnlockZoneRoot, heard.OfType<SimpleShowEvent>().Single().target);
        scene.Data.UpdateHotelLevel(HotelId.Hotel_1, 1);
        scene.Session.Events.Emit(new UpgradeHotelEvent("Hotel_1", 1));
        // Drops what initialization and the release emitted, so that Single below counts only what
        // the three setters cause.
        heard.Clear();

        gated.upgrader!.ShouldPreviewUpgrade = true;
        plain.upgrader!.ShouldPreviewUpgrade = true;
        laterGated.upgrader!.ShouldPreviewUpgrade = true;

        Assert.Same(gated.upgrader.UnlockZoneRoot, heard.OfType<SimpleShowEvent>().Single().target);
        // Both can be upgraded, so their missing show is not down to being blocked. The later gate
        // wants hotel level 3 and does not touch the first stage.
        Assert.True(plain.upgrader.CanUpgrade);
        Assert.True(laterGated.upgrader.CanUpgrade);
    }
}
