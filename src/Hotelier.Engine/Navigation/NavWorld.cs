using System.Diagnostics;
using System.Numerics;
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Navigation;

/// <summary>
/// The walkable surfaces and agents of one runtime. Once a frame it answers the queued path
/// requests in the order they came, within a time budget so many requests spread over frames
/// (an agent whose path is pending waits where it is), then moves the agents.
/// </summary>
public sealed class NavWorld
{
    // Cells a goal field grows by per frame: a fixed count, so fields are ready on the same frame in every run.
    private const int FieldCellsPerFrame = 500;
    private const int CellsWhateverTheClock = 1_024;

    private readonly Runtime runtime;
    private readonly List<NavSurface> surfaces = [];
    private readonly List<NavAgent> agents = [];
    private readonly Queue<NavAgent> requests = new();
    private NavAgent? searching;

    private NavWorld(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddSystem(FrameSystem.Navigation, Tick);
    }

    public static NavWorld Current => For(Runtime.Current);

    public static NavWorld For(Runtime runtime) => runtime.GetSystem(static r => new NavWorld(r));

    public int AgentCount => agents.Count;

    /// <summary>Time path searches may take in one frame; the first request of a frame always runs.</summary>
    public TimeSpan SearchBudget { get; set; } = TimeSpan.FromMilliseconds(0.5);

    /// <summary>Agents whose path request waits for a frame with budget left.</summary>
    public int PendingRequests => requests.Count;

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of <paramref name="point"/>, on any surface.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit)
    {
        hit = default;
        var found = false;
        foreach (var surface in surfaces)
        {
            var grid = surface.Pathfinder?.Grid;
            if (grid is null || !grid.TryNearest(point, maxDistance, 0, out _, out var position, out var distance))
                continue;
            if (!found || distance < hit.Distance)
                hit = new NavHit(position, distance);
            found = true;
        }
        return found;
    }

    internal NavPathfinder? PathfinderAt(Vector3 point)
    {
        foreach (var surface in surfaces)
        {
            if (surface.Pathfinder is { } pathfinder && pathfinder.Grid.Contains(point))
                return pathfinder;
        }
        return null;
    }

    internal void Add(NavSurface surface)
    {
        if (!surfaces.Contains(surface))
            surfaces.Add(surface);
    }

    internal void Remove(NavSurface surface) => surfaces.Remove(surface);

    internal void Add(NavAgent agent)
    {
        if (!agents.Contains(agent))
            agents.Add(agent);
    }

    internal void Remove(NavAgent agent) => agents.Remove(agent);

    internal void Request(NavAgent agent)
    {
        if (agent.Queued)
            return;
        agent.Queued = true;
        requests.Enqueue(agent);
    }

    /// <summary>A changed surface may cut through paths: everyone walking searches again.</summary>
    internal void Rebuilt()
    {
        // A search in hand ran on the old surface.
        searching?.AbandonSearch();
        searching = null;
        foreach (var agent in agents)
        {
            if (agent.HasPath || agent.PathPending)
                agent.Replan();
        }
    }

    private void Tick()
    {
        var started = Stopwatch.GetTimestamp();
        var deadline = started + (long)(SearchBudget.TotalSeconds * Stopwatch.Frequency);
        var answered = false;
        while (true)
        {
            if (searching is null)
            {
                // Past the budget only the search in hand goes on; the first of a frame always starts.
                if (requests.Count == 0 || (answered && Stopwatch.GetTimestamp() > deadline))
                    break;
                var agent = requests.Dequeue();
                if (!agent.Queued)
                    continue;
                agent.Queued = false;
                if (agent.BeginPath(this))
                {
                    agent.FinishPath();
                    answered = true;
                    continue;
                }
                searching = agent;
            }
            else if (!searching.WantsSearch)
            {
                // Switched off, moved by hand or asked for another path since: its search is no use.
                searching.AbandonSearch();
                searching = null;
                continue;
            }
            // A long search stops when the time is up and goes on next frame; its agent waits, pending.
            // The first of a frame searches some cells whatever the clock says, so an ordinary path
            // is found the frame it was asked for even while the code is still being compiled.
            if (!searching.ContinuePath(deadline, answered ? 0 : CellsWhateverTheClock))
                break;
            searching.FinishPath();
            searching = null;
            answered = true;
        }
        foreach (var surface in surfaces)
            surface.Pathfinder?.GrowFields(FieldCellsPerFrame);
        var dt = runtime.Time.DeltaTime;
        foreach (var agent in agents)
            agent.Advance(dt);
    }
}
