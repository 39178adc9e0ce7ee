using System.Text.Json.Serialization;

namespace Hotelier.Engine.Cameras;

[JsonConverter(typeof(JsonStringEnumConverter<CameraUpdateMethod>))]
public enum CameraUpdateMethod
{
    /// <summary>The brain places its camera after the late-frame hooks.</summary>
    LateUpdate,

    /// <summary>Only <see cref="CameraBrain.ManualUpdate"/> moves the camera.</summary>
    ManualUpdate,
}
