/*
 * Lets parameters of different value types be applied, rebound and disposed alike.
 */
using Hotelier.Engine.Animation;

namespace Hotelier.Game.Core.Animation;

public interface IAnimatorParameter
{
    void Apply();

    void Dispose();

    void ChangeAnimator(Animator animator);
}
