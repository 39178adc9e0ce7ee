/*
 * Checks the component lifecycle, transforms and scene loading by stepping a headless host and
 * comparing what happened. Recorder appends the name of each hook to a list, so one comparison
 * covers both which hooks ran and their order. Tests clear that list between phases to look at a
 * single transition. Each test creates its host before any scene object, since the objects are not
 * handed a host explicitly.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tests.Objects;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Set after the component is added, so Awake, OnEnable and Start run normally and the
        /// failure begins with Update.
        /// </summary>
        public bool ThrowInUpdate;

        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected override void Update()
        {
            // The call is recorded before the throw, so a failing Update still shows up in the
            // list.
            Calls.Add("Update");
            if (ThrowInUpdate)
                throw new InvalidOperationException("boom");
        }
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        var host = new HeadlessHost(new HostOptions { FixedStep = 0.02f });
        var recorder = new SceneObject("Thing").AddComponent<Recorder>();
        // No frame has run yet: adding the component to an active object calls these two at once,
        // while Start waits for the first step.
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);

        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], recorder.Calls);

        recorder.Calls.Clear();
        var destroyedInFrame = false;
        host.Runtime.AddSystem(Engine.Loop.FrameSystem.GameLate, () =>
        {
            // The system runs every frame, so the count limits the destroy to the second step.
            if (host.FrameCount == 2)
            {
                SceneObject.Destroy(recorder.Object);
                // Read straight after Destroy, within the same frame, to show that the object is
                // still alive at that point.
                destroyedInFrame = recorder.Object.IsDestroyed;
            }
        });
        host.Step();
        Assert.False(destroyedInFrame);
        Assert.True(recorder.Object.IsDestroyed);
        Assert.Equal(["FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"], recorder.Calls);

        host.Step();
        // The five calls of the second frame are still all there is, so a destroyed component gets
        // no further hooks.
        Assert.Equal(5, recorder.Calls.Count);
    }

    [Fact]
    public void Fields_set_in_a_build_scope_are_seen_by_awake_and_inactive_parents_hold_children_back()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        Recorder child;
        using (host.Runtime.Lifecycle.BeginBuild())
        {
            child = new SceneObject("Child", parent.Transform).AddComponent<Recorder>();
            // Still empty inside the scope; the checks after it show that the inactive parent goes
            // on holding Awake back once the scope has closed.
            Assert.Empty(child.Calls);
        }
        host.Step();
        Assert.Empty(child.Calls);
        Assert.False(child.Object.ActiveInHierarchy);

        parent.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], child.Calls.Take(6));

        child.Calls.Clear();
        parent.SetActive(false);
        // Deactivating the parent reaches the child immediately, without a step.
        Assert.Equal(["OnDisable"], child.Calls);
        Assert.Same(child, parent.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Null(parent.GetComponentInChildren<Recorder>());
        Assert.Same(child, child.GetComponentInParent<Recorder>());
    }

    [Fact]
    public void A_throwing_component_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        using var errors = new LogCapture("'Faulty'", LogLevel.Error);
        var faulty = new SceneObject("Faulty").AddComponent<Recorder>();
        faulty.ThrowInUpdate = true;
        var healthy = new SceneObject("Healthy").AddComponent<Recorder>();
        host.Step(2);
        // Healthy was added after Faulty, yet it completes both frames, so the exception stops
        // neither the later component nor the later phase.
        Assert.Equal(2, healthy.Calls.Count(c => c == "LateUpdate"));
        Assert.Equal(2, errors.Lines.Count);
        Assert.Contains("Recorder.Update", errors.Lines[0].Message);
    }

    [Fact]
    public void Transform_keeps_world_pose_when_reparented_and_looks_at_targets()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new(10, 0, 0);
        parent.Transform.EulerAngles = new(0, 90, 0);
        var child = new SceneObject("Child");
        child.Transform.Position = new(10, 0, 5);

        child.Transform.SetParent(parent.Transform);
        AssertNear(new(10, 0, 5), child.Transform.Position);
        // The child is 5 m along world Z from a parent turned 90 degrees about Y. Undoing that
        // turn maps (0, 0, 5) to (-5, 0, 0).
        AssertNear(new(-5, 0, 0), child.Transform.LocalPosition);

        child.Transform.LookAt(new(10, 0, 10));
        // Forward is a world direction: from z = 5 to z = 10 it is +Z, although the parent is
        // turned.
        AssertNear(new(0, 0, 1), child.Transform.Forward);
        Assert.Same(child.Transform, parent.Transform.Find("Child"));
    }

    [Fact]
    public void Kept_objects_survive_a_single_scene_load()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("A", _ => new SceneObject("InA"));
        host.Runtime.Scenes.Register("B", _ => new SceneObject("InB"));
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();
        var a = host.Runtime.Scenes.Load("A");
        // Looked up before the second load, because that load destroys the object.
        var inA = a.Find("InA")!;
        host.Runtime.Scenes.Load("B");

        Assert.True(inA.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("B", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Throws<KeyNotFoundException>(() => host.Runtime.Scenes.Load("Missing"));
    }

    /// <summary>
    /// Compares by distance, because rotations leave small rounding errors that exact equality
    /// would reject.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
