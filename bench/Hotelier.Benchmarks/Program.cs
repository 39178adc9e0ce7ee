using BenchmarkDotNet.Running;
using Hotelier.Benchmarks;

if (args.Contains("--quick"))
{
    QuickRun.Run();
    return;
}
BenchmarkRunner.Run<FrameBenchmark>(args: args);
