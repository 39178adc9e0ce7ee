using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.App;

/// <summary>The boot scene's touch surface: dragging anywhere not covered by a button walks the figure that way.</summary>
public sealed class DemoMover : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private Vector2 press;
    private Vector2 direction;

    public Transform? Figure { get; set; }
    public float Speed { get; set; } = 4f;

    public void OnPointerDown(UiPointerEvent pointer)
    {
        press = pointer.Position;
        direction = Vector2.Zero;
    }

    public void OnDrag(UiPointerEvent pointer)
    {
        var offset = pointer.Position - press;
        direction = offset.LengthSquared() > 1f ? Vector2.Normalize(offset) : Vector2.Zero;
    }

    public void OnPointerUp(UiPointerEvent pointer) => direction = Vector2.Zero;

    protected override void Update()
    {
        if (Figure is null || direction == Vector2.Zero)
            return;
        // Seen from behind, screen right is world +x and screen up (pixels growing downwards) is world +z.
        var move = new Vector3(direction.X, 0f, -direction.Y) * Speed * Hotelier.Engine.Loop.Time.DeltaTime;
        var next = Figure.Position + move;
        Figure.Position = new Vector3(Math.Clamp(next.X, -6.5f, 6.5f), next.Y, Math.Clamp(next.Z, -9f, 9f));
        Figure.LookAt(Figure.Position + move);
    }
}
