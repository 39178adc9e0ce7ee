/*
 * Passes the carrying and roller flags of suppliers and waiters to animator bools that Awake binds
 * through the base class.
 */
using Hotelier.Game.Core.Animation;

namespace Hotelier.Game.Characters.Animators;

/// <summary>The animator of suppliers and waiters.</summary>
public class SupplierAnimator : BaseMovementAnimator
{
    protected AnimatorBoolParameter? hasBoxes;
    protected AnimatorBoolParameter? isOnRollers;

    public void SetCarryingState(bool isCarryingSmth) => Set(hasBoxes, isCarryingSmth);

    public void SetRollersState(bool isOnRolelrs) => Set(isOnRollers, isOnRolelrs);

    protected override void Awake()
    {
        // Comes before Bind, which needs the animator found here.
        base.Awake();
        hasBoxes = Bind("HasBoxes");
        isOnRollers = Bind("HasRollers");
    }
}
