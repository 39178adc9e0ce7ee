/*
 * Gathers stateless helpers for interpolation, stepping towards a target and converting rotations.
 * The stepping methods land exactly on the target once it is within reach, so repeated calls
 * neither overshoot nor circle it. Euler vectors hold pitch in X, yaw in Y and roll in Z.
 */
using System.Numerics;

namespace Hotelier.Engine;

/// <summary>Small math helpers the base library lacks, in degrees where a designer would think in degrees.</summary>
public static class MathEx
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends return 0 rather than dividing by zero; a may exceed b, so 20, 10, 15 gives 0.5.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // The zero test matters when maxDistance is negative, where equal points would otherwise
        // divide by zero.
        return distance <= maxDistance || distance == 0f ? target : current + delta / distance * maxDistance;
    }

    /// <summary>
    /// The tolerance is absolute up to 1 and relative above: at 1000 it is 0.01.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < 1e-5f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>Rotation from yaw (Y), pitch (X) and roll (Z) in degrees, applied Z, X, then Y.</summary>
    public static Quaternion FromEulerDegrees(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(euler.Y * Deg2Rad, euler.X * Deg2Rad, euler.Z * Deg2Rad);

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll: pitch about X, yaw about Y, roll about Z.
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine past 1, where Asin returns NaN, so pitch is pinned to 90
        // degrees either way.
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(pitch * Rad2Deg), Wrap(yaw * Rad2Deg), Wrap(roll * Rad2Deg));
    }

    /// <summary>A rotation whose forward (+Z) axis points along the direction, keeping world up.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        // Too short a direction has no usable heading, and normalizing zero would give NaN.
        if (direction.LengthSquared() < 1e-10f)
            return Quaternion.Identity;
        direction = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(direction.X, direction.Z);
        // Positive pitch turns +Z downwards, hence the minus: straight up gives -90 degrees.
        var pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // With 90 degrees between them and a limit of 30, Slerp goes a third of the way.
        return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negation are the same rotation, so the sign of the dot is dropped.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        // Angles under about 0.16 degrees count as 0, which makes RotateTowards finish on its
        // target.
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Rad2Deg;
    }

    /// <summary>
    /// One added turn is enough, as the inputs lie within -180..180: -90 becomes 270.
    /// </summary>
    private static float Wrap(float degrees) => degrees < 0f ? degrees + 360f : degrees;
}
