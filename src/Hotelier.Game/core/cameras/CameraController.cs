using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Cameras;

/// <summary>
/// The hotel's camera rig: a virtual camera that follows the player, a second camera for
/// upgrade shots, and a notice to screen-space watchers whenever the view has moved half a unit.
/// </summary>
public sealed class CameraController : Component
{
    public const float PrecisionSquare = 0.25f;

    public Camera? camera;
    public Camera? upgradeCamera;
    public VirtualCamera? virtualCamera;

    private Transform? followTarget;
    private Vector3 cameraLastPosition;

    /// <summary>
    /// Raised with the active camera after it moved. Listeners belong to the game of the
    /// thread that adds them, so games running side by side do not hear each other.
    /// </summary>
    public static event Action<Camera> OnCameraPositionChanged
    {
        add => CameraWatch.Of(Runtime.Current).Moved += value;
        remove => CameraWatch.Of(Runtime.Current).Moved -= value;
    }

    /// <summary>The world camera while its object is on, else the upgrade camera.</summary>
    public Camera? Camera => camera is not null && camera.Object.ActiveInHierarchy ? camera : upgradeCamera;

    public Transform? FollowTarget => followTarget;

    public void Initialize(Transform target)
    {
        followTarget = target;
        SetFollow(target);
        if (Camera is { } active)
            cameraLastPosition = active.Transform.Position;
    }

    /// <summary>Follows and looks at another spot of the hotel, until <see cref="DefaultFollower"/>.</summary>
    public void SetFollow(Transform target)
    {
        if (virtualCamera is null)
            return;
        virtualCamera.Follow = target;
        virtualCamera.LookAt = target;
    }

    public void DefaultFollower()
    {
        if (followTarget is not null)
            SetFollow(followTarget);
    }

    internal void CheckMoved()
    {
        if (!IsActiveAndEnabled || Camera is not { } active)
            return;
        var position = active.Transform.Position;
        if (Vector3.DistanceSquared(position, cameraLastPosition) < PrecisionSquare)
            return;
        cameraLastPosition = position;
        CameraWatch.Of(Object.Runtime).Moved?.Invoke(active);
    }

    protected override void OnEnable() => CameraWatch.Of(Object.Runtime).Add(this);

    protected override void OnDisable() => CameraWatch.Of(Object.Runtime).Remove(this);
}
