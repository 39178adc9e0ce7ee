namespace Hotelier.Engine.Ui;

/// <summary>Padding inside a rectangle, in canvas units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
