using System.Numerics;
using Hotelier.Engine.Input;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Prefs;

namespace Hotelier.Engine.Hosting;

/// <summary>
/// What the headless and the window host set up the same way: the runtime on its clock and seed,
/// its input and screen, and the preference file in the data folder (kept in memory without one).
/// The host makes the runtime current itself when it starts running it.
/// </summary>
public static class HostSetup
{
    public const string PrefsFileName = "prefs.json";

    public static Runtime MakeRuntime(IClock clock, int seed, IInputSource input, Vector2 screen, string? dataDir)
    {
        var runtime = new Runtime(clock, seed) { InputSource = input };
        runtime.Input.ScreenSize = screen;
        runtime.Prefs = dataDir is null
            ? PrefStore.InMemory()
            : new PrefStore(Path.Combine(dataDir, PrefsFileName));
        return runtime;
    }
}
