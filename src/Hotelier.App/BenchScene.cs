using System.Numerics;
using Hotelier.App.Bench;
using Hotelier.Engine;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Objects;

namespace Hotelier.App;

/// <summary>The benchmarks' hotel floor drawn in full, seen whole from above, with a frame-rate meter.</summary>
public static class BenchScene
{
    /// <summary>The benchmarks' seed, so the window draws the floor they time.</summary>
    public const int Seed = 7;

    public static void Build()
    {
        HotelFloor.Build(new GameRandom(Seed), drawn: true);
        var camera = new SceneObject("Main Camera") { Tag = CameraSystem.MainCameraTag };
        // High and wide enough that every shape is in view and none is skipped.
        camera.Transform.Position = new Vector3(0f, 90f, -55f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>(c => c.FieldOfView = 60f);
        camera.AddComponent<FrameRateMeter>();
    }
}
