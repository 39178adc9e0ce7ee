/*
 * Gives the base class the integer getter and setter it calls with the hashed name while the
 * animator is active.
 */
using Hotelier.Engine.Animation;

namespace Hotelier.Game.Core.Animation;

public sealed class AnimatorIntParameter(Animator animator, string name) : AnimatorParameter<int>(animator, name)
{
    protected override int Read(Animator animator, int hash) => animator.GetInteger(hash);

    protected override void Write(Animator animator, int hash, int value) => animator.SetInteger(hash, value);
}
