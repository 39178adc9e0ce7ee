/*
 * Outlines an Image can take when it names no icon.
 */
namespace Hotelier.Engine.Ui;

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}
