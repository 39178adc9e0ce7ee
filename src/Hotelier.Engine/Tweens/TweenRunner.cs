using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Tweens;

/// <summary>
/// Plays the tweens of one runtime in the frame's tween stage. One list, reused from frame to
/// frame: a frame of tweens allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly Runtime runtime;
    private readonly List<Tween> tweens = [];

    private TweenRunner(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddSystem(FrameSystem.Tweens, Update);
    }

    /// <summary>Tweens not yet ended, sequences counted once with what they hold.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                if (tween.IsRunnable)
                    count++;
            }
            return count;
        }
    }

    public static TweenRunner Of(Runtime runtime) => runtime.GetSystem(static r => new TweenRunner(r));

    internal void Add(Tween tween) => tweens.Add(tween);

    internal int KillTweensOf(object target, bool complete)
    {
        if (target is null)
            return 0;
        // Tweens started by the completions run here are new and stay.
        var count = tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsRunnable && tween.Matches(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    internal bool IsTweening(object target)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsRunnable && tween.Matches(target))
                return true;
        }
        return false;
    }

    private void Update()
    {
        var scaled = runtime.Time.DeltaTime;
        var unscaled = runtime.Time.UnscaledDeltaTime;
        var frame = runtime.Time.FrameCount;
        // Tweens made during this walk get their first frame next time.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsRunnable)
                continue;
            try
            {
                tween.Tick(tween.Unscaled ? unscaled : scaled, frame);
            }
            catch (Exception ex)
            {
                tween.Fault(ex);
            }
        }
        tweens.RemoveAll(static t => !t.IsRunnable);
    }
}
