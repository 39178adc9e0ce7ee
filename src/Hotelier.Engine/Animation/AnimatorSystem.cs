using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Animation;

/// <summary>Advances every enabled animator once a frame, after the frame hooks, so this frame's parameter changes show at once.</summary>
internal sealed class AnimatorSystem
{
    private readonly List<Animator> animators = [];
    private readonly FrameTime time;
    private Animator[] snapshot = [];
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
            snapshot = [.. animators];
            dirty = false;
        }
        var delta = time.DeltaTime;
        foreach (var animator in snapshot)
        {
            if (animator.IsActiveAndEnabled)
                animator.Evaluate(delta);
        }
    }
}
