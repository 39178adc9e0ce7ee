using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Draws through the runtime's main camera, so that what the camera's screen conversions say is
/// where things are drawn; a scene without a camera is seen through <see cref="Fallback"/>.
/// </summary>
public sealed class CameraViewSource(Runtime runtime, IViewSource fallback) : IViewSource
{
    public IViewSource Fallback { get; set; } = fallback;

    public ViewPose GetView(Vector2 screenSize)
    {
        // Looked up without creating the camera system, which a scene without cameras never needs.
        var camera = runtime.FindSystem<CameraSystem>()?.Main;
        return camera is null
            ? Fallback.GetView(screenSize)
            : new ViewPose(camera.ViewMatrix, camera.ProjectionMatrix);
    }
}
