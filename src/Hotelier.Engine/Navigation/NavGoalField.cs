namespace Hotelier.Engine.Navigation;

/// <summary>
/// Every cell's next step towards one goal cell, spread outwards from the goal over its region a
/// slice of cells per frame. Once ready, a path to that goal from anywhere in the region is read
/// off in as many steps as it has cells, with no search.
/// </summary>
internal sealed class NavGoalField(NavGrid grid)
{
    private const float Diagonal = 1.41421356f;

    private readonly int[] next = new int[grid.Count];
    private readonly float[] cost = new float[grid.Count];
    private readonly int[] reached = new int[grid.Count];
    // Room for the spreading edge of a whole floor (with the stale entries it leaves), so a field grows without allocating.
    private readonly PriorityQueue<int, float> open = new(4 * (grid.Width + grid.Depth));
    private int build;

    public int Goal { get; private set; } = -1;
    public bool Ready { get; private set; }
    public int LastUsed { get; set; }

    public void Begin(int goal)
    {
        build++;
        Goal = goal;
        Ready = false;
        open.Clear();
        cost[goal] = 0f;
        next[goal] = -1;
        reached[goal] = build;
        open.Enqueue(goal, 0f);
    }

    /// <summary>Settles up to <paramref name="budget"/> cells; returns the cells it settled.</summary>
    public int Grow(int budget)
    {
        var settled = 0;
        var width = grid.Width;
        while (settled < budget && open.TryDequeue(out var current, out var at))
        {
            if (at > cost[current])
                continue;
            settled++;
            var x = grid.X(current);
            var z = grid.Z(current);
            // From the goal outwards, so each step is checked the way a walker takes it: towards here.
            var west = x > 0 && grid.CanStep(current - 1, current);
            var east = x < grid.Width - 1 && grid.CanStep(current + 1, current);
            var south = z > 0 && grid.CanStep(current - width, current);
            var north = z < grid.Depth - 1 && grid.CanStep(current + width, current);
            if (west) Relax(current, current - 1, 1f);
            if (east) Relax(current, current + 1, 1f);
            if (south) Relax(current, current - width, 1f);
            if (north) Relax(current, current + width, 1f);
            if (west && south && grid.CanStep(current - width - 1, current)) Relax(current, current - width - 1, Diagonal);
            if (east && south && grid.CanStep(current - width + 1, current)) Relax(current, current - width + 1, Diagonal);
            if (west && north && grid.CanStep(current + width - 1, current)) Relax(current, current + width - 1, Diagonal);
            if (east && north && grid.CanStep(current + width + 1, current)) Relax(current, current + width + 1, Diagonal);
        }
        if (open.Count == 0)
            Ready = true;
        return settled;
    }

    /// <summary>The cells from <paramref name="from"/> to the goal; false when the field is not ready or does not reach it.</summary>
    public bool TryPath(int from, List<int> cells)
    {
        if (!Ready || reached[from] != build)
            return false;
        for (var cell = from; cell >= 0; cell = next[cell])
            cells.Add(cell);
        return true;
    }

    private void Relax(int from, int to, float step)
    {
        var g = cost[from] + step;
        if (reached[to] == build && cost[to] <= g)
            return;
        reached[to] = build;
        cost[to] = g;
        next[to] = from;
        open.Enqueue(to, g);
    }
}
