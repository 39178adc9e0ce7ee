using Hotelier.App;
using Hotelier.Engine;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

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

var host = new HeadlessHost(new HostOptions
{
    Seed = options.Seed,
    ScreenWidth = options.Width,
    ScreenHeight = options.Height,
    DataDir = DataPaths.Root,
});
host.Runtime.Scenes.Register("Boot", _ => new SceneObject("Boot"));
host.Runtime.Scenes.Load("Boot");
var frames = options.Frames ?? 600;
host.Step(frames);
host.Runtime.Quit();
Log.Info($"Ran {host.FrameCount} frames headless.");
return 0;
