/*
 * Keeps one UiPointerEvent per pointer id from its down to its up, and ignores moves and ups for
 * an id that has no entry. Process handles the frame's events in list order. Down picks the press
 * and drag targets, and Move and Up reuse them even when the pointer has left those objects.
 * UpdateHover works out enters and exits by comparing the current hierarchy chain with the
 * pointer's Hovered list. FindHandler chooses the receiving object, and Send delivers to that
 * object alone.
 */
using System.Numerics;
using Hotelier.Engine.Input;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>
/// Turns the frame's pointer events into interface events on the top-most element: down, up
/// and click on the element pressed, enter and exit as a held pointer crosses elements, and
/// drags. Each event goes to the nearest object up the hierarchy that handles it.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly UiSystem ui;
    private readonly Dictionary<int, UiPointerEvent> pointers = [];
    /// <summary>
    /// Scratch list that UpdateHover clears and refills on each call; nothing in it carries over
    /// between pointers.
    /// </summary>
    private readonly List<SceneObject> chain = [];

    public PointerDispatcher(UiSystem ui) => this.ui = ui;

    public void Process(IReadOnlyList<PointerEvent> events, float dragThreshold)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Type)
            {
                case PointerEventType.Down:
                    Down(e);
                    break;
                case PointerEventType.Move:
                    Move(e, dragThreshold);
                    break;
                case PointerEventType.Up:
                    Up(e);
                    break;
            }
        }
    }

    private void Down(PointerEvent e)
    {
        var pointer = new UiPointerEvent(e.PointerId) { Position = e.Position, PressPosition = e.Position };
        pointers[e.PointerId] = pointer;
        var target = Target(e.Position);
        pointer.CurrentTarget = target;
        UpdateHover(pointer, target);

        var downTarget = FindHandler<IPointerDownHandler>(target);
        // Without a down handler, the nearest click handler becomes the press target, so an
        // element that only handles clicks can still be clicked.
        pointer.PressTarget = downTarget ?? FindHandler<IPointerClickHandler>(target);
        pointer.EligibleForClick = true;
        pointer.DragTarget = FindHandler<IDragHandler>(target);
        if (downTarget is not null)
            Send<IPointerDownHandler>(downTarget, pointer, static (h, p) => h.OnPointerDown(p));
    }

    private void Move(PointerEvent e, float dragThreshold)
    {
        if (!pointers.TryGetValue(e.PointerId, out var pointer))
            return;
        UpdateHover(pointer, Track(pointer, e));

        // Distance is measured from the press point, not the last move: with a threshold of 10, a
        // press at (100, 100) starts dragging at (106, 108), however many small moves led there.
        if (pointer.DragTarget is { } drag && !pointer.IsDragging && Vector2.Distance(pointer.PressPosition, e.Position) >= dragThreshold)
        {
            pointer.IsDragging = true;
            Send<IBeginDragHandler>(drag, pointer, static (h, p) => h.OnBeginDrag(p));
            // A drag that belongs to something else (a scroll view under a button) cancels the press.
            if (pointer.PressTarget is { } press && press != drag)
            {
                Send<IPointerUpHandler>(press, pointer, static (h, p) => h.OnPointerUp(p));
                // The up has just been sent, so clearing the target stops Up from sending a second
                // one. When press and drag share one object, the press survives and may still
                // click.
                pointer.PressTarget = null;
                pointer.EligibleForClick = false;
            }
        }
        if (pointer.IsDragging && pointer.DragTarget is { } dragging)
            Send<IDragHandler>(dragging, pointer, static (h, p) => h.OnDrag(p));
    }

    private void Up(PointerEvent e)
    {
        // Removing the entry first means the pointer is no longer tracked while the release
        // handlers run.
        if (!pointers.Remove(e.PointerId, out var pointer))
            return;
        var target = Track(pointer, e);

        if (pointer.PressTarget is { } press)
        {
            Send<IPointerUpHandler>(press, pointer, static (h, p) => h.OnPointerUp(p));
            // A click needs the nearest click handler under the release point to be the pressed
            // object itself.
            if (pointer.EligibleForClick && FindHandler<IPointerClickHandler>(target) == press)
                Send<IPointerClickHandler>(press, pointer, static (h, p) => h.OnPointerClick(p));
        }
        if (pointer.IsDragging && pointer.DragTarget is { } drag)
            Send<IEndDragHandler>(drag, pointer, static (h, p) => h.OnEndDrag(p));
        // A lifted finger hovers nothing.
        UpdateHover(pointer, null);
    }

    private SceneObject? Target(Vector2 screen) => ui.Raycast(screen)?.Object;

    /// <summary>Moves the pointer to the event's position and finds what is under it now.</summary>
    private SceneObject? Track(UiPointerEvent pointer, PointerEvent e)
    {
        pointer.Delta = e.Position - pointer.Position;
        pointer.Position = e.Position;
        pointer.CurrentTarget = Target(e.Position);
        return pointer.CurrentTarget;
    }

    /// <summary>
    /// Exits go out before enters, and objects in both chains get neither. With Label, Button and
    /// Panel hovered, moving to Icon under Panel exits Button, then Label, and enters Icon. A null
    /// target leaves the chain empty, so everything hovered exits.
    /// </summary>
    private void UpdateHover(UiPointerEvent pointer, SceneObject? target)
    {
        chain.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
            chain.Add(t.Object);
        var hovered = pointer.Hovered;
        // Runs backwards so RemoveAt does not shift entries still to be checked.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (chain.Contains(hovered[i]))
                continue;
            var left = hovered[i];
            hovered.RemoveAt(i);
            Send<IPointerExitHandler>(left, pointer, static (h, p) => h.OnPointerExit(p));
        }
        foreach (var obj in chain)
        {
            if (hovered.Contains(obj))
                continue;
            hovered.Add(obj);
            Send<IPointerEnterHandler>(obj, pointer, static (h, p) => h.OnPointerEnter(p));
        }
    }

    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // A disabled handler does not count, so the search goes on to the parent.
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return t.Object;
            }
        }
        return null;
    }

    private static void Send<T>(SceneObject target, UiPointerEvent pointer, Action<T, UiPointerEvent> call) where T : class
    {
        // Checked at delivery because an earlier handler may have destroyed or deactivated the
        // stored target.
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception ex)
            {
                // Logging here lets the remaining components and later events proceed after a
                // handler throws.
                Log.Exception(ex, $"{typeof(T).Name} on '{target.Name}'");
            }
        }
    }
}
