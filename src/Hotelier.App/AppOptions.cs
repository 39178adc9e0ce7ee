/*
 * Turns the command line into an immutable options record, starting from the defaults on the
 * properties and replacing it with a changed copy for each option read. Parse walks the arguments
 * once, left to right, and its local helpers take an option's value from the same position
 * counter. It stops at the first bad argument; once all are read, it checks for options that
 * contradict each other. Failure is reported through the error text, never by a null result, so
 * callers must look at error before using the options.
 */
using System.Globalization;
using Hotelier.App.UiTest;
using Hotelier.Engine.Raylib;

namespace Hotelier.App;

/// <summary>The command line of the game.</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }
    public bool Help { get; init; }
    /// <summary>
    /// Null means the option was not given, which lets Parse compare it with ScreenshotAt only when
    /// both are set.
    /// </summary>
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    public int? ScreenshotAt { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int Seed { get; init; } = 12345;

    /// <summary>Opens the interface test scene instead of the game (a tool for developers).</summary>
    public UiTestStep? UiTest { get; init; }

    /// <summary>Draws as fast as it can, with no frame cap; the mean frame rate goes to the log at exit.</summary>
    public bool Uncapped { get; init; }

    public Antialiasing Antialiasing { get; init; } = Antialiasing.Auto;

    /// <summary>Opens the benchmarks' hotel floor, drawn, with no frame cap, and logs the mean frame rate at exit (a tool for developers).</summary>
    public bool BenchScene { get; init; }

    /// <summary>The frame a screenshot shows when neither --screenshot-at nor --frames says.</summary>
    public const int DefaultScreenshotFrame = 60;

    /// <summary>Names a TrueType file for the interface instead of the system font found by default.</summary>
    public const string FontVariable = "HOTELIER_FONT";

    /// <summary>
    /// The default size, default screenshot frame and step names are written out by hand here, so a
    /// change to Width, Height, DefaultScreenshotFrame or UiTestStep needs the same change in this
    /// text. The indentation of the closing quotes is stripped from every line.
    /// </summary>
    public const string Usage = """
        Hotelier - build a hotel chain, one room at a time.

        usage: Hotelier [options]
          --headless            run without a window (fixed 1/60 s steps, as fast as possible)
          --frames N            stop after N frames
          --data-dir DIR        folder for saves and logs (default: $XDG_DATA_HOME/hotelier)
          --screenshot FILE     save a PNG of the last frame, then quit (window only)
          --screenshot-at N     take the screenshot at frame N instead of the last one (default 60)
          --width W, --height H window size in pixels (default 540x960)
          --seed N              random seed of the headless simulation
          --uncapped            draw as fast as possible, without the 60 frames per second cap; logs the
                                mean frame rate and allocation per frame at exit (window only)
          --antialias MODE      how edges are smoothed: auto (the default: the edge filter on a graphics
                                card, none under a software rasteriser), edges (a fast edge filter),
                                msaa4 (4x multisampling, dearest) or off
          --ui-test STEP        developers: the interface test scene; STEP is play, settings, toggle, queue, widgets or advert
          --bench-scene         developers: the benchmarks' hotel floor (100 walking agents, 2,000 shapes) with
                                the frame cap off; logs the mean frames per second at exit (window only)
          --help                show this text

        The environment variable HOTELIER_FONT can name a TrueType font file for the interface.
        """;

    /// <summary>Reads the arguments; an unknown or malformed option is an error message, not a crash.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own counter, so a value that has been taken is not read again as an
            // option. At the end of the arguments it returns null and leaves the counter where it
            // is.
            string? Next()
            {
                if (i + 1 >= args.Count)
                    return null;
                return args[++i];
            }
            // Gives null alike for a missing value, text that is no whole number, one too large
            // for an int and one below the minimum, so each caller needs a single check. With a
            // minimum of 1, "0" and "abc" both fail. The invariant culture keeps the reading
            // independent of the system's language.
            int? NextInt(int min)
            {
                var text = Next();
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min ? value : null;
            }

            // Options may come in any order, and a repeated one overwrites the earlier value:
            // "--seed 1 --seed 2" leaves 2.
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                // Reading goes on after this, so a bad option later in the line still sets error
                // beside Help.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--frames":
                    var frames = NextInt(1);
                    // Returns what was read so far together with the error; the arguments after
                    // this one are not looked at.
                    if (frames is null) { error = "--frames needs a whole number of at least 1"; return options; }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot-at":
                    var at = NextInt(1);
                    if (at is null) { error = "--screenshot-at needs a frame number of at least 1"; return options; }
                    options = options with { ScreenshotAt = at };
                    break;
                case "--width":
                    var width = NextInt(64);
                    if (width is null) { error = "--width needs a number of at least 64"; return options; }
                    options = options with { Width = width.Value };
                    break;
                case "--height":
                    var height = NextInt(64);
                    if (height is null) { error = "--height needs a number of at least 64"; return options; }
                    options = options with { Height = height.Value };
                    break;
                case "--seed":
                    // The lowest int as minimum lets negative seeds through.
                    var seed = NextInt(int.MinValue);
                    if (seed is null) { error = "--seed needs a whole number"; return options; }
                    options = options with { Seed = seed.Value };
                    break;
                case "--data-dir":
                    var dir = Next();
                    // Rejects a missing or blank value; whether the folder exists is not checked
                    // here.
                    if (string.IsNullOrWhiteSpace(dir)) { error = "--data-dir needs a folder"; return options; }
                    options = options with { DataDir = dir };
                    break;
                case "--ui-test":
                    var step = Next();
                    // The cast to a nullable type makes "no match" come out as null; without it
                    // FirstOrDefault would return the enum's zero value, which could pass for a
                    // real step. Names are compared without regard to case, so "Play" and "play"
                    // are equal, and a missing value matches nothing.
                    var parsed = Enum.GetValues<UiTestStep>().Cast<UiTestStep?>()
                        .FirstOrDefault(s => string.Equals(s.ToString(), step, StringComparison.OrdinalIgnoreCase));
                    if (parsed is null)
                    {
                        error = "--ui-test needs one of: play, settings, toggle, queue, widgets, advert";
                        return options;
                    }
                    options = options with { UiTest = parsed };
                    break;
                case "--uncapped":
                    options = options with { Uncapped = true };
                    break;
                case "--antialias":
                    // Unlike the step names above, these must match in exact lower case. The cast
                    // in the last arm makes the whole switch nullable, so unknown and missing
                    // modes both end as null.
                    var mode = Next() switch
                    {
                        "auto" => Antialiasing.Auto,
                        "off" => Antialiasing.Off,
                        "edges" => Antialiasing.Edges,
                        "msaa4" => Antialiasing.Msaa4x,
                        _ => (Antialiasing?)null,
                    };
                    if (mode is null) { error = "--antialias needs one of: auto, edges, msaa4, off"; return options; }
                    options = options with { Antialiasing = mode.Value };
                    break;
                case "--bench-scene":
                    options = options with { BenchScene = true };
                    break;
                case "--screenshot":
                    var file = Next();
                    if (string.IsNullOrWhiteSpace(file)) { error = "--screenshot needs a file name"; return options; }
                    options = options with { Screenshot = file };
                    break;
                default:
                    // Arguments without leading dashes land here too, as no positional ones are
                    // accepted.
                    error = $"unknown option '{arg}'";
                    return options;
            }
        }
        // Conflicts are checked after the loop because either option may come first. The first
        // match wins, so one error is reported even when several apply. The last test needs both
        // frame numbers: with --screenshot, --frames 100 and --screenshot-at 100 pass, while 101
        // is refused because the run would end before it.
        if (options is { Headless: true, Screenshot: not null })
            error = "--screenshot needs the window; leave out --headless";
        else if (options is { Headless: true, Uncapped: true })
            error = "--uncapped measures the window; leave out --headless";
        else if (options is { Headless: true, BenchScene: true })
            error = "--bench-scene measures the window; leave out --headless";
        else if (options is { BenchScene: true, UiTest: not null })
            error = "--bench-scene and --ui-test open different scenes; choose one";
        else if (options is { Screenshot: not null, ScreenshotAt: { } shotAt, Frames: { } last } && shotAt > last)
            error = $"--screenshot-at {shotAt} comes after the last frame ({last})";
        return options;
    }
}
