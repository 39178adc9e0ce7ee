using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Characters.Animators;

/// <summary>
/// The walk cycle of every body built from primitives, guests and the player alike: the limbs
/// swing a number of cycles per metre walked, by an angle that grows with the speed up to a
/// walking speed that gives the full swing.
/// </summary>
public struct LimbSwing
{
    private float phase;

    /// <summary>Where in its cycle the swing is, in radians.</summary>
    public readonly float Phase => phase;

    /// <summary>Moves the cycle on by a frame's walk; the pitch, in degrees, of the limbs swinging forward.</summary>
    public float Step(float metresPerSecond, float cyclesPerMetre, float fullSwing, float fullSpeed, float deltaTime)
    {
        phase = (phase + metresPerSecond * cyclesPerMetre * deltaTime * MathF.Tau) % MathF.Tau;
        return Math.Clamp(metresPerSecond / fullSpeed, 0f, 1f) * fullSwing * MathF.Sin(phase);
    }

    /// <summary>Turns a limb hanging from its pivot about the body's side-to-side axis.</summary>
    public static void SetPitch(Transform? limb, float degrees)
    {
        if (limb is not null)
            limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    }
}
