namespace Hotelier.Engine;

/// <summary>The wall clock: the one place that reads it. Game time goes through the runtime's clock; log stamps and file names use this.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
