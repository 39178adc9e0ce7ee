using BenchmarkDotNet.Attributes;
using Hotelier.Engine.Logging;

namespace Hotelier.Benchmarks;

/// <summary>One 1/60 s frame of the whole game in the first hotel with 40 guests queueing at the desk, with and without every staff post hired.</summary>
[MemoryDiagnoser]
public class GuestBenchmark
{
    private GuestHotelScene scene = null!;

    [Params(false, true)]
    public bool AllStaff { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        scene = new GuestHotelScene(GuestQuickRun.Guests, AllStaff);
        scene.Step(GuestQuickRun.WarmFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public void Frame() => scene.Step();
}
