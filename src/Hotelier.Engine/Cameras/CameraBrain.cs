using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Cameras;

/// <summary>
/// Puts the camera on its object where the live virtual camera is, blending from the
/// previous one when the live one changes. A blend interrupted by another starts from where the camera stands.
/// </summary>
public sealed class CameraBrain : Component
{
    private Camera? camera;
    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private float fromFieldOfView;
    private CameraBlendDefinition blend;
    private float blendElapsed;

    public CameraUpdateMethod UpdateMethod { get; set; } = CameraUpdateMethod.LateUpdate;
    public CameraBlendDefinition DefaultBlend { get; set; } = new(CameraBlendStyle.EaseInOut, 0.8f);

    /// <summary>The virtual camera shown, or blended towards.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    // Frame times add up with rounding; a blend of whole frames must end on its last frame.
    public bool IsBlending => !blend.IsCut && blendElapsed < blend.Time - 1e-4f;

    /// <summary>Moves the virtual cameras and the camera now, by this frame's time; for brains in manual mode.</summary>
    public void ManualUpdate()
    {
        CameraSystem.Of(Object.Runtime).UpdateVirtualCameras();
        Step(Object.Runtime.Time.DeltaTime);
    }

    protected override void OnEnable() => CameraSystem.Of(Object.Runtime).Add(this);

    protected override void OnDisable() => CameraSystem.Of(Object.Runtime).Remove(this);

    internal void Step(float deltaTime)
    {
        camera ??= GetComponent<Camera>();
        if (camera is null)
            return;
        var live = CameraSystem.Of(Object.Runtime).LiveVirtualCamera;
        if (live != ActiveVirtualCamera)
        {
            blend = ActiveVirtualCamera is null || live is null ? default : DefaultBlend;
            blendElapsed = 0f;
            fromPosition = camera.Transform.Position;
            fromRotation = camera.Transform.Rotation;
            fromFieldOfView = camera.FieldOfView;
            ActiveVirtualCamera = live;
        }
        if (live is null)
            return;

        var position = live.Transform.Position;
        var rotation = live.Transform.Rotation;
        var fieldOfView = live.FieldOfView;
        if (IsBlending)
        {
            blendElapsed += deltaTime;
            var t = blend.Evaluate(blendElapsed / blend.Time);
            position = Vector3.Lerp(fromPosition, position, t);
            rotation = Quaternion.Slerp(fromRotation, rotation, t);
            fieldOfView = MathEx.LerpUnclamped(fromFieldOfView, fieldOfView, t);
        }
        camera.Transform.SetPositionAndRotation(position, rotation);
        camera.FieldOfView = fieldOfView;
    }
}
