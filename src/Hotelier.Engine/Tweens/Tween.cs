using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tweens;

/// <summary>
/// A change of a value over time, run by the current runtime's <see cref="TweenRunner"/>.
/// Made by the shortcuts on the object it moves (<c>transform.MoveTo</c>, <c>group.FadeTo</c>)
/// or by <see cref="To(Func{float}, Action{float}, float, float)"/>, <see cref="Value(float, float, float, Action{float})"/>
/// and <see cref="DelayedCall"/>; set up with the chain in <see cref="TweenExtensions"/>.
/// It starts on the next tween stage of the frame and is dropped once it ends.
/// </summary>
public abstract class Tween
{
    internal const Ease DefaultEase = Ease.OutQuad;

    private readonly FrameTime clock;
    private int startFrame;
    private TweenPhase phase;
    private bool paused;
    private bool begun;
    private bool completedOnce;
    private bool endedCompleted;
    private double elapsed;
    private int version;
    private TaskCompletionSource<bool>? completion;

    private protected Tween(float duration)
    {
        Duration = Math.Max(0f, float.IsFinite(duration) ? duration : 0f);
        var runtime = Runtime.Current;
        clock = runtime.Time;
        startFrame = clock.FrameCount;
        TweenRunner.Of(runtime).Add(this);
    }

    /// <summary>Seconds of one loop, without delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>What <see cref="KillTweensOf"/> finds this tween by.</summary>
    public object? Target { get; internal set; }

    /// <summary>True until the tween has ended, completed or killed. A tween in a sequence lives as long as its sequence.</summary>
    public bool IsActive => Root.phase != TweenPhase.Ended;

    public bool IsPlaying => IsActive && !Root.paused;

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Ease { get; set; } = DefaultEase;
    internal Curve? Curve { get; set; }
    internal bool Unscaled { get; set; }
    internal bool IsRelative { get; set; }

    /// <summary>The object (or component) a shortcut drives; the tween dies with it.</summary>
    internal object? Subject { get; set; }

    /// <summary>A further scene object or component, given by the game, whose destruction ends the tween.</summary>
    internal object? Binding { get; set; }

    internal Action? CompleteAction { get; set; }
    internal Action? KillAction { get; set; }
    internal Action? UpdateAction { get; set; }

    internal Sequence? Parent { get; set; }
    internal bool HasBegun => begun;
    internal bool IsRunnable => Parent is null && phase == TweenPhase.Active;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal double FullLength => Delay + (Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops);

    /// <summary>False once what the tween drives, or what it is bound to, was destroyed: from then on it touches nothing.</summary>
    internal bool BindingAlive => IsAlive(Subject) && IsAlive(Binding);

    private Tween Root => Parent ?? this;

    /// <summary>Tweens a float read from the getter when the tween starts (after its delay).</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTween<float>(getter, setter, default, end, duration, ValueMath.Lerp, ValueMath.Add);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new ValueTween<Vector2>(getter, setter, default, end, duration, ValueMath.Lerp, ValueMath.Add);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new ValueTween<Vector3>(getter, setter, default, end, duration, ValueMath.Lerp, ValueMath.Add);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ValueTween<Color>(getter, setter, default, end, duration, Color.LerpUnclamped, ValueMath.Add);

    /// <summary>Runs a value from one number to another, handing each step to the setter.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> setter) =>
        new ValueTween<float>(null, setter, from, to, duration, ValueMath.Lerp, ValueMath.Add);

    /// <summary>A counter: whole numbers from one to the other (apart from Value so 0 to 1 never counts in whole steps by accident).</summary>
    public static Tween Count(int from, int to, float duration, Action<int> setter) =>
        new ValueTween<int>(null, setter, from, to, duration, ValueMath.Lerp, ValueMath.Add);

