using System.Diagnostics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.App;

/// <summary>Counts the frames after a warm-up and logs their mean rate, and what the frame's thread allocated, when the game quits.</summary>
public sealed class FrameRateMeter : Component
{
    private long started;
    private long allocated;
    private int frames;

    /// <summary>A meter on an object of its own that lives through every scene the game loads.</summary>
    public static void KeepFor(Runtime runtime)
    {
        var meter = new SceneObject(runtime, "FrameRateMeter");
        meter.KeepAcrossScenes();
        // Long enough for the boot and the first hotel to load, and the JIT to optimise the hot code.
        meter.AddComponent<FrameRateMeter>(m => m.WarmUpFrames = 600);
    }

    /// <summary>Frames left out at the start, while code is compiled and caches fill.</summary>
    public int WarmUpFrames { get; set; } = 120;

    protected override void Update()
    {
        if (WarmUpFrames > 0)
        {
            WarmUpFrames--;
            return;
        }
        if (frames++ == 0)
        {
            started = Stopwatch.GetTimestamp();
            allocated = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    protected override void OnApplicationQuit()
    {
        // The first counted frame starts the clock, so the frames it times are one fewer.
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (frames < 2 || seconds <= 0d)
        {
            Log.Info("Too few frames after the warm-up to measure the frame rate.");
            return;
        }
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / (frames - 1);
        Log.Info($"Mean frame rate: {(frames - 1) / seconds:F1} frames per second over {frames - 1} frames ({seconds:F1} s), {bytes:F0} bytes allocated a frame.");
    }
}
