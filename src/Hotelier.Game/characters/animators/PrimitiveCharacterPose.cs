using System.Numerics;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Characters.Animators;

/// <summary>
/// Poses a character built from primitives from its animator: arms and legs swing with
/// "Speed", and with "HasBoxes" the arms reach forward to hold the pile. A disabled
/// animator (off screen) leaves the pose where it was.
/// </summary>
public sealed class PrimitiveCharacterPose : Component
{
    private static readonly int SpeedHash = Animator.StringToHash("Speed");
    private static readonly int HasBoxesHash = Animator.StringToHash("HasBoxes");

    public Animator? animator;
    public Transform? armLeft;
    public Transform? armRight;
    public Transform? legLeft;
    public Transform? legRight;

    /// <summary>Degrees of swing at full walking speed.</summary>
    public float swing = 35f;

    /// <summary>Swing cycles per metre walked.</summary>
    public float stride = 0.45f;

    /// <summary>Walking speed that gives the full swing.</summary>
    public float fullSpeed = 5f;

    private LimbSwing walk;

    public float ArmPitch => armRight is null ? 0f : Pitch(armRight);

    protected override void LateUpdate()
    {
        if (animator is null || !animator.IsActiveAndEnabled)
            return;
        var speed = animator.HasParameter(SpeedHash, AnimatorControllerParameterType.Float) ? animator.GetFloat(SpeedHash) : 0f;
        var carrying = animator.HasParameter(HasBoxesHash, AnimatorControllerParameterType.Bool) && animator.GetBool(HasBoxesHash);
        var amount = walk.Step(speed, stride, swing, fullSpeed, Time.DeltaTime);
        if (carrying)
        {
            LimbSwing.SetPitch(armLeft, -75f);
            LimbSwing.SetPitch(armRight, -75f);
        }
        else
        {
            LimbSwing.SetPitch(armLeft, amount);
            LimbSwing.SetPitch(armRight, -amount);
        }
        LimbSwing.SetPitch(legLeft, -amount);
        LimbSwing.SetPitch(legRight, amount);
    }

    private static float Pitch(Transform limb)
    {
        var q = limb.LocalRotation;
        return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
    }
}
