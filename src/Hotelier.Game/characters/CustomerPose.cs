using System.Numerics;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Animators;

namespace Hotelier.Game.Characters;

/// <summary>
/// Shows a primitive character's animator as a pose: limbs swing with "Speed", he lies flat while
/// asleep or on a sunbed, sits on a toilet, at a table or for yoga, holds things in front of
/// him, and waves; staff also scrub with both arms and raise a hand to serve. A disabled
/// animator (off screen) leaves the pose as it was.
/// </summary>
public sealed class CustomerPose : Component
{
    private static readonly int SpeedHash = Animator.StringToHash("Speed");
    private static readonly int HasBoxesHash = Animator.StringToHash("HasBoxes");
    private static readonly int CanHash = Animator.StringToHash("WalkingWithCan");
    private static readonly int WavingHash = Animator.StringToHash("IsWaving");
    private static readonly int SleepingState = Animator.StringToHash("Sleeping");
    private static readonly int StandUpState = Animator.StringToHash("StandUp");
    private static readonly int SittingState = Animator.StringToHash("Sitting");
    private static readonly int LyingState = Animator.StringToHash("Lying");
    private static readonly int CleaningHash = Animator.StringToHash("IsCleaning");
    private static readonly int ServeState = Animator.StringToHash("Serve");

    public Animator? animator;
    public Transform? body;
    public Transform? armLeft;
    public Transform? armRight;
    public Transform? legLeft;
    public Transform? legRight;

    /// <summary>Height of a bed's top: a lying guest rests on it.</summary>
    public float lyingHeight = 0.55f;

    public float sittingDrop = 0.35f;

    /// <summary>Half his length, from his feet to his middle.</summary>
    public float halfLength = 0.87f;
    public float swing = 35f;

    /// <summary>Swing cycles per metre walked.</summary>
    public float stride = 0.45f;

    /// <summary>The walking speed, in metres a second, that the animator's "Speed" 1 stands for and that gives the full swing.</summary>
    public float fullSpeed = 4f;

    private LimbSwing walk;

    /// <summary>What the guest looks like doing now, for tests and the camera.</summary>
    public GuestLook Look { get; private set; } = GuestLook.Standing;

    public enum GuestLook
    {
        Standing,
        Walking,
        Lying,
        Sitting,
        Carrying,
        Cleaning,
        Serving,
    }

    protected override void LateUpdate()
    {
        if (animator is null || !animator.IsActiveAndEnabled || body is null)
            return;
        var info = animator.GetCurrentAnimatorStateInfo(0);
        var speed = animator.GetFloat(SpeedHash);
        var carrying = animator.GetBool(HasBoxesHash) || animator.GetBool(CanHash);
        var lying = info.NameHash == SleepingState || info.NameHash == LyingState;
        var rising = info.NameHash == StandUpState ? 1f - Math.Clamp(info.NormalizedTime, 0f, 1f) : 0f;
        var sitting = info.NameHash == SittingState;
        var cleaning = animator.HasParameter(CleaningHash, AnimatorControllerParameterType.Bool) && animator.GetBool(CleaningHash);
        var serving = info.NameHash == ServeState;

        var flat = lying ? 1f : rising;
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f * flat);
        // Lying, his middle rests on the spot he walked to.
        body.LocalPosition = new Vector3(0f, lyingHeight * flat - (sitting ? sittingDrop : 0f), halfLength * flat);

        var swung = walk.Step(speed * fullSpeed, stride, swing, fullSpeed, Time.DeltaTime);
        var amount = lying || sitting ? 0f : swung;
        LimbSwing.SetPitch(legLeft, sitting ? -90f : -amount);
        LimbSwing.SetPitch(legRight, sitting ? -90f : amount);
        if (cleaning)
        {
            // Both arms scrub in front of him, a little apart, at a brisk pace of their own.
            var scrub = 25f * MathF.Sin(Time.TimeSinceStart * 9f);
            LimbSwing.SetPitch(armLeft, -60f + scrub);
            LimbSwing.SetPitch(armRight, -60f - scrub);
        }
        else if (serving)
        {
            LimbSwing.SetPitch(armLeft, amount);
            LimbSwing.SetPitch(armRight, -150f + 15f * MathF.Sin(info.NormalizedTime * MathF.PI * 4f));
        }
        else if (carrying)
        {
            LimbSwing.SetPitch(armLeft, -75f);
            LimbSwing.SetPitch(armRight, -75f);
        }
        else
        {
            LimbSwing.SetPitch(armLeft, amount);
            LimbSwing.SetPitch(armRight, animator.GetBool(WavingHash) ? -160f + 20f * MathF.Sin(walk.Phase * 3f) : -amount);
        }
        Look = lying || rising > 0.5f ? GuestLook.Lying
            : sitting ? GuestLook.Sitting
            : cleaning ? GuestLook.Cleaning
            : serving ? GuestLook.Serving
            : carrying ? GuestLook.Carrying
            : speed > 0.05f ? GuestLook.Walking
            : GuestLook.Standing;
    }
}
