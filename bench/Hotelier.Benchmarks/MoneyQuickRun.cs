using System.Numerics;
using Hotelier.Engine.Logging;

namespace Hotelier.Benchmarks;

/// <summary>
/// Two plain timings of the money in a hotel: what a walking collector adds to a frame as
/// more bills lie around, and what collecting a 500-bill pile in one pass allocates.
/// </summary>
public static class MoneyQuickRun
{
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 3000;

    public static void Run()
    {
        Log.MinimumLevel = LogLevel.Warning;
        Console.WriteLine("Collector cost per frame with bills lying around (piles of 100, away from its walk):");
        foreach (var lying in new[] { 0, 1000, 5000 })
        {
            var (without, _) = Frame(new MoneyScene(lying, withCollector: false));
            var (with, bytes) = Frame(new MoneyScene(lying, withCollector: true));
            // The faster of two runs each, so a stray pause of the machine does not pass for cost.
            without = Math.Min(without, Frame(new MoneyScene(lying, withCollector: false)).Ms);
            with = Math.Min(with, Frame(new MoneyScene(lying, withCollector: true)).Ms);
            Console.WriteLine($"  {lying,5} bills: frame {without:F4} ms without, {with:F4} ms with, collector {with - without:F4} ms; {bytes:F1} bytes per frame allocated");
        }

        Console.WriteLine("One pass over a full pile (a standing collector takes every column at once):");
        foreach (var flyAway in new[] { false, true })
        {
            Collect(100, flyAway, warm: true);
            foreach (var bills in new[] { 100, 500 })
                Collect(bills, flyAway, warm: false);
        }
    }

    private static (double Ms, double Bytes) Frame(MoneyScene scene)
    {
        scene.Step(WarmFrames);
        return FrameTiming.Measure(scene.Step, MeasuredFrames);
    }

    private static void Collect(int bills, bool flyAway, bool warm)
    {
        var scene = new MoneyScene(0, withCollector: false);
        var at = new Vector3(20f, 0f, 0f);
        var height = bills / 25;
        scene.AddFullPile(at, 5, 5, height);
        var start = scene.Balance;
        scene.Step(WarmFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collector = scene.StandingCollector(at + new Vector3(0.72f, 0.01f, 0.36f), 4f, flyAway);
        var frames = 0;
        long busiest = 0;
        var inFlight = new List<long>();
        while ((scene.Balance < start + bills * 2 || collector.PendingCount > 0) && frames < 3000)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var pending = collector.PendingCount;
            var balance = scene.Balance;
            scene.Step();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            busiest = Math.Max(busiest, used);
            // A frame in which bills only move (none taken, none paid) shows the cost of carrying them.
            if (pending > 0 && collector.PendingCount == pending && scene.Balance == balance)
                inFlight.Add(used);
            frames++;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (warm)
            return;
        var flying = inFlight.Count == 0 ? "none" : $"{inFlight.Max()} bytes at most over {inFlight.Count} frames";
        Console.WriteLine($"  {bills,3} bills, {(flyAway ? "fly-away" : "pulled")}: paid {scene.Balance - start} in {frames} frames; {allocated / (double)bills:F0} bytes per bill in all, busiest frame {busiest} bytes; frames that only carry bills: {flying}");
    }
}
