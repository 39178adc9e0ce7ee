using System.Numerics;
using Hotelier.Engine.Audio;
using Hotelier.Engine.Effects;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Runs the game in a native window: each frame feeds the mouse and touches in, runs the loop
/// with the real frame time, then draws the world, its labels and the interface from the
/// components. Closing the window quits the game after its quit hooks ran.
/// </summary>
public sealed class RaylibHost
{
    public const string PrefsFileName = HostSetup.PrefsFileName;

    private static readonly Color Background = new(0.62f, 0.80f, 0.90f);

    public RaylibHost(RaylibHostOptions? options = null)
    {
        Options = options ?? new RaylibHostOptions();
        Runtime = HostSetup.MakeRuntime(new SystemClock(), Options.Seed, new RaylibInput(), new Vector2(Options.Width, Options.Height), Options.DataDir);
        // The app boots the game into it before the window opens.
        Runtime.MakeCurrent();
        View = new CameraViewSource(Runtime, new FixedView());
        AudioBackend = new RaylibAudioBackend(Audio);
        AudioSystem.Of(Runtime).Backend = AudioBackend;
        HapticsSystem.Of(Runtime).Device = new LoggedHaptics();
    }

    public RaylibHostOptions Options { get; }
    public Runtime Runtime { get; }
    public RaylibAudio Audio { get; } = new();

    /// <summary>Plays the engine's audio sources through <see cref="Audio"/>.</summary>
    public RaylibAudioBackend AudioBackend { get; }

    /// <summary>Where the world is seen from: the main camera, or a fixed view while the scene has none.</summary>
    public IViewSource View { get; set; }

    /// <summary>How edges are smoothed in the open window: the option, with its automatic choice made.</summary>
    public Antialiasing Smoothing { get; private set; }

    /// <summary>Frames per second over the last second of drawing.</summary>
    public int FramesPerSecond { get; private set; }

    /// <summary>Opens the window and plays until it closes, the game quits or the frame limit is reached; the exit code.</summary>
    public int Run()
    {
        if (DisplayCheck.WhyNoDisplay() is { } reason)
        {
            Log.Error($"The window cannot open: {reason}. Run under a display (or Xvfb), or with --headless to play without one.");
            return 1;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (Options.Antialiasing == Antialiasing.Msaa4x)
            flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(Options.Width, Options.Height, Options.Title);
        if (!IsWindowReady())
        {
            Log.Error("The window could not be opened (no display or no OpenGL?). Run under a display (or Xvfb), or with --headless to play without one.");
            return 1;
        }
        SetExitKey(KeyboardKey.Null);
        Smoothing = Options.Antialiasing;
        if (Smoothing == Antialiasing.Auto)
        {
            var driver = GraphicsDriver.Name();
            Smoothing = GraphicsDriver.IsSoftware(driver) ? Antialiasing.Off : Antialiasing.Edges;
            Log.Info($"Drawing with {driver ?? "an unnamed renderer"}; edges are {(Smoothing == Antialiasing.Off ? "left unsmoothed: a software rasteriser cannot afford a filter" : "smoothed by the edge filter")}.");
        }
        var exitCode = 0;
        var fonts = FontLibrary.Load(Options.FontPath);
        var scene = new SceneRenderer();
        try
        {
            UiSystem.For(Runtime).TextMeasurer = fonts;
            Audio.Open();
            exitCode = Loop(scene, fonts);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "the window loop");
            exitCode = 1;
        }
        finally
        {
            Runtime.Quit();
            UiSystem.For(Runtime).TextMeasurer = ApproximateTextMeasurer.Instance;
            // GPU resources go before the window takes the GL context with it, sounds before the device.
            AudioBackend.Dispose();
            Audio.Dispose();
            scene.Dispose();
            fonts.Dispose();
            CloseWindow();
        }
        return exitCode;
    }

    private int Loop(SceneRenderer scene, FontLibrary fonts)
    {
        var painter = new UiPainter();
        // Its offscreen layer goes while the window still has its GL context.
        using var text = new OutlinedText(fonts);
        var overlay = new WorldOverlayRenderer(painter, fonts, text);
        var ui = new UiRenderer(text, IconCatalogue.Of(Runtime));
        var frames = new WindowFrames(Runtime, Options);
        using var edges = new EdgeFilter();
        while (true)
        {
            var screen = new Vector2(GetScreenWidth(), GetScreenHeight());
            var window = new WindowState(WindowShouldClose(), IsWindowMinimized(), IsWindowFocused(), GetFrameTime(), screen);
            if (!frames.Advance(window, SetTargetFPS))
                return 0;
            AudioBackend.Pump();

            BeginDrawing();
            var filtered = Smoothing == Antialiasing.Edges && edges.Begin();
            ClearBackground(Background.ToRaylib());
            var view = View.GetView(screen);
            var world = RenderWorld.For(Runtime);
            scene.Draw(world, EffectsSystem.Of(Runtime).Emitters, view);
            if (filtered)
                edges.End();
            overlay.Draw(world, view, screen, ReferenceScale(screen), UiSystem.For(Runtime));
            ui.Draw(UiSystem.For(Runtime), screen);

            var saved = !frames.WantsScreenshot || Screenshot.Save(Options.ScreenshotPath!);
            EndDrawing();
            FramesPerSecond = GetFPS();

            if (frames.AfterDraw(saved) is { } exitCode)
                return exitCode;
        }
    }

    /// <summary>World labels are sized like interface text on a reference-sized canvas.</summary>
    private float ReferenceScale(Vector2 screen)
    {
        var canvases = UiSystem.For(Runtime).Canvases;
        return canvases.Count > 0 ? canvases[0].ScaleFactor : screen.X / 1080f;
    }
}
