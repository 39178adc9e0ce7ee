/*
 * Selects how a parameter is stored and tested; written to JSON by name.
 */
using System.Text.Json.Serialization;

namespace Hotelier.Engine.Animation;

[JsonConverter(typeof(JsonStringEnumConverter<AnimatorControllerParameterType>))]
public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
