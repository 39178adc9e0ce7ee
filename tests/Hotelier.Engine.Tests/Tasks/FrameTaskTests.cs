/*
 * Checks the awaitable waits in Frames, such as delays, conditions, next frame and end of frame,
 * and the scheduler that resumes them. Routines start through Runtime.Run or, in a component,
 * through Forget, and go on only while the test steps the HeadlessHost, so each resumption can be
 * pinned to a frame number. WaiterCount shows whether a cancelled or destroyed routine left
 * anything behind.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;

namespace Hotelier.Engine.Tests.Tasks;

public sealed class FrameTaskTests
{
    /// <summary>
    /// The rows fit steps of a sixtieth of a second: 0.1 s is reached on frame 6 and 1 s on frame
    /// 60. A delay of zero still waits for the next frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(1f, 60)]
    public void Delay_resumes_on_the_frame_its_time_is_reached(float seconds, int expectedFrame)
    {
        var host = new HeadlessHost();
        var resumedAt = -1;
        host.Runtime.Run(async () =>
        {
            await Frames.Delay(seconds);
            resumedAt = host.FrameCount;
        });
        // Stopping one frame early proves that the delay does not resume too soon; for an expected
        // frame of 1 this steps nothing.
        host.Step(expectedFrame - 1);
        Assert.Equal(-1, resumedAt);
        host.Step();
        Assert.Equal(expectedFrame, resumedAt);
    }

    /// <summary>
    /// A token cancelled beforehand ends the routine at frame 0, without waiting. Cancelling after
    /// three frames is noticed only when the scheduler runs again, on frame 4.
    /// </summary>
    [Theory]
    [InlineData(0, "cancelled at 0")]
    [InlineData(3, "cancelled at 4")]
    public void A_delay_cancelled_before_or_while_it_waits_ends_its_routine_with_cancellation_and_leaves_no_waiter(int cancelAfter, string expected)
    {
        var host = new HeadlessHost();
        using var cancel = new CancellationTokenSource();
        if (cancelAfter == 0)
            cancel.Cancel();
        var outcome = "waiting";
        host.Runtime.Run(async () =>
        {
            try
            {
                await Frames.Delay(10f, cancel.Token);
                outcome = "resumed";
            }
            catch (OperationCanceledException)
            {
                outcome = $"cancelled at {host.FrameCount}";
            }
        });
        host.Step(cancelAfter);
        // In the first row the token is cancelled already, and cancelling it again has no effect.
        cancel.Cancel();
        host.Step();
        Assert.Equal(expected, outcome);
        Assert.Equal(0, host.Runtime.Scheduler.WaiterCount);
    }

    [Fact]
    public void Wait_until_costs_no_frame_when_already_true_and_otherwise_resumes_the_frame_it_holds()
    {
        var host = new HeadlessHost();
        var flag = false;
        var steps = new List<int>();
        host.Runtime.Run(async () =>
        {
            await Frames.WaitUntil(() => true);
            steps.Add(host.FrameCount);
            await Frames.WaitUntil(() => flag);
            steps.Add(host.FrameCount);
        });
        // Nothing has been stepped yet, so Run must carry the routine straight through the first
        // condition to the second.
        Assert.Equal([0], steps);
        host.Step(3);
        flag = true;
        host.Step();
        Assert.Equal([0, 4], steps);
    }

    [Fact]
    public void Unscaled_delay_ignores_time_scale()
    {
        var host = new HeadlessHost();
        host.Runtime.Time.TimeScale = 0f;
        bool scaled = false, unscaled = false;
        host.Runtime.Run(async () => { await Frames.Delay(0.5f); scaled = true; });
        host.Runtime.Run(async () => { await Frames.DelayUnscaled(0.5f); unscaled = true; });
        // Forty frames are about 0.67 s of unscaled time, enough for the 0.5 s delay, while scaled
        // time stands still at a scale of 0.
        host.Step(40);
        Assert.True(unscaled);
        Assert.False(scaled);
    }

    private sealed class Looper : Component
    {
        public int Laps;

        protected override void Start() => Loop().Forget();

        /// <summary>
        /// Has no exit of its own; it ends when the object's destroy token cancels the wait and the
        /// exception leaves the loop.
        /// </summary>
        private async Task Loop()
        {
            while (true)
            {
                await Frames.NextFrame(DestroyCancellationToken);
                Laps++;
            }
        }
    }

    [Fact]
    public void A_routine_ends_quietly_when_its_object_is_destroyed_and_other_faults_are_logged()
    {
        var host = new HeadlessHost();
        using var errors = new LogCapture("routine-fault", LogLevel.Error);
            var looper = new SceneObject("Looper").AddComponent<Looper>();
            host.Step(5);
            var laps = looper.Laps;
            // The range leaves room for the frames that pass before Start runs and the first wait
            // completes.
            Assert.InRange(laps, 3, 5);
            SceneObject.Destroy(looper.Object);
            host.Step(5);
            // At most one more lap may slip in around the destruction; any more would mean the
            // loop outlived its object.
            Assert.InRange(looper.Laps, laps, laps + 1);
            Assert.Equal(0, host.Runtime.Scheduler.WaiterCount);

            host.Runtime.Run(async () =>
            {
                // Waiting first makes the exception surface during a later step and not inside the
                // call to Run.
                await Frames.NextFrame();
                throw new InvalidOperationException("routine-fault");
            });
            host.Step(2);
            Assert.Single(errors.Lines);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_hooks_in_the_same_frame()
    {
        var host = new HeadlessHost();
        var order = new List<string>();
        host.Runtime.AddSystem(Engine.Loop.FrameSystem.GameLate, () => order.Add($"late{host.FrameCount}"));
        host.Runtime.Run(async () =>
        {
            await Frames.NextFrame();
            order.Add($"frame{host.FrameCount}");
            await Frames.EndOfFrame();
            order.Add($"end{host.FrameCount}");
        });
        host.Step(2);
        // The routine wakes before the late hook of frame 1 and ends after it. Frame 2 shows only
        // the hook, as the routine has finished by then.
        Assert.Equal(["frame1", "late1", "end1", "late2"], order);
    }
}
