using Hotelier.App.Bench;
using Hotelier.Engine;
using Hotelier.Engine.Hosting;

namespace Hotelier.Benchmarks;

/// <summary>The hotel floor, undrawn, in a headless host that steps it.</summary>
public sealed class HotelFloorScene
{
    public HotelFloorScene()
    {
        Host = new HeadlessHost(new HostOptions { Seed = 7 });
        HotelFloor.Build(new GameRandom(7), drawn: false);
    }

    public HeadlessHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);
}
