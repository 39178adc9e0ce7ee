using System.Numerics;
using Hotelier.Engine.Cameras;

namespace Hotelier.Game.Core.Utilities;

public static class VisibilityHelper
{
    /// <summary>Inside the camera's view rectangle and in front of it: a point behind the camera mirrors into the rectangle.</summary>
    public static bool IsVisible(Vector3 position, Camera camera)
    {
        var viewport = camera.WorldToViewportPoint(position);
        return viewport.Z > 0f && viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;
    }
}
