/*
 * Reads the options, settles the data folder and the log, then starts a host: a headless one
 * stepped for a set number of frames, or a window whose Run gives the exit code. The host is
 * created first, as scenes are built in its runtime. What plays is then chosen before any frame
 * runs: a UI test step or the game, and in the window also the benchmark floor, which is checked
 * first.
 */
using Hotelier.App;
using Hotelier.Engine;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Raylib;
using Hotelier.Game.Core.Launch;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.App.UiTest;

var options = AppOptions.Parse(args, out var error);
if (error is not null)
{
    Console.Error.WriteLine($"Hotelier: {error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}

// Has to come before Resolved is read below, which settles the folder for both the saves and the
// log.
if (options.DataDir is not null)
    DataPaths.Use(options.DataDir);
// An unusable data folder is said in one line, and the game plays without saving (with a notice on screen):
// a folder that is there is still read, so the player sees their progress.
var dataDir = DataPaths.Resolved;
var folderProblem = DataPaths.Problem(dataDir);
if (folderProblem is not null)
    Console.Error.WriteLine($"Hotelier: {folderProblem}; playing without saving.");
// Depends on the folder existing, not on its being usable: one with a problem is still handed to
// the host, and StopSavingOn then stops the writing.
var savesDir = Directory.Exists(dataDir) ? dataDir : null;
using var fileLog = folderProblem is null ? OpenLog(dataDir) : null;
if (fileLog is not null)
    Log.AddSink(fileLog);

if (options.Headless)
{
    var host = new HeadlessHost(new HostOptions
    {
        Seed = options.Seed,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        DataDir = savesDir,
    });
    StopSavingOn(host.Runtime);
    if (options.UiTest is { } headlessStep)
    {
        UiTestScene.Register(host.Runtime, headlessStep);
        host.Runtime.Scenes.Load(UiTestScene.SceneName);
    }
    else
    {
        GameBoot.Start(host.Runtime, dataDir);
    }
    host.Step(options.Frames ?? 600);
    // Read before Quit, so the log tells the state the game reached in its frames.
    var state = ServiceLocator<GameStateService>.Get()?.CurrentState ?? GameStateType.None;
    host.Runtime.Quit();
    Log.Info($"Ran {host.FrameCount} frames headless; the game is {state}.");
    return 0;
}

var window = new RaylibHost(new RaylibHostOptions
{
    Width = options.Width,
    Height = options.Height,
    Seed = options.Seed,
    DataDir = savesDir,
    MaxFrames = options.Frames,
    ScreenshotPath = options.Screenshot,
    ScreenshotFrame = options.ScreenshotAt ?? options.Frames ?? AppOptions.DefaultScreenshotFrame,
    FontPath = Environment.GetEnvironmentVariable(AppOptions.FontVariable),
    Uncapped = options.BenchScene || options.Uncapped,
    Antialiasing = options.Antialiasing,
});
StopSavingOn(window.Runtime);
// BenchScene.Build puts a meter of its own on its camera, so adding one for that scene too would
// log the rate twice.
if (options.Uncapped && !options.BenchScene)
    FrameRateMeter.KeepFor(window.Runtime);
if (options.BenchScene)
{
    BenchScene.Build();
    return window.Run();
}
if (options.UiTest is { } step)
{
    UiTestScene.Register(window.Runtime, step);
    window.Runtime.Scenes.Load(UiTestScene.SceneName);
    return window.Run();
}
GameBoot.Start(window.Runtime, dataDir);
return window.Run();

void StopSavingOn(Hotelier.Engine.Loop.Runtime runtime)
{
    if (folderProblem is not null)
        runtime.Prefs?.StopSaving(folderProblem);
}

static FileLogSink? OpenLog(string folder)
{
    try
    {
        return new FileLogSink(folder);
    }
    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
    {
        var path = Path.Combine(folder, FileLogSink.FileName);
        // Opening a path that is a folder fails as well, and the system's message need not say
        // why, so that case is named here.
        var why = Directory.Exists(path) ? "it is a folder" : ex.Message;
        Console.Error.WriteLine($"Hotelier: the log {path} cannot be written ({why}); logging to the console only.");
        return null;
    }
}
