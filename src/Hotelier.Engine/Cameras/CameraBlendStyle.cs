/*
 * Names the easing choices for a camera blend, serialized to JSON as strings.
 */
using System.Text.Json.Serialization;

namespace Hotelier.Engine.Cameras;

[JsonConverter(typeof(JsonStringEnumConverter<CameraBlendStyle>))]
public enum CameraBlendStyle
{
    Cut,
    EaseInOut,
    EaseIn,
    EaseOut,
    Linear,
}
