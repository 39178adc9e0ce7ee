using Hotelier.Engine.Loop;
using Hotelier.Game.Data;

namespace Hotelier.Game.Services.Sdk;

/// <summary>
/// The publisher SDK's local stand-in, one per runtime: remote config from files,
/// analytics to a log, placeholder adverts, texts and the rate prompt.
/// </summary>
public sealed class VelnorSdk
{
    /// <summary>The seconds played so far, kept with the game's preferences so a new game's advert grace spans restarts.</summary>
    public const string PlayedSecondsKey = "VelnorPlayedSeconds";

    private const int PlayedSecondsSaveStep = 5;

    private readonly Runtime runtime;
    private bool initializing;
    private int savedPlayedSeconds;

    private VelnorSdk(Runtime runtime)
    {
        this.runtime = runtime;
        RatePrompt = new VelnorRatePrompt();
        Adverts = new VelnorAdverts(() => RatePrompt.IsShowing, () => runtime.Input.TouchCount > 0 || runtime.Input.IsPointerDown(0));
        // Usable before Initialize: content config and texts, analytics kept in memory.
        GameConfig = LoadConfig(null);
        ApplyAdvertPacing();
        AnalyticsLog = new VelnorAnalyticsLog(runtime.Clock, null);
        Localization.Load(runtime.Assets.ContentRoot, VelnorLanguage.English);
        runtime.AddSystem(FrameSystem.GameFrame, Step);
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

    /// <summary>The screens of adverts and the rate prompt; made by <see cref="Initialize"/>, so headless logic runs without them.</summary>
    public VelnorOverlay? Overlay { get; private set; }

    /// <summary>
    /// Reads the config (defaults, the shipped balance texts, content, then the data folder's file) and opens the
    /// analytics log there; the SDK reports itself initialised on the next frame.
    /// </summary>
    public void Initialize(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        DataFolder = dataFolder;
        GameConfig = LoadConfig(dataFolder);
        ApplyAdvertPacing();
        savedPlayedSeconds = Math.Max(0, runtime.Prefs?.GetInt(PlayedSecondsKey) ?? 0);
        Adverts.PlayedSeconds = savedPlayedSeconds;
        AnalyticsLog.Dispose();
        AnalyticsLog = new VelnorAnalyticsLog(runtime.Clock, dataFolder);
        Overlay ??= VelnorOverlay.Create(this);
        initializing = true;
    }

    private VelnorGameConfig LoadConfig(string? dataFolder)
    {
        var config = new VelnorGameConfig();
        var content = runtime.Assets.ContentRoot;
        // The shipped balance texts live with the balance sheets; the config files may override them.
        VelnorConfigReader.ApplyFile(config, Path.Combine(content, DataAddresses.RemoteDefaults + ".json"));
        VelnorConfigReader.ApplyFile(config, Path.Combine(content, VelnorConfigReader.FileName));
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
        // An advert needs its screen, or the player could never close it.
        if (Overlay is { IsDestroyed: true })
            Overlay = VelnorOverlay.Create(this);
        Adverts.Tick(runtime.Time.UnscaledDeltaTime);
        if (DataFolder is not null && Adverts.PlayedSeconds >= savedPlayedSeconds + PlayedSecondsSaveStep)
        {
            savedPlayedSeconds = (int)Adverts.PlayedSeconds;
            runtime.Prefs?.SetInt(PlayedSecondsKey, savedPlayedSeconds);
        }
    }

    private void ApplyAdvertPacing()
    {
        Adverts.InterstitialInterval = GameConfig.interstitialIntervalSec;
        Adverts.NewGameGrace = GameConfig.newGameInterstitialGraceSec;
    }
}
