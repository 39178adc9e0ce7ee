using Hotelier.Engine.Cameras;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Raylib;

namespace Hotelier.App;

/// <summary>Shows the world through the game's main camera; before there is one, through a fixed view.</summary>
public sealed class MainCameraView(Runtime runtime) : IViewSource
{
    private readonly FixedView fallback = new();

    public ViewPose GetView()
    {
        if (CameraSystem.Of(runtime).Main is not { } camera)
            return fallback.GetView();
        var transform = camera.Transform;
        return new ViewPose(transform.Position, transform.Position + transform.Forward, transform.Up, camera.FieldOfView);
    }
}
