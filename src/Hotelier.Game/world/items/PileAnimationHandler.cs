using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Items;

/// <summary>
/// The sway of a carried pile: a point that trails the pile like a damped spring, and items
/// that lean toward it the more the higher they sit.
/// </summary>
public sealed class PileAnimationHandler : Component
{
    private const float Damping = 0.9f;
    private const float Stiffness = 0.025f;
    private const float MaxLag = 4f;
    private const float Smoothing = 0.2f;

    public float HorizontalAmplitudeMax = 0.14f;
    public float HorizontalAmplitudeMin = 0.07f;

    private Vector3 point;
    private Vector3 smoothed;
    private Vector3 velocity;
    private bool started;

    protected override void FixedUpdate()
    {
        var target = Transform.Position;
        if (!started)
        {
            point = smoothed = target;
            started = true;
        }
        velocity = (velocity + (target - point) * Stiffness) * Damping;
        point += velocity;
        var lag = point - target;
        if (lag.Length() > MaxLag)
            point = target + Vector3.Normalize(lag) * MaxLag;
        smoothed += (point - smoothed) * Smoothing;
    }

    /// <summary>The horizontal offset (x, z under the pile's root) and tilt of an item this high in a pile this tall.</summary>
    public (Vector2 Offset, Quaternion Tilt) Place(float height, float pileHeight)
    {
        var here = OffsetAt(height, pileHeight);
        var above = OffsetAt(height + 0.2f, pileHeight);
        var slope = (above - here) / 0.2f;
        var tilt = Quaternion.CreateFromYawPitchRoll(0f, MathF.Atan(slope.Y), -MathF.Atan(slope.X));
        return (here, tilt);
    }

    private Vector2 OffsetAt(float height, float pileHeight)
    {
        // Heights in centimetres: the lowest items barely move, the top ones lean the most.
        var e = height * 100f / 20f;
        if (e < 1f)
            e = e * e * e;
        var amplitude = MathEx.Lerp(HorizontalAmplitudeMax, HorizontalAmplitudeMin, Math.Clamp(pileHeight * 10f * 0.1f, 0f, 1f));
        var worldLag = smoothed - Transform.Position;
        var local = Vector3.Transform(new Vector3(worldLag.X, 0f, worldLag.Z), Quaternion.Inverse(Transform.Rotation));
        return new Vector2(local.X, local.Z) * e * amplitude;
    }
}
