/*
 * Checks how WindowFrames turns the state of a window into frames of the runtime. Each round calls
 * Advance with a WindowState and a callback that receives frame limits, and a full loop follows it
 * with AfterDraw, whose result is null to go on or an exit code to end. No real window is needed,
 * since Window builds the states by hand. xUnit creates a new instance for each test case, so the
 * runtime and the recorded frame rates start fresh.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Raylib;

namespace Hotelier.Engine.Tests.Raylib;

public sealed class WindowFramesTests
{
    private static readonly Vector2 Screen = new(540f, 960f);

    private readonly Runtime runtime = new HeadlessHost().Runtime;
    private readonly List<int> frameRates = [];

    /// <summary>
    /// The defaults describe an ordinary frame of an open, focused window at 60 frames per second,
    /// so a test names only what differs.
    /// </summary>
    private static WindowState Window(float seconds = 1f / 60f, bool minimized = false, bool focused = true, bool close = false) =>
        new(close, minimized, focused, seconds, Screen);

    [Fact]
    public void The_first_frame_counts_no_time_and_later_frames_their_own()
    {
        var frames = new WindowFrames(runtime, new RaylibHostOptions());

        // The 2.5 seconds before the first frame stand for loading time that must not reach the
        // game as one huge step. The frame itself still runs and counts.
        frames.Advance(Window(seconds: 2.5f), frameRates.Add);
        Assert.Equal(0f, runtime.Time.DeltaTime);
        frames.Advance(Window(seconds: 0.02f), frameRates.Add);

        Assert.Equal(0.02f, runtime.Time.DeltaTime);
        Assert.Equal(2, runtime.Time.FrameCount);
    }

    [Fact]
    public void A_minimised_window_pauses_the_game_and_focus_follows_the_window()
    {
        var frames = new WindowFrames(runtime, new RaylibHostOptions());

        frames.Advance(Window(minimized: true, focused: false), frameRates.Add);
        Assert.True(runtime.IsPaused);
        Assert.False(runtime.IsFocused);

        frames.Advance(Window(), frameRates.Add);
        Assert.False(runtime.IsPaused);
        Assert.True(runtime.IsFocused);
    }

    /// <summary>
    /// A target of 0 falls back to the default rate, while an uncapped host reports 0 and ignores
    /// the target of 30.
    /// </summary>
    [Theory]
    [InlineData(60, false, new[] { 60 })]
    [InlineData(0, false, new[] { WindowFrames.DefaultFrameRate })]
    [InlineData(30, true, new[] { 0 })]
    public void The_frame_limit_is_the_games_target_set_once_until_it_changes(int target, bool uncapped, int[] expected)
    {
        runtime.Time.TargetFrameRate = target;
        var frames = new WindowFrames(runtime, new RaylibHostOptions { Uncapped = uncapped });

        frames.Advance(Window(), frameRates.Add);
        frames.Advance(Window(), frameRates.Add);

        // Two frames ran but only one value was recorded, so the callback fires on a change and
        // not on every frame.
        Assert.Equal(expected, frameRates);
        runtime.Time.TargetFrameRate = 120;
        frames.Advance(Window(), frameRates.Add);
        Assert.Equal(uncapped ? expected : [.. expected, 120], frameRates);
    }

    [Fact]
    public void Closing_the_window_runs_no_further_frame()
    {
        var frames = new WindowFrames(runtime, new RaylibHostOptions());
        frames.Advance(Window(), frameRates.Add);

        // The false return tells the caller to leave its loop, and the frame count stays at 1
        // because the runtime was not stepped.
        Assert.False(frames.Advance(Window(close: true), frameRates.Add));
        Assert.Equal(1, runtime.Time.FrameCount);
    }

    /// <summary>
    /// A null exit code means the loop goes on. Reaching the frame limit, quitting or saving the
    /// screenshot ends it with 0, and a screenshot that could not be saved ends it with 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, false, true, null)]
    [InlineData(3, null, 3, false, true, 0)]
    [InlineData(null, 2, 2, false, true, 0)]
    [InlineData(null, 2, 2, false, false, 1)]
    [InlineData(null, null, 1, true, true, 0)]
    public void The_loop_ends_at_the_frame_limit_on_quit_or_with_the_screenshot(int? maxFrames, int? screenshotFrame, int framesRun, bool quit, bool saved, int? exitCode)
    {
        var frames = new WindowFrames(runtime, new RaylibHostOptions
        {
            MaxFrames = maxFrames,
            ScreenshotPath = screenshotFrame is null ? null : "shot.png",
            ScreenshotFrame = screenshotFrame ?? 1,
        });
        int? ended = null;
        for (var i = 0; i < framesRun; i++)
        {
            // The loop may end only on its last round: with a limit of 3, rounds 1 and 2 must both
            // return null.
            Assert.Null(ended);
            frames.Advance(Window(), frameRates.Add);
            if (quit)
                runtime.Quit();
            ended = frames.AfterDraw(saved);
        }

        Assert.Equal(exitCode, ended);
    }
}
