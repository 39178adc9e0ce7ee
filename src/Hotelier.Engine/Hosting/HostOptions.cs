namespace Hotelier.Engine.Hosting;

public sealed record HostOptions
{
    /// <summary>Seconds per frame in the headless host.</summary>
    public float FixedStep { get; init; } = 1f / 60f;
    public int Seed { get; init; } = 12345;

    /// <summary>Where the headless wall clock starts; it moves with the frames.</summary>
    public DateTime StartUtc { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Folder for the preference file and log; none keeps preferences in memory.</summary>
    public string? DataDir { get; init; }

    /// <summary>
    /// Whether <see cref="HeadlessHost.Step"/> returns with the preference file written, as a test
    /// that reads it or starts the game again next expects. Benchmarks turn it off to see the
    /// frames a player would, with the file written in the background.
    /// </summary>
    public bool SettleSaves { get; init; } = true;
}
