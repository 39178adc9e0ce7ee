using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;

namespace Hotelier.Engine.Navigation;

/// <summary>
/// The walkable surface made of the <see cref="NavFloor"/>s under this object minus its
/// <see cref="NavObstacle"/>s. It changes only when <see cref="Build"/> runs; agents walking
/// on it then search their paths again.
/// </summary>
public sealed class NavSurface : Component
{
    private NavWorld? world;

    public float CellSize { get; set; } = 0.25f;

    /// <summary>Agents keep this far from walls, obstacles and edges.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>Obstacles lower than this over the floor still block; higher ones are walked under.</summary>
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>The largest height difference between neighbouring cells that agents walk over.</summary>
    public float MaxStep { get; set; } = 0.3f;

    public bool IsBuilt => Pathfinder is not null;

    internal NavPathfinder? Pathfinder { get; private set; }

    /// <summary>Rebuilds from the floors and obstacles that are active now; ones being destroyed do not count.</summary>
    public void Build()
    {
        if (!(CellSize > 0f))
        {
            Log.Error($"Walkable surface '{Name}' has cell size {CellSize}; not built.");
            return;
        }
        var floors = Collect<NavFloor>(static f => (f.Center, f.Size));
        var obstacles = Collect<NavObstacle>(static o => (o.Center, o.Size));
        var cells = NavGrid.CellsFor(floors, CellSize, out _, out _, out _);
        if (cells > NavGrid.MaxCells)
        {
            Log.Error($"Walkable surface '{Name}' would need {cells} cells; raise its cell size. Kept the previous surface.");
            return;
        }
        Pathfinder = new NavPathfinder(NavGrid.Build(floors, obstacles, this));
        world ??= NavWorld.For(Object.Runtime);
        world.Rebuilt();
    }

    protected override void OnEnable()
    {
        world = NavWorld.For(Object.Runtime);
        world.Add(this);
    }

    protected override void OnDisable() => world?.Remove(this);

    private List<Shape> Collect<T>(Func<T, (System.Numerics.Vector3 Center, System.Numerics.Vector3 Size)> box) where T : Component
    {
        var shapes = new List<Shape>();
        foreach (var part in Object.GetComponentsInChildren<T>())
        {
            if (!part.Enabled || IsGoing(part.Object))
                continue;
            var (center, size) = box(part);
            var t = part.Transform;
            shapes.Add(Shape.Box(t.TransformPoint(center), t.Rotation, size * System.Numerics.Vector3.Abs(t.LossyScale) * 0.5f));
        }
        return shapes;
    }

    private static bool IsGoing(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.Object.MarkedForDestroy)
                return true;
        }
        return false;
    }
}
