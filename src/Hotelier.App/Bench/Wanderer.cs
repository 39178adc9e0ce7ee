using System.Numerics;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;

namespace Hotelier.App.Bench;

/// <summary>Walks to a random walkable point, and on to the next when it gets there, as guests and staff do.</summary>
public sealed class Wanderer : Component
{
    public float HalfSize { get; set; } = 28f;

    protected override void Update()
    {
        var agent = GetComponent<NavAgent>()!;
        if (agent.PathPending || agent.RemainingDistance > agent.StoppingDistance)
            return;
        var random = Object.Runtime.Random;
        var wanted = new Vector3(random.Range(-HalfSize, HalfSize), 0f, random.Range(-HalfSize, HalfSize));
        if (NavWorld.Current.SamplePosition(wanted, 2f, out var hit))
            agent.SetDestination(hit.Position);
    }
}
