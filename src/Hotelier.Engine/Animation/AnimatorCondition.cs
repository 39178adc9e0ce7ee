namespace Hotelier.Engine.Animation;

/// <summary>One test a transition needs; all of a transition's conditions must hold.</summary>
public sealed class AnimatorCondition
{
    public string Parameter { get; init; } = "";
    public AnimatorConditionMode Mode { get; init; }
    public float Threshold { get; init; }
}
