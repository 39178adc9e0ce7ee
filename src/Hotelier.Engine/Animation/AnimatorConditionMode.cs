using System.Text.Json.Serialization;

namespace Hotelier.Engine.Animation;

/// <summary>How a condition tests its parameter: If/IfNot for bools and triggers, the rest for numbers.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<AnimatorConditionMode>))]
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
