/*
 * Turns floor and obstacle boxes into a grid of cells on the XZ plane, then answers cell, step and
 * nearest-point queries about it. Build makes the grid in passes whose order matters: floors write
 * Heights, Walkable is set from those, obstacles and then Erode clear cells, and LabelRegions
 * numbers what is left. The per-cell arrays share one index, z * Width + x. Each cell holds a
 * single height, so of floors lying above one another only the highest can be walked on.
 */
using System.Numerics;
using Hotelier.Engine.Physics;

namespace Hotelier.Engine.Navigation;

/// <summary>
/// The walkable surface as a height grid: a cell is walkable when a floor lies under its
/// centre, no obstacle stands on it, and it is at least the agent radius away from any
/// cell that is not walkable. Cells that agents can walk between share a region number.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>
    /// An obstacle rising no more than this above the floor is walked over: with the floor at 0, a
    /// top at 0.04 leaves the cell walkable.
    /// </summary>
    private const float ObstacleClearance = 0.05f;

    private NavGrid(Vector2 origin, int width, int depth, float cellSize, float maxStep)
    {
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        MaxStep = maxStep;
        Heights = new float[width * depth];
        Walkable = new bool[width * depth];
        Region = new int[width * depth];
        // NaN marks a cell without a floor; the default 0 would pass for a real floor at height 0.
        Array.Fill(Heights, float.NaN);
    }

    /// <summary>
    /// The grid's lowest corner; its Y holds a world Z, as the grid lies flat.
    /// </summary>
    public Vector2 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public float MaxStep { get; }
    public float[] Heights { get; }
    public bool[] Walkable { get; }
    /// <summary>
    /// 0 means no region, as on cells that are not walkable; numbering starts at 1, which lets
    /// TryNearest take 0 as "any region".
    /// </summary>
    public int[] Region { get; }
    public int Count => Width * Depth;

    /// <summary>Cells beyond which a build is refused rather than eating the machine.</summary>
    public const int MaxCells = 4_000_000;

    /// <summary>
    /// Works out the grid's size without allocating it, so the count can be checked before a Build.
    /// Without floors the width, depth and count are 0 and the origin means nothing.
    /// </summary>
    public static int CellsFor(IReadOnlyList<Shape> floors, float cellSize, out Vector2 origin, out int width, out int depth)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var floor in floors)
        {
            min = Vector2.Min(min, new Vector2(floor.Bounds.Min.X, floor.Bounds.Min.Z));
            max = Vector2.Max(max, new Vector2(floor.Bounds.Max.X, floor.Bounds.Max.Z));
        }
        // Two empty cells of margin, so the border never counts as walkable.
        origin = min - new Vector2(cellSize * 2f);
        // The 4 is the two margin cells on both sides: a floor 10 wide with cells of 0.5 gives 20
        // + 4 = 24.
        width = floors.Count == 0 ? 0 : (int)MathF.Ceiling((max.X - min.X) / cellSize) + 4;
        depth = floors.Count == 0 ? 0 : (int)MathF.Ceiling((max.Y - min.Y) / cellSize) + 4;
        // Multiplied as long and capped, so a huge area reports int.MaxValue instead of wrapping
        // to a small or negative count.
        return (int)Math.Min((long)width * depth, int.MaxValue);
    }

    public static NavGrid Build(IReadOnlyList<Shape> floors, IReadOnlyList<Shape> obstacles, NavSurface settings)
    {
        CellsFor(floors, settings.CellSize, out var origin, out var width, out var depth);
        var grid = new NavGrid(origin, width, depth, settings.CellSize, settings.MaxStep);
        foreach (var floor in floors)
            grid.RasterFloor(floor);
        // Must follow all floors and precede the obstacles, which only clear flags and compare
        // themselves with the final height of each cell.
        for (var i = 0; i < grid.Count; i++)
            grid.Walkable[i] = !float.IsNaN(grid.Heights[i]);
        foreach (var obstacle in obstacles)
            grid.RasterObstacle(obstacle, settings.AgentHeight);
        // Comes before the labelling, because shrinking can close a narrow gap and so split one
        // region into two.
        grid.Erode(settings.AgentRadius);
        grid.LabelRegions();
        return grid;
    }

    public int Index(int x, int z) => z * Width + x;

    public int X(int index) => index % Width;

    public int Z(int index) => index / Width;

    public bool Contains(Vector3 point) => TryCell(point, out _, out _);

    /// <summary>
    /// The cell numbers are set even when the result is false. Floor is needed because a plain cast
    /// rounds towards zero and would put a point just outside the low edge, at -0.3 cells, into
    /// cell 0.
    /// </summary>
    public bool TryCell(Vector3 point, out int x, out int z)
    {
        x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public Vector3 CellCenter(int index) =>
        new(Origin.X + (X(index) + 0.5f) * CellSize, Heights[index], Origin.Y + (Z(index) + 0.5f) * CellSize);

    /// <summary>True when an agent can walk from one neighbouring cell to the other.</summary>
    public bool CanStep(int from, int to) => Walkable[to] && MathF.Abs(Heights[to] - Heights[from]) <= MaxStep;

    /// <summary>The closest point of a walkable cell within <paramref name="maxDistance"/>, optionally only in one region.</summary>
    public bool TryNearest(Vector3 point, float maxDistance, int region, out int cell, out Vector3 position, out float distance)
    {
        cell = -1;
        position = default;
        distance = float.PositiveInfinity;
        var cx = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var cz = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        // A point off the grid has no cell in the rings nearer than the grid's edge: start there, so
        // an unlimited search still covers the whole grid however far away the point is.
        var first = Math.Max(0, Math.Max(Math.Max(-cx, cx - (Width - 1)), Math.Max(-cz, cz - (Depth - 1))));
        // The extra ring is there because a cell n rings out can be little more than n - 1 cells
        // away: a distance of 1 with cells of 0.25 searches up to ring 5.
        var reach = float.IsFinite(maxDistance) ? (int)MathF.Ceiling(maxDistance / CellSize) + 1 : first + Math.Max(Width, Depth);
        for (var ring = first; ring <= reach; ring++)
        {
            // Anything in a farther ring is at least this far away.
            if ((ring - 1) * CellSize > distance)
                break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Depth)
                    continue;
                var edge = z == cz - ring || z == cz + ring;
                // The first and last rows of a ring are walked in full, the rows between only at
                // their two ends, so no cell is seen twice: ring 2 takes 5, 2, 2, 2 and 5 cells.
                for (var x = cx - ring; x <= cx + ring; x += edge ? 1 : Math.Max(1, ring * 2))
                {
                    if (x < 0 || x >= Width)
                        continue;
                    var i = Index(x, z);
                    if (!Walkable[i] || (region != 0 && Region[i] != region))
                        continue;
                    var near = ClosestInCell(x, z, point);
                    var d = Vector3.Distance(near, point);
                    // The distance includes height, so a cell in a farther ring can beat one found
                    // earlier that lies well above or below the point. That is why a first hit
                    // does not end the search.
                    if (d < distance && d <= maxDistance)
                    {
                        cell = i;
                        position = near;
                        distance = d;
                    }
                }
            }
        }
        return cell >= 0;
    }

    private Vector3 ClosestInCell(int x, int z, Vector3 point)
    {
        var minX = Origin.X + x * CellSize;
        var minZ = Origin.Y + z * CellSize;
        return new Vector3(ClampIntoCell(point.X, minX), Heights[Index(x, z)], ClampIntoCell(point.Z, minZ));
    }

    // A point outside goes a hair inside the cell, so it maps back to this cell and not to its neighbour.
    private float ClampIntoCell(float value, float min)
    {
        if (value >= min && value < min + CellSize)
            return value;
        // For a cell from 2 to 2.5, a value of 3 becomes 2.495 and 1 becomes 2.005. The upper
        // border, 2.5, already belongs to the next cell and is pulled in too.
        var inset = CellSize * 0.01f;
        return Math.Clamp(value, min + inset, min + CellSize - inset);
    }

    /// <summary>
    /// Visits the cells whose centre lies within the box's footprint. The bounds only narrow the
    /// range; the test in the box's own space keeps a turned box from claiming the corners of its
    /// bounds. A cell merely grazed by the box is not visited.
    /// </summary>
    private void ForCellsUnder(in Shape box, Action<NavGrid, int, Vector3> visit)
    {
        var b = box.Bounds;
        // Clamping cuts off what reaches past the grid; a box wholly outside leaves an empty
        // range, and nothing is visited.
        var x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - Origin.X) / CellSize));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor((b.Max.X - Origin.X) / CellSize));
        var z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - Origin.Y) / CellSize));
        var z1 = Math.Min(Depth - 1, (int)MathF.Floor((b.Max.Z - Origin.Y) / CellSize));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var center = new Vector3(Origin.X + (x + 0.5f) * CellSize, box.Center.Y, Origin.Y + (z + 0.5f) * CellSize);
                var local = box.ToLocal(center);
                if (MathF.Abs(local.X) <= box.HalfExtents.X && MathF.Abs(local.Z) <= box.HalfExtents.Z)
                    visit(this, Index(x, z), center);
            }
        }
    }

    private void RasterFloor(Shape floor)
    {
        // The whole floor gets one height, the top of its bounds. Where floors overlap the higher
        // one wins, whatever their order.
        var top = floor.Bounds.Max.Y;
        ForCellsUnder(floor, (grid, i, _) =>
        {
            if (float.IsNaN(grid.Heights[i]) || grid.Heights[i] < top)
                grid.Heights[i] = top;
        });
    }

    private void RasterObstacle(Shape obstacle, float agentHeight)
    {
        var bottom = obstacle.Bounds.Min.Y;
        var top = obstacle.Bounds.Max.Y;
        ForCellsUnder(obstacle, (grid, i, _) =>
        {
            var floor = grid.Heights[i];
            // Blocks only what reaches into the space an agent fills. With the floor at 0 and an
            // agent height of 2, a table from 0 to 0.8 blocks the cell, while a beam whose
            // underside is at 2.1 does not.
            if (grid.Walkable[i] && bottom < floor + agentHeight && top > floor + ObstacleClearance)
                grid.Walkable[i] = false;
        });
    }

    /// <summary>Shrinks the walkable cells by the agent radius with a two-pass distance transform.</summary>
    private void Erode(float radius)
    {
        if (radius <= 0f)
            return;
        var distance = new float[Count];
        // Distances count in cells from the nearest blocked cell, which starts at 0. Nothing
        // beyond the grid's edge is treated as blocked, so the empty margin from CellsFor is what
        // shrinks a floor at its outer rim.
        for (var i = 0; i < Count; i++)
            distance[i] = Walkable[i] ? float.MaxValue : 0f;
        const float diagonal = 1.41421356f;
        // This pass carries distances from the neighbours already settled in this order, those at
        // lower x or z.
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = Index(x, z);
                var d = distance[i];
                if (x > 0) d = MathF.Min(d, distance[i - 1] + 1f);
                if (z > 0) d = MathF.Min(d, distance[i - Width] + 1f);
                if (x > 0 && z > 0) d = MathF.Min(d, distance[i - Width - 1] + diagonal);
                if (x < Width - 1 && z > 0) d = MathF.Min(d, distance[i - Width + 1] + diagonal);
                distance[i] = d;
            }
        }
        // The reverse pass brings in blocked cells on the other sides; without it a cell would
        // only know of obstacles in the directions the first pass came from.
        for (var z = Depth - 1; z >= 0; z--)
        {
            for (var x = Width - 1; x >= 0; x--)
            {
                var i = Index(x, z);
                var d = distance[i];
                if (x < Width - 1) d = MathF.Min(d, distance[i + 1] + 1f);
                if (z < Depth - 1) d = MathF.Min(d, distance[i + Width] + 1f);
                if (x < Width - 1 && z < Depth - 1) d = MathF.Min(d, distance[i + Width + 1] + diagonal);
                if (x > 0 && z < Depth - 1) d = MathF.Min(d, distance[i + Width - 1] + diagonal);
                distance[i] = d;
            }
        }
        // Distances run between cell centres; the blocked cell's edge is half a cell nearer.
        var limit = radius / CellSize + 0.5f;
        // With a radius of 0.5 and cells of 0.25 the limit is 2.5: cells at 1, 1.41, 2 and 2.41
        // are dropped, one at 2.83 stays. Clearing flags here cannot spread further, as the
        // distances are already final.
        for (var i = 0; i < Count; i++)
        {
            if (Walkable[i] && distance[i] < limit)
                Walkable[i] = false;
        }
    }

    private void LabelRegions()
    {
        // Long enough for any region, since a cell is numbered as it is queued and so enters only
        // once; each region reuses it from the start.
        var queue = new int[Count];
        var next = 0;
        for (var start = 0; start < Count; start++)
        {
            if (!Walkable[start] || Region[start] != 0)
                continue;
            next++;
            var head = 0;
            var tail = 0;
            queue[tail++] = start;
            Region[start] = next;
            while (head < tail)
            {
                var i = queue[head++];
                var x = X(i);
                var z = Z(i);
                // Spreads over the four sides only, so cells that touch just at a corner share a
                // region only if another way joins them.
                if (x > 0) Visit(i, i - 1);
                if (x < Width - 1) Visit(i, i + 1);
                if (z > 0) Visit(i, i - Width);
                if (z < Depth - 1) Visit(i, i + Width);
            }

            void Visit(int from, int to)
            {
                // The height limit applies to each step, not to the region: a stair of small steps
                // joins floors far apart in height, while one ledge above MaxStep separates them.
                if (Region[to] == 0 && CanStep(from, to))
                {
                    Region[to] = next;
                    queue[tail++] = to;
                }
            }
        }
    }
}
