using System.Reflection;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Xunit.Sdk;

[assembly: FailOnUnexpectedLog]

namespace Hotelier.Engine.Tests;

/// <summary>
/// Fails every test that logs a warning or an error it did not expect. The game keeps a
/// component's fault local and carries on, so without this a test passes while something it
/// runs through throws on every frame. A test that expects a line says so with
/// <see cref="LogWatch.Expect"/>; lines a <see cref="LogCapture"/> of the test collects count
/// as expected too, since the test reads them.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnUnexpectedLogAttribute : BeforeAfterTestAttribute
{
    // Made before the first test class is, so what its constructor logs is heard too.
    public FailOnUnexpectedLogAttribute() => LogWatch.Listen();

    public override void Before(MethodInfo methodUnderTest) => LogWatch.Begin();

    public override void After(MethodInfo methodUnderTest) => LogWatch.End();
}

public static class LogWatch
{
    private const int OrphanLimit = 200;

    private static readonly AsyncLocal<Watch?> current = new();
    [ThreadStatic] private static List<Line>? orphans;

    static LogWatch() => Log.Written += OnWritten;

    /// <summary>Starts listening, once per process.</summary>
    internal static void Listen()
    {
    }

    /// <summary>
    /// The test expects a line at this level containing this text: such lines are no fault, and
    /// the test fails if none is logged.
    /// </summary>
    public static void Expect(LogLevel level, string fragment) => Mine("Expect").Expected.Add(new Expectation(level, fragment, true));

    /// <summary>Such lines are no fault, but the test passes without them too (a line said once per run).</summary>
    public static void Allow(LogLevel level, string fragment) => Mine("Allow").Expected.Add(new Expectation(level, fragment, false));

    /// <summary>Every warning and error the running test has logged so far.</summary>
    public static IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            var watch = Mine("Lines");
            lock (watch.Lines)
                return watch.Lines.Select(line => (line.Level, line.Message)).ToList();
        }
    }

    internal static void Begin()
    {
        var watch = new Watch();
        // What the test class's constructor logged ran on this thread just before, outside any test.
        if (orphans is { Count: > 0 } early)
        {
            watch.Lines.AddRange(early);
            early.Clear();
        }
        current.Value = watch;
    }

    internal static void End()
    {
        if (current.Value is not { } watch)
            return;
        // Kept as the current watch, so what the test class's Dispose logs is dropped rather than left for the next test.
        watch.Finished = true;
        List<Line> lines;
        lock (watch.Lines)
            lines = [.. watch.Lines];
        var unexpected = lines.Where(line => !watch.Read(line) && !watch.Expected.Any(e => e.Matches(line))).ToList();
        var missing = watch.Expected.Where(e => e.Required && !lines.Any(e.Matches)).ToList();
        if (unexpected.Count == 0 && missing.Count == 0)
            return;
        var report = new List<string>();
        if (unexpected.Count > 0)
            report.Add($"The test logged {unexpected.Count} line(s) it did not expect:\n" + string.Join("\n", unexpected.Take(10).Select(line => $"  [{line.Level}] {line.Message}"))
                + "\n(a fault to fix, or a line the test provokes: then say so with LogWatch.Expect(level, part of the line))");
        if (missing.Count > 0)
            report.Add("The test expected lines that were never logged:\n" + string.Join("\n", missing.Select(e => $"  [{e.Level}] ...{e.Fragment}...")));
        throw new XunitException(string.Join("\n", report));
    }

    /// <summary>The running test, for a capture to name as its owner.</summary>
    internal static object? Owner => current.Value;

    /// <summary>Marks a line as read by a capture, when the capture's own test logged it.</summary>
    internal static void Captured(object? owner, string message)
    {
        if (current.Value is { } watch && ReferenceEquals(watch, owner))
            lock (watch.Lines)
                watch.ReadByCapture.Add(message);
    }

    private static Watch Mine(string what) =>
        current.Value ?? throw new InvalidOperationException($"LogWatch.{what} is for use inside a test.");

    private static void OnWritten(LogLevel level, string message)
    {
        if (level < LogLevel.Warning)
            return;
        var line = new Line(level, message);
        if (current.Value is { } watch)
        {
            if (watch.Finished)
                return;
            lock (watch.Lines)
                watch.Lines.Add(line);
            return;
        }
        var early = orphans ??= [];
        if (early.Count == OrphanLimit)
            early.RemoveAt(0);
        early.Add(line);
    }

    private sealed class Watch
    {
        public readonly List<Line> Lines = [];
        public readonly List<Expectation> Expected = [];
        public readonly HashSet<string> ReadByCapture = new(ReferenceEqualityComparer.Instance);
        public volatile bool Finished;

        public bool Read(Line line)
        {
            lock (Lines)
                return ReadByCapture.Contains(line.Message);
        }
    }

    private sealed record Line(LogLevel Level, string Message);

    private sealed record Expectation(LogLevel Level, string Fragment, bool Required)
    {
        public bool Matches(Line line) => line.Level == Level && line.Message.Contains(Fragment, StringComparison.OrdinalIgnoreCase);
    }
}
