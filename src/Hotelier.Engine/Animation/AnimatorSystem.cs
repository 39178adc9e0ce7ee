using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Animation;

/// <summary>Advances every enabled animator once a frame, after the frame hooks, so this frame's parameter changes show at once.</summary>
internal sealed class AnimatorSystem
{
    private readonly List<Animator> animators = [];
    private readonly FrameTime time;
    // Refilled when the set changes; kept, so guests coming and going do not make a new array each time.
    private readonly List<Animator> snapshot = [];
    private bool dirty;

    private AnimatorSystem(Runtime runtime)
    {
        time = runtime.Time;
        runtime.AddSystem(FrameSystem.Animation, Step);
    }

    public static AnimatorSystem Of(Runtime runtime) => runtime.GetSystem(static r => new AnimatorSystem(r));

    public void Add(Animator animator)
    {
        animators.Add(animator);
        dirty = true;
    }

    public void Remove(Animator animator)
    {
        if (animators.Remove(animator))
            dirty = true;
    }

    private void Step()
    {
        // A behaviour may switch other animators on or off mid-pass; the pass works on a copy.
        if (dirty)
        {
            snapshot.Clear();
            snapshot.AddRange(animators);
            dirty = false;
        }
        var delta = time.DeltaTime;
        for (var i = 0; i < snapshot.Count; i++)
        {
            var animator = snapshot[i];
            if (animator.IsActiveAndEnabled)
                animator.Evaluate(delta);
        }
    }
}
