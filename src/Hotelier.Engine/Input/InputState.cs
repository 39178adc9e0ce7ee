/*
 * Turns raw pointer events into state for polling and into events for listeners. BeginFrame ages
 * the previous frame's touches first, then a source's Push calls apply the new ones. The down
 * dictionary holds the last position of the pointers now pressed and decides which events count,
 * while the touches list also keeps a lifted finger until the next BeginFrame, so pollers can see
 * its Ended phase.
 */
using System.Numerics;

namespace Hotelier.Engine.Input;

/// <summary>
/// This frame's pointers. Sources push raw events; the state turns them into polled
/// touches with phases and raises the pointer events in order.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = [];
    private readonly Dictionary<int, Vector2> down = [];
    private readonly List<PointerEvent> frameEvents = [];

    public event Action<PointerEvent>? PointerDown;
    public event Action<PointerEvent>? PointerMoved;
    public event Action<PointerEvent>? PointerUp;

    public Vector2 ScreenSize { get; set; } = new(540, 960);
    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public IReadOnlyList<PointerEvent> FrameEvents => frameEvents;

    public Touch GetTouch(int index) => touches[index];

    public bool IsPointerDown(int pointerId = 0) => down.ContainsKey(pointerId);

    /// <summary>
    /// Flips Y as well as scaling: on a 540 by 960 screen, pixel (270, 240) becomes (0.5, 0.75). A
    /// zero or negative screen dimension gives 0 on that axis instead of dividing by it.
    /// </summary>
    public Vector2 ToViewport(Vector2 screen) =>
        new(ScreenSize.X <= 0 ? 0 : screen.X / ScreenSize.X, ScreenSize.Y <= 0 ? 0 : 1f - screen.Y / ScreenSize.Y);

    /// <summary>Drops ended touches and marks held ones stationary before the new frame's events.</summary>
    public void BeginFrame()
    {
        frameEvents.Clear();
        // Walks backwards so RemoveAt does not shift entries still to be visited.
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            var touch = touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                touches.RemoveAt(i);
            else
                touches[i] = touch with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }

    public void Push(PointerEventType type, int pointerId, Vector2 position)
    {
        var e = new PointerEvent(type, pointerId, position, ToViewport(position));
        var index = touches.FindIndex(t => t.FingerId == pointerId);
        switch (type)
        {
            case PointerEventType.Down:
                if (down.ContainsKey(pointerId))
                    return;
                down[pointerId] = position;
                // A finger lifted and pressed again within one frame still has its Ended touch
                // here; dropping it keeps one touch per id.
                if (index >= 0)
                    touches.RemoveAt(index);
                touches.Add(new Touch(pointerId, position, Vector2.Zero, TouchPhase.Began));
                frameEvents.Add(e);
                PointerDown?.Invoke(e);
                break;
            case PointerEventType.Move:
                if (!down.TryGetValue(pointerId, out var last) || last == position)
                    return;
                down[pointerId] = position;
                if (index >= 0)
                {
                    var touch = touches[index];
                    // A touch that began this frame stays Began when it moves, so pollers do not
                    // miss the press. Deltas add up: moves of 10 and 5 pixels along X in one frame
                    // give 15.
                    var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                    touches[index] = new Touch(pointerId, position, touch.DeltaPosition + (position - touch.Position), phase);
                }
                frameEvents.Add(e);
                PointerMoved?.Invoke(e);
                break;
            case PointerEventType.Up:
                if (!down.Remove(pointerId))
                    return;
                if (index >= 0)
                {
                    var touch = touches[index];
                    touches[index] = new Touch(pointerId, position, touch.DeltaPosition + (position - touch.Position), TouchPhase.Ended);
                }
                frameEvents.Add(e);
                PointerUp?.Invoke(e);
                break;
        }
    }

    /// <summary>Lifts every pointer, as when the window loses focus.</summary>
    public void CancelAll()
    {
        // Copied because Push removes each id from the dictionary during the loop.
        foreach (var id in down.Keys.ToArray())
            Push(PointerEventType.Up, id, down[id]);
    }
}
