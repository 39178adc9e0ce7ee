using System.Diagnostics;
using Hotelier.Engine.Logging;

namespace Hotelier.Benchmarks;

/// <summary>The first hotel with 40 guests walking in and queueing at the desk, the whole game stepped headless.</summary>
public static class GuestQuickRun
{
    public const int Guests = 40;
    public const int WarmFrames = 300;
    private const int QueueingFrames = 3000;
    private const int ScatterFrames = 1200;
    private const int Chunk = 10;

    public static void Run()
    {
        Log.MinimumLevel = LogLevel.Warning;
        using var scene = new GuestHotelScene(Guests);
        scene.Step(WarmFrames);
        Phase(scene, "queueing", QueueingFrames, _ => { });
        // The worst case: every guest on a path of its own at once, sent somewhere new every two seconds.
        var random = new Random(3);
        Phase(scene, "all walking", ScatterFrames, frame =>
        {
            if (frame % 120 == 0)
                scene.Scatter(random);
        });
    }

    private static void Phase(GuestHotelScene scene, string name, int frames, Action<int> before)
    {
        var clock = new Stopwatch();
        var allocated = 0L;
        var walking = 0;
        for (var frame = 0; frame < frames; frame += Chunk)
        {
            before(frame);
            // Who walks is counted outside the timed frames.
            walking += scene.Walking;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            scene.Step(Chunk);
            clock.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        var chunks = frames / Chunk;
        Console.WriteLine($"{Guests} guests in Hotel_1, {name}: frame {clock.Elapsed.TotalMilliseconds / frames:F3} ms, "
            + $"{(double)allocated / frames:F1} bytes/frame over {frames} frames, {(double)walking / chunks:F1} walking on average");
    }
}
