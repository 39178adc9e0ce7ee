using Hotelier.Engine.Cameras;
using Hotelier.Engine.Loop;

namespace Hotelier.Game.Core.Cameras;

/// <summary>
/// One game's camera rigs and the listeners of their moves. Checks run after the camera
/// system has placed the cameras for the frame, so watchers see where the camera is now.
/// </summary>
internal sealed class CameraWatch
{
    private readonly List<CameraController> controllers = [];

    private CameraWatch(Runtime runtime) => runtime.AddSystem(FrameSystem.GameLate, Check);

    public Action<Camera>? Moved;

    public static CameraWatch Of(Runtime runtime) => runtime.GetSystem(static r => new CameraWatch(r));

    public void Add(CameraController controller) => controllers.Add(controller);

    public void Remove(CameraController controller) => controllers.Remove(controller);

    private void Check()
    {
        // By index, without a copy: a controller added or removed by a move is met next frame at the latest.
        for (var i = controllers.Count - 1; i >= 0; i--)
        {
            if (i < controllers.Count)
                controllers[i].CheckMoved();
        }
    }
}
