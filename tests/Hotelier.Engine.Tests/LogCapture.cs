using System.Collections.Concurrent;
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Tests;

/// <summary>
/// Collects the log lines that contain a marker (a test's own temp path), since other
/// tests may log at the same time. What it collects counts as expected by the test.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly string marker;
    private readonly LogLevel minimum;
    private readonly object? owner = LogWatch.Owner;
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public LogCapture(string marker, LogLevel minimum = LogLevel.Debug)
    {
        this.marker = marker;
        this.minimum = minimum;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines.ToArray();

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        if (level >= minimum && message.Contains(marker, StringComparison.Ordinal))
        {
            lines.Enqueue((level, message));
            LogWatch.Captured(owner, message);
        }
    }
}
