namespace Hotelier.Engine;

/// <summary>The wall clock. Game code asks this, never the system directly, so a test can move time.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now => UtcNow.ToLocalTime();
}
