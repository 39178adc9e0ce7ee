namespace Hotelier.Engine.Loop;

/// <summary>
/// Every system of the frame, in the order they run; each stage runs its systems in this order.
/// One frame of <see cref="Runtime.Frame"/>:
/// <list type="number">
/// <item>input is polled, then the <see cref="FrameStage.Input"/> systems;</item>
/// <item>new components start; each fixed step due runs the physics-step hooks, then the
/// <see cref="FrameStage.PhysicsStep"/> systems (a frame longer than the maximum is clamped first);</item>
/// <item>new components start; the frame hooks, the <see cref="FrameStage.Frame"/> systems, then
/// the routines whose frame waits are over and every task continuation posted so far;</item>
/// <item>the <see cref="FrameStage.Tweens"/> systems; the late-frame hooks, the <see cref="FrameStage.Late"/> systems;</item>
/// <item>routines waiting for the end of the frame, destroys, the <see cref="FrameStage.EndOfFrame"/>
/// systems, and the preference file's background save.</item>
/// </list>
/// </summary>
public enum FrameSystem
{
    /// <summary>Input: pointer events reach the interface before any component reads the touches.</summary>
    InterfacePointers,

    /// <summary>Each fixed step: bodies move, contacts and triggers are told.</summary>
    Physics,

    /// <summary>Frame: agents walk the paths their components asked for in their frame hooks.</summary>
    Navigation,

    /// <summary>Frame: animators advance, with the speeds the walk just gave them.</summary>
    Animation,

    /// <summary>Frame: voices follow their sources where they stand now.</summary>
    Audio,

    /// <summary>Frame: the game's own frame work (its publisher services), after the engine's.</summary>
    GameFrame,

    /// <summary>Tweens: after task continuations, so a tween started by a routine moves the same frame.</summary>
    Tweens,

    /// <summary>Late: cameras follow their targets once everything has moved.</summary>
    Cameras,

    /// <summary>Late: particles, drawn from where their emitters ended the frame.</summary>
    Effects,

    /// <summary>Late: the game's own late work (what watches the cameras), after the cameras moved.</summary>
    GameLate,

    /// <summary>End of frame: the interface lays out what the frame changed, before it is drawn.</summary>
    InterfaceLayout,

    /// <summary>
    /// End of frame: the game writes its progress to the preferences after everything that could move
    /// money this frame, so the file's save right after holds all of it.
    /// </summary>
    GameSave,
}

/// <summary>Where each <see cref="FrameSystem"/> runs.</summary>
public static class FrameOrder
{
    private static readonly FrameSystem[][] byStage = ByStage();

    public static FrameStage StageOf(FrameSystem system) => system switch
    {
        FrameSystem.InterfacePointers => FrameStage.Input,
        FrameSystem.Physics => FrameStage.PhysicsStep,
        FrameSystem.Navigation or FrameSystem.Animation or FrameSystem.Audio or FrameSystem.GameFrame => FrameStage.Frame,
        FrameSystem.Tweens => FrameStage.Tweens,
        FrameSystem.Cameras or FrameSystem.Effects or FrameSystem.GameLate => FrameStage.Late,
        FrameSystem.InterfaceLayout or FrameSystem.GameSave => FrameStage.EndOfFrame,
        _ => throw new ArgumentOutOfRangeException(nameof(system), system, null),
    };

    /// <summary>The systems of one stage, in their order.</summary>
    public static IReadOnlyList<FrameSystem> In(FrameStage stage) => byStage[(int)stage];

    private static FrameSystem[][] ByStage()
    {
        var stages = Enum.GetValues<FrameStage>();
        var table = new FrameSystem[stages.Length][];
        foreach (var stage in stages)
            table[(int)stage] = Enum.GetValues<FrameSystem>().Where(s => StageOf(s) == stage).ToArray();
        return table;
    }
}
