/*
 * Measures and places children along a main axis, chosen by the subclass, and across it. For
 * parent layouts, Measure adds sizes up on the main axis and takes the largest on the cross axis.
 * Arrange sizes and positions the main axis first, then the cross axis, so in a row heights are
 * asked for after widths are set. On an axis the group doesn't control, children keep their
 * current size and only move.
 */
namespace Hotelier.Engine.Ui;

/// <summary>Children in a row or a column with spacing; sizes controlled or kept, extra room shared by flexibility.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Scratch list refilled by ArrangeMain, with entries at the same indices as its children.
    /// </summary>
    private readonly List<(float Min, float Preferred, float Flexible, float Current)> sizes = [];

    public float Spacing { get; set => UiChange.Set(this, ref field, value); }
    public bool ChildControlWidth { get; set => UiChange.Set(this, ref field, value); }
    public bool ChildControlHeight { get; set => UiChange.Set(this, ref field, value); }
    public bool ChildForceExpandWidth { get; set => UiChange.Set(this, ref field, value); }
    public bool ChildForceExpandHeight { get; set => UiChange.Set(this, ref field, value); }

    protected abstract RectAxis MainAxis { get; }

    public override float MinWidth => Measure(RectAxis.Horizontal, preferred: false);
    public override float PreferredWidth => Measure(RectAxis.Horizontal, preferred: true);
    public override float MinHeight => Measure(RectAxis.Vertical, preferred: false);
    public override float PreferredHeight => Measure(RectAxis.Vertical, preferred: true);

    internal override void Arrange()
    {
        // The child list belongs to the group and is refilled by LayoutChildren, so nothing may
        // read this group's own minimum or preferred sizes until both passes are done.
        var rect = Self.Rect;
        var children = LayoutChildren();
        ArrangeMain(children, rect.Size.Get(MainAxis));
        var cross = MainAxis == RectAxis.Horizontal ? RectAxis.Vertical : RectAxis.Horizontal;
        ArrangeCross(children, cross, rect.Size.Get(cross));
    }

    private bool Controls(RectAxis axis) => axis == RectAxis.Horizontal ? ChildControlWidth : ChildControlHeight;
    private bool Expands(RectAxis axis) => axis == RectAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// Without control, minimum and preferred are both the current size, so such children never
    /// shrink.
    /// </summary>
    private float Min(RectTransform child, RectAxis axis) => Controls(axis) ? LayoutUtility.GetMinSize(child, axis) : CurrentSize(child, axis);
    private float Preferred(RectTransform child, RectAxis axis) => Controls(axis) ? LayoutUtility.GetPreferredSize(child, axis) : CurrentSize(child, axis);

    /// <summary>
    /// Force-expand gives each child a weight of at least 1, so children that offer no flexibility
    /// still share the extra room.
    /// </summary>
    private float Flexible(RectTransform child, RectAxis axis)
    {
        var flexible = LayoutUtility.GetFlexibleSize(child, axis);
        return Expands(axis) ? Math.Max(flexible, 1f) : flexible;
    }

    /// <summary>
    /// Three children of 50 with spacing 10 and total padding 10 measure 150 + 20 + 10 = 180 on the
    /// main axis, but 50 + 10 = 60 across it. With no children only the padding remains.
    /// </summary>
    private float Measure(RectAxis axis, bool preferred)
    {
        var children = LayoutChildren();
        var total = 0f;
        foreach (var child in children)
        {
            var size = preferred ? Preferred(child, axis) : Min(child, axis);
            total = axis == MainAxis ? total + size : Math.Max(total, size);
        }
        if (axis == MainAxis && children.Count > 1)
            total += Spacing * (children.Count - 1);
        return total + PaddingTotal(axis);
    }

    private void ArrangeMain(List<RectTransform> children, float size)
    {
        var axis = MainAxis;
        var inner = size - PaddingTotal(axis);
        // Each child's sizes once: asking its layout elements is the costly part.
        sizes.Clear();
        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        foreach (var child in children)
        {
            var entry = (Min: Min(child, axis), Preferred: Preferred(child, axis), Flexible: Flexible(child, axis), Current: CurrentSize(child, axis));
            sizes.Add(entry);
            totalMin += entry.Min;
            totalPreferred += entry.Preferred;
            totalFlexible += entry.Flexible;
        }
        var gaps = Spacing * Math.Max(0, children.Count - 1);
        // Negative when the preferred sizes don't fit. With minimums 50 and 50, preferred 100 and
        // 200, a gap of 10 and 210 inside, extra is -100 and shrink is (200 - 100) / (300 - 100) =
        // 0.5, giving slots of 75 and 125.
        var extra = inner - totalPreferred - gaps;
        // Short of room, controlled children shrink from preferred towards minimum.
        var shrink = extra < 0f && totalPreferred > totalMin ? MathEx.InverseLerp(totalMin, totalPreferred, inner - gaps) : 1f;
        // Extra room per unit of flexibility: 90 spare with weights 1 and 2 gives 30 each, so the
        // slots grow by 30 and 60.
        var share = extra > 0f && totalFlexible > 0f ? extra / totalFlexible : 0f;
        var controls = Controls(axis);

        var used = gaps;
        foreach (var entry in sizes)
            used += Slot(entry, controls, shrink, share);
        // Once flexible slots have taken the extra room nothing is left to align, so placing
        // begins at the padding. Otherwise the alignment shifts the whole run by the leftover,
        // which is negative when the children overflow.
        var position = PaddingStart(axis) + (share > 0f ? 0f : (inner - used) * AlignmentAlong(axis));
        for (var i = 0; i < children.Count; i++)
        {
            var slot = Slot(sizes[i], controls, shrink, share);
            var childSize = controls ? slot : sizes[i].Current;
            // An uncontrolled child may get a slot larger than itself; it keeps its size and is
            // aligned within the slot.
            Place(children[i], axis, position + (slot - childSize) * AlignmentAlong(axis), childSize, controls);
            position += slot + Spacing;
        }
    }

    private static float Slot((float Min, float Preferred, float Flexible, float Current) entry, bool controls, float shrink, float share) =>
        (controls ? MathEx.LerpUnclamped(entry.Min, entry.Preferred, shrink) : entry.Current) + entry.Flexible * share;

    private void ArrangeCross(List<RectTransform> children, RectAxis axis, float size)
    {
        var inner = size - PaddingTotal(axis);
        foreach (var child in children)
        {
            float childSize;
            if (Controls(axis))
            {
                // A flexible child fills the inner size; others stop at their preferred size. The
                // minimum wins over both: with 80 inside and 120 preferred the child gets 80, but
                // a minimum of 100 makes it 100 and it overflows.
                var max = Flexible(child, axis) > 0f ? inner : Preferred(child, axis);
                childSize = Math.Max(Min(child, axis), Math.Min(inner, max));
            }
            else
            {
                childSize = CurrentSize(child, axis);
            }
            Place(child, axis, PaddingStart(axis) + (inner - childSize) * AlignmentAlong(axis), childSize, Controls(axis));
        }
    }
}
