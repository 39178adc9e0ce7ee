namespace Hotelier.Engine.Logging;

/// <summary>
/// One log for the whole process. Sinks are added by the host (console, file);
/// a failing sink never takes the game down with it.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink[] sinks = [new ConsoleLogSink()];

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Raised for every line that passes the level filter; tests listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
            sinks = sinks.Where(s => s != sink).ToArray();
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>The unhandled-error log: faults of components and routines end up here.</summary>
    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"Unhandled error in {context}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, message);
            }
            catch
            {
                // A log sink that cannot write (disk full, closed console) must not stop the frame.
            }
        }
        if (Written is not { } written)
            return;
        // Same rule for listeners, one by one: logging never throws into the caller, and one bad listener leaves the others the line.
        foreach (var listener in written.GetInvocationList())
        {
            try
            {
                ((Action<LogLevel, string>)listener)(level, message);
            }
            catch
            {
            }
        }
    }
}
