using Hotelier.Engine.Animation;
using Hotelier.Game.Core.Animation;

namespace Hotelier.Game.Characters.Animators;

/// <summary>The animator of the player's skin and of every ride: speed and the carrying pose.</summary>
public class PlayerAnimator : BaseMovementAnimator
{
    protected AnimatorBoolParameter? hasBoxes;

    public Animator? Animator => animator;

    public void SetHasSmthInHands(bool hasSmth) => Set(hasBoxes, hasSmth);

    protected override void Awake()
    {
        base.Awake();
        hasBoxes = Bind("HasBoxes");
    }
}
