using System.Numerics;

namespace Hotelier.Game.Core.Input;

/// <summary>
/// One touch record in screen pixels (origin top left, as the engine's pointers);
/// the viewport forms divide by the screen size the touch was made on.
/// </summary>
public readonly record struct Touch2DEvent(
    Touch2DEvent.TypeOfEvent Type,
    Vector3 TouchPoint,
    Vector3 TouchDelta,
    float TouchDuration,
    Vector2 ScreenSize)
{
    public enum TypeOfEvent
    {
        Unknown = 0,
        TouchDown = 1,
        TouchUp = 2,
        TouchMove = 3,
        TouchMoveBegin = 4,
        TouchMoveEnd = 5,
        Tap = 6,
    }

    public Vector2 TouchViewportPoint => new(Divide(TouchPoint.X, ScreenSize.X), Divide(TouchPoint.Y, ScreenSize.Y));

    public Vector2 TouchViewportDelta => new(Divide(TouchDelta.X, ScreenSize.X), Divide(TouchDelta.Y, ScreenSize.Y));

    private static float Divide(float value, float size) => size > 0f ? value / size : 0f;
}
