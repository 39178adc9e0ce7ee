using System.Diagnostics;
using System.Numerics;

namespace Hotelier.Engine.Navigation;

/// <summary>
/// A* over the cells of one grid, eight ways without cutting corners, then string-pulled
/// into straight legs. A goal asked for again and again gets a field of its own, after which its paths
/// are read off without a search. Buffers live as long as the grid, so a search allocates nothing.
/// </summary>
internal sealed class NavPathfinder(NavGrid grid)
{
    // Goals kept as fields (the desk, beds, cabins, exits); the least recently used one makes way.
    private const int MaxFields = 24;
    // A goal becomes a field the third time it is asked for among the last few thousand goals:
    // the desk, beds and exits soon are, random spots on a large floor hardly ever.
    private const int AsksForField = 3;
    // Goals counted at once; past this the count starts again, so random goals cannot grow it.
    private const int MaxCountedGoals = 4096;
    private const int CellsPerClockRead = 256;

    private const float Diagonal = 1.41421356f;
    // How far off the surface an agent may stand and still start a path, and a destination may lie.
    private const float StartReach = 1f;
    private const float GoalReach = 2f;

    private readonly float[] cost = new float[grid.Count];
    private readonly int[] parent = new int[grid.Count];
    private readonly int[] seen = new int[grid.Count];
    private readonly int[] closed = new int[grid.Count];
    // Sized for long paths and wide searches up front: growing them mid-game would allocate in the frame.
    private readonly List<int> cells = new(2 * (grid.Width + grid.Depth));
    private readonly PriorityQueue<int, float> open = new(grid.Count);
    private readonly List<NavGoalField> fields = [];
    // Sized once, so counting never grows it while the game runs.
    private readonly Dictionary<int, int> asks = new(MaxCountedGoals);
    private NavGoalField? growing;
    private int search;
    private int paths;
    // The search in hand: one at a time per grid, resumed frame after frame until it ends.
    private bool searching;
    private int startCell;
    private int goalCell;
    private Vector3 startPoint;
    private Vector3 endPoint;

    public NavGrid Grid => grid;

    /// <summary>
    /// Starts a path: true when it is known at once (read off a goal's field, or no path at all),
    /// false when a search must run, in <see cref="Continue"/>, perhaps over several frames.
    /// </summary>
    public bool Begin(Vector3 start, Vector3 goal, out NavPathStatus status)
    {
        paths++;
        cells.Clear();
        searching = false;
        status = NavPathStatus.Invalid;
        if (!grid.TryNearest(start, StartReach, 0, out var from, out startPoint, out _))
            return true;
        var region = grid.Region[from];
        if (grid.TryNearest(goal, GoalReach, 0, out var to, out endPoint, out _) && grid.Region[to] == region)
        {
            status = NavPathStatus.Complete;
        }
        else
        {
            // Enclosed, or off the surface: walk to the reachable point nearest the goal.
            status = NavPathStatus.Partial;
            grid.TryNearest(goal, float.PositiveInfinity, region, out to, out endPoint, out _);
        }
        if (status == NavPathStatus.Complete && Field(to) is { } field && field.TryPath(from, cells))
        {
            field.LastUsed = paths;
            return true;
        }
        if (status == NavPathStatus.Complete)
            Asked(to);
        StartSearch(from, to);
        return false;
    }

    /// <summary>
    /// Searches on until the path is found (true) or, past <paramref name="atLeast"/> cells, the clock
    /// passes <paramref name="deadline"/> (false: go on later).
    /// </summary>
    public bool Continue(long deadline, int atLeast)
    {
        if (!searching)
            return true;
        var width = grid.Width;
        var expanded = 0;
        while (open.TryDequeue(out var current, out _))
        {
            if (closed[current] == search)
                continue;
            closed[current] = search;
            if (current == goalCell)
                break;
            var x = grid.X(current);
            var z = grid.Z(current);
            var west = x > 0 && grid.CanStep(current, current - 1);
            var east = x < grid.Width - 1 && grid.CanStep(current, current + 1);
            var south = z > 0 && grid.CanStep(current, current - width);
            var north = z < grid.Depth - 1 && grid.CanStep(current, current + width);
            if (west) Relax(current, current - 1, 1f, goalCell);
            if (east) Relax(current, current + 1, 1f, goalCell);
            if (south) Relax(current, current - width, 1f, goalCell);
            if (north) Relax(current, current + width, 1f, goalCell);
            if (west && south && grid.CanStep(current, current - width - 1)) Relax(current, current - width - 1, Diagonal, goalCell);
            if (east && south && grid.CanStep(current, current - width + 1)) Relax(current, current - width + 1, Diagonal, goalCell);
            if (west && north && grid.CanStep(current, current + width - 1)) Relax(current, current + width - 1, Diagonal, goalCell);
            if (east && north && grid.CanStep(current, current + width + 1)) Relax(current, current + width + 1, Diagonal, goalCell);
            // The clock is read every few hundred cells: a long search stops within a few microseconds of its time.
            if (++expanded % CellsPerClockRead == 0 && expanded >= atLeast && Stopwatch.GetTimestamp() > deadline)
                return false;
        }
        searching = false;
        if (closed[goalCell] != search)
        {
            cells.Add(startCell);
            return true;
        }
        for (var cell = goalCell; cell >= 0; cell = parent[cell])
            cells.Add(cell);
        cells.Reverse();
        return true;
    }

