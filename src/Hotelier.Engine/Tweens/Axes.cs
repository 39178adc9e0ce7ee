namespace Hotelier.Engine.Tweens;

/// <summary>Which components of a vector a transform tween drives; the others stay free for other tweens.</summary>
[Flags]
internal enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
