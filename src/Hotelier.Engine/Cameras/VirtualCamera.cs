using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Cameras;

/// <summary>
/// A camera position a brain can show: it follows and looks at targets and moves its own
/// transform there every frame. Switching it on or off, or its priority, decides which one is shown.
/// </summary>
public sealed class VirtualCamera : Component
{
    private int updatedFrame = -1;
    private bool snap = true;

    /// <summary>Of the active virtual cameras the highest priority is shown; of equals, the one switched on last.</summary>
    public int Priority { get; set; } = 10;
    public Transform? Follow { get; set; }
    public Transform? LookAt { get; set; }
    public VirtualCameraBody Body { get; set; } = VirtualCameraBody.Offset;
    public Vector3 FollowOffset { get; set; } = new(0f, 10f, -10f);

    /// <summary>Added to the look-at target's position to aim a little above or beside it.</summary>
    public Vector3 TrackedObjectOffset { get; set; }
    public float CameraDistance { get; set; } = 15f;

    /// <summary>Seconds the position takes to close most of the gap to its goal; 0 follows rigidly.</summary>
    public float Damping { get; set; }

    /// <summary>Vertical field of view in degrees given to the camera while this one is shown.</summary>
    public float FieldOfView { get; set; } = 60f;

    internal long ActivationOrder { get; set; }

    protected override void OnEnable()
    {
        snap = true;
        CameraSystem.Of(Object.Runtime).Add(this);
    }

    protected override void OnDisable() => CameraSystem.Of(Object.Runtime).Remove(this);

    internal void UpdatePose(int frame, float deltaTime)
    {
        if (updatedFrame == frame)
            return;
        updatedFrame = frame;

        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (Follow is not null)
        {
            var goal = Body == VirtualCameraBody.Distance
                ? Follow.Position - Vector3.Transform(Vector3.UnitZ, rotation) * CameraDistance
                : Follow.Position + FollowOffset;
            position = snap || !(Damping > 0f)
                ? goal
                : Vector3.Lerp(position, goal, 1f - MathF.Exp(-deltaTime / Damping));
        }
        if (LookAt is not null)
            rotation = MathEx.LookRotation(LookAt.Position + TrackedObjectOffset - position);
        snap = false;
        Transform.SetPositionAndRotation(position, rotation);
    }
}
