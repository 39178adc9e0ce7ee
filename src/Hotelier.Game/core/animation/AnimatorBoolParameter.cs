/*
 * Gives the base class the bool getter and setter it calls with the hashed name while the animator
 * is active.
 */
using Hotelier.Engine.Animation;

namespace Hotelier.Game.Core.Animation;

public sealed class AnimatorBoolParameter(Animator animator, string name) : AnimatorParameter<bool>(animator, name)
{
    protected override bool Read(Animator animator, int hash) => animator.GetBool(hash);

    protected override void Write(Animator animator, int hash, bool value) => animator.SetBool(hash, value);
}
