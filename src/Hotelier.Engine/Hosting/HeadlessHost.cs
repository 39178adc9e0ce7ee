using System.Numerics;
using Hotelier.Engine.Input;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Prefs;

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
        Runtime = new Runtime(Clock, Options.Seed);
        Touches = new SyntheticInput();
        Runtime.InputSource = Touches;
        Runtime.Input.ScreenSize = new Vector2(Options.ScreenWidth, Options.ScreenHeight);
        Runtime.Prefs = Options.DataDir is null
            ? PrefStore.InMemory()
            : new PrefStore(Path.Combine(Options.DataDir, PrefsFileName));
        Runtime.MakeCurrent();
    }

    public const string PrefsFileName = "prefs.json";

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
