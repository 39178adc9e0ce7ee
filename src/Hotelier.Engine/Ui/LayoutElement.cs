using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>Overrides the sizes an element offers to layouts; -1 leaves a value to the element itself.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>Layout groups skip this element and leave it where it is.</summary>
    public bool IgnoreLayout { get; set => UiChange.Set(this, ref field, value); }

    public float MinWidth { get; set => UiChange.Set(this, ref field, value); } = -1f;
    public float PreferredWidth { get; set => UiChange.Set(this, ref field, value); } = -1f;
    public float FlexibleWidth { get; set => UiChange.Set(this, ref field, value); } = -1f;
    public float MinHeight { get; set => UiChange.Set(this, ref field, value); } = -1f;
    public float PreferredHeight { get; set => UiChange.Set(this, ref field, value); } = -1f;
    public float FlexibleHeight { get; set => UiChange.Set(this, ref field, value); } = -1f;
    public int LayoutPriority { get; set => UiChange.Set(this, ref field, value); } = 1;
}
