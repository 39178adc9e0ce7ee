/*
 * Writes each line with its lower-case level, sending Warning and above to standard error.
 */
namespace Hotelier.Engine.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
    }
}
