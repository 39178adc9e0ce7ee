namespace Hotelier.Engine.Ui;

/// <summary>
/// Sizes an element offers to layout groups and size fitters. A negative value offers nothing;
/// per value the highest priority that offers one wins, and equal priorities take the largest.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
