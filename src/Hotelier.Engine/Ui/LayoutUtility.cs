using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>Reads the sizes an element offers from all its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, RectAxis axis) =>
        Read(rect, axis == RectAxis.Horizontal ? static e => e.MinWidth : static e => e.MinHeight, 0f);

    /// <summary>Never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, RectAxis axis) =>
        Math.Max(GetMinSize(rect, axis), Read(rect, axis == RectAxis.Horizontal ? static e => e.PreferredWidth : static e => e.PreferredHeight, 0f));

    public static float GetFlexibleSize(RectTransform rect, RectAxis axis) =>
        Read(rect, axis == RectAxis.Horizontal ? static e => e.FlexibleWidth : static e => e.FlexibleHeight, 0f);

    /// <summary>True for an active element that layouts place: not ignored by its layout element.</summary>
    public static bool TakesPart(RectTransform rect)
    {
        if (!rect.Object.ActiveInHierarchy)
            return false;
        var element = rect.GetComponent<LayoutElement>();
        return element is null || !element.IsActiveAndEnabled || !element.IgnoreLayout;
    }

    private static float Read(Component rect, Func<ILayoutElement, float> value, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        // An index loop: the component list is seen through an interface, whose enumerator would allocate.
        var components = rect.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ILayoutElement element || !component.IsActiveAndEnabled)
                continue;
            var v = value(element);
            if (v < 0f || element.LayoutPriority < bestPriority)
                continue;
            best = element.LayoutPriority > bestPriority ? v : Math.Max(best, v);
            bestPriority = element.LayoutPriority;
        }
        return best;
    }
}
