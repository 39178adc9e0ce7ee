using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Tests;

/// <summary>Collects log lines that contain a marker, so parallel tests don't see each other's lines.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly string marker;
    private readonly LogLevel minimum;
    private readonly List<string> lines = [];

    public LogCapture(string marker, LogLevel minimum = LogLevel.Warning)
    {
        this.marker = marker;
        this.minimum = minimum;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return lines.ToArray();
        }
    }

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        if (level < minimum || !message.Contains(marker, StringComparison.Ordinal))
            return;
        lock (lines)
            lines.Add(message);
    }
}
