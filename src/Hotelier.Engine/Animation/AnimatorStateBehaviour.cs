namespace Hotelier.Engine.Animation;

/// <summary>
/// Code attached to a state of a controller. One instance serves every animator that
/// uses the controller, so per-character data belongs on the animator's object.
/// </summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) { }
}
