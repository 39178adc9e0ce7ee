using BenchmarkDotNet.Running;
using Hotelier.Benchmarks;

if (args.Contains("--quick"))
{
    // "--quick guests" times only the guests in the first hotel.
    // "--quick crew" times only the second hotel with every post hired.
    if (args.Contains("crew"))
    {
        Hotelier.Engine.Logging.Log.MinimumLevel = Hotelier.Engine.Logging.LogLevel.Warning;
        GuestQuickRun.SecondHotelAllStaff();
        return;
    }
    // "--quick staff" times only the first hotel with every post hired.
    if (args.Contains("staff"))
    {
        Hotelier.Engine.Logging.Log.MinimumLevel = Hotelier.Engine.Logging.LogLevel.Warning;
        GuestQuickRun.AllStaff();
        return;
    }
    if (args.Contains("guests"))
    {
        GuestQuickRun.Run();
        return;
    }
    QuickRun.Run();
    MoneyQuickRun.Run();
    GuestQuickRun.Run();
    return;
}
// Without arguments every benchmark runs; "--filter *Money*" picks some.
BenchmarkSwitcher.FromTypes([typeof(FrameBenchmark), typeof(MoneyBenchmark), typeof(GuestBenchmark)]).Run(args.Length == 0 ? ["--filter", "*"] : args);
