/*
 * Passes a cleaner's work and roller flags to bools bound in Awake; CleaningWorker sets both, the
 * roller flag when his speed factor is above 1.
 */
using Hotelier.Game.Core.Animation;

namespace Hotelier.Game.Characters.Animators;

/// <summary>The animator of hallway cleaners and the pool cleaner.</summary>
public class CleanerAnimator : BaseMovementAnimator
{
    protected AnimatorBoolParameter? isCleaning;
    protected AnimatorBoolParameter? isOnRollers;

    public void SetCleaningState(bool isCleaning) => Set(this.isCleaning, isCleaning);

    public void SetRollersState(bool isOnRollers) => Set(this.isOnRollers, isOnRollers);

    public bool IsIdle() => MovementState.IsIdle(animator);

    protected override void Awake()
    {
        // Must run first: Bind returns null until the base has found the animator.
        base.Awake();
        isCleaning = Bind("IsCleaning");
        isOnRollers = Bind("HasRollers");
    }
}
