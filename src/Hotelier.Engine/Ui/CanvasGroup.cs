using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;

namespace Hotelier.Engine.Ui;

/// <summary>
/// Applies to its object and everything below: alpha multiplies, and a group that is not
/// interactable or does not block the pointer turns that off for the whole subtree.
/// A group faded out to nothing lets touches through as well: nobody can see what would eat them.
/// </summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => UiChange.Set(this, ref alpha, float.IsFinite(value) ? MathEx.Clamp01(value) : 1f);
    }

    public bool Interactable { get; set => UiChange.Set(this, ref field, value); } = true;
    public bool BlocksPointer { get; set => UiChange.Set(this, ref field, value); } = true;

    /// <summary>Starts afresh from this group instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set => UiChange.Set(this, ref field, value); }

    /// <summary>Whether the groups on the object and above let its controls be used.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var group = t.Object.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled)
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }
}
