namespace Hotelier.Engine.Ui;

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override RectAxis MainAxis => RectAxis.Vertical;
}
