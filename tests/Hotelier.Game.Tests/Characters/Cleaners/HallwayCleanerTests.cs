/*
 * Plays a wing's cleaner post through purchase, work and restart. The tests start a GuestGame on a
 * temporary folder, find or build a post with its CleanerUpgrader, raise its level, and run game
 * time until a condition holds or a time limit fails the test. A purchase is staged as a camera
 * show, so its level arrives some time after the call that asks for it, and the helpers wait for
 * an idle camera first.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Data;
using Hotelier.Game.World.Cleaning;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Tests.Characters.Cleaners;

public sealed class HallwayCleanerTests
{
    private const string Wing = "Zone_1";

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_hired_cleaner_cleans_every_dirty_room_of_his_wing_in_his_levels_time_per_zone_and_walks_back(int level)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var post = Post(game, Wing);
        // Levels are bought one after the other from 1, since a call to Buy adds a single level.
        for (var bought = 1; bought <= level; bought++)
            Buy(game, post, bought);
        Assert.True(game.RunUntil(() => post.CleanerUpgrader!.Cleaner is not null, 2f));
        var cleaner = post.CleanerUpgrader!.Cleaner!;
        // Level 1 is row 0. The row supplies both the expected walking speed and the expected time
        // per zone.
        var row = game.Session.GameData.CurrentRemoteData!.cleanerUpgradeSpeedData[level - 1];
        Assert.Equal(row.speedMovement, cleaner.Movement!.Agent!.Speed, 3);

        var rooms = game.Hotel.Rooms!.AllRooms.OfType<Apartment>().Where(room => room.ApartmentZone?.id == Wing).ToList();
        game.Act(() =>
        {
            foreach (var room in rooms)
            {
                room.ForceUnlock();
                room.SetDitry();
            }
        });
        var zones = rooms.SelectMany(room => room.GetCleaningZones()).ToList();
        var started = new Dictionary<CleaningZone, double>();
        var took = new Dictionary<CleaningZone, double>();
        var looks = new HashSet<Hotelier.Game.Characters.CustomerPose.GuestLook>();
        Assert.True(game.RunUntil(() =>
        {
            // The condition doubles as a sampler: it notes when a zone first shows progress and
            // when it is first seen ready. Sampling makes the measured time slightly inexact, so
            // the range below allows 0.1 s under and 0.15 s over the table's value.
            foreach (var zone in zones)
            {
                if (zone.Progress > 0f && !started.ContainsKey(zone))
                    started[zone] = game.Runtime.Time.Time;
                if (zone.IsReady && started.TryGetValue(zone, out var from) && !took.ContainsKey(zone))
                    took[zone] = game.Runtime.Time.Time - from;
            }
            // Collected during the run, as the look at the end need not be the one worn while
            // cleaning.
            looks.Add(cleaner.GetComponentInChildren<Hotelier.Game.Characters.CustomerPose>()!.Look);
            return rooms.All(room => room.IsFree);
        }, 120f));

        // Equal counts prove that each zone was timed; the check on the values alone would also
        // pass for an empty list.
        Assert.Equal(zones.Count, took.Count);
        Assert.All(took.Values, seconds => Assert.InRange(seconds, row.serveTime - 0.1, row.serveTime + 0.15));
        Assert.Contains(Hotelier.Game.Characters.CustomerPose.GuestLook.Cleaning, looks);
        Assert.True(game.RunUntil(() => Flat(cleaner.Transform.Position - post.CleanerWaitPoint.Position) < 0.4f, 20f));
        Assert.True(cleaner.IsFree);
        Assert.Empty(game.Player.GetComponentsInChildren<Cleaner>());
    }

    [Fact]
    public void A_cleaner_bought_on_his_floor_zone_is_paid_for_once_shown_with_the_camera_and_back_at_his_level_after_a_restart()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var post = Post(game, Wing);
        var price = game.StagePrice(post.id, 0);
        var money = game.Wallet.GetValue(Currency.Dollar);
        // With exactly the price added, the balance has to end at the old amount: a missed payment
        // would leave more, a second one less.
        game.Act(() => game.Wallet.Accrue(new Price(Currency.Dollar, price)));
        var heard = game.Record();
        WaitForCamera(game);

        game.StandAt(post.CleanerUpgrader!.activateZone!.Transform.Position);
        Assert.True(game.RunUntil(() => post.CleanerUpgrader.IsStaging, 20f));
        // During the staging the level is still 0, so the purchase must not count yet.
        Assert.Equal(0, post.CleanerUpgrader.Level);
        Assert.True(game.RunUntil(() => post.CleanerUpgrader.Cleaner is not null, 3f));
        game.StandAt(game.Desk);
        game.StepSeconds(1.5f);

        Assert.Equal(money, game.Wallet.GetValue(Currency.Dollar), 3);
        Assert.Equal(1, post.CleanerUpgrader.Level);
        Assert.Single(heard.OfType<BuyCleanerEvent>());
        Assert.Contains(heard.OfType<Hotelier.Game.World.Upgrades.ShowUpgradeEvent>(), show => show.target == post.CleanerWaitPoint);
        // The first run ends before a second game opens the same folder, from which the level and
        // the balance have to come back.
        game.Run.Quit();

        var again = new GuestGame(folder);
        var restored = Post(again, Wing);
        again.Step(3);
        Assert.Equal(1, restored.CleanerUpgrader!.Level);
        // Exactly one worker stands at the post: the restart neither loses nor doubles him.
        Assert.Single(restored.CleanerWaitPoint.Object.GetComponentsInChildren<Cleaner>());
        Assert.Equal(money, again.Wallet.GetValue(Currency.Dollar), 3);
    }

    [Fact]
    public void A_post_granted_in_full_before_its_worker_arrived_places_one_worker_at_the_last_level_on_the_tables_last_row()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var heard = game.Record();
        CleanerUpgrader? upgrader = null;
        game.Act(() =>
        {
            var root = new SceneObject(game.Runtime, "TestPost", game.Hotel.Transform);
            root.Transform.Position = game.Desk + new Vector3(-3f, 0f, 0f);
            var wait = new SceneObject(game.Runtime, "WaitPoint", root.Transform);
            var post = root.AddComponent<CleanerBasePoint>(p =>
            {
                p.id = "Test.Cleaner";
                p.cleanerWaitPoint = wait.Transform;
            });
            upgrader = root.AddComponent<CleanerUpgrader>(u => u.workerTemplate = StaffTemplates.Cleaner);
            // Three costs make three levels, while both tables have two rows. Level 3 therefore
            // reads index 1: 4 for the speed and 1.5 for the cleaning time.
            upgrader.Initialize(new CleanerUpgrader.CleanerUpgradeData
            {
                target = post,
                costs = [new Cost { Price = [new Price(Currency.Dollar, 10)] }, new Cost { Price = [new Price(Currency.Dollar, 20)] }, new Cost { Price = [new Price(Currency.Dollar, 30)] }],
                // A remote table one row short of the post's stages.
                speedByLevel = [3f, 4f],
                cleaningTimeByLevel = [2f, 1.5f],
            });
            // Granted at once, in the frame the template is still on its way.
            upgrader.ForceFullUpgrade();
        });
        game.StepSeconds(1f);

        Assert.Equal(3, upgrader!.Level);
        var placed = Assert.Single(upgrader.Object.GetComponentsInChildren<Cleaner>());
        Assert.Equal(3, placed.Level);
        // Despite its name, CleaningSpeed holds a time from cleaningTimeByLevel, so a smaller
        // value means faster work.
        Assert.Equal(1.5f, placed.CleaningSpeed);
        Assert.Equal(4f, placed.Movement!.Agent!.Speed);
        LogWatch.Expect(Hotelier.Engine.Logging.LogLevel.Warning, "its table has 2 rows for level 3; the last row is used");
        // Three levels granted in one go still announce a single hire.
        Assert.Single(heard.OfType<BuyCleanerEvent>());
        Assert.Equal(3, game.Session.GameData.GetCleanerUpgrades("Test.Cleaner")!.level);
    }

    /// <summary>Pays a level of the post the way its zone does, and waits until the camera show gave it.</summary>
    internal static void Buy(GuestGame game, CleanerBasePoint post, int level)
    {
        // WaitForCamera also passes when the hotel has no VisualUnlockHandler, because null
        // differs from true.
        WaitForCamera(game);
        game.Act(() => post.CleanerUpgrader!.Upgrade(false, false));
        Assert.True(game.RunUntil(() => post.CleanerUpgrader!.Level == level, 3f));
    }

    /// <summary>Waits until the camera shows nothing (the launch's show of new zones plays first).</summary>
    internal static void WaitForCamera(GuestGame game) =>
        Assert.True(game.RunUntil(() => game.Hotel.VisualUnlockHandler?.HasTasks != true, 20f));

    internal static CleanerBasePoint Post(GuestGame game, string wing)
    {
        // Two games exist after a restart, so the one asked about is made current before the
        // lookup. Single throws unless exactly one post, active or not, has the id, such as
        // Zone_1.Cleaner.
        game.Runtime.MakeCurrent();
        return game.Hotel.Object.GetComponentsInChildren<CleanerBasePoint>(includeInactive: true).Single(post => post.id == wing + ".Cleaner");
    }

    /// <summary>
    /// Drops the height, so that only the distance across the floor counts.
    /// </summary>
    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();
}
