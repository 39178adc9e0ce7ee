namespace Hotelier.Engine.Raylib;

public sealed record RaylibHostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Hotelier";
    public int Seed { get; init; } = 12345;

    /// <summary>Where the preference file goes; null keeps preferences in memory.</summary>
    public string? DataDir { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>A PNG file to save the frame <see cref="ScreenshotFrame"/> to, then quit.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrame { get; init; } = 1;

    /// <summary>A TrueType file for the interface; a system font when null or missing.</summary>
    public string? FontPath { get; init; }

    /// <summary>Draws as fast as it can whatever the target frame rate, for measuring the frame rate.</summary>
    public bool Uncapped { get; init; }

    /// <summary>How edges are smoothed; multisampling costs most of a frame under software GL.</summary>
    public Antialiasing Antialiasing { get; init; } = Antialiasing.Auto;
}
