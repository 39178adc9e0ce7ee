using Hotelier.Engine.Cameras;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Zones;

/// <summary>A close-up camera on the player from the first entry to the last exit; the rig blends between them.</summary>
public class VirtualCameraZone : ActivateZone
{
    public VirtualCamera? virtualCamera;

    protected override void Awake()
    {
        base.Awake();
        if (virtualCamera is not null)
            virtualCamera.Enabled = false;
    }

    protected override void StartActivate()
    {
        if (virtualCamera is null)
            return;
        if (ServiceLocator<GameSession>.Get()?.Hotel?.cameraController?.virtualCamera is { } follow)
        {
            virtualCamera.Follow = follow.Follow;
            virtualCamera.LookAt = follow.LookAt;
        }
        virtualCamera.Enabled = true;
    }

    protected override void StopActivate()
    {
        if (virtualCamera is not null)
            virtualCamera.Enabled = false;
    }
}
