/*
 * Tells InputState.Push what a pointer did; Move and Up count only after a Down.
 */
namespace Hotelier.Engine.Input;

public enum PointerEventType
{
    Down,
    Move,
    Up,
}
