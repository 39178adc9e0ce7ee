/*
 * Selects the transform property that TransformTween reads and writes.
 */
namespace Hotelier.Engine.Tweens;

internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
}