    public static Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) =>
        new ValueTween<Vector2>(null, setter, from, to, duration, ValueMath.Lerp, ValueMath.Add);

    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        new ValueTween<Vector3>(null, setter, from, to, duration, ValueMath.Lerp, ValueMath.Add);

    public static Tween Value(Color from, Color to, float duration, Action<Color> setter) =>
        new ValueTween<Color>(null, setter, from, to, duration, Color.LerpUnclamped, ValueMath.Add);

    /// <summary>Calls back after the given seconds; killing it first means no call.</summary>
    public static Tween DelayedCall(float seconds, Action callback) => new DelayedCall(seconds, callback);

    /// <summary>
    /// Ends every tween with this target, and every sequence holding one. With <paramref name="complete"/>
    /// they first jump to their end and run their completion. Returns how many were ended.
    /// </summary>
    public static int KillTweensOf(object target, bool complete = false) =>
        TweenRunner.Of(Runtime.Current).KillTweensOf(target, complete);

    public static bool IsTweening(object target) => TweenRunner.Of(Runtime.Current).IsTweening(target);

    /// <summary>Ends the tween; with <paramref name="complete"/> it jumps to its end and completes first.</summary>
    public void Kill(bool complete = false)
    {
        var root = Root;
        if (root.phase == TweenPhase.Ended)
            return;
        if (complete)
            Guarded(root, static t => t.CompleteNow());
        else
            Guarded(root, static t => t.End(false));
    }

    /// <summary>Jumps to the end (of the current loop for endless loops), runs the completion and ends.</summary>
    public void Complete() => Kill(complete: true);

    public void Pause() => Root.paused = true;

    public void Play() => Root.paused = false;

    /// <summary>Back to the start values and plays again, delay included; also from inside its own completion.</summary>
    public void Restart()
    {
        var root = Root;
        if (root.phase != TweenPhase.Ended)
            Guarded(root, static t => t.RestartNow());
    }

    /// <summary>Completes when the tween ends: true when it completed, false when it was killed.</summary>
    public Task<bool> AsTask()
    {
        if (phase == TweenPhase.Ended)
            return Task.FromResult(endedCompleted);
        completion ??= new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return completion.Task;
    }

    /// <summary>One frame of a tween that is not inside a sequence.</summary>
    internal void Tick(float deltaTime, int frame)
    {
        // Time counts from the moment the tween was made or restarted, as a frame delay
        // does: the part of this frame that passed before that does not count.
        if (frame == startFrame)
            deltaTime = 0f;
        if (phase != TweenPhase.Active)
            return;
        if (!BindingAlive)
        {
            End(false);
            return;
        }
        if (paused)
            return;
        elapsed += deltaTime;
        if (elapsed >= Delay)
            Advance(elapsed - Delay, toEnd: false);
    }

    /// <summary>Logs a callback's fault; the tween ends, the frame goes on.</summary>
    internal void Fault(Exception exception)
    {
        Log.Exception(exception, Describe());
        if (phase == TweenPhase.Ended)
            return;
        try
        {
            End(false);
        }
        catch (Exception again)
        {
            Log.Exception(again, Describe());
        }
    }

    /// <summary>Shows the tween at a time of its sequence's clock, measured from its place in the sequence.</summary>
    internal void RenderNested(double local)
    {
        if (!BindingAlive)
            return;
        var active = local - Delay;
        if (active < 0)
        {
            if (!begun)
                return;
            active = 0;
        }
        Begin();
        Apply(Shape(FractionAt(active, toEnd: false, out _)));
        UpdateAction?.Invoke();
    }

    internal void CompleteNested()
    {
        completedOnce = true;
        OnCompleted();
        CompleteAction?.Invoke();
    }

    internal void EndNested() => End(completedOnce);

    internal bool Matches(object target) => ReferenceEquals(Target, target) || ContainsTarget(target);

    internal string Describe() => (Target ?? Subject ?? Binding) switch
    {
        Transform t => $"a tween on '{t.Name}'",
        SceneObject o => $"a tween on '{o.Name}'",
        null => "a tween",
        var other => $"a tween on {other}",
    };

    /// <summary>Takes the start values, once, when the tween is first reached.</summary>
    private protected void Begin()
    {
        if (begun)
            return;
        begun = true;
        Capture();
    }

    private protected virtual void Capture()
    {
    }

    private protected virtual void Apply(float progress)
    {
    }

    private protected virtual void OnCompleted()
    {
    }

    private protected virtual void OnRestart()
    {
        if (BindingAlive)
            Apply(Shape(0f));
    }

    private protected virtual void OnEnded()
    {
    }

    private protected virtual bool ContainsTarget(object target) => false;

    /// <summary>Moves to a time after the delay; the end of the last (or, endless, current) loop with <paramref name="toEnd"/>.</summary>
    private protected virtual void Advance(double active, bool toEnd)
    {
        var stamp = version;
        Begin();
        Apply(Shape(FractionAt(active, toEnd, out var done)));
        UpdateAction?.Invoke();
        if (done && stamp == version)
            Finish();
    }

    private protected int Version => version;

    private protected float Shape(float fraction)
    {
        if (Curve is not null)
            return Curve.Keys.Count == 0 ? fraction : Curve.Evaluate(fraction);
        return Easing.Evaluate(Ease, fraction);
    }

    /// <summary>Runs the completion; the tween ends unless the completion restarted it.</summary>
    private protected void Finish()
    {
        if (phase != TweenPhase.Active)
            return;
        phase = TweenPhase.Completing;
        completedOnce = true;
        OnCompleted();
        CompleteAction?.Invoke();
        if (phase == TweenPhase.Completing)
            End(true);
    }

    private float FractionAt(double active, bool toEnd, out bool done)
    {
        if (Duration <= 0f)
        {
            done = true;
            return 1f;
        }
        var pass = (long)Math.Floor(Math.Max(0, active) / Duration);
        var local = active - pass * (double)Duration;
        done = toEnd || (Loops >= 0 && pass >= Loops);
        if (done)
        {
            if (Loops >= 0)
                pass = Loops - 1;
            local = Duration;
        }
        var fraction = (float)Math.Clamp(local / Duration, 0, 1);
        return LoopType == LoopType.Yoyo && (pass & 1) == 1 ? 1f - fraction : fraction;
    }

    private void CompleteNow()
    {
        if (!BindingAlive)
        {
            End(false);
            return;
        }
        Advance(Math.Max(0, elapsed - Delay), toEnd: true);
    }

    private void RestartNow()
    {
        elapsed = 0;
        startFrame = clock.FrameCount;
        paused = false;
        phase = TweenPhase.Active;
        version++;
        if (begun)
            OnRestart();
    }

    private void End(bool completed)
    {
        if (phase == TweenPhase.Ended)
            return;
        phase = TweenPhase.Ended;
        endedCompleted = completed;
        version++;
        try
        {
            OnEnded();
            KillAction?.Invoke();
        }
        finally
        {
            completion?.TrySetResult(completed);
        }
    }

    private static bool IsAlive(object? owner) => owner switch
    {
        SceneObject o => !o.IsDestroyed,
        Component c => !c.IsDestroyed && !(c.Object?.IsDestroyed ?? false),
        _ => true,
    };

    private static void Guarded(Tween root, Action<Tween> action)
    {
        try
        {
            action(root);
        }
        catch (Exception ex)
        {
            root.Fault(ex);
        }
    }

    private enum TweenPhase
    {
        Active,
        Completing,
        Ended,
    }
}
