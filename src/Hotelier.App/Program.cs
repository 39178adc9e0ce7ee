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

if (options.DataDir is not null)
    DataPaths.Use(options.DataDir);
using var fileLog = new FileLogSink(DataPaths.Root);
Log.AddSink(fileLog);

if (options.Headless)
{
    var host = new HeadlessHost(new HostOptions
    {
        Seed = options.Seed,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        DataDir = DataPaths.Root,
    });
    if (options.UiTest is { } headlessStep)
    {
        UiTestScene.Register(host.Runtime, headlessStep);
        host.Runtime.Scenes.Load(UiTestScene.SceneName);
    }
    else
    {
        GameBoot.Start(host.Runtime, DataPaths.Root);
    }
    host.Step(options.Frames ?? 600);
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
    DataDir = DataPaths.Root,
    MaxFrames = options.Frames,
    ScreenshotPath = options.Screenshot,
    ScreenshotFrame = options.ScreenshotAt ?? options.Frames ?? AppOptions.DefaultScreenshotFrame,
    FontPath = Environment.GetEnvironmentVariable(AppOptions.FontVariable),
    Uncapped = options.BenchScene || options.Uncapped,
    Antialiasing = options.Antialiasing,
});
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
GameBoot.Start(window.Runtime, DataPaths.Root);
return window.Run();
