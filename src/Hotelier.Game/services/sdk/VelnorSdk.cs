using Hotelier.Engine.Loop;

namespace Hotelier.Game.Services.Sdk;

/// <summary>
/// The publisher SDK's local stand-in, one per runtime: remote config from files,
/// analytics to a log, placeholder adverts, texts and the rate prompt.
/// </summary>
public sealed class VelnorSdk
{
    private readonly Runtime runtime;
    private bool initializing;

    private VelnorSdk(Runtime runtime)
    {
        this.runtime = runtime;
        RatePrompt = new VelnorRatePrompt();
        Adverts = new VelnorAdverts(() => RatePrompt.IsShowing);
        // Usable before Initialize: content config and texts, analytics kept in memory.
        GameConfig = LoadConfig(null);
        AnalyticsLog = new VelnorAnalyticsLog(runtime.Clock, null);
        Localization.Load(runtime.Assets.ContentRoot, VelnorLanguage.English);
        runtime.AddStage(FrameStage.Frame, Step);
        runtime.Quitting += () => AnalyticsLog.Dispose();
    }

    public static VelnorSdk Of(Runtime runtime) => runtime.GetSystem(static r => new VelnorSdk(r));

    public bool IsInitialized { get; private set; }

    /// <summary>The data folder given to <see cref="Initialize"/>; null before.</summary>
    public string? DataFolder { get; private set; }

    public VelnorGameConfig GameConfig { get; private set; }

    public VelnorAnalyticsLog AnalyticsLog { get; private set; }

    public VelnorAdverts Adverts { get; }

    public VelnorRatePrompt RatePrompt { get; }

    public VelnorLocalization Localization { get; } = new();

    /// <summary>
    /// Reads the config (defaults, then content, then the data folder's file) and opens the
    /// analytics log there; the SDK reports itself initialised on the next frame.
    /// </summary>
    public void Initialize(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        DataFolder = dataFolder;
        GameConfig = LoadConfig(dataFolder);
        AnalyticsLog.Dispose();
        AnalyticsLog = new VelnorAnalyticsLog(runtime.Clock, dataFolder);
        initializing = true;
    }

    private VelnorGameConfig LoadConfig(string? dataFolder)
    {
        var config = new VelnorGameConfig();
        VelnorConfigReader.ApplyFile(config, Path.Combine(runtime.Assets.ContentRoot, VelnorConfigReader.FileName));
        if (dataFolder is not null)
            VelnorConfigReader.ApplyFile(config, Path.Combine(dataFolder, VelnorConfigReader.FileName));
        return config;
    }

    private void Step()
    {
        if (initializing)
        {
            initializing = false;
            IsInitialized = true;
        }
        Adverts.Tick(runtime.Time.UnscaledDeltaTime);
    }
}
