using System.Diagnostics;

namespace Hotelier.Benchmarks;

/// <summary>The mean time and allocation per frame of a run of frames on this thread.</summary>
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
}
