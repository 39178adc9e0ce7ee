/*
 * Runs a caller's step and reports milliseconds and allocated bytes per frame: Measure as one mean
 * over a whole run, MeasureEach frame by frame, with FrameStats reducing the times to mean, 99th
 * percentile and worst. Bytes come from the calling thread's counter, so allocations a step makes
 * on other threads are not counted.
 */
using System.Diagnostics;

namespace Hotelier.Benchmarks;

/// <summary>Times and allocation of a run of frames on this thread.</summary>
public static class FrameTiming
{
    public static (double Ms, double Bytes) Measure(Action<int> step, int frames)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        step(frames);
        clock.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return (clock.Elapsed.TotalMilliseconds / frames, (double)allocated / frames);
    }

    /// <summary>Each frame timed on its own, so the tail shows beside the mean.</summary>
    public static FrameStats MeasureEach(Action step, int frames, Action<int>? before = null)
    {
        var times = new double[frames];
        var allocated = 0L;
        for (var frame = 0; frame < frames; frame++)
        {
            before?.Invoke(frame);
            // Read after the callback has run, so its time and allocations stay out of the
            // figures.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            step();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        return new FrameStats(times, (double)allocated / frames);
    }
}

public sealed class FrameStats(double[] times, double bytesPerFrame)
{
    public double Mean { get; } = times.Average();
    public double P99 { get; } = Percentile(times, 0.99);
    public double Worst { get; } = times.Max();
    public double BytesPerFrame { get; } = bytesPerFrame;

    public override string ToString() => $"mean {Mean:F3} ms, p99 {P99:F3} ms, worst {Worst:F3} ms, {BytesPerFrame:F1} B/frame";

    private static double Percentile(double[] times, double share)
    {
        // Sorting a copy leaves the caller's array in frame order.
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        // Nearest rank: for 250 times and a share of 0.99, 247.5 rounds up to 248, giving index
        // 247.
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
