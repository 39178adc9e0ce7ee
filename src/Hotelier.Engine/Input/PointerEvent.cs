using System.Numerics;

namespace Hotelier.Engine.Input;

/// <summary>A pointer change in screen pixels (origin top left) and in viewport coordinates (0..1, origin bottom left).</summary>
public readonly record struct PointerEvent(PointerEventType Type, int PointerId, Vector2 Position, Vector2 Viewport);
