using BenchmarkDotNet.Running;
using Hotelier.Benchmarks;

if (args.Contains("--quick"))
{
    QuickRun.Run();
    MoneyQuickRun.Run();
    return;
}
// Without arguments every benchmark runs; "--filter *Money*" picks some.
BenchmarkSwitcher.FromTypes([typeof(FrameBenchmark), typeof(MoneyBenchmark)]).Run(args.Length == 0 ? ["--filter", "*"] : args);
