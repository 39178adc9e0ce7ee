/*
 * Checks that LogWatch assigns lines to the right test in the awkward places: faults caught by the
 * frame loop, worker threads, and the test class's constructor.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tests.Logging;

public sealed class LogWatchTests
{
    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("watch-fault-marker");
    }

    [Fact]
    public async Task A_fault_kept_local_by_the_frame_loop_or_logged_off_the_test_thread_is_the_tests_own()
    {
        var host = new HeadlessHost();
        new SceneObject("Watched").AddComponent<Thrower>();
        LogWatch.Expect(LogLevel.Error, "watch-fault-marker");
        LogWatch.Expect(LogLevel.Warning, "watch-worker-marker");

        host.Step(3);
        // Task.Run carries the execution context along, and with it the AsyncLocal watch, so the
        // pool thread's warning lands in this test.
        await Task.Run(() => Log.Warning("watch-worker-marker"));

        // Three frames give three lines, so a throwing component is still updated on later frames.
        Assert.Equal(3, LogWatch.Lines.Count(line => line.Message.Contains("watch-fault-marker", StringComparison.Ordinal)));
        Assert.Single(LogWatch.Lines, line => line.Message.Contains("watch-worker-marker", StringComparison.Ordinal));
    }
}

public sealed class LogWatchConstructorTests
{
    /// <summary>
    /// This runs before LogWatch.Begin, so the line waits in the thread's orphan list until Begin
    /// moves it into the test's watch.
    /// </summary>
    public LogWatchConstructorTests() => Log.Warning("watch-constructor-marker");

    [Fact]
    public void What_the_test_classs_constructor_logs_is_the_tests_own()
    {
        LogWatch.Expect(LogLevel.Warning, "watch-constructor-marker");

        Assert.Single(LogWatch.Lines, line => line.Message.Contains("watch-constructor-marker", StringComparison.Ordinal));
    }
}
