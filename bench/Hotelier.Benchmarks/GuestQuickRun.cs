using Hotelier.Engine.Logging;

namespace Hotelier.Benchmarks;

/// <summary>
/// The first hotel with 40, 100 and 400 guests, the whole game stepped headless: the guests
/// queueing at the desk, then all of them sent somewhere new every two seconds.
/// </summary>
public static class GuestQuickRun
{
    public const int Guests = 40;
    // Long enough, scattering included, for the runtime to have replaced the first quick code
    // of every hot method with its optimised build (tiered compilation's defaults).
    public const int WarmFrames = 3600;
    private const int QueueingFrames = 3600;
    private const int ScatterFrames = 3600;
    private const int ScatterEvery = 120;
    private const int SettleFrames = 3600;

    public static void Run()
    {
        Log.MinimumLevel = LogLevel.Warning;
        foreach (var guests in Counts())
            Run(guests);
        AllStaff();
        SecondHotelAllStaff();
        TenMinutes();
    }

    /// <summary>
    /// Ten minutes of play in game time with the player at the desk, nobody picking money up, and
    /// every ten seconds a tip thrown in every open room from its middle and from by its west wall.
    /// </summary>
    private static void TenMinutes()
    {
        using var scene = new GuestHotelScene(Guests);
        for (var second = 0; second < 10 * 60; second += 10)
        {
            scene.ThrowTips();
            scene.Step(10 * 60);
        }
        var (below, all) = scene.Bills();
        Console.WriteLine($"{Guests} guests in Hotel_1 for ten minutes of game time: {below} of {all} bills below the floor");
    }

    /// <summary>Every staff post of the first hotel hired and 40 guests: the hotel running by itself, the player idle.</summary>
    public static void AllStaff()
    {
        using var scene = new GuestHotelScene(Guests, allStaff: true);
        scene.Host.Runtime.MakeCurrent();
        // Twice the warm-up: with staff walking to every post, the grid's goal fields (a bounded set, made once)
        // are still being grown through the first minute.
        scene.Step(2 * WarmFrames);
        var running = FrameTiming.MeasureEach(() => scene.Step(), QueueingFrames);
        Console.WriteLine($"{Guests,3} guests in Hotel_1, all staff hired: {running}");
    }

    /// <summary>
    /// The second hotel with every post hired (its desk has no places for receptionists yet, so
    /// the player serves it) and 60 guests: suppliers, waiters and cleaners at work.
    /// </summary>
    public static void SecondHotelAllStaff()
    {
        const int guests = 60;
        using var scene = new GuestHotelScene(guests, allStaff: true, hotel: "Hotel_2", receptionists: false);
        scene.Host.Runtime.MakeCurrent();
        scene.Step(WarmFrames);
        var running = FrameTiming.MeasureEach(() => scene.Step(), QueueingFrames);
        Console.WriteLine($"{guests,3} guests in Hotel_2, all staff hired: {running}");
    }

    // HOTELIER_BENCH_GUESTS=400 times one size alone.
    private static int[] Counts() =>
        int.TryParse(Environment.GetEnvironmentVariable("HOTELIER_BENCH_GUESTS"), out var one) ? [one] : [40, 100, 400];

    private static void Run(int guests)
    {
        using var scene = new GuestHotelScene(guests);
        var random = new Random(3);
        Action<int> scatter = frame =>
        {
            if (frame % ScatterEvery == 0)
                scene.Scatter(random);
        };
        for (var frame = 0; frame < WarmFrames; frame++)
        {
            scatter(frame);
            scene.Step();
        }
        // Back in line, and every guest that was still on the way in arrived, before the queue is timed.
        scene.Step(SettleFrames);
        var ui = Hotelier.Engine.Ui.UiSystem.For(scene.Host.Runtime);
        var layouts = ui.LayoutPasses;
        var queueing = FrameTiming.MeasureEach(() => scene.Step(), QueueingFrames);
        layouts = ui.LayoutPasses - layouts;
        var walking = 0;
        var scattered = FrameTiming.MeasureEach(() => scene.Step(), ScatterFrames, frame =>
        {
            scatter(frame);
            // Who walks is counted outside the timed frames.
            if (frame % 10 == 0)
                walking += scene.Walking;
        });
        Console.WriteLine($"{guests,3} guests in Hotel_1, queueing:  {queueing}, {(double)layouts / QueueingFrames:F2} canvas layouts/frame of {ui.Canvases.Count}");
        Console.WriteLine($"{guests,3} guests in Hotel_1, scattered: {scattered}, {walking * 10.0 / ScatterFrames:F0} walking on average");
    }
}
