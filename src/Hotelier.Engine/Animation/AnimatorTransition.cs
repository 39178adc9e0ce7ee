namespace Hotelier.Engine.Animation;

/// <summary>A move to another state once the conditions hold and, with an exit time, the state has played that far.</summary>
public sealed class AnimatorTransition
{
    public string Destination { get; init; } = "";
    public List<AnimatorCondition> Conditions { get; init; } = [];
    public bool HasExitTime { get; init; }

    /// <summary>Normalised time of the source state from which the transition may run.</summary>
    public float ExitTime { get; init; } = 1f;
}
