using System.Numerics;
using Hotelier.Engine.Input;
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Hosting;

/// <summary>
/// Runs the loop with a fixed time step as fast as it can, with no window: a whole
/// game session can be played frame by frame in a test and replays the same way.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Clock = new ManualClock(Options.StartUtc);
        Touches = new SyntheticInput();
        Runtime = HostSetup.MakeRuntime(Clock, Options.Seed, Touches, new Vector2(Options.ScreenWidth, Options.ScreenHeight), Options.DataDir);
        // A test builds its scene right after making the host, so the host's game is current from here.
        Runtime.MakeCurrent();
    }

    public const string PrefsFileName = HostSetup.PrefsFileName;

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public SyntheticInput Touches { get; }
    public int FrameCount => Runtime.Time.FrameCount;

    /// <summary>Runs frames; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Options.FixedStep));
            Runtime.Frame(Options.FixedStep);
        }
        if (Options.SettleSaves)
            Runtime.Prefs?.SaveIfDirty();
    }

    /// <summary>Runs game-time seconds of frames.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Options.FixedStep));

    /// <summary>Steps until the condition holds (checked before each frame); false when the frames ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            if (Runtime.QuitRequested)
                return false;
            Step();
        }
        return condition();
    }
}
