using System.Text.Json.Serialization;

namespace Hotelier.Engine.Animation;

/// <summary>A named parameter of a controller and the value an animator starts with.</summary>
public sealed class AnimatorControllerParameter
{
    public string Name { get; init; } = "";
    public AnimatorControllerParameterType Type { get; init; }
    public float DefaultFloat { get; init; }
    public int DefaultInt { get; init; }
    public bool DefaultBool { get; init; }

    [JsonIgnore]
    public int NameHash => Animator.StringToHash(Name);
}
