using System.Diagnostics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

namespace Hotelier.App;

/// <summary>Counts the frames after a warm-up and logs their mean rate when the game quits.</summary>
public sealed class FrameRateMeter : Component
{
    private long started;
    private int frames;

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
            started = Stopwatch.GetTimestamp();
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
        Log.Info($"Mean frame rate: {(frames - 1) / seconds:F1} frames per second over {frames - 1} frames ({seconds:F1} s).");
    }
}
