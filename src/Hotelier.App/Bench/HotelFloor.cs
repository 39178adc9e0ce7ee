using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Rendering;

namespace Hotelier.App.Bench;

/// <summary>
/// The benchmarks' hotel floor: 60 x 60 m with pillars, 300 trigger zones and 100 agents walking
/// between random points. Drawn, it is furnished up to <see cref="Shapes"/> shapes, so the
/// window's frame rate is measured on the same scene as the frame cost.
/// </summary>
public static class HotelFloor
{
    public const int Agents = 100;
    public const int Zones = 300;
    public const int Pillars = 40;
    public const int Shapes = 2000;
    private const float Half = 30f;

    // The floor, the pillars, a pad per zone and a shadow, body and head per agent; furniture makes up the rest.
    private const int Furniture = Shapes - 1 - Pillars - Zones - Agents * 3;

    private static readonly Color Tile = Color.FromHex("#F3E6CC");
    private static readonly Color Stone = Color.FromHex("#E9EEF2");
    private static readonly Color Pad = Color.FromHex("#FFD66B");
    private static readonly Color Shadow = Color.FromHex("#C9BBA0");
    private static readonly Color Skin = Color.FromHex("#F5CBA7");
    private static readonly Color[] Clothes = [Color.FromHex("#3D7BF2"), Color.FromHex("#FF5A5F"), Color.FromHex("#9B7BE0"), Color.FromHex("#4CCB5A")];
    private static readonly (PrimitiveShape Shape, Vector3 Size, Color Color)[] Pieces =
    [
        (PrimitiveShape.Box, new Vector3(0.8f), Color.FromHex("#B97A4A")),
        (PrimitiveShape.Sphere, new Vector3(0.9f, 1f, 0.9f), Color.FromHex("#62C370")),
        (PrimitiveShape.Cylinder, new Vector3(0.6f, 0.5f, 0.6f), Color.FromHex("#A9D3F2")),
        (PrimitiveShape.Cone, new Vector3(0.5f, 1.2f, 0.5f), Color.FromHex("#F7C6A3")),
    ];

    /// <summary>Builds the floor in the current runtime; <paramref name="random"/> places everything, so a seed gives the same floor.</summary>
    public static void Build(GameRandom random, bool drawn)
    {
        var hotel = new SceneObject("Hotel");
        var surface = hotel.AddComponent<NavSurface>();

        var floor = new SceneObject("Floor", hotel.Transform);
        var floorSize = new Vector3(Half * 2f, 0.2f, Half * 2f);
        var floorCenter = new Vector3(0f, -0.1f, 0f);
        floor.AddComponent<NavFloor>(f => { f.Size = floorSize; f.Center = floorCenter; });
        floor.AddComponent<BoxCollider>(b => { b.Size = floorSize; b.Center = floorCenter; });
        if (drawn)
            AddShape(floor, PrimitiveShape.Box, Tile, floorSize, floorCenter).GridSpacing = 2f;

        var pillarSize = new Vector3(1.5f, 2f, 1.5f);
        for (var i = 0; i < Pillars; i++)
        {
            var pillar = new SceneObject("Pillar", hotel.Transform);
            pillar.Transform.Position = new Vector3(random.Range(-Half + 3f, Half - 3f), 1f, random.Range(-Half + 3f, Half - 3f));
            pillar.AddComponent<NavObstacle>(o => o.Size = pillarSize);
            pillar.AddComponent<BoxCollider>(b => b.Size = pillarSize);
            if (drawn)
                AddShape(pillar, PrimitiveShape.Box, Stone, pillarSize, Vector3.Zero);
        }

        for (var i = 0; i < Zones; i++)
        {
            var zone = new SceneObject("Zone", hotel.Transform);
            zone.Transform.Position = new Vector3(random.Range(-Half + 1f, Half - 1f), 0.5f, random.Range(-Half + 1f, Half - 1f));
            zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2f, 1f, 2f); });
            zone.AddComponent<ZoneCounter>();
            if (drawn)
                AddShape(zone, PrimitiveShape.Box, Pad, new Vector3(2f, 0.04f, 2f), new Vector3(0f, -0.48f, 0f));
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
            if (drawn)
                Dress(guest, Clothes[i % Clothes.Length]);
        }

        if (drawn)
            Furnish(hotel.Transform, random);
    }

    /// <summary>A figure of a shadow, a capsule body and a head, as the game's guests are drawn.</summary>
    private static void Dress(SceneObject guest, Color clothes)
    {
        AddShape(guest, PrimitiveShape.Cylinder, Shadow, new Vector3(0.9f, 0.02f, 0.9f), new Vector3(0f, 0.01f, 0f));
        AddShape(guest, PrimitiveShape.Capsule, clothes, new Vector3(0.6f, 1.1f, 0.5f), new Vector3(0f, 0.65f, 0f));
        AddShape(guest, PrimitiveShape.Sphere, Skin, new Vector3(0.45f), new Vector3(0f, 1.45f, 0f));
    }

    /// <summary>Still pieces standing on the floor, which the agents walk through: drawing cost only.</summary>
    private static void Furnish(Transform hotel, GameRandom random)
    {
        for (var i = 0; i < Furniture; i++)
        {
            var (shape, size, color) = Pieces[i % Pieces.Length];
            var piece = new SceneObject("Furniture", hotel);
            piece.Transform.Position = new Vector3(random.Range(-Half + 0.5f, Half - 0.5f), size.Y / 2f, random.Range(-Half + 0.5f, Half - 0.5f));
            AddShape(piece, shape, color, size, Vector3.Zero);
        }
    }

    private static ShapeRenderer AddShape(SceneObject obj, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset) =>
        obj.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = shape;
            s.Color = color;
            s.Size = size;
            s.Offset = offset;
        });
}
