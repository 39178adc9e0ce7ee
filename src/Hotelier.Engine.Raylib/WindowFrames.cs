using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Raylib;

/// <summary>What the window reports at the start of a frame.</summary>
public readonly record struct WindowState(bool CloseRequested, bool Minimized, bool Focused, float FrameSeconds, Vector2 Screen);

/// <summary>
/// The window host's decisions for each frame, apart from raylib so they are tested headless:
/// the first frame counts no time (opening the window is not play), a minimised window pauses
/// the game, focus follows the window, the frame limit follows the game's target, and the loop
/// ends on close, on quit, at the frame limit or once the screenshot is taken.
/// </summary>
public sealed class WindowFrames(Runtime runtime, RaylibHostOptions options)
{
    public const int DefaultFrameRate = 60;

    private bool first = true;
    private int frameRate = -1;

    /// <summary>Runs one frame from the window's state; false, with no frame run, when the window asked to close.</summary>
    public bool Advance(in WindowState window, Action<int> setFrameRate)
    {
        if (window.CloseRequested)
        {
            Log.Info("Window closed.");
            return false;
        }
        // Raylib reads a target of 0 as no limit.
        var wanted = options.Uncapped ? 0 : runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : DefaultFrameRate;
        if (wanted != frameRate)
        {
            setFrameRate(wanted);
            frameRate = wanted;
        }
        runtime.Input.ScreenSize = window.Screen;
        runtime.SetPaused(window.Minimized);
        runtime.SetFocused(window.Focused);
        runtime.Frame(first ? 0f : window.FrameSeconds);
        first = false;
        return true;
    }

    /// <summary>Whether the frame being drawn is the one to save as the screenshot.</summary>
    public bool WantsScreenshot => options.ScreenshotPath is not null && runtime.Time.FrameCount >= options.ScreenshotFrame;

    /// <summary>After the frame is drawn: the exit code when the loop ends here, or null to go on.</summary>
    public int? AfterDraw(bool screenshotSaved)
    {
        if (WantsScreenshot)
            return screenshotSaved ? 0 : 1;
        if (runtime.QuitRequested)
            return 0;
        if (options.MaxFrames is { } max && runtime.Time.FrameCount >= max)
            return 0;
        return null;
    }
}
