using System.Numerics;

namespace Hotelier.Game.Characters.Movement;

/// <summary>
/// Turns about the vertical axis, in radians: 0 faces +Z and a positive angle turns +Z
/// towards +X, as the transforms' own axes do.
/// </summary>
public static class Yaw
{
    /// <summary>The yaw a horizontal direction faces; its vertical part plays no role.</summary>
    public static float Of(Vector3 direction) => MathF.Atan2(direction.X, direction.Z);

    public static Quaternion Rotation(float yaw) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);

    /// <summary>The shortest signed turn from one yaw to another, within -π..π.</summary>
    public static float Delta(float from, float to)
    {
        var delta = (to - from) % MathF.Tau;
        if (delta > MathF.PI)
            delta -= MathF.Tau;
        else if (delta < -MathF.PI)
            delta += MathF.Tau;
        return delta;
    }

    /// <summary>The horizontal part of a direction, normalised; zero when it has none.</summary>
    public static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        var length = flat.Length();
        return length > 1e-5f ? flat / length : Vector3.Zero;
    }
}
