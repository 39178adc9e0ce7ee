using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;

namespace Hotelier.Benchmarks;

/// <summary>A 60 x 60 m floor with pillars, 300 trigger zones and 100 agents walking between random points.</summary>
public sealed class HotelFloorScene
{
    public const int Agents = 100;
    public const int Zones = 300;
    public const int Pillars = 40;
    private const float Half = 30f;

    public HotelFloorScene()
    {
        Host = new HeadlessHost(new HostOptions { Seed = 7 });
        var random = new GameRandom(7);
        var hotel = new SceneObject("Hotel");
        var surface = hotel.AddComponent<NavSurface>();

        var floor = new SceneObject("Floor", hotel.Transform);
        floor.AddComponent<NavFloor>(f => { f.Size = new Vector3(Half * 2f, 0.2f, Half * 2f); f.Center = new Vector3(0f, -0.1f, 0f); });
        floor.AddComponent<BoxCollider>(b => { b.Size = new Vector3(Half * 2f, 0.2f, Half * 2f); b.Center = new Vector3(0f, -0.1f, 0f); });

        for (var i = 0; i < Pillars; i++)
        {
            var pillar = new SceneObject("Pillar", hotel.Transform);
            pillar.Transform.Position = new Vector3(random.Range(-Half + 3f, Half - 3f), 1f, random.Range(-Half + 3f, Half - 3f));
            pillar.AddComponent<NavObstacle>(o => o.Size = new Vector3(1.5f, 2f, 1.5f));
            pillar.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.5f, 2f, 1.5f));
        }

        for (var i = 0; i < Zones; i++)
        {
            var zone = new SceneObject("Zone", hotel.Transform);
            zone.Transform.Position = new Vector3(random.Range(-Half + 1f, Half - 1f), 0.5f, random.Range(-Half + 1f, Half - 1f));
            zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2f, 1f, 2f); });
            zone.AddComponent<ZoneCounter>();
        }

        surface.Build();
        for (var i = 0; i < Agents; i++)
        {
            var guest = new SceneObject("Guest", hotel.Transform);
            NavWorld.Current.SamplePosition(new Vector3(random.Range(-Half, Half), 0f, random.Range(-Half, Half)), 5f, out var spot);
            guest.Transform.Position = spot.Position;
            guest.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
            guest.AddComponent<Rigidbody>(r => r.IsKinematic = true);
            guest.AddComponent<NavAgent>(a => { a.Speed = 3.5f; a.StoppingDistance = 0.1f; });
            guest.AddComponent<Wanderer>();
        }
    }

    public HeadlessHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);
}
