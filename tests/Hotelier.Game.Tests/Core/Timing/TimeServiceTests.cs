/*
 * Checks the frame and fixed-step callbacks of TimeService and the idle counter of
 * InactivityTracker. Time moves only through host.Step, at 60 frames a second, so the expected
 * counts are exact. TimeService is created after the host whose ticks it follows. Its
 * subscriptions act like a list: duplicates run twice, a removal takes one entry, and a callback
 * that throws is logged and stays subscribed.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Timing;
using static Hotelier.Game.Core.Timing.TimeService;

namespace Hotelier.Game.Tests.Core.Timing;

public sealed class TimeServiceTests
{
    [Fact]
    public void Frame_and_step_callbacks_get_their_deltas_and_outlive_a_scene_change()
    {
        var host = new HeadlessHost();
        var service = new TimeService();
        host.Runtime.Scenes.Register("Hotel_1", _ => { });
        var frames = new List<float>();
        var steps = 0;
        service.SubscribeOnUpdate(frames.Add, UpdateType.Default);
        service.SubscribeOnUpdate(_ => steps++, UpdateType.Fixed);
        // A callback subscribed with None belongs to no tick.
        service.SubscribeOnUpdate(_ => throw new InvalidOperationException("never"), UpdateType.None);

        host.Runtime.Scenes.Load("Hotel_1");
        host.Step(60);

        Assert.Equal(60, frames.Count);
        Assert.All(frames, d => Assert.Equal(1f / 60f, d, 5));
        // 60 frames make one second, which holds 1 / 0.02 = 50 fixed steps, even though a scene
        // was loaded after subscribing.
        Assert.Equal(50, steps);
        Assert.Equal(0.02f, service.FixedDeltaTime);
    }

    [Fact]
    public void Removal_takes_one_entry_from_the_next_tick_and_a_stray_removal_leaves_no_trace()
    {
        var host = new HeadlessHost();
        var service = new TimeService();
        var twice = 0;
        var stray = 0;
        Action<float> countTwice = _ => twice++;
        Action<float> countStray = _ => stray++;
        service.SubscribeOnUpdate(countTwice, UpdateType.Default);
        service.SubscribeOnUpdate(countTwice, UpdateType.Default);
        host.Step();
        Assert.Equal(2, twice);

        service.UnsubscribeFromUpdate(countTwice, UpdateType.Default);
        // Removing a callback that was not subscribed must not be remembered, or it would cancel
        // the subscription made below.
        service.UnsubscribeFromUpdate(countStray, UpdateType.Default);
        host.Step();
        service.SubscribeOnUpdate(countStray, UpdateType.Default);
        host.Step(2);

        // 2 calls in the first frame, then 1 in each of the next three, make 5.
        Assert.Equal(5, twice);
        Assert.Equal(2, stray);
    }

    [Fact]
    public void Changes_made_during_a_tick_and_a_throwing_callback_leave_the_others_running()
    {
        var marker = Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker, LogLevel.Warning);
        var host = new HeadlessHost();
        var service = new TimeService();
        var heard = new List<string>();
        // Assigned in two steps because the lambda refers to its own variable, which C# requires
        // to be assigned first.
        Action<float> quitter = null!;
        quitter = _ =>
        {
            heard.Add("quitter");
            service.UnsubscribeFromUpdate(quitter, UpdateType.Default);
            service.SubscribeOnUpdate(_ => heard.Add("joiner"), UpdateType.Default);
        };
        service.SubscribeOnUpdate(_ => throw new InvalidOperationException(marker), UpdateType.Default);
        service.SubscribeOnUpdate(quitter, UpdateType.Default);
        service.SubscribeOnUpdate(_ => heard.Add("last"), UpdateType.Default);

        host.Step();
        // The joiner runs in the same tick in which it was added, unlike a listener added to
        // GameEventSystem during a raise.
        Assert.Equal(["quitter", "last", "joiner"], heard);
        heard.Clear();
        host.Step();

        Assert.Equal(["last", "joiner"], heard);
        // One line for each of the two ticks, as the throwing callback is kept.
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void Inactivity_is_reported_once_per_idle_stretch_and_a_touch_restarts_the_count()
    {
        var host = new HeadlessHost();
        var tracker = new SceneObject("Ads").AddComponent<InactivityTracker>();
        var reportedAt = new List<int>();
        tracker.Initialize(() => reportedAt.Add(host.FrameCount), 20);

        // 45 s are 2700 frames and the limit is 20 s or 1200 frames, so reports come at 1200 and
        // 2400 and 300 idle frames remain counted.
        host.Step(60 * 45);
        Assert.Equal([1200, 2400], reportedAt);

        host.Touches.Down(new Vector2(100, 100)).Hold(600).Up(new Vector2(100, 100));
        // One frame down, 600 held and one up. The counter is still at zero on release, so the
        // next report needs a full 1200 frames: 1199 are not enough and one more is.
        host.Step(602);
        Assert.Equal(0f, tracker.CurrentTime, 3);
        host.Step(1199);
        Assert.Equal(2, reportedAt.Count);
        host.Step();
        Assert.Equal(3, reportedAt.Count);
    }
}
