/*
 * Writes through real log sinks into a temp folder, then reads the files back to check rotation,
 * line integrity under parallel writes, and appending across sessions. xUnit makes a new instance
 * for each test, so each starts with an empty folder, which Dispose removes.
 */
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// Anchored only at the start, so each test appends its own message and "$" to match the whole
    /// line.
    /// </summary>
    private const string LinePattern = @"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[(info|warning|error)\] ";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Full_file_moves_to_dot_one_and_the_newest_lines_survive()
    {
        // A line takes about 40 bytes, so 300 hold about seven and 30 lines rotate the file
        // several times.
        var sink = new FileLogSink(folder.Path, maxBytes: 300);
        for (var i = 0; i < 30; i++)
            sink.Write(LogLevel.Info, $"line {i:00}");
        sink.Dispose();

        Assert.Equal(["hotelier.log", "hotelier.log.1"], folder.FileNames());
        Assert.All([sink.FilePath, sink.RotatedPath], path => Assert.InRange(new FileInfo(path).Length, 1, 300));
        var newer = File.ReadAllLines(sink.FilePath);
        var numbers = File.ReadAllLines(sink.RotatedPath).Concat(newer).Select(line => int.Parse(line[^2..])).ToArray();
        // The survivors must be an unbroken run ending at 29: if 14 remain, they are 16 to 29 in
        // order.
        Assert.Equal(Enumerable.Range(30 - numbers.Length, numbers.Length), numbers);
        Assert.Matches(LinePattern + "line 29$", newer[^1]);
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole()
    {
        var sink = new FileLogSink(folder.Path);
        Parallel.For(0, 2000, i => sink.Write(i % 2 == 0 ? LogLevel.Warning : LogLevel.Error, $"message {i}"));
        sink.Dispose();

        var lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal(2000, lines.Length);
        Assert.All(lines, line => Assert.Matches(LinePattern + @"message \d+$", line));
    }

    [Fact]
    public void Next_session_appends_to_the_log()
    {
        using (var first = new FileLogSink(folder.Path))
            first.Write(LogLevel.Error, "crash before restart");
        using var second = new FileLogSink(folder.Path);
        second.Write(LogLevel.Info, "started");

        // The second sink is still open here, so its line must already be in the file, and the
        // file must be readable meanwhile.
        Assert.Equal(2, File.ReadLines(second.FilePath).Count());
    }
}
