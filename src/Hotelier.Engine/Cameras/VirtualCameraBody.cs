using System.Text.Json.Serialization;

namespace Hotelier.Engine.Cameras;

/// <summary>How a virtual camera places itself relative to its follow target.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<VirtualCameraBody>))]
public enum VirtualCameraBody
{
    /// <summary>At the follow target plus the follow offset, in world axes.</summary>
    Offset,

    /// <summary>Camera distance behind the follow target along the camera's own forward axis.</summary>
    Distance,
}
