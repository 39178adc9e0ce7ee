namespace Hotelier.Engine;

/// <summary>A wall clock that moves only when told: with the frames in the headless host, or by a test.</summary>
public sealed class ManualClock(DateTime startUtc) : IClock
{
    public DateTime UtcNow { get; private set; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => UtcNow += by;

    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
