using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Behaviours;

/// <summary>
/// Keeps an object facing along a target's forward axis (or against it), as signs and
/// indicators face the camera. Checked every fifth frame; small turns are let be.
/// </summary>
public sealed class FollowDirection : Component
{
    private const float AlignedDot = 0.98f;

    public Transform? target;
    public bool isInverse;

    private int frameCounter;

    public void Apply()
    {
        if (target is null || target.Object.IsDestroyed)
            return;
        var wanted = (isInverse ? 1f : -1f) * target.Forward;
        if (Vector3.Dot(Transform.Forward, wanted) < AlignedDot)
            Transform.Rotation = MathEx.LookRotation(wanted);
    }

    protected override void Update()
    {
        if (frameCounter++ < 4)
            return;
        frameCounter = 0;
        Apply();
    }
}
