using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Cameras;

/// <summary>
/// The runtime's cameras, virtual cameras and brains. After the late-frame hooks it moves
/// the virtual cameras and then lets every automatic brain place its camera.
/// </summary>
public sealed class CameraSystem
{
    public const string MainCameraTag = "MainCamera";

    private readonly List<Camera> cameras = [];
    private readonly List<VirtualCamera> virtualCameras = [];
    private readonly List<CameraBrain> brains = [];
    private readonly FrameTime time;
    private long activations;

    private CameraSystem(Runtime runtime)
    {
        time = runtime.Time;
        runtime.AddSystem(FrameSystem.Cameras, Step);
    }

    public static CameraSystem Of(Runtime runtime) => runtime.GetSystem(static r => new CameraSystem(r));

    /// <summary>Enabled cameras on active objects, in the order they were switched on.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<VirtualCamera> VirtualCameras => virtualCameras;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.Object.Tag == MainCameraTag)
                    return camera;
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The highest priority among the active virtual cameras; of equals, the one switched on last.</summary>
    public VirtualCamera? LiveVirtualCamera
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var candidate in virtualCameras)
            {
                if (best is null || candidate.Priority > best.Priority
                    || candidate.Priority == best.Priority && candidate.ActivationOrder > best.ActivationOrder)
                    best = candidate;
            }
            return best;
        }
    }

    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(VirtualCamera camera)
    {
        camera.ActivationOrder = ++activations;
        virtualCameras.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => virtualCameras.Remove(camera);
    internal void Add(CameraBrain brain) => brains.Add(brain);
    internal void Remove(CameraBrain brain) => brains.Remove(brain);

    /// <summary>Moves each active virtual camera once this frame, however many brains ask.</summary>
    internal void UpdateVirtualCameras()
    {
        for (var i = 0; i < virtualCameras.Count; i++)
            virtualCameras[i].UpdatePose(time.FrameCount, time.DeltaTime);
    }

    private void Step()
    {
        UpdateVirtualCameras();
        for (var i = 0; i < brains.Count; i++)
        {
            if (brains[i].UpdateMethod == CameraUpdateMethod.LateUpdate)
                brains[i].Step(time.DeltaTime);
        }
    }
}