    /// <summary>Fills <paramref name="corners"/> from <paramref name="start"/> (where the agent stands now) along the path found.</summary>
    public void Finish(Vector3 start, List<Vector3> corners)
    {
        corners.Clear();
        if (cells.Count == 0)
            return;
        Smooth(start, startPoint, endPoint, corners);
    }

    /// <summary>Drops a search in hand, as when the surface is rebuilt under it.</summary>
    public void Abandon()
    {
        searching = false;
        cells.Clear();
    }

    /// <summary>Grows the goal field being built by a fixed number of cells, so every run builds it on the same frames.</summary>
    public int GrowFields(int budget)
    {
        if (growing is null)
            return 0;
        var settled = growing.Grow(budget);
        if (growing.Ready)
            growing = null;
        return settled;
    }

    private NavGoalField? Field(int goal)
    {
        foreach (var field in fields)
        {
            if (field.Goal == goal)
                return field;
        }
        return null;
    }

    private void Asked(int goal)
    {
        if (Field(goal) is not null)
            return;
        if (asks.Count >= MaxCountedGoals)
            asks.Clear();
        var count = asks.GetValueOrDefault(goal) + 1;
        // One field grows at a time; a goal asked for meanwhile keeps its count for its next ask.
        if (count < AsksForField || growing is not null)
        {
            asks[goal] = count;
            return;
        }
        asks.Remove(goal);
        growing = NextField();
        growing.Begin(goal);
        growing.LastUsed = paths;
    }

    private NavGoalField NextField()
    {
        if (fields.Count < MaxFields)
        {
            fields.Add(new NavGoalField(grid));
            return fields[^1];
        }
        var oldest = fields[0];
        foreach (var field in fields)
        {
            if (field.LastUsed < oldest.LastUsed)
                oldest = field;
        }
        return oldest;
    }

    private void StartSearch(int from, int to)
    {
        search++;
        open.Clear();
        startCell = from;
        goalCell = to;
        cost[from] = 0f;
        parent[from] = -1;
        seen[from] = search;
        open.Enqueue(from, Heuristic(from, to));
        searching = true;
    }

    private void Relax(int from, int to, float step, int goal)
    {
        var g = cost[from] + step;
        if (seen[to] == search && cost[to] <= g)
            return;
        seen[to] = search;
        cost[to] = g;
        parent[to] = from;
        open.Enqueue(to, g + Heuristic(to, goal));
    }

    private float Heuristic(int a, int b)
    {
        var dx = Math.Abs(grid.X(a) - grid.X(b));
        var dz = Math.Abs(grid.Z(a) - grid.Z(b));
        // A hair over the true distance breaks the many ties of an open floor towards the goal.
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * 1.001f;
    }

    /// <summary>Keeps a corner only where the straight line from the last corner would leave the walkable cells.</summary>
    private void Smooth(Vector3 agent, Vector3 startPoint, Vector3 endPoint, List<Vector3> corners)
    {
        corners.Add(agent with { Y = startPoint.Y });
        var anchor = corners[0];
        for (var k = 1; k <= cells.Count; k++)
        {
            var target = k == cells.Count ? endPoint : grid.CellCenter(cells[k]);
            if (LineOfSight(anchor, target))
                continue;
            anchor = k == 1 ? startPoint : grid.CellCenter(cells[k - 1]);
            corners.Add(anchor);
        }
        corners.Add(endPoint);
    }

    /// <summary>Walks the cells the segment crosses; at an exact corner both side cells must be walkable.</summary>
    private bool LineOfSight(Vector3 a, Vector3 b)
    {
        if (!grid.TryCell(a, out var x, out var z) || !grid.Contains(b))
            return false;
        var current = grid.Index(x, z);
        if (!grid.Walkable[current])
            return false;
        var size = grid.CellSize;
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = stepX == 0 ? float.PositiveInfinity : size / MathF.Abs(dx);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : size / MathF.Abs(dz);
        var nextX = stepX == 0 ? float.PositiveInfinity : ((grid.Origin.X + (x + (stepX > 0 ? 1 : 0)) * size) - a.X) / dx;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : ((grid.Origin.Y + (z + (stepZ > 0 ? 1 : 0)) * size) - a.Z) / dz;
        // Only crossings strictly inside the segment count: an end on a cell edge or corner stays where it is.
        const float end = 1f - 1e-5f;
        while (MathF.Min(nextX, nextZ) < end)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                if (!grid.CanStep(current, grid.Index(x + stepX, z)) || !grid.CanStep(current, grid.Index(x, z + stepZ)))
                    return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            var cell = grid.Index(x, z);
            if (!grid.CanStep(current, cell))
                return false;
            current = cell;
        }
        return true;
    }
}
