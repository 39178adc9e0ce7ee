/*
 * Turns changes of the cabin's state into movement: the door swings once whenever the state
 * becomes Busy or leaves it, and the stripe follows OutOfResource and Empty. Each tween is
 * targeted at the transform it concerns, so a later change can cancel it.
 */
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;

namespace Hotelier.Game.World.Facilities;

/// <summary>A toilet cabin: its door swings as a guest goes in and out, and a red stripe shows while it is out of paper.</summary>
public class ToiletCabin : BaseCabin
{
    public const string DoorHash = "OpenDoor";

    /// <summary>The hinge the door turns about.</summary>
    public Transform? animator;
    public Transform? redStripe;

    protected override void StateInfo_OnChangeState(State previous, State next)
    {
        switch (next)
        {
            case State.Busy:
                OpenDoor();
                break;
            case State.Empty:
                if (redStripe is not null)
                {
                    // Cancels a delayed stripe still pending from below; otherwise paper brought
                    // within 1.1 s would be followed by the stripe appearing on a stocked cabin.
                    Tween.KillTweensOf(redStripe);
                    redStripe.Object.SetActive(false);
                }
                if (previous == State.Busy)
                    OpenDoor();
                break;
            case State.OutOfResource when previous == State.Busy:
                OpenDoor();
                // The door starts to close after 0.25 + 0.9 = 1.15 s, so at 1.1 s the stripe
                // appears while it still stands open.
                if (redStripe is not null)
                    Tween.DelayedCall(1.1f, () => redStripe.Object.SetActive(true)).WithTarget(redStripe).BindTo(redStripe.Object);
                break;
            case State.OutOfResource:
                redStripe?.Object.SetActive(true);
                break;
            default:
                if (previous == State.Busy)
                    OpenDoor();
                break;
        }
        base.StateInfo_OnChangeState(previous, next);
    }

    /// <summary>The door opens and falls shut again.</summary>
    private void OpenDoor()
    {
        if (animator is not { } hinge)
            return;
        // A swing still running is dropped, and the new one turns on from the current angle.
        Tween.KillTweensOf(hinge);
        new Sequence()
            .Append(hinge.RotateLocalTo(new System.Numerics.Vector3(0f, -100f, 0f), 0.25f).WithEase(Ease.OutQuad))
            .AppendInterval(0.9f)
            .Append(hinge.RotateLocalTo(System.Numerics.Vector3.Zero, 0.3f).WithEase(Ease.InQuad))
            .WithTarget(hinge)
            .BindTo(hinge.Object);
    }
}
