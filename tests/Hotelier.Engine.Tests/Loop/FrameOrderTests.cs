/*
 * Pins down what happens within one frame and how frame time turns into fixed steps. The order
 * test lets input, component hooks, systems and an async task all write to one shared list, then
 * compares the list with the full expected sequence. The other tests count fixed steps over frames
 * of different lengths and check that a slot in the frame refuses a second system.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Input;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;

namespace Hotelier.Engine.Tests.Loop;

public sealed class FrameOrderTests
{
    private sealed class Hooks : Component
    {
        /// <summary>
        /// Null until the test assigns it, which must happen before the first step or the hooks
        /// would record nothing.
        /// </summary>
        public List<string>? Order;

        protected override void Start() => Order?.Add("start");
        protected override void FixedUpdate() => Order?.Add("physics-step hook");
        protected override void Update() => Order?.Add("frame hook");
        protected override void LateUpdate() => Order?.Add("late hook");
        protected override void OnDestroy() => Order?.Add("destroyed");
    }

    private sealed class Poller(List<string> order) : IInputSource
    {
        public void Poll(InputState state) => order.Add("input polled");
    }

    [Fact]
    public void One_frame_runs_hooks_waiters_and_every_system_in_the_declared_order()
    {
        // 0.05 s at 0.02 s steps: two fixed steps this frame.
        var host = new HeadlessHost(new HostOptions { FixedStep = 0.05f });
        var order = new List<string>();
        host.Runtime.InputSource = new Poller(order);
        // Each enum value gets a recorder, so a system added to FrameSystem fails this test until
        // its place is written into the expected list.
        foreach (var system in Enum.GetValues<FrameSystem>())
            host.Runtime.AddSystem(system, () => order.Add(system.ToString()));
        var hooks = new SceneObject("Hooks").AddComponent<Hooks>();
        hooks.Order = order;
        host.Runtime.Run(async () =>
        {
            await Frames.NextFrame();
            order.Add("frame waiter");
            // The continuation has to come back within the same frame, ahead of Tweens, and not on
            // the next one.
            await Task.Yield();
            order.Add("continuation");
            await Frames.EndOfFrame();
            order.Add("end-of-frame waiter");
            // Destroyed from the end-of-frame waiter, the object must still get OnDestroy in this
            // very frame, before layout and saving.
            SceneObject.Destroy(hooks.Object);
        });

        host.Step();

        Assert.Equal(
        [
            "input polled", "InterfacePointers",
            "start",
            "physics-step hook", "Physics", "physics-step hook", "Physics",
            "frame hook", "Navigation", "Animation", "Audio", "GameFrame",
            "frame waiter", "continuation",
            "Tweens",
            "late hook", "Cameras", "Effects", "GameLate",
            "end-of-frame waiter", "destroyed", "InterfaceLayout", "GameSave",
        ], order);
    }

    /// <summary>
    /// Steps are 0.02 s and remainders carry over: 6000 frames of 1/60 s make 100 s and 5000 steps;
    /// three of 0.05 s make 0.15 s, so 7 steps with 0.01 s left; a third of a second gives 16.
    /// </summary>
    [Theory]
    [InlineData(6000, 1f / 60f, 5000, 1f / 60f)]
    [InlineData(3, 0.05f, 7, 0.05f)]
    // A hitch of a whole second moves the game a third of a second, not fifty steps.
    [InlineData(1, 1f, 16, 1f / 3f)]
    public void Fixed_steps_add_up_over_frames_and_a_long_frame_is_clamped(int frames, float frameSeconds, int expectedSteps, float expectedDelta)
    {
        var host = new HeadlessHost(new HostOptions { FixedStep = frameSeconds });
        var steps = 0;
        host.Runtime.AddSystem(FrameSystem.Physics, () => steps++);

        host.Step(frames);

        Assert.Equal(expectedSteps, steps);
        Assert.Equal(expectedDelta, host.Runtime.Time.DeltaTime, 6);
        // Game time adds up the clamped deltas, so the one-second hitch counts as a third of a
        // second here too.
        Assert.Equal(frames * expectedDelta, host.Runtime.Time.Time, 3);
    }

    [Fact]
    public void A_place_in_the_frame_holds_one_system()
    {
        var host = new HeadlessHost();
        host.Runtime.AddSystem(FrameSystem.Audio, () => { });

        Assert.Throws<InvalidOperationException>(() => host.Runtime.AddSystem(FrameSystem.Audio, () => { }));
    }
}
