using Hotelier.App;
using Hotelier.Engine;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Raylib;
using Hotelier.Game.Ui.Dev;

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
        host.Runtime.Scenes.Register(BootDemo.SceneName, scene => BootDemo.Build(scene, null, out _));
        host.Runtime.Scenes.Load(BootDemo.SceneName);
    }
    host.Step(options.Frames ?? 600);
    host.Runtime.Quit();
    Log.Info($"Ran {host.FrameCount} frames headless.");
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
    Uncapped = options.BenchScene,
});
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
window.Audio.Register("click", Synth.Tone([880f, 1320f], 0.09f, Waveform.Triangle, Envelope.Pluck, 0.4f));
// A soft arpeggio in C, round and round.
window.Audio.PlayMusic(Synth.Melody(
    [523.25f, 659.25f, 783.99f, 659.25f, 698.46f, 880f, 1046.5f, 880f, 783.99f, 987.77f, 1174.66f, 987.77f, 1046.5f, 783.99f, 659.25f, 0f],
    0.25f, Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.15f, 0.05f), 0.16f));
window.Runtime.Scenes.Register(BootDemo.SceneName, scene => BootDemo.Build(scene, () => window.Audio.Play("click"), out _));
window.Runtime.Scenes.Load(BootDemo.SceneName);
return window.Run();
