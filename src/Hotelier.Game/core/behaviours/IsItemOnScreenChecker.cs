using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Cameras;

namespace Hotelier.Game.Core.Behaviours;

/// <summary>
/// Tells whether its object is near enough the view to be worth animating: within a
/// viewport distance of 1 from the centre and in front of the camera.
/// </summary>
public sealed class IsItemOnScreenChecker : Component
{
    public static readonly Vector2 ScreenCenter = new(0.5f, 0.5f);

    private bool isVisible = true;
    private Camera? lastCamera;

    public event Action<bool>? OnVisibleStateChanged;

    public bool IsVisible => isVisible;

    public void CheckState()
    {
        if (lastCamera is not null)
            CheckState(lastCamera);
    }

    public void CheckState(Camera camera)
    {
        lastCamera = camera;
        var viewport = camera.WorldToViewportPoint(Transform.Position);
        var distance = Vector2.DistanceSquared(new Vector2(viewport.X, viewport.Y), ScreenCenter);
        var onScreen = viewport.Z > 0f && distance < 1f;
        if (onScreen == isVisible)
            return;
        isVisible = onScreen;
        OnVisibleStateChanged?.Invoke(onScreen);
    }

    // The camera notice of this object's own game, whichever thread is current.
    protected override void OnEnable() => CameraWatch.Of(Object.Runtime).Moved += CheckState;

    protected override void OnDisable() => CameraWatch.Of(Object.Runtime).Moved -= CheckState;
}
