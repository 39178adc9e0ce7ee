/*
 * Exercises the camera shows that reveal unlock zones and other targets: their order, when touches
 * are blocked, and what becomes of shows that are held back. Three tests emit show events on the
 * session of the scene fixture, then step the host and record what the close-up camera follows.
 * The other two boot a whole GuestGame from a temporary folder, so the real layout and its opening
 * show take part. Both kinds read the outcome from the same signals: the camera being enabled,
 * pending tasks, and the touch block.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.World.Unlock;

public sealed class UnlockPresentationTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so queued shows and blocking flags
    /// cannot carry over from one case to the next through this field.
    /// </summary>
    private readonly HotelScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Places the purchase 30 units down negative z, out of the view, and varies only x to keep
    /// several apart. The event type is set before Initialize, so it is already in place when the
    /// purchase is set up.
    /// </summary>
    private BaseUpgrader Far(string id, UpgradeEventType type, float x)
    {
        var purchase = scene.AddPurchase(id, new Vector3(x, 0f, -30f), 100);
        purchase.upgrader!.upgradeEventType = type;
        purchase.Initialize(scene.Session);
        return purchase.upgrader;
    }

    /// <summary>Each target the close-up camera looked at, in order, while stepping.</summary>
    private List<Transform> WatchShows(float seconds)
    {
        var seen = new List<Transform>();
        // Sixty steps stand for one second, so 5 seconds makes 300 passes. The loop does not stop
        // early, which lets callers check the state left after the shows have ended.
        for (var i = 0; i < seconds * 60f; i++)
        {
            scene.Host.Step();
            // A target is added only when it differs from the last one recorded, so many frames on
            // one target count once, while following A, B and A again would list three entries.
            if (scene.UpgradeCamera.Enabled && scene.UpgradeCamera.Follow is { } target && (seen.Count == 0 || seen[^1] != target))
                seen.Add(target);
        }
        return seen;
    }

    [Fact]
    public void Zones_out_of_view_are_shown_one_by_one_a_zone_first_and_an_elevator_right_after_it()
    {
        var zone = Far("Storage_2", UpgradeEventType.Zone, 0f);
        var room = Far("Parking", UpgradeEventType.Parking, 6f);
        var elevator = Far("Elevator", UpgradeEventType.Elevator, 12f);

        foreach (var upgrader in new[] { zone, room, elevator })
        {
            // Collapses the zone at once, so the full scale asserted at the end has to come from
            // the show.
            upgrader.ChangeActiveZoneScaleState(false, true);
            scene.Session.Events.Emit(new ShowUpgradeUnlockEvent(upgrader, 0.5f));
        }
        var shown = WatchShows(5f);

        // The events went out as zone, room, elevator, but the elevator is expected to overtake
        // the room queued before it.
        Assert.Equal([zone.UnlockZoneRoot!, elevator.UnlockZoneRoot!, room.UnlockZoneRoot!], shown);
        Assert.All([zone, room, elevator], u => Assert.Equal(Vector3.One, u.UnlockZoneRoot!.LocalScale));
        Assert.False(scene.Input.AreTouchesBlocked);
        Assert.False(scene.Presentation.HasTasks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hotel_opens_with_touches_off_only_while_its_show_plays_and_the_show_flies_only_to_the_zone_its_layout_marks(bool firstGuestServed)
    {
        using var folder = new Hotelier.Engine.Tests.TempFolder();
        var game = new GuestGame(folder, tutorialDone: firstGuestServed);
        var presentation = game.Hotel.VisualUnlockHandler!;
        var camera = presentation.upgradeCamera!;
        var blocker = UIController.Instance!.touchBlocker!;
        var shown = new List<string>();
        // The cap of 900 frames keeps a show that does not finish from hanging the test.
        for (var frame = 0; frame < 900 && presentation.HasTasks; frame++)
        {
            if (camera.Enabled && camera.Follow is { } target)
            {
                var name = target.Parent!.Object.Name + "/" + target.Object.Name;
                if (shown.Count == 0 || shown[^1] != name)
                    shown.Add(name);
            }
            // The check runs one way only: blocked touches require an enabled camera, while an
            // enabled camera with touches still on is accepted.
            Assert.True(!blocker.ActiveSelf || camera.Enabled, "touches were off with no show playing");
            game.Step();
        }

        // Every room is buyable at every launch; only what the layout marks, or a level newly let through, is flown to.
        Assert.Equal(["Fountain/UnlockZone"], shown);
        Assert.False(blocker.ActiveSelf);
        var from = game.Player.Transform.Position;
        var floor = new Vector2(270f, 600f);
        game.Run.Host.Touches.Down(floor).Move(floor + new Vector2(0f, -60f)).Move(floor + new Vector2(0f, -120f)).Hold(40).Up(floor + new Vector2(0f, -120f));
        game.Step(45);
        Assert.True(Vector3.Distance(from, game.Player.Transform.Position) > 1f);
    }

    [Fact]
    public void Off_the_nearest_rule_a_room_in_the_open_hallway_is_grown_in_at_once_and_one_not_laid_out_yet_is_left()
    {
        using var folder = new Hotelier.Engine.Tests.TempFolder();
        var game = new GuestGame(folder, beforeBoot: runtime =>
        {
            runtime.MakeCurrent();
            Hotelier.Game.Services.Sdk.Velnor.gameConfig.showNearestUpgrade = 0;
        });
        var presentation = game.Hotel.VisualUnlockHandler!;
        var near = game.Room("Zone_1.Room_04").roomUpgrader!;
        var unbuilt = game.Hotel.Rooms!.AllRooms.OfType<Hotelier.Game.World.Rooms.Apartment>().First(room => room.id == "Zone_2.Room_01").roomUpgrader!;
        // The opening show plays out first.
        Assert.True(game.RunUntil(() => !presentation.HasTasks, 30f));

        game.Act(() =>
        {
            near.ChangeActiveZoneScaleState(false, true);
            unbuilt.ChangeActiveZoneScaleState(false, true);
            game.Session.Events.Emit(new ShowUpgradeUnlockEvent(near, 0.5f));
            game.Session.Events.Emit(new ShowUpgradeUnlockEvent(unbuilt, 0.5f));
        });
        // Checked before any further step: with showNearestUpgrade at 0, neither event leaves a
        // task behind. The near zone then reaches full scale within a second without the camera,
        // and the unbuilt one keeps its zero scale.
        Assert.False(presentation.HasTasks);
        game.StepSeconds(1f);
        Assert.Equal(Vector3.One, near.UnlockZoneRoot!.LocalScale);
        Assert.False(presentation.upgradeCamera!.Enabled);
        Assert.Equal(Vector3.Zero, unbuilt.UnlockZoneRoot!.LocalScale);
    }

    [Fact]
    public void Reveals_held_back_mid_run_give_the_camera_and_touches_back_and_play_once_released()
    {
        var first = Far("Storage_2", UpgradeEventType.Zone, 0f);
        var second = Far("Storage_3", UpgradeEventType.Zone, 6f);
        scene.Session.Events.Emit(new ShowUpgradeUnlockEvent(first, 0f));
        scene.Session.Events.Emit(new ShowUpgradeUnlockEvent(second, 0f));
        // Ten frames are enough for the first show to have taken the touches, so the block below
        // lands in the middle of a run.
        scene.Host.Step(10);
        Assert.True(scene.Input.AreTouchesBlocked);

        scene.Presentation.AreSimpleEventsBlocked = true;
        scene.Host.StepSeconds(1.5f);
        Assert.False(scene.UpgradeCamera.Enabled);
        Assert.False(scene.Input.AreTouchesBlocked);
        // Pending tasks remain while blocked, which shows that these reveals are kept for later
        // rather than dropped.
        Assert.True(scene.Presentation.HasTasks);

        scene.Presentation.AreSimpleEventsBlocked = false;
        scene.Host.Step(3);
        Assert.True(scene.UpgradeCamera.Enabled);
        scene.Host.StepSeconds(1.5f);
        Assert.False(scene.Presentation.HasTasks);
        Assert.False(scene.Input.AreTouchesBlocked);
    }

    [Fact]
    public void Simple_shows_queue_or_drop_and_blocking_drops_them_while_timed_shows_still_play()
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        var c = new SceneObject("C").Transform;
        var d = new SceneObject("D").Transform;
        var reached = new List<string>();
        // The last argument decides what happens behind a pending show: b, with false, is dropped
        // while a is still waiting, and c, with true, queues. Only a and c are therefore visited
        // and call back.
        scene.Session.Events.Emit(new SimpleShowEvent(0f, a, () => reached.Add("a"), true));
        scene.Session.Events.Emit(new SimpleShowEvent(0f, b, () => reached.Add("b"), false));
        scene.Session.Events.Emit(new SimpleShowEvent(0f, c, () => reached.Add("c"), true));
        Assert.Equal([a, c], WatchShows(3f));
        Assert.Equal(["a", "c"], reached);

        // Under the block even a show with true is dropped and its callback does not run, whereas
        // ShowUpgradeEvent for d still plays.
        scene.Presentation.AreSimpleEventsBlocked = true;
        scene.Session.Events.Emit(new SimpleShowEvent(0f, a, () => reached.Add("blocked"), true));
        scene.Session.Events.Emit(new ShowUpgradeEvent(d, 0.2f, 0.3f, () => reached.Add("d")));
        Assert.Equal([d], WatchShows(2f));
        Assert.Equal(["a", "c", "d"], reached);
        Assert.False(scene.Input.AreTouchesBlocked);
    }
}
