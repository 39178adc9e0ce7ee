/*
 * Drives tweens and sequences through a headless host, frame by frame, and checks where values
 * land and when callbacks run. Each test creates its host first, starts tweens without passing it
 * along, then advances time with Step, where 30 frames make half a second. Because time moves only
 * through Step, exact frame numbers can be asserted. The tests cover timing, delays, loops,
 * killing, destroyed objects, awaiting and faults in callbacks.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tweens;

namespace Hotelier.Engine.Tests.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// Frames in half a second at 60 frames per second; the expected values below depend on that
    /// rate.
    /// </summary>
    private const int HalfSecond = 30;

    /// <summary>
    /// Gives FadeTo an alpha to write, and serves elsewhere as a plain component to bind a tween
    /// to.
    /// </summary>
    private sealed class Panel : Component, IHasAlpha
    {
        public float Alpha { get; set; } = 1f;
    }

    [Theory]
    [InlineData("move")]
    [InlineData("move local")]
    [InlineData("local x and z together")]
    [InlineData("scale")]
    [InlineData("scale height")]
    [InlineData("fade")]
    [InlineData("float")]
    [InlineData("vector2")]
    [InlineData("colour")]
    [InlineData("counter")]
    [InlineData("rotate")]
    [InlineData("rotate local")]
    [InlineData("relative move")]
    public void A_tween_lands_on_its_end_value_after_its_duration(string kind)
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        // The parent is offset so that world and local moves differ: world x 1 under a parent at x
        // 10 is local x -9.
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var box = new SceneObject("Box", parent.Transform);
        box.Transform.LocalPosition = new Vector3(1f, 1f, 1f);
        var panel = box.AddComponent<Panel>();
        float number = 0f;
        var pair = Vector2.Zero;
        var tint = Color.White;
        var counter = 0;

        // Picking an arm starts its tween at once and returns a check to run later. Some arms use
        // an overshooting ease with an exact comparison, so the last write must be the end value
        // itself and not a rounded neighbour. The relative move adds its argument to the start:
        // (1, 1, 1) + (0, 5, 0) = (1, 6, 1).
        Func<bool> landed = kind switch
        {
            "move" => Check(box.Transform.MoveTo(new Vector3(1f, 2f, 3f), 0.5f),
                () => Near(box.Transform.Position, new Vector3(1f, 2f, 3f)) && Near(box.Transform.LocalPosition, new Vector3(-9f, 2f, 3f))),
            "move local" => Check(box.Transform.MoveLocalTo(new Vector3(1f, 2f, 3f), 0.5f),
                () => Near(box.Transform.LocalPosition, new Vector3(1f, 2f, 3f))),
            "local x and z together" => Check(
                [box.Transform.MoveLocalXTo(4f, 0.5f), box.Transform.MoveLocalZTo(-4f, 0.25f)],
                () => Near(box.Transform.LocalPosition, new Vector3(4f, 1f, -4f))),
            "scale" => Check(box.Transform.ScaleTo(2.5f, 0.5f), () => Near(box.Transform.LocalScale, new Vector3(2.5f))),
            "scale height" => Check(box.Transform.ScaleYTo(0f, 0.5f), () => Near(box.Transform.LocalScale, new Vector3(1f, 0f, 1f))),
            "fade" => Check(panel.FadeTo(0f, 0.5f).WithEase(Ease.OutBack), () => panel.Alpha == 0f),
            "float" => Check(Tween.To(() => number, v => number = v, 7f, 0.5f).WithEase(Ease.OutElastic), () => number == 7f),
            "vector2" => Check(Tween.To(() => pair, v => pair = v, new Vector2(3f, -3f), 0.5f), () => pair == new Vector2(3f, -3f)),
            "colour" => Check(Tween.To(() => tint, v => tint = v, Color.Red, 0.5f), () => tint == Color.Red),
            "counter" => Check(Tween.Count(3, 40, 0.5f, v => counter = v), () => counter == 40),
            "rotate" => Check(box.Transform.RotateTo(new Vector3(0f, 90f, 0f), 0.5f),
                () => MathEx.Angle(box.Transform.Rotation, MathEx.FromEulerDegrees(new Vector3(0f, 90f, 0f))) < 0.01f),
            "rotate local" => Check(box.Transform.RotateLocalTo(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f), 0.5f),
                () => MathEx.Angle(box.Transform.LocalRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f)) < 0.01f),
            "relative move" => Check(box.Transform.MoveLocalTo(new Vector3(0f, 5f, 0f), 0.5f).Relative(),
                () => Near(box.Transform.LocalPosition, new Vector3(1f, 6f, 1f))),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

        // One frame short of 0.5 s the tween must still be running, and the next frame must end
        // it. Together the two checks pin the duration to the exact frame.
        host.Step(HalfSecond - 1);
        Assert.False(landed());
        host.Step();
        Assert.True(landed());
        // A finished tween must also leave the runner, or it would go on costing time each frame.
        Assert.Equal(0, TweenRunner.Of(host.Runtime).ActiveCount);
    }

    [Fact]
    public void Halfway_a_linear_tween_is_halfway_and_a_turn_by_angles_makes_full_turns()
    {
        var host = new HeadlessHost();
        var sign = new SceneObject("Sign");
        float value = 0f;
        Tween.Value(0f, 10f, 1f, v => value = v).WithEase(Ease.Linear);
        // A turn of 360 degrees ends on the rotation it began with, so a shortest-path rotation
        // would not move at all. Reading 180 degrees at half time proves that the angles
        // themselves are interpolated.
        sign.Transform.RotateBy(new Vector3(0f, 0f, 360f), 1f).WithEase(Ease.Linear);

        host.Step(HalfSecond);
        Assert.Equal(5f, value, 3);
        Assert.Equal(180f, sign.Transform.LocalEulerAngles.Z, 1);
        host.Step(HalfSecond);
        Assert.Equal(10f, value);
        Assert.True(MathEx.Angle(sign.Transform.LocalRotation, Quaternion.Identity) < 0.01f);
    }

    [Fact]
    public void A_delay_holds_the_start_until_it_passes_and_the_start_value_is_read_then()
    {
        var host = new HeadlessHost();
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10f, 0.5f).WithEase(Ease.Linear).WithDelay(0.5f);
        host.Step(HalfSecond - 1);
        // Changed during the delay, one frame before it runs out, to show that the start value is
        // read when the delay ends.
        value = 6f;
        // Now at frame 45, 0.25 s into the 0.5 s tween: halfway from 6 to 10 is 8. A start value
        // read at creation would give 5.
        host.Step(HalfSecond / 2 + 1);
        Assert.Equal(8f, value, 3);
        host.Step(HalfSecond / 2);
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 5f, 9f, 5f, 1f, 0f })]
    [InlineData(LoopType.Restart, new[] { 5f, 9f, 5f, 9f, 10f })]
    public void Loops_replay_forwards_or_back_and_forth(LoopType type, float[] expected)
    {
        var host = new HeadlessHost();
        var box = new SceneObject("Box");
        // The loop count is the total number of passes, so two passes of 0.5 s last 1 s. At 0.95 s
        // a yoyo is on its way back at 1, while a restart is on its second way up at 9. An even
        // number of yoyo passes ends on the start value.
        var tween = box.Transform.MoveLocalXTo(10f, 0.5f).WithEase(Ease.Linear).WithLoops(2, type);
        var seen = new List<float>();
        // 0.25 s, 0.45 s, 0.75 s, 0.95 s, 1 s.
        foreach (var frames in new[] { 15, 12, 18, 12, 3 })
        {
            host.Step(frames);
            seen.Add(MathF.Round(box.Transform.LocalPosition.X, 3));
        }
        Assert.Equal(expected, seen);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tweens_that_ignore_time_scale_run_while_the_game_is_stopped()
    {
        var host = new HeadlessHost();
        // Stops scaled time altogether; frames still advance, so tweens that ignore the scale can
        // run.
        host.Runtime.Time.TimeScale = 0f;
        var box = new SceneObject("Box");
        var button = new SceneObject("Button");
        var called = false;
        // The control case: without IgnoreTimeScale it must not move.
        box.Transform.MoveLocalXTo(10f, 0.5f);
        button.Transform.ScaleTo(0.9f, 0.5f).IgnoreTimeScale();
        Tween.DelayedCall(0.3f, () => called = true).IgnoreTimeScale();

        host.Step(HalfSecond);
        Assert.Equal(0f, box.Transform.LocalPosition.X);
        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);
        Assert.True(called);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_by_target_stops_every_tween_of_it_with_or_without_completing(bool complete)
    {
        var host = new HeadlessHost();
        var box = new SceneObject("Box");
        var other = new SceneObject("Other");
        var completed = 0;
        var killed = 0;
        box.Transform.MoveLocalXTo(10f, 1f).WithEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        box.Transform.ScaleTo(3f, 1f).WithEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        // The sequence has no target of its own and is still on its first step, which moves the
        // other object. It must be found through its later step on the box.
        var sequence = new Sequence().Append(other.Transform.MoveLocalYTo(1f, 1f)).Append(box.Transform.MoveLocalZTo(4f, 1f));
        var bystander = other.Transform.MoveLocalXTo(10f, 1f).WithEase(Ease.Linear);
        host.Step(HalfSecond);

        Assert.True(Tween.IsTweening(box.Transform));
        // Three are counted: the move, the scale and the sequence as a whole. The bystander has
        // another target and is left out.
        Assert.Equal(3, Tween.KillTweensOf(box.Transform, complete));

        // Half a second into one second, x is 5 and the scale, going from 1 to 3, is 2. Completing
        // jumps to the end values instead, including the z step that had not begun.
        Assert.Equal(complete ? 10f : 5f, box.Transform.LocalPosition.X, 3);
        Assert.Equal(complete ? 3f : 2f, box.Transform.LocalScale.X, 3);
        Assert.Equal(complete ? 4f : 0f, box.Transform.LocalPosition.Z, 3);
        Assert.Equal(complete ? 2 : 0, completed);
        // OnKill runs whether or not the tween was completed first, while OnComplete needs the
        // completion. The sequence has no callbacks, so both counts stop at two.
        Assert.Equal(2, killed);
        Assert.False(sequence.IsActive);
        Assert.False(Tween.IsTweening(box.Transform));
        host.Step(HalfSecond);
        Assert.Equal(10f, other.Transform.LocalPosition.X);
        Assert.False(bystander.IsActive);
    }

    [Fact]
    public async Task A_sequence_lays_appended_joined_and_inserted_steps_on_one_clock()
    {
        var host = new HeadlessHost();
        var box = new SceneObject("Box");
        var value = 0f;
        var calledAt = -1;
        var moveDoneAt = -1;
        // The clock: x moves from 0 to 1 s and the scale joins it at 0. The interval lasts to 1.5
        // s, where the callback sits. The inserted value runs from 0.25 to 0.75 s without moving
        // the end. The last step waits 0.25 s and then moves for 0.5 s, so the total is 2.25 s.
        var sequence = new Sequence()
            .Append(box.Transform.MoveLocalXTo(10f, 1f).WithEase(Ease.Linear).OnComplete(() => moveDoneAt = host.FrameCount))
            .Join(box.Transform.ScaleTo(2f, 0.5f).WithEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => calledAt = host.FrameCount)
            .Insert(0.25f, Tween.Value(0f, 1f, 0.5f, v => value = v).WithEase(Ease.Linear))
            .Append(box.Transform.MoveLocalYTo(5f, 0.5f).WithEase(Ease.Linear).WithDelay(0.25f));
        Assert.Equal(2.25f, sequence.Duration);
        // Taken before the first step, so the task covers the whole run.
        var finished = sequence.AsTask();

        host.Step(HalfSecond);
        Assert.Equal(5f, box.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector3(2f), box.Transform.LocalScale);
        // The inserted tween began at 0.25 s, so at 0.5 s it is half done.
        Assert.Equal(0.5f, value, 3);

        host.Step(HalfSecond);
        Assert.Equal(60, moveDoneAt);
        Assert.Equal(1f, value);
        Assert.Equal(-1, calledAt);

        host.Step(HalfSecond);
        Assert.Equal(90, calledAt);
        host.Step(HalfSecond);
        // At 2 s the last move is 0.25 s past its delay, which ended at 1.75 s, so y is halfway to
        // 5.
        Assert.Equal(2.5f, box.Transform.LocalPosition.Y, 3);
        Assert.False(finished.IsCompleted);
        host.Step(HalfSecond / 2);
        Assert.Equal(5f, box.Transform.LocalPosition.Y);
        Assert.True(finished.IsCompleted);
        // The task's result is true for a completed sequence; a killed one gives false.
        Assert.True(await finished);
    }

    [Fact]
    public void An_endless_sequence_restarts_from_the_beginning_until_completed_at_once()
    {
        var host = new HeadlessHost();
        var box = new SceneObject("Box");
        var starts = 0;
        var sequence = new Sequence()
            .AppendCallback(() => starts++)
            .Append(box.Transform.MoveLocalYTo(30f, 0.2f).WithEase(Ease.Linear))
            .Append(box.Transform.MoveLocalYTo(0f, 0.3f).WithEase(Ease.Linear))
            .WithLoops(-1);

        // 66 frames are 1.1 s: two full passes of 0.5 s and 0.1 s of the third. The callback at
        // time 0 has run three times, and y is halfway up to 30.
        host.Step(HalfSecond * 2 + 6);
        Assert.Equal(3, starts);
        Assert.Equal(15f, box.Transform.LocalPosition.Y, 3);

        // Completing an endless sequence cannot run out its loops, so it finishes the current
        // pass, which ends with y at 0. Passing null clears the completion action.
        sequence.OnComplete(null).Complete();
        Assert.False(sequence.IsActive);
        Assert.Equal(0f, box.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_completion_that_restarts_its_tween_keeps_it_pulsing_until_the_action_is_replaced()
    {
        var host = new HeadlessHost();
        var root = new SceneObject("Root");
        var pulse = root.Transform.ScaleTo(1.05f, 0.25f);
        // Restart is called from inside the completion callback, so the runner must look at the
        // tween again afterwards and not drop it as finished.
        pulse.OnComplete(pulse.Restart);
        host.Step(HalfSecond * 4);
        Assert.True(pulse.IsActive);

        var cleared = false;
        pulse.OnComplete(() => cleared = true);
        // One pass lasts 15 frames, so the next completion falls within this step and runs the new
        // action, which does not restart the tween.
        host.Step(HalfSecond / 2);
        Assert.True(cleared);
        Assert.False(pulse.IsActive);
        Assert.Equal(new Vector3(1.05f), root.Transform.LocalScale);
    }

    [Fact]
    public async Task A_tween_on_a_destroyed_object_ends_without_touching_it()
    {
        var host = new HeadlessHost();
        var bill = new SceneObject("Bill");
        var owner = new SceneObject("Owner");
        var pile = new SceneObject("Pile");
        var keeper = new SceneObject("Keeper");
        var completed = false;
        var killed = false;
        var move = bill.Transform.MoveLocalTo(new Vector3(10f, 0f, 0f), 1f)
            .BindTo(keeper)
            .OnComplete(() => completed = true)
            .OnKill(() => killed = true);
        var writes = 0;
        // A plain value tween has no target object, so the binding is all that ties it to the
        // owner.
        Tween.Value(0f, 1f, 1f, _ => writes++).BindTo(owner);
        var callbackRan = false;
        var sequence = new Sequence()
            .Append(pile.Transform.MoveLocalXTo(1f, 1f))
            .AppendCallback(() => callbackRan = true)
            .BindTo(pile.Transform.Object);
        var outcome = move.AsTask();
        host.Step(HalfSecond);

        SceneObject.Destroy(bill);
        SceneObject.Destroy(owner);
        SceneObject.Destroy(pile);
        // Lets the runner notice the destroyed objects before the position and write count are
        // recorded; from then on neither may change.
        host.Step();
        var where = bill.Transform.LocalPosition;
        var writesBefore = writes;
        host.Step(HalfSecond * 2);

        Assert.Equal(where, bill.Transform.LocalPosition);
        Assert.Equal(writesBefore, writes);
        Assert.False(completed);
        Assert.True(killed);
        Assert.False(move.IsActive);
        Assert.True(outcome.IsCompleted);
        // False tells the awaiting code that the tween was killed, so it does not wait forever or
        // mistake this for a completion.
        Assert.False(await outcome);
        Assert.False(sequence.IsActive);
        Assert.False(callbackRan);
    }

    [Fact]
    public void A_sequence_goes_on_past_a_step_whose_object_was_destroyed()
    {
        var host = new HeadlessHost();
        var star = new SceneObject("Star");
        var bar = new SceneObject("Bar");
        var redrawn = false;
        new Sequence()
            .Append(star.Transform.MoveLocalXTo(5f, 0.5f))
            .Append(bar.Transform.ScaleTo(2f, 0.5f))
            .AppendCallback(() => redrawn = true)
            .BindTo(bar);
        host.Step(HalfSecond / 2);
        SceneObject.Destroy(star);
        host.Step(HalfSecond * 2);

        Assert.True(redrawn);
        Assert.Equal(new Vector3(2f), bar.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_call_runs_once_on_time_unless_killed_or_its_component_is_gone()
    {
        var host = new HeadlessHost();
        var offer = new SceneObject("Controller").AddComponent<Panel>();
        var calls = new List<string>();
        Tween.DelayedCall(0.5f, () => calls.Add("on time"));
        Tween.DelayedCall(0.5f, () => calls.Add("killed")).Kill();
        // Bound to the component, and just that component is destroyed below, not the object that
        // holds it.
        Tween.DelayedCall(0.5f, () => calls.Add("offer gone")).BindTo(offer);
        SceneObject.Destroy(offer);

        host.Step(HalfSecond - 1);
        Assert.Empty(calls);
        // Runs well past the due time, to catch a call that fires twice as well as the two that
        // must not fire.
        host.Step(HalfSecond);
        Assert.Equal(["on time"], calls);
    }

    private sealed class Waiter : Component
    {
        public int CalledAt { get; private set; } = -1;
        public int ResumedAt { get; private set; } = -1;

        protected override void Update()
        {
            // Both waits start within the Update of frame 5, so they share a starting frame and
            // their ends can be compared.
            if (Time.FrameCount != 5)
                return;
            Tween.DelayedCall(0.5f, () => CalledAt = Time.FrameCount);
            // Started without awaiting, because Update cannot wait; the component records the
            // frame on which it resumes.
            Resume().Forget();
        }

        private async Task Resume()
        {
            await Frames.Delay(0.5f);
            ResumedAt = Time.FrameCount;
        }
    }

    [Fact]
    public void A_delayed_call_made_in_a_frame_fires_on_the_frame_a_frame_delay_resumes()
    {
        var host = new HeadlessHost();
        var waiter = new SceneObject("Waiter").AddComponent<Waiter>();
        host.Step(5 + HalfSecond);
        // Pins the frame to 35 first; without this, two waits that never ended would both read -1
        // and look equal.
        Assert.Equal(5 + HalfSecond, waiter.ResumedAt);
        Assert.Equal(waiter.ResumedAt, waiter.CalledAt);
    }

    [Fact]
    public void Awaiting_a_tween_resumes_after_it_completes()
    {
        var host = new HeadlessHost();
        var box = new SceneObject("Box");
        var resumedAt = -1;
        host.Runtime.Run(async () =>
        {
            var completed = await box.Transform.ScaleTo(0f, 0.5f).AsTask();
            // -1 means not resumed yet and -2 would mean resumed after a kill, so a failure shows
            // which of the two happened.
            resumedAt = completed ? host.FrameCount : -2;
        });
        host.Step(HalfSecond - 1);
        Assert.Equal(-1, resumedAt);
        host.Step();
        Assert.Equal(HalfSecond, resumedAt);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_its_tween_while_the_others_go_on()
    {
        var host = new HeadlessHost();
        using var log = new LogCapture("tween-fault-marker");
        var box = new SceneObject("Box");
        var steps = 0;
        // The value is written before OnUpdate runs, so steps reaches 1 and no more shows that the
        // tween ended on the frame of the throw.
        var failing = Tween.Value(0f, 1f, 0.5f, _ => steps++).OnUpdate(() => throw new InvalidOperationException("tween-fault-marker"));
        // The callback at time 0 throws, which ends the sequence before its move can write y.
        var sequence = new Sequence()
            .AppendCallback(() => throw new InvalidOperationException("tween-fault-marker"))
            .Append(box.Transform.MoveLocalYTo(5f, 0.5f));
        var healthy = box.Transform.MoveLocalXTo(5f, 0.5f);

        host.Step(HalfSecond);
        // One line for each fault; a tween that kept running would log on every frame.
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal(1, steps);
        Assert.False(failing.IsActive);
        Assert.False(sequence.IsActive);
        Assert.Equal(0f, box.Transform.LocalPosition.Y);
        Assert.Equal(5f, box.Transform.LocalPosition.X);
        Assert.False(healthy.IsActive);
    }

    [Fact]
    public void A_curve_ease_that_falls_back_ends_on_the_start_value()
    {
        var host = new HeadlessHost();
        var line = new SceneObject("Line");
        // The curve peaks at half time and ends at 0. The scale therefore reaches 2 after 15
        // frames and returns to 1: the last frame follows the curve and is not forced to the
        // target.
        var punch = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));
        line.Transform.ScaleTo(2f, 0.5f).WithEase(punch);
        host.Step(HalfSecond / 2);
        Assert.Equal(2f, line.Transform.LocalScale.X, 3);
        host.Step(HalfSecond / 2);
        Assert.Equal(Vector3.One, line.Transform.LocalScale);
    }

    private static Func<bool> Check(Tween tween, Func<bool> landed) => Check([tween], landed);

    /// <summary>
    /// Also requires that the tweens have ended, since an overshooting ease can touch the end value
    /// early.
    /// </summary>
    private static Func<bool> Check(Tween[] tweens, Func<bool> landed) => () => landed() && tweens.All(t => !t.IsActive);

    /// <summary>
    /// Allows for rounding when a position passes through a parent's transform.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
}
