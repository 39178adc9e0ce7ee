using System.Numerics;
using Hotelier.Engine.Input;
using Hotelier.Engine.Objects;
using static Hotelier.Game.Core.Input.Touch2DEvent;

namespace Hotelier.Game.Core.Input;

/// <summary>
/// Turns one pointer's press, drag and release into touch records. Distances are measured
/// in screen widths, so a drag means the same on every screen.
/// </summary>
public class Input2DListener : Component
{
    public const float THRESHOLD = 0.0001f;
    public const float THRESHOLD_SQR = 1e-8f;
    public const float CLICK_THRESHOLD = 0.03f;
    public const float CLICK_THRESHOLD_SQR = 0.0009f;

    private bool isPressed;
    private bool wasMoved;
    private bool clickAvailable;
    private readonly TouchHolds holds = new();
    private int pointerId;
    private Vector2 lastPoint;
    private Vector2 pressPoint;
    private Vector2 currentPoint;
    private double startTouchTime;

    public event Action<Touch2DEvent>? OnTouchDown;
    public event Action<Touch2DEvent>? OnTouchUp;
    public event Action<Touch2DEvent>? OnTouchMove;
    public event Action<Touch2DEvent>? OnBeginTouchMove;
    public event Action<Touch2DEvent>? OnEndTouchMove;
    public event Action<Touch2DEvent>? OnClick;

    public bool IsPressed => isPressed;

    /// <summary>Someone holds world touches off (<see cref="HoldTouches"/>).</summary>
    public bool AreTouchesBlocked => holds.IsHeld;

    /// <summary>
    /// Takes or lifts this holder's hold on world touches; touches are off while anyone holds them.
    /// Blocking ends a touch in progress with its up and move-end records, but no tap: the player did not lift the finger.
    /// </summary>
    public void HoldTouches(object holder, bool held)
    {
        if (held && !holds.IsHeld)
            Release(currentPoint, allowTap: false);
        holds.Set(holder, held);
    }

    private InputState Input => Object.Runtime.Input;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (isPressed || AreTouchesBlocked)
            return;
        isPressed = true;
        clickAvailable = true;
        pointerId = pointer.PointerId;
        lastPoint = pressPoint = currentPoint = pointer.Position;
        startTouchTime = Object.Runtime.Time.UnscaledTime;
        OnTouchDown?.Invoke(Record(TypeOfEvent.TouchDown, pointer.Position, Vector2.Zero));
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!isPressed || AreTouchesBlocked || pointer.PointerId != pointerId)
            return;
        // A release far from the press is no tap even when the last frame's move was not seen.
        if (WidthsSquared(pressPoint, pointer.Position) > CLICK_THRESHOLD_SQR)
            clickAvailable = false;
        Release(pointer.Position, allowTap: true);
    }

    protected override void Update()
    {
        holds.DropDestroyed();
        foreach (var pointer in Input.FrameEvents)
        {
            switch (pointer.Type)
            {
                case PointerEventType.Down:
                    OnPointerDown(pointer);
                    break;
                case PointerEventType.Move when isPressed && pointer.PointerId == pointerId:
                    currentPoint = pointer.Position;
                    break;
                case PointerEventType.Up:
                    OnPointerUp(pointer);
                    break;
            }
        }
        if (isPressed && !AreTouchesBlocked)
            Track(currentPoint);
    }

    /// <summary>Events that arrive while disabled are never seen, so a touch in progress ends here.</summary>
    protected override void OnDisable() => Release(currentPoint, allowTap: false);

    private void Track(Vector2 point)
    {
        if (WidthsSquared(lastPoint, point) > THRESHOLD_SQR)
        {
            var delta = point - lastPoint;
            lastPoint = point;
            if (!wasMoved)
            {
                wasMoved = true;
                OnBeginTouchMove?.Invoke(Record(TypeOfEvent.TouchMoveBegin, point, delta));
            }
            OnTouchMove?.Invoke(Record(TypeOfEvent.TouchMove, point, delta));
        }
        if (WidthsSquared(pressPoint, point) > CLICK_THRESHOLD_SQR)
            clickAvailable = false;
    }

    private void Release(Vector2 point, bool allowTap)
    {
        if (!isPressed)
            return;
        isPressed = false;
        lastPoint = point;
        OnTouchUp?.Invoke(Record(TypeOfEvent.TouchUp, point, Vector2.Zero));
        if (wasMoved)
        {
            wasMoved = false;
            OnEndTouchMove?.Invoke(Record(TypeOfEvent.TouchMoveEnd, lastPoint, Vector2.Zero));
        }
        if (clickAvailable && allowTap)
        {
            var duration = (float)(Object.Runtime.Time.UnscaledTime - startTouchTime);
            OnClick?.Invoke(Record(TypeOfEvent.Tap, lastPoint, Vector2.Zero, duration));
        }
        clickAvailable = false;
    }

    private float WidthsSquared(Vector2 from, Vector2 to)
    {
        var width = Input.ScreenSize.X;
        return width <= 0f ? 0f : Vector2.DistanceSquared(from, to) / (width * width);
    }

    private Touch2DEvent Record(TypeOfEvent type, Vector2 point, Vector2 delta, float duration = 0f) =>
        new(type, new Vector3(point, 0f), new Vector3(delta, 0f), duration, Input.ScreenSize);
}
