/*
 * Checks the headless host as a whole: saving preferences at the end of a frame, moving its clock
 * by whole frames, and keeping the current runtime in place when another one is made and run.
 * Static Preferences and Runtime.Current follow the host made last, so the order in which hosts
 * are made matters here.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Prefs;

namespace Hotelier.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Preferences_changed_in_a_frame_are_on_disk_at_its_end_and_seen_by_the_next_session()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost(new HostOptions { DataDir = folder.Path });
        // The change is made inside the third frame, so two steps leave no file and the third must
        // write it before Step returns.
        host.Runtime.AddSystem(Engine.Loop.FrameSystem.GameFrame, () =>
        {
            if (host.FrameCount == 3)
                Preferences.SetDouble("money", 1234567.25);
        });
        host.Step(2);
        Assert.False(File.Exists(folder.File(HeadlessHost.PrefsFileName)));
        host.Step();
        Assert.True(File.Exists(folder.File(HeadlessHost.PrefsFileName)));

        // A second host on the same folder stands in for a restart; the value can only reach its
        // own store through the file.
        var next = new HeadlessHost(new HostOptions { DataDir = folder.Path });
        Assert.Equal(1234567.25, Preferences.GetDouble("money"));
        Assert.Same(next.Runtime.Prefs, Preferences.Current);
    }

    [Fact]
    public void The_wall_clock_moves_with_the_frames_and_run_until_stops_at_its_limit()
    {
        var host = new HeadlessHost();
        var start = host.Clock.UtcNow;
        host.Step(60);
        Assert.Equal(1.0, (host.Clock.UtcNow - start).TotalSeconds, 3);
        Assert.Equal(1.0, host.Runtime.Time.Time, 3);

        // A condition that stays false uses up all 10 frames and returns false: 60 + 10 = 70. The
        // next run stops as soon as its condition holds, at 75.
        Assert.False(host.RunUntil(() => false, maxFrames: 10));
        Assert.Equal(70, host.FrameCount);
        Assert.True(host.RunUntil(() => host.FrameCount >= 75));
        Assert.Equal(75, host.FrameCount);
    }

    [Fact]
    public void A_runtime_made_for_another_host_leaves_the_current_game_alone_and_its_frames_give_it_back()
    {
        var host = new HeadlessHost();
        using var folder = new TempFolder();
        var other = HostSetup.MakeRuntime(new ManualClock(DateTime.UnixEpoch), 7, new Input.SyntheticInput(), new System.Numerics.Vector2(100f, 100f), folder.Path);

        Assert.Same(host.Runtime, Engine.Loop.Runtime.Current);
        Assert.Equal(folder.File(HostSetup.PrefsFileName), other.Prefs!.FilePath);
        // The other runtime has to be current while its frame runs, and must hand the place back
        // afterwards.
        other.Frame(0.02f);
        Assert.Same(host.Runtime, Engine.Loop.Runtime.Current);
    }
}
