/*
 * Warms up a hotel floor scene, times a further run through FrameTiming.Measure and prints the
 * mean frame, the allocation and the zone entries to the console.
 */
using Hotelier.App.Bench;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Physics;

namespace Hotelier.Benchmarks;

/// <summary>A plain timing of the hotel floor, a few seconds long, for a figure without the full harness.</summary>
public static class QuickRun
{
    /// <summary>
    /// A minute of game time at 1/60 s a frame; FrameBenchmark warms up by the same amount.
    /// </summary>
    public const int WarmFrames = 3600;
    private const int MeasuredFrames = 3600;

    public static void Run()
    {
        var scene = new HotelFloorScene();
        scene.Step(WarmFrames);
        // Noted after the warm-up and subtracted below, so the printed entries belong to the
        // measured frames.
        var enters = ZoneCounter.Enters;
        var (ms, bytes) = FrameTiming.Measure(scene.Step, MeasuredFrames);
        var runtime = scene.Host.Runtime;

        Console.WriteLine($"{HotelFloor.Agents} agents walking, {HotelFloor.Zones} trigger zones, {HotelFloor.Pillars} pillars on 60 x 60 m");
        Console.WriteLine($"frames:        {MeasuredFrames} after {WarmFrames} warm-up frames");
        Console.WriteLine($"mean frame:    {ms:F3} ms");
        Console.WriteLine($"allocated:     {bytes:F1} bytes per frame");
        Console.WriteLine($"zone entries:  {ZoneCounter.Enters - enters} ({PhysicsWorld.For(runtime).ContactCount} touching at the end, {NavWorld.For(runtime).AgentCount} agents)");
    }
}
