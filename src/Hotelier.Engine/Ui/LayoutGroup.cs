using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>Places its element's children; children are anchored to its upper-left corner while it does.</summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<RectTransform> children = [];

    public RectOffset Padding { get; set => UiChange.Set(this, ref field, value); }
    public TextAnchor ChildAlignment { get; set => UiChange.Set(this, ref field, value); } = TextAnchor.UpperLeft;

    public abstract float MinWidth { get; }
    public abstract float PreferredWidth { get; }
    public float FlexibleWidth => -1f;
    public abstract float MinHeight { get; }
    public abstract float PreferredHeight { get; }
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    protected RectTransform Self => GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    /// <summary>Sets the children's anchors, positions and controlled sizes inside the current rectangle.</summary>
    internal abstract void Arrange();

    /// <summary>The children that take part, in sibling order; the list is reused.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var rect = Transform.GetChild(i).Object.GetComponent<RectTransform>();
            if (rect is not null && LayoutUtility.TakesPart(rect))
                children.Add(rect);
        }
        return children;
    }

    /// <summary>Puts a child at a distance from the upper-left inner corner along an axis, optionally sizing it.</summary>
    protected static void Place(RectTransform child, RectAxis axis, float position, float size, bool setSize)
    {
        if (axis == RectAxis.Horizontal)
        {
            child.AnchorMin = child.AnchorMin with { X = 0f };
            child.AnchorMax = child.AnchorMax with { X = 0f };
            if (setSize)
                child.SizeDelta = child.SizeDelta with { X = size };
            child.AnchoredPosition = child.AnchoredPosition with { X = position + size * child.Pivot.X };
        }
        else
        {
            child.AnchorMin = child.AnchorMin with { Y = 1f };
            child.AnchorMax = child.AnchorMax with { Y = 1f };
            if (setSize)
                child.SizeDelta = child.SizeDelta with { Y = size };
            child.AnchoredPosition = child.AnchoredPosition with { Y = -position - size * (1f - child.Pivot.Y) };
        }
    }

    /// <summary>How far along an axis the alignment pushes content: 0 at the start (left or top), 1 at the end.</summary>
    protected float AlignmentAlong(RectAxis axis)
    {
        var normalized = ChildAlignment.ToNormalized();
        return axis == RectAxis.Horizontal ? normalized.X : 1f - normalized.Y;
    }

    protected float PaddingStart(RectAxis axis) => axis == RectAxis.Horizontal ? Padding.Left : Padding.Top;
    protected float PaddingTotal(RectAxis axis) => axis == RectAxis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    protected static float CurrentSize(RectTransform rect, RectAxis axis) => rect.Rect.Size.Get(axis);
}
