/*
 * Entering and leaving the state both run Switch, which walks all descendants of the animator's
 * transform and matches them by exact name. Leaving sets the opposite of entering; it does not
 * restore what was active before.
 */
using Hotelier.Engine.Animation;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Animation;

/// <summary>Shows and hides named parts of a character (a mop, a tray) while an animation state plays.</summary>
public sealed class AnimationStateItemTracker : AnimatorStateBehaviour
{
    public List<string> itemsToActivate = [];
    public List<string> itemsToDeactivate = [];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => Switch(animator, entering: true);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => Switch(animator, entering: false);

    private void Switch(Animator animator, bool entering)
    {
        foreach (var item in Descendants(animator.Transform))
        {
            if (itemsToActivate.Contains(item.Name))
                item.Object.SetActive(entering);
            // Runs second, so a name in both lists ends up hidden on entering and shown on
            // leaving.
            if (itemsToDeactivate.Contains(item.Name))
                item.Object.SetActive(!entering);
        }
    }

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        // Copied because the caller switches objects between steps of this lazy walk, and a
        // changed child list would break the enumeration.
        foreach (var child in root.Children.ToArray())
        {
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }
}
