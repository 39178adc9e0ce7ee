/*
 * Shortcuts on Animator for checking parameters by name, wrapping them as typed values and
 * listening to animation events. Listeners go through one proxy component on the animator's
 * object, created by the first AddListener.
 */
using Hotelier.Engine.Animation;

namespace Hotelier.Game.Core.Animation;

public static class AnimatorExtentions
{
    public static bool HasParameter(this Animator animator, string name, AnimatorControllerParameterType type) =>
        animator.HasParameter(Animator.StringToHash(name), type);

    /// <summary>
    /// Each call makes a new wrapper with its own value, so keep the result instead of calling
    /// again.
    /// </summary>
    public static AnimatorBoolParameter CreateBool(this Animator animator, string name) => new(animator, name);

    public static AnimatorIntParameter CreateInt(this Animator animator, string name) => new(animator, name);

    public static AnimatorFloatParameter CreateFloat(this Animator animator, string name) => new(animator, name);

    public static void AddListener(this Animator animator, string eventName, Action callback)
    {
        var proxy = animator.GetComponent<AnimatorEventsListenerProxy>() ?? animator.Object.AddComponent<AnimatorEventsListenerProxy>();
        proxy.Add(eventName, callback);
    }

    /// <summary>
    /// Without a proxy nothing was added, so nothing happens.
    /// </summary>
    public static void RemoveListener(this Animator animator, string eventName, Action callback) =>
        animator.GetComponent<AnimatorEventsListenerProxy>()?.Remove(eventName, callback);
}
