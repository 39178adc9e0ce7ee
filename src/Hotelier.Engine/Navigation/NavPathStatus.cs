namespace Hotelier.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the nearest reachable point.</summary>
    Partial,

    /// <summary>No path: the agent is not on a walkable surface.</summary>
    Invalid,
}
