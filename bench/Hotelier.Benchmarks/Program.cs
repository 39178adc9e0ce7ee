using BenchmarkDotNet.Running;
using Hotelier.Benchmarks;

if (args.Contains("--quick"))
{
    QuickRun.Run();
    MoneyQuickRun.Run();
    GuestQuickRun.Run();
    return;
}
// Without arguments every benchmark runs; "--filter *Money*" picks some.
BenchmarkSwitcher.FromTypes([typeof(FrameBenchmark), typeof(MoneyBenchmark), typeof(GuestBenchmark)]).Run(args.Length == 0 ? ["--filter", "*"] : args);
