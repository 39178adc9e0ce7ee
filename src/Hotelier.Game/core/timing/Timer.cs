using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Timing;

/// <summary>Hands the engine's frame and physics-step ticks to the time service.</summary>
public sealed class Timer : Component
{
    public event Action? OnTimeUpdated;
    public event Action? OnFixedTimeUpdated;

    protected override void Update() => OnTimeUpdated?.Invoke();

    protected override void FixedUpdate() => OnFixedTimeUpdated?.Invoke();
}
