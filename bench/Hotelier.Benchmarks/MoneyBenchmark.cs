using BenchmarkDotNet.Attributes;
using Hotelier.Engine.Logging;

namespace Hotelier.Benchmarks;

/// <summary>One frame of a hotel's money with bills lying around, with and without a walking collector.</summary>
[MemoryDiagnoser]
public class MoneyBenchmark
{
    private MoneyScene scene = null!;

    [Params(0, 1000, 5000)]
    public int LyingBills { get; set; }

    [Params(false, true)]
    public bool WithCollector { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        scene = new MoneyScene(LyingBills, WithCollector);
        scene.Step(600);
    }

    [Benchmark]
    public void Frame() => scene.Step();
}
