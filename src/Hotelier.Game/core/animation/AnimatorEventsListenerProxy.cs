/*
 * Keeps a list of callbacks per event name, matched by case, and runs them in the order added when
 * the animator reports that event. A name nobody listens to is ignored.
 */
using Hotelier.Engine.Animation;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Animation;

/// <summary>Hands an animator's named animation events to the callbacks listed under each name.</summary>
public sealed class AnimatorEventsListenerProxy : Component, IAnimationEventReceiver
{
    private readonly Dictionary<string, List<Action>> listeners = new(StringComparer.Ordinal);

    public void Add(string eventName, Action callback)
    {
        if (!listeners.TryGetValue(eventName, out var list))
            listeners[eventName] = list = [];
        list.Add(callback);
    }

    /// <summary>
    /// Takes out one matching entry, so a callback added twice needs two removals.
    /// </summary>
    public void Remove(string eventName, Action callback)
    {
        if (listeners.TryGetValue(eventName, out var list))
            list.Remove(callback);
    }

    public void OnAnimatorEvent(string eventName)
    {
        if (!listeners.TryGetValue(eventName, out var list))
            return;
        // Runs over a copy, so a callback may add or remove listeners; such changes count from the
        // next event.
        foreach (var callback in list.ToArray())
            callback();
    }

    void IAnimationEventReceiver.OnAnimationEvent(Animator animator, string eventName) => OnAnimatorEvent(eventName);
}
