using System.Text.Json.Serialization;

namespace Hotelier.Engine.Animation;

/// <summary>A state of a controller: a named pose the renderer plays for <see cref="Length"/> seconds.</summary>
public sealed class AnimatorState
{
    public string Name { get; init; } = "";

    /// <summary>Seconds for one play of the state at speed 1.</summary>
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; } = true;
    public float Speed { get; init; } = 1f;
    public List<AnimatorTransition> Transitions { get; init; } = [];
    public List<AnimationEvent> Events { get; init; } = [];

    /// <summary>Attached in code after the controller is built or loaded.</summary>
    [JsonIgnore]
    public List<AnimatorStateBehaviour> Behaviours { get; init; } = [];

    [JsonIgnore]
    public int NameHash => Animator.StringToHash(Name);
}
