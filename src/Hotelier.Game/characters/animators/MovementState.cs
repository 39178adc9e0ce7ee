using Hotelier.Engine.Animation;

namespace Hotelier.Game.Characters.Animators;

/// <summary>The locomotion state every character controller starts in.</summary>
public static class MovementState
{
    public const string Name = "Movement";

    public static bool IsIdle(Animator? animator) =>
        animator is not null && animator.GetCurrentAnimatorStateInfo(0).IsName(Name);
}
