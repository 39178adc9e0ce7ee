/*
 * Turns the window's current mouse and touch state into Down, Move and Up events on an InputState,
 * once per Poll. Raylib lists only the touches present now, so the last position of each extra
 * touch is kept between polls, and one that drops off the list gets its Up there.
 */
using System.Numerics;
using Hotelier.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// The window's pointers: the left mouse button is pointer 0, like a single finger; real touch
/// points beyond the first (which raylib mirrors from the mouse) become pointers 1 and up.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly Dictionary<int, Vector2> touches = [];
    private readonly HashSet<int> seen = [];

    public void Poll(InputState state)
    {
        if (!IsWindowFocused())
        {
            state.CancelAll();
            // A finger still held when focus returns then begins again with a Down.
            touches.Clear();
            return;
        }
        var mouse = GetMousePosition();
        if (IsMouseButtonPressed(MouseButton.Left))
            state.Push(PointerEventType.Down, 0, mouse);
        else if (IsMouseButtonDown(MouseButton.Left))
            state.Push(PointerEventType.Move, 0, mouse);
        // Not an else: a press and release within one frame must give both Down and Up.
        if (IsMouseButtonReleased(MouseButton.Left))
            state.Push(PointerEventType.Up, 0, mouse);
        PollTouches(state);
    }

    private void PollTouches(InputState state)
    {
        seen.Clear();
        var count = GetTouchPointCount();
        for (var i = 1; i < count; i++)
        {
            // Shifted by one so that touch id 0 cannot collide with the mouse's pointer 0.
            var id = GetTouchPointId(i) + 1;
            var position = GetTouchPosition(i);
            seen.Add(id);
            state.Push(touches.ContainsKey(id) ? PointerEventType.Move : PointerEventType.Down, id, position);
            touches[id] = position;
        }
        // The loop put each seen id into touches, so equal counts mean no finger lifted.
        if (touches.Count == seen.Count)
            return;
        foreach (var (id, last) in touches.ToArray())
        {
            if (seen.Contains(id))
                continue;
            state.Push(PointerEventType.Up, id, last);
            touches.Remove(id);
        }
    }
}
