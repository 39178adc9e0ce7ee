/*
 * Times a single step of a hotel floor scene that setup has already run for QuickRun.WarmFrames
 * frames, keeping start-up work unmeasured.
 */
using BenchmarkDotNet.Attributes;

namespace Hotelier.Benchmarks;

[MemoryDiagnoser]
public class FrameBenchmark
{
    private HotelFloorScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new HotelFloorScene();
        scene.Step(QuickRun.WarmFrames);
    }

    /// <summary>One 1/60 s frame of the hotel floor.</summary>
    [Benchmark]
    public void Frame() => scene.Step();
}
