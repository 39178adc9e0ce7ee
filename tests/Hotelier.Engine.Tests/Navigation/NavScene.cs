/*
 * Creates the headless host first, then a root object carrying the NavSurface, so navigation tests
 * start from a bare floor. The floor and the obstacles are made under that root, while agents
 * stand outside it as objects of their own. A test furnishes the scene, adds an agent, and lets
 * WalkUntilArrived step the host.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tests.Navigation;

/// <summary>A 20 x 20 m floor with its top at height 0 under a walkable surface, and helpers to furnish it.</summary>
internal sealed class NavScene
{
    public NavScene()
    {
        Host = new HeadlessHost();
        var root = new SceneObject("Hotel");
        Surface = root.AddComponent<NavSurface>();
        var floor = new SceneObject("Floor", root.Transform);
        floor.AddComponent<NavFloor>(f => { f.Size = new Vector3(20f, 0.2f, 20f); f.Center = new Vector3(0f, -0.1f, 0f); });
    }

    public HeadlessHost Host { get; }
    public NavSurface Surface { get; }

    public SceneObject Obstacle(Vector3 center, Vector3 size)
    {
        var obj = new SceneObject("Obstacle", Surface.Transform);
        obj.Transform.Position = center;
        obj.AddComponent<NavObstacle>(o => o.Size = size);
        return obj;
    }

    /// <summary>Four walls around a point, leaving a walkable room inside.</summary>
    public List<SceneObject> Enclosure(Vector3 center, float side)
    {
        // With side 4 the walls are centred 2 m out and 0.4 m thick, leaving 3.6 m clear inside;
        // the extra 0.4 m of length closes the corners.
        var half = side / 2f;
        return
        [
            Obstacle(center + new Vector3(-half, 1f, 0f), new Vector3(0.4f, 2f, side + 0.4f)),
            Obstacle(center + new Vector3(half, 1f, 0f), new Vector3(0.4f, 2f, side + 0.4f)),
            Obstacle(center + new Vector3(0f, 1f, -half), new Vector3(side + 0.4f, 2f, 0.4f)),
            Obstacle(center + new Vector3(0f, 1f, half), new Vector3(side + 0.4f, 2f, 0.4f)),
        ];
    }

    public NavAgent Agent(Vector3 position, float stoppingDistance = 0f)
    {
        var obj = new SceneObject("Guest");
        obj.Transform.Position = position;
        return obj.AddComponent<NavAgent>(a => a.StoppingDistance = stoppingDistance);
    }

    /// <summary>
    /// Being within the stopping distance is not enough: the path must be settled and the velocity
    /// exactly zero in the same check.
    /// </summary>
    public bool WalkUntilArrived(NavAgent agent, int maxFrames = 1200) =>
        Host.RunUntil(() => !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity == Vector3.Zero, maxFrames);
}
