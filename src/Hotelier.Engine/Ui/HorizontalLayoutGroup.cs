namespace Hotelier.Engine.Ui;

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override RectAxis MainAxis => RectAxis.Horizontal;
}
