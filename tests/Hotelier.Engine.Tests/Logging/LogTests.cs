/*
 * Checks that one failing log receiver harms neither the caller nor the other receivers, for sinks
 * and for Written listeners alike.
 */
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Tests.Logging;

public sealed class LogTests
{
    private sealed class Sink(Action<string> write) : ILogSink
    {
        public void Write(LogLevel level, string message) => write(message);
    }

    [Fact]
    public void A_throwing_sink_or_listener_neither_reaches_the_caller_nor_keeps_the_line_from_the_others()
    {
        // The log is shared by the whole process, so a unique line tells this test's message from
        // those of tests running alongside.
        var line = "log test " + Guid.NewGuid().ToString("N");
        LogWatch.Expect(LogLevel.Warning, line);
        var sunk = new List<string>();
        var heard = new List<string>();
        var broken = new Sink(_ => throw new IOException("disk full"));
        // Locked because other tests may log from their own threads while this sink is registered.
        var good = new Sink(message => { lock (sunk) sunk.Add(message); });
        Action<LogLevel, string> throwing = (_, _) => throw new InvalidOperationException("bad listener");
        Action<LogLevel, string> listening = (_, message) => { lock (heard) heard.Add(message); };
        // The throwing ones are registered first, ahead of those that must still hear the line.
        Log.AddSink(broken);
        Log.AddSink(good);
        Log.Written += throwing;
        Log.Written += listening;
        try
        {
            Log.Warning(line);
        }
        finally
        {
            Log.Written -= throwing;
            Log.Written -= listening;
            Log.RemoveSink(broken);
            Log.RemoveSink(good);
        }

        lock (sunk)
            Assert.Contains(line, sunk);
        lock (heard)
            Assert.Contains(line, heard);
    }
}
