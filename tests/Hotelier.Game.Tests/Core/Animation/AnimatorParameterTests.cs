/*
 * Tests the value wrappers and listeners that sit on top of an Animator. The constructor builds a
 * cleaner with a mop in its hand and a two-state controller, and xUnit makes a new instance for
 * each test, so parameter changes do not carry over. The first three tests compare a wrapper's
 * remembered value with what the animator holds. The last steps the host, so that the states play,
 * fire an event and switch the mop.
 */
using Hotelier.Engine.Animation;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Animation;

namespace Hotelier.Game.Tests.Core.Animation;

public sealed class AnimatorParameterTests
{
    private readonly HeadlessHost host = new();
    private readonly Animator animator;
    private readonly SceneObject mop;

    public AnimatorParameterTests()
    {
        var cleaner = new SceneObject("Cleaner");
        mop = new SceneObject("Mop", new SceneObject("Hand", cleaner.Transform).Transform);
        // The mop starts hidden, so seeing it active later shows that the Clean state switched it
        // on.
        mop.SetActive(false);
        var controller = new AnimatorController
        {
            Name = "Cleaner",
            Parameters =
            [
                new() { Name = "IsCleaning", Type = AnimatorControllerParameterType.Bool, DefaultBool = true },
                new() { Name = "Speed", Type = AnimatorControllerParameterType.Float, DefaultFloat = 0.5f },
                new() { Name = "Pose", Type = AnimatorControllerParameterType.Int },
            ],
            States =
            [
                new() { Name = "Idle", Transitions = [To("Clean", AnimatorConditionMode.If)] },
                new() { Name = "Clean", Transitions = [To("Idle", AnimatorConditionMode.IfNot)], Events = [new() { Name = "Wipe", Time = 0.5f }] },
            ],
        };
        // Names the mop by its object name, though it hangs two levels below the animator, under
        // the hand.
        controller.FindState("Clean")!.Behaviours.Add(new AnimationStateItemTracker { itemsToActivate = ["Mop"] });
        animator = cleaner.AddComponent<Animator>(a => a.Controller = controller);
    }

    /// <summary>
    /// Both transitions test the same parameter, so the mode alone decides the direction: If leaves
    /// on true, IfNot on false.
    /// </summary>
    private static AnimatorTransition To(string state, AnimatorConditionMode mode) =>
        new() { Destination = state, Conditions = [new AnimatorCondition { Parameter = "IsCleaning", Mode = mode }] };

    [Fact]
    public void The_first_change_away_from_the_animators_value_is_written()
    {
        // The wrapper starts from the animator's present value, true here. Had it started from
        // false, the assignment below would look unchanged and would not be written.
        var cleaning = animator.CreateBool("IsCleaning");
        Assert.True(cleaning.Value);

        cleaning.Value = false;

        Assert.False(animator.GetBool("IsCleaning"));
    }

    [Fact]
    public void An_unchanged_value_writes_nothing_and_one_set_while_disabled_waits_for_apply()
    {
        var speed = animator.CreateFloat("Speed");
        // Goes past the wrapper, which still remembers 0.5. Setting 0.5 again is then no change to
        // it, and the animator keeps 2.
        animator.SetFloat("Speed", 2f);
        speed.Value = 0.5f;
        Assert.Equal(2f, animator.GetFloat("Speed"));

        animator.Enabled = false;
        var heard = new List<float>();
        speed.OnChange += heard.Add;
        // With the animator disabled the wrapper remembers 1 and the animator stays at 2; enabling
        // it writes nothing by itself here, Apply does.
        speed.Value = 1f;
        Assert.Equal(2f, animator.GetFloat("Speed"));
        animator.Enabled = true;
        speed.Apply();

        Assert.Equal(1f, animator.GetFloat("Speed"));
        // The listener joined when 0.5 was already held, yet it hears 0.5 before 1.
        Assert.Equal([0.5f, 1f], heard);
    }

    [Fact]
    public void A_wrapper_moved_to_another_animator_writes_there_from_its_next_change()
    {
        var pose = animator.CreateInt("Pose");
        var other = new SceneObject("Other").AddComponent<Animator>(a => a.Controller = animator.Controller);
        // Pose is 0 on both animators at this point, so the later 3 shows which of them the
        // wrapper writes to.
        pose.ChangeAnimator(other);
        Assert.Equal(0, other.GetInteger("Pose"));
        pose.Value = 3;

        Assert.Equal(3, other.GetInteger("Pose"));
        Assert.Equal(0, animator.GetInteger("Pose"));
        Assert.True(animator.HasParameter("Pose", AnimatorControllerParameterType.Int));
        // The name matches but the type does not, so both are part of the lookup.
        Assert.False(animator.HasParameter("Pose", AnimatorControllerParameterType.Float));
    }

    [Fact]
    public void Named_animation_events_reach_their_listeners_and_state_items_show_while_the_state_plays()
    {
        var wipes = 0;
        // Kept in a variable because the same delegate must be handed to RemoveListener below.
        Action wipe = () => wipes++;
        animator.AddListener("Wipe", wipe);
        // An event sent to the wrong name would run this listener and throw.
        animator.AddListener("Other", () => throw new InvalidOperationException("not this one"));

        host.Step(2);
        Assert.True(mop.ActiveSelf);
        host.StepSeconds(1f);
        Assert.Equal(1, wipes);

        animator.RemoveListener("Wipe", wipe);
        // A second wrapper reads true from the animator, so false counts as a change and sends the
        // state back to Idle, where the mop is hidden again.
        animator.CreateBool("IsCleaning").Value = false;
        host.StepSeconds(1f);
        Assert.Equal(1, wipes);
        Assert.False(mop.ActiveSelf);
    }
}
