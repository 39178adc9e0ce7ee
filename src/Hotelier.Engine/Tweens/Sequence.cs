using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid on one clock: appended one after the other, joined to run with the
/// previous tween, or inserted at a time. Built in one go before its first frame. The tweens in it
/// keep their eases, delays and loops but follow the sequence's clock and live as long as it does;
/// kill, complete, pause or restart on one of them acts on the whole sequence. A sequence runs in
/// linear time (its own ease is not used) and may loop or yoyo as a whole.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private float lastStart;
    private long pass;

    public Sequence() : base(0f) => Ease = Ease.Linear;

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Starts with the tween appended, joined or inserted last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        EnsureOpen();
        Adopt(tween);
        atTime = float.IsFinite(atTime) ? Math.Max(0f, atTime) : 0f;
        Add(new Step(atTime, tween, null));
        lastStart = atTime;
        Duration = Math.Max(Duration, (float)(atTime + tween.FullLength));
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureOpen();
        Add(new Step(Duration, null, callback));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        if (float.IsFinite(seconds))
            Duration += Math.Max(0f, seconds);
        return this;
    }

    private protected override void Capture() => pass = 0;

    private protected override void Advance(double active, bool toEnd)
    {
        var stamp = Version;
        Begin();
        long targetPass;
        double local;
        bool done;
        if (Duration <= 0f)
            (targetPass, local, done) = (0, 0, true);
        else if (toEnd)
            (targetPass, local, done) = (Loops < 0 ? pass : Loops - 1, Duration, true);
        else
        {
            targetPass = (long)Math.Floor(active / Duration);
            local = active - targetPass * (double)Duration;
            done = Loops >= 0 && targetPass >= Loops;
            if (done)
                (targetPass, local) = (Loops - 1, Duration);
        }

        while (pass < targetPass)
        {
            MoveTo(Forward(pass) ? Duration : 0, passEnd: true);
            if (stamp != Version)
                return;
            pass++;
            StartPass();
            if (stamp != Version)
                return;
        }
        MoveTo(Forward(pass) ? local : Duration - local, passEnd: local >= Duration);
        if (stamp != Version)
            return;
        UpdateAction?.Invoke();
        if (done && stamp == Version)
            Finish();
    }

    private protected override void OnRestart()
    {
        pass = 0;
        foreach (var step in steps)
            step.Done = false;
        Rewind();
    }

    private protected override void OnEnded()
    {
        foreach (var step in steps)
        {
            if (step.Tween is not { } tween)
                continue;
            try
            {
                tween.EndNested();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, tween.Describe());
            }
        }
    }

    private protected override bool ContainsTarget(object target)
    {
        foreach (var step in steps)
        {
            if (step.Tween?.Matches(target) == true)
                return true;
        }
        return false;
    }

    private bool Forward(long index) => LoopType == LoopType.Restart || (index & 1) == 0;

    private void StartPass()
    {
        foreach (var step in steps)
            step.Done = false;
        if (LoopType == LoopType.Restart)
            Rewind();
    }

    /// <summary>Everything already shown goes back to its start, last first so the earliest start wins.</summary>
    private void Rewind()
    {
        var stamp = Version;
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i].Tween is { HasBegun: true } tween)
                tween.RenderNested(-steps[i].Start);
            if (stamp != Version)
                return;
        }
    }

    /// <summary>
    /// Moves the play head within the current loop. Steps are shown in time order (backwards when
    /// the loop runs backwards), so where two tweens drive one value the later one wins. At the end
    /// of a loop every step finishes, whatever float rounding did to the times.
    /// </summary>
    private void MoveTo(double to, bool passEnd)
    {
        var stamp = Version;
        if (Forward(pass))
        {
            for (var i = 0; i < steps.Count && (passEnd || steps[i].Start <= to); i++)
            {
                var step = steps[i];
                if (step.Done)
                    continue;
                if (step.Tween is not { } tween)
                {
                    step.Done = true;
                    step.Callback!();
                }
                else if (!tween.BindingAlive)
                    step.Done = true;
                else
                {
                    var local = passEnd ? Math.Max(to - step.Start, tween.FullLength) : to - step.Start;
                    tween.RenderNested(local);
                    if (local >= tween.FullLength && stamp == Version)
                    {
                        step.Done = true;
                        tween.CompleteNested();
                    }
                }
                if (stamp != Version)
                    return;
            }
            return;
        }

        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (step.Done)
                continue;
            if (step.Tween is not { } tween)
            {
                if (step.Start >= to)
                {
                    step.Done = true;
                    step.Callback!();
                }
            }
            else if (step.Start + tween.FullLength >= to)
            {
                tween.RenderNested(to - step.Start);
                step.Done = to <= step.Start;
            }
            if (stamp != Version)
                return;
        }
    }

    private void EnsureOpen()
    {
        if (HasBegun || !IsActive)
            throw new InvalidOperationException("A sequence is built before it starts playing.");
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween is Sequence)
            throw new ArgumentException("A sequence cannot hold another sequence.", nameof(tween));
        if (tween.Loops < 0)
            throw new ArgumentException("A tween with endless loops cannot go in a sequence.", nameof(tween));
        if (tween.Parent is not null || tween.HasBegun || !tween.IsActive)
            throw new InvalidOperationException("Only a new tween, not yet playing or in a sequence, can go in a sequence.");
        tween.Parent = this;
    }

    private void Add(Step step)
    {
        var at = steps.Count;
        while (at > 0 && steps[at - 1].Start > step.Start)
            at--;
        steps.Insert(at, step);
    }

    private sealed class Step(double start, Tween? tween, Action? callback)
    {
        public double Start { get; } = start;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;

        /// <summary>Completed (forwards) or rewound (backwards) in the current loop.</summary>
        public bool Done { get; set; }
    }
}
