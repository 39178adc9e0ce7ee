using System.Numerics;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>
/// Drags its content inside a viewport (put a <see cref="RectMask"/> on the viewport to clip it).
/// The content stays within the viewport's edges; a released drag glides on and slows down.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;
    private double lastPointerTime;
    private bool dragging;

    public RectTransform? Content { get; set => UiChange.Set(this, ref field, value); }

    /// <summary>The visible area; the scroll view's own element when not set.</summary>
    public RectTransform? Viewport { get; set => UiChange.Set(this, ref field, value); }

    public bool Horizontal { get; set => UiChange.Set(this, ref field, value); }
    public bool Vertical { get; set => UiChange.Set(this, ref field, value); } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>0..1 per axis: 0 shows the left or bottom end of the content, 1 the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, max) = Range();
            var position = Content?.AnchoredPosition ?? Vector2.Zero;
            return new Vector2(Normalize(position.X, min.X, max.X, 0f), Normalize(position.Y, min.Y, max.Y, 1f));
        }
        set
        {
            if (Content is null)
                return;
            var (min, max) = Range();
            // Content moves opposite to the view: showing the top end means the lowest content position.
            Content.AnchoredPosition = new Vector2(
                MathEx.Lerp(max.X, min.X, value.X),
                MathEx.Lerp(max.Y, min.Y, value.Y));
        }
    }

    public void OnBeginDrag(UiPointerEvent pointer)
    {
        // From the press point, so the content stays under the finger past the drag threshold.
        if (Content is null || !ToViewportLocal(pointer.PressPosition, out var local))
            return;
        dragging = true;
        Velocity = Vector2.Zero;
        dragStartContent = Content.AnchoredPosition;
        dragStartPointer = local;
        lastPointerTime = Object.Runtime.Time.UnscaledTime;
    }

    public void OnDrag(UiPointerEvent pointer)
    {
        if (!dragging || Content is null || !ToViewportLocal(pointer.Position, out var local))
            return;
        var offset = local - dragStartPointer;
        var target = dragStartContent + new Vector2(Horizontal ? offset.X : 0f, Vertical ? offset.Y : 0f);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = Clamp(target);
        var now = Object.Runtime.Time.UnscaledTime;
        var elapsed = (float)(now - lastPointerTime);
        if (elapsed > 0f)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - before) / elapsed, 0.5f);
        lastPointerTime = now;
    }

    public void OnEndDrag(UiPointerEvent pointer)
    {
        dragging = false;
        if (!Inertia)
            Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null || dragging)
            return;
        var delta = Object.Runtime.Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (Velocity != Vector2.Zero && delta > 0f)
        {
            Velocity *= MathF.Pow(DecelerationRate, delta);
            if (Velocity.LengthSquared() < 1f)
                Velocity = Vector2.Zero;
            position += Velocity * delta;
        }
        var clamped = Clamp(position);
        if (clamped != position)
            Velocity = new Vector2(clamped.X != position.X ? 0f : Velocity.X, clamped.Y != position.Y ? 0f : Velocity.Y);
        if (clamped != Content.AnchoredPosition)
            Content.AnchoredPosition = clamped;
    }

    /// <summary>The content's anchored positions that keep it covering the viewport (or at its upper-left when smaller).</summary>
    private (Vector2 Min, Vector2 Max) Range()
    {
        if (Content is null)
            return (Vector2.Zero, Vector2.Zero);
        var view = (Viewport ?? GetComponent<RectTransform>())?.Rect ?? default;
        var content = Content.Rect;
        var position = Content.AnchoredPosition;
        var local = Content.CurrentLocalPosition();
        // Content edges in the viewport's space now, and how far the anchored position may move each way.
        var contentMin = local + content.Min;
        var contentMax = local + content.Max;
        var minX = position.X + (view.XMax - contentMax.X);
        var maxX = position.X + (view.X - contentMin.X);
        if (minX > maxX)
            minX = maxX;
        var minY = position.Y + (view.YMax - contentMax.Y);
        var maxY = position.Y + (view.Y - contentMin.Y);
        if (maxY < minY)
            maxY = minY;
        return (new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    private Vector2 Clamp(Vector2 position)
    {
        var (min, max) = Range();
        return new Vector2(Math.Clamp(position.X, min.X, max.X), Math.Clamp(position.Y, min.Y, max.Y));
    }

    private static float Normalize(float value, float min, float max, float whenFixed) =>
        max - min < 0.001f ? whenFixed : 1f - (value - min) / (max - min);

    private bool ToViewportLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var view = Viewport ?? GetComponent<RectTransform>();
        return view is not null && view.ScreenToLocal(screen, out local);
    }
}
