/*
 * Drives one vector property of a transform, chosen by the channel, in a straight line from its
 * captured start to its end. Capture runs once through Begin, then Apply blends and writes on each
 * step. Axes not driven are read back and written unchanged.
 */
using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tweens;

/// <summary>Moves or scales a transform, on all axes or on some.</summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform transform;
    private readonly TransformChannel channel;
    private readonly Axes axes;
    private Vector3 start;
    private Vector3 end;

    public TransformTween(Transform transform, TransformChannel channel, Axes axes, Vector3 end, float duration) : base(duration)
    {
        this.transform = transform ?? throw new ArgumentNullException(nameof(transform));
        this.channel = channel;
        this.axes = axes;
        this.end = end;
        Target = transform;
        Subject = transform.Object;
    }

    private protected override void Capture()
    {
        start = Read();
        // Turns an offset into a target: start 5 and end 2 give 7. A restart does not capture
        // again, so the offset is added only once.
        if (IsRelative)
            end += start;
    }

    private protected override void Apply(float progress)
    {
        var value = start + (end - start) * progress;
        // Reads the live value, not start, so tweens on the other axes keep their progress; with
        // Axes.X only X comes from this tween.
        if (axes != Axes.All)
        {
            var current = Read();
            value = new Vector3(
                (axes & Axes.X) != 0 ? value.X : current.X,
                (axes & Axes.Y) != 0 ? value.Y : current.Y,
                (axes & Axes.Z) != 0 ? value.Z : current.Z);
        }
        Write(value);
    }

    /// <summary>
    /// Must pair with Write: a channel without its own case in both is treated as local scale.
    /// </summary>
    private Vector3 Read() => channel switch
    {
        TransformChannel.Position => transform.Position,
        TransformChannel.LocalPosition => transform.LocalPosition,
        _ => transform.LocalScale,
    };

    private void Write(Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position:
                transform.Position = value;
                break;
            case TransformChannel.LocalPosition:
                transform.LocalPosition = value;
                break;
            default:
                transform.LocalScale = value;
                break;
        }
    }
}
