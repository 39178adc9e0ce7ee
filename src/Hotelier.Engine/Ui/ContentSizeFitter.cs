/*
 * Resizes an element, axis by axis, to the minimum or preferred size that LayoutUtility reads from
 * its layout elements.
 */
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>Sizes its element to what its content prefers (a label's text, a layout group's children).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set => UiChange.Set(this, ref field, value); }
    public FitMode VerticalFit { get; set => UiChange.Set(this, ref field, value); }

    internal void Fit(RectTransform rect)
    {
        // Width goes first: a wrapping Label works out its preferred height from its current
        // width, so the other order would measure against the old one.
        Fit(rect, RectAxis.Horizontal, HorizontalFit);
        Fit(rect, RectAxis.Vertical, VerticalFit);
    }

    private static void Fit(RectTransform rect, RectAxis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
