/*
 * Runs the Animator state machine on a headless host: triggers, bools, exit times, animation
 * events, a controller swap and a controller read from JSON. The first three tests use the
 * controller built by Guest, whose states write their entries and exits to a list owned by the
 * test, so the order of callbacks can be compared as a whole. Parameters are set between steps and
 * the transitions they cause are looked for after the next step, so the order of set, step and
 * assert matters.
 */
using Hotelier.Engine.Animation;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// The states of a controller share one list, so the entries show the order across states and
    /// not just within one.
    /// </summary>
    private sealed class StateRecorder(List<string> calls, string state) : AnimatorStateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => calls.Add("enter " + state);
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => calls.Add("exit " + state);
    }

    /// <summary>
    /// It sits on the animator's object and is never handed to the animator, which has to find it
    /// through the interface.
    /// </summary>
    private sealed class Footsteps : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = [];

        public void OnAnimationEvent(Animator animator, string eventName) => Heard.Add(eventName);
    }

    /// <summary>
    /// Movement is a 1-second loop. IsSitting leads to Sit and back, while Wave runs for 0.5
    /// seconds and returns by itself. Each call builds a new controller, so a test may change its
    /// own freely.
    /// </summary>
    private static AnimatorController Guest(List<string> calls)
    {
        AnimatorState State(string name, float length, bool loop, params AnimatorTransition[] transitions) => new()
        {
            Name = name,
            Length = length,
            Loop = loop,
            Transitions = [.. transitions],
            Behaviours = [new StateRecorder(calls, name)],
        };
        // A transition with a single condition and no exit time, so it can be taken at any point
        // of the state.
        AnimatorTransition To(string destination, string parameter, AnimatorConditionMode mode) =>
            new() { Destination = destination, Conditions = [new AnimatorCondition { Parameter = parameter, Mode = mode }] };

        // Sit comes first in the list while DefaultState names Movement, so a start in Movement
        // shows that the name decides and not the order.
        var controller = new AnimatorController
        {
            Name = "Guest",
            Parameters =
            [
                new() { Name = "IsSitting", Type = AnimatorControllerParameterType.Bool },
                new() { Name = "Wave", Type = AnimatorControllerParameterType.Trigger },
                new() { Name = "Speed", Type = AnimatorControllerParameterType.Float, DefaultFloat = 0.25f },
            ],
            DefaultState = "Movement",
            States =
            [
                State("Sit", 1f, true, To("Movement", "IsSitting", AnimatorConditionMode.IfNot)),
                State("Movement", 1f, true,
                    To("Sit", "IsSitting", AnimatorConditionMode.If),
                    To("Wave", "Wave", AnimatorConditionMode.If)),
                State("Wave", 0.5f, false, new AnimatorTransition { Destination = "Movement", HasExitTime = true, ExitTime = 1f }),
            ],
        };
        // Halfway through the loop, well away from the wrap, so a count of steps does not hang on
        // rounding at the loop's end.
        controller.FindState("Movement")!.Events.Add(new AnimationEvent { Name = "Step", Time = 0.5f });
        return controller;
    }

    [Fact]
    public void A_trigger_plays_its_state_once_and_a_bool_holds_its_state_with_entry_and_exit_callbacks()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        var animator = new SceneObject("Guest").AddComponent<Animator>(a => a.Controller = Guest(calls));

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Movement"));
        host.Step();
        Assert.Equal(["enter Movement"], calls);

        animator.SetTrigger("Wave");
        // A trigger is a flag and not a counter: set twice before a step, it still plays Wave
        // once. The later check that Movement holds for another half second would fail if the
        // second call had been queued.
        animator.SetTrigger("Wave");
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        // ExitTime counts in lengths of the state, so 1 means 0.5 seconds here and 0.6 is just
        // past it.
        host.StepSeconds(0.6f);
        Assert.Equal("Movement", animator.CurrentState!.Name);
        host.StepSeconds(0.5f);
        Assert.Equal("Movement", animator.CurrentState!.Name);

        animator.SetBool("IsSitting", true);
        // A bool is not used up by its transition, so Sit holds for a full second until the value
        // is cleared.
        host.StepSeconds(1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Sit"));
        Assert.True(animator.GetBool("IsSitting"));
        animator.SetBool("IsSitting", false);
        host.Step();

        // The first entry and four changes of state make nine entries, with the exit of the old
        // state ahead of the entry of the new one each time.
        Assert.Equal(
            ["enter Movement", "exit Movement", "enter Wave", "exit Wave", "enter Movement", "exit Movement", "enter Sit", "exit Sit", "enter Movement"],
            calls);
    }

    /// <summary>
    /// In 2.2 seconds at speed 1 the loop passes 0.5 and 1.5, which makes two steps. At speed 2 it
    /// covers 4.4 loops and passes 0.5, 1.5, 2.5 and 3.5, which makes four.
    /// </summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(2f, 4)]
    public void An_animation_event_is_heard_once_per_loop_and_a_disabled_animator_stands_still(float speed, int expected)
    {
        var host = new HeadlessHost();
        var guest = new SceneObject("Guest");
        var footsteps = guest.AddComponent<Footsteps>();
        var animator = guest.AddComponent<Animator>(a =>
        {
            a.Controller = Guest([]);
            a.Speed = speed;
        });

        host.StepSeconds(2.2f);
        Assert.Equal(Enumerable.Repeat("Step", expected), footsteps.Heard);

        animator.Enabled = false;
        var time = animator.NormalizedTime;
        // Long enough for at least one more step if the animator were still running.
        host.StepSeconds(1f);
        Assert.Equal(expected, footsteps.Heard.Count);
        Assert.Equal(time, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Swapping_the_controller_leaves_the_old_state_and_starts_the_new_one_from_its_defaults()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        var animator = new SceneObject("Player").AddComponent<Animator>(a => a.Controller = Guest(calls));
        animator.SetBool("IsSitting", true);
        animator.SetFloat("Speed", 0.8f);
        // By now the old controller is in Sit, so the swap has a state other than the default to
        // leave.
        host.Step(2);

        var ride = new AnimatorController
        {
            Name = "Ride",
            Parameters = [new() { Name = "Speed", Type = AnimatorControllerParameterType.Float }],
            States = [new() { Name = "Riding", Behaviours = [new StateRecorder(calls, "Riding")] }],
        };
        animator.Controller = ride;
        // The exit runs inside the assignment, before any step; the entry of the new state waits
        // for the next step.
        Assert.Equal("exit Sit", calls[^1]);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Riding"));
        // Both controllers have a Speed, but neither the 0.8 set before nor the old default of
        // 0.25 carries over.
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal([Animator.StringToHash("Speed")], animator.Parameters.Select(p => p.NameHash));

        host.Step();
        Assert.Equal("enter Riding", calls[^1]);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0f);
    }

    [Fact]
    public void A_controller_read_from_content_logs_its_bad_entries_and_runs_the_rest()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost();
        host.Runtime.Assets.ContentRoot = folder.Path;
        Directory.CreateDirectory(folder.File("Animators"));
        // The transition to Ajar would match first and the one on Missing comes next. The good one
        // to Open stands last, so reaching Open proves that bad transitions are passed over and
        // the search goes on.
        File.WriteAllText(folder.File("Animators/Door.json"), """
            {
              "name": "Door",
              "parameters": [ { "name": "DoorsOpened", "type": "Bool" } ],
              "defaultState": "Closed",
              "states": [
                null,
                { "name": "Open", "events": null, "transitions": [ { "destination": "Closed", "conditions": [ { "parameter": "DoorsOpened", "mode": "IfNot" } ] } ] },
                { "name": "Closed", "transitions": [
                    { "destination": "Ajar", "conditions": [ { "parameter": "DoorsOpened", "mode": "If" } ] },
                    { "destination": "Open", "conditions": [ { "parameter": "Missing", "mode": "If" } ] },
                    { "destination": "Open", "conditions": [ { "parameter": "DoorsOpened", "mode": "If" } ] } ] }
              ]
            }
            """);
        // Opened before the animator is made, because the controller's faults are logged from that
        // point on.
        using var warnings = new LogCapture("'Door'", LogLevel.Warning);

        var animator = new SceneObject("Elevator").AddComponent<Animator>(a =>
            a.Controller = host.Runtime.Assets.LoadNow<AnimatorController>("Animators/Door"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Closed"));
        animator.SetBool("DoorsOpened", true);
        animator.SetBool("Locked", true);
        animator.SetBool("Locked", false);
        host.Step();

        Assert.Equal("Open", animator.CurrentState!.Name);
        // Assert.Collection wants exactly these four lines in this order, so the second SetBool on
        // Locked must not log again.
        Assert.Collection(warnings.Lines,
            line => Assert.Contains("has empty entries", line.Message),
            line => Assert.Contains("unknown state 'Ajar'", line.Message),
            line => Assert.Contains("unknown parameter 'Missing'", line.Message),
            line => Assert.Contains("no Bool parameter 'Locked'", line.Message));
    }
}
