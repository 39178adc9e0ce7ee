namespace Hotelier.Engine.Loop;

/// <summary>The points of a frame where engine systems run, in frame order.</summary>
public enum FrameStage
{
    Input,
    /// <summary>Once per fixed step, after the components' physics-step hooks.</summary>
    PhysicsStep,
    /// <summary>After the components' frame hooks, before task continuations.</summary>
    Frame,
    /// <summary>After task continuations: tweens run here.</summary>
    Tweens,
    /// <summary>After the late-frame hooks.</summary>
    Late,
    /// <summary>After end-of-frame continuations and destroys: saving, bookkeeping.</summary>
    EndOfFrame,
}
