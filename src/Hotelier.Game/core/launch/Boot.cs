using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Debug;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Core.Launch;

/// <summary>
/// Brings the application up once per launch: device settings, the loader, the publisher SDK,
/// the game data, the global services in a fixed order, then the first hotel. A failure ends
/// the launch with a message on the loader instead of a loader that never goes.
/// </summary>
public sealed class Boot : Component
{
    public const string SceneName = "Boot";

    /// <summary>How long the launch waits for the publisher SDK before going on with the config it has.</summary>
    public const float SdkWaitTimeout = 5f;

    public DebugCheatsHelper? debug;

    protected override void Awake() => Object.Runtime.Run(Launch);

    private async Task Launch()
    {
        try
        {
            await Run();
        }
        catch (OperationCanceledException)
        {
            // The game is closing under the launch; there is nobody left to tell.
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "the launch");
            LaunchErrorMessage.Show(UIController.Instance);
        }
    }

    private async Task Run()
    {
        var runtime = Object.Runtime;
        runtime.Time.TargetFrameRate = 60;
        if (UIController.Instance is { } ui)
        {
            ui.Initialize();
            SaveProblemNotice.Attach(ui);
        }
        else
            Log.Warning("Launch: there is no interface root in the boot scene.");
        HotelsController.CurrentState = HotelsController.LoadState.Velnor;
        await WaitForSdk();

        // A bad sheet is named in the log at once; the loaders below still fall back to safe values.
        DataContentCheck.ValidateOnce(runtime.Assets);
        var dataHandle = runtime.Assets.Load<GameData>(GameData.Address);
        var gameData = await dataHandle;
        // Before the data reads it for offline income, so a start with only the old key still earns it.
        HotelsController.MigrateSavedTime();
        gameData.Initialize();
        debug = new DebugCheatsHelper();

        var services = GlobalServices.Start(runtime, gameData.SoundData);
        var hotels = new SceneObject(runtime, "HotelsController").AddComponent<HotelsController>();
        services.StartMeta(gameData, hotels);
        Log.Info("Launch: registered " + string.Join(", ", services.Registered));

        await hotels.Initialize(gameData, services.Scenes, services.Sound);
        Velnor.trackAplicationLoaded();
    }

    /// <summary>The local SDK reports itself at once; a remote one that never answers must not hold the game.</summary>
    private static async Task WaitForSdk()
    {
        var waited = 0f;
        while (!Velnor.isInitialized)
        {
            if (waited >= SdkWaitTimeout)
            {
                Log.Warning($"Launch: the publisher SDK did not start within {SdkWaitTimeout} s; going on with the configuration it has.");
                return;
            }
            await Frames.NextFrame();
            waited += Engine.Loop.Time.UnscaledDeltaTime;
        }
    }
}
