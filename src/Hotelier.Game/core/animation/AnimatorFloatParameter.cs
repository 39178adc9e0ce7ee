/*
 * Gives the base class the float getter and setter it calls with the hashed name while the
 * animator is active.
 */
using Hotelier.Engine.Animation;

namespace Hotelier.Game.Core.Animation;

public sealed class AnimatorFloatParameter(Animator animator, string name) : AnimatorParameter<float>(animator, name)
{
    protected override float Read(Animator animator, int hash) => animator.GetFloat(hash);

    protected override void Write(Animator animator, int hash, float value) => animator.SetFloat(hash, value);
}
