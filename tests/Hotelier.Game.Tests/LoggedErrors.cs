using System.Collections.Concurrent;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Tests;

/// <summary>Error lines that name a test's own marker; tests share the one process log.</summary>
public sealed class LoggedErrors : IDisposable
{
    private readonly ConcurrentQueue<string> lines = new();

    public LoggedErrors(string marker)
    {
        Marker = marker;
        Log.Written += Collect;
    }

    public string Marker { get; }

    public IReadOnlyList<string> Lines => [.. lines];

    public void Dispose() => Log.Written -= Collect;

    private void Collect(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning && message.Contains(Marker, StringComparison.Ordinal))
            lines.Enqueue(message);
    }
}
