namespace Hotelier.Engine.Animation;

/// <summary>A named event raised when a state's normalised time passes <see cref="Time"/>, once per loop.</summary>
public sealed class AnimationEvent
{
    public string Name { get; init; } = "";
    public float Time { get; init; }
}
