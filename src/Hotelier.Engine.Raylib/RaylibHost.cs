using System.Numerics;
using Hotelier.Engine.Audio;
using Hotelier.Engine.Effects;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Prefs;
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
    public const string PrefsFileName = "prefs.json";

    private static readonly Color Background = new(0.62f, 0.80f, 0.90f);

    public RaylibHost(RaylibHostOptions? options = null)
    {
        Options = options ?? new RaylibHostOptions();
        Runtime = new Runtime(new SystemClock(), Options.Seed);
        Runtime.InputSource = new RaylibInput();
        Runtime.Input.ScreenSize = new Vector2(Options.Width, Options.Height);
        Runtime.Prefs = Options.DataDir is null
            ? PrefStore.InMemory()
            : new PrefStore(Path.Combine(Options.DataDir, PrefsFileName));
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
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (Options.Antialiasing == Antialiasing.Msaa4x)
            flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(Options.Width, Options.Height, Options.Title);
        if (!IsWindowReady())
        {
            Log.Error("The window could not be opened (no display or no OpenGL?). Run with --headless to play without one.");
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
        var ui = new UiRenderer(text);
        using var edges = new EdgeFilter();
        var targetFps = -1;
        var first = true;
        while (true)
        {
            if (WindowShouldClose())
            {
                Log.Info("Window closed.");
                return 0;
            }
            // Raylib reads a target of 0 as no limit.
            var wanted = Options.Uncapped ? 0 : Runtime.Time.TargetFrameRate > 0 ? Runtime.Time.TargetFrameRate : 60;
            if (wanted != targetFps)
            {
                SetTargetFPS(wanted);
                targetFps = wanted;
            }
            var screen = new Vector2(GetScreenWidth(), GetScreenHeight());
            Runtime.Input.ScreenSize = screen;
            Runtime.SetPaused(IsWindowMinimized());
            Runtime.SetFocused(IsWindowFocused());

            Runtime.Frame(first ? 0f : GetFrameTime());
            first = false;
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

            var frame = Runtime.Time.FrameCount;
            var shot = Options.ScreenshotPath is not null && frame >= Options.ScreenshotFrame;
            var saved = !shot || Screenshot.Save(Options.ScreenshotPath!);
            EndDrawing();
            FramesPerSecond = GetFPS();

            if (shot)
                return saved ? 0 : 1;
            if (Runtime.QuitRequested)
                return 0;
            if (Options.MaxFrames is { } max && frame >= max)
                return 0;
        }
    }

    /// <summary>World labels are sized like interface text on a reference-sized canvas.</summary>
    private float ReferenceScale(Vector2 screen)
    {
        var canvases = UiSystem.For(Runtime).Canvases;
        return canvases.Count > 0 ? canvases[0].ScaleFactor : screen.X / 1080f;
    }
}
