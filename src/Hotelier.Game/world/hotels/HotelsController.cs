using System.Globalization;
using System.Text.Json;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Scenes;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.Scenes;
using Hotelier.Game.Core.State;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Core.Timing;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Map;
using Hotelier.Game.Services.Ads;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Loader;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Screens;

namespace Hotelier.Game.World.Hotels;

/// <summary>
/// The hotel loader, alive for the whole run: starts the hotel-wide services, opens the current
/// hotel (switching hotels through "TransitionScene" behind the loader), saves every few seconds
/// and keeps the last-save time.
/// </summary>
public sealed class HotelsController : Component
{
    public enum LoadState
    {
        None = 0,
        Velnor = 1,
        SceneLoad = 2,
        Init = 3,
    }

    public const string TransitionScene = "TransitionScene";
    public const string MapScene = "GlobalMap";
    public const string GameSavedTimeKey = "LastTimeGameSavedNew";
    public const string GameSavedTimeDepricatedKey = "LastTimeGameSaved";
    public const string HotelToResetKey = "HotelToReset";

    public float autoSaveTime = 3f;

    /// <summary>The session of the open hotel, or none.</summary>
    public GameSession? activeSession;

    private GameData? gameData;
    private CustomSceneManager sceneManager = null!;
    private Analytics? analytics;
    private SoundService? soundService;
    private GameStateService? gameState;
    private PrefsBool? wasNewHotelVisited;
    private float autoSaveIn;

    public event Action<GameSession>? OnHotelClosed;
    public event Action<GameSession>? OnHotelLoaded;
    public event Action? OnInitialized;

    /// <summary>The loading stage the loader bar shows; one per running game.</summary>
    public static LoadState CurrentState
    {
        get => Stage.Of(Runtime.Current).Value;
        set => Stage.Of(Runtime.Current).Value = value;
    }

    /// <summary>The last autosave; a missing or unreadable value reads as the smallest date. Offline income reads it before any loader exists.</summary>
    public static DateTime GameSavedTime
    {
        get
        {
            var text = Preferences.GetString(GameSavedTimeKey, "");
            if (text.Length == 0)
                return DateTime.MinValue;
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks))
                return TimeHelper.TicksToDate(ticks);
            Log.Warning($"The last-save time '{text}' is not a tick count; read as never saved.");
            return DateTime.MinValue;
        }
        set
        {
            // Written every autosave: the digits go to the store as bytes, with no string made for them.
            Span<byte> digits = stackalloc byte[24];
            TimeHelper.DateToTicks(value).TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
            Preferences.SetStringUtf8(GameSavedTimeKey, digits[..length]);
        }
    }

    /// <summary>Whether either last-save key holds text: false on a first start.</summary>
    public static bool HasGameSavedTime =>
        Preferences.GetString(GameSavedTimeKey, "").Length > 0 || Preferences.GetString(GameSavedTimeDepricatedKey, "").Length > 0;

    /// <summary>A hotel whose scene objects drop their saved state when it next opens; None when there is none.</summary>
    public static HotelId HotelToReset
    {
        get => (HotelId)Preferences.GetInt(HotelToResetKey, 0);
        set => Preferences.SetInt(HotelToResetKey, (int)value);
    }

    /// <summary>The old form of the last-save time, a JSON date; the smallest date when missing or unreadable.</summary>
    public static DateTime GameSavedTimeDepricated
    {
        get
        {
            var text = Preferences.GetString(GameSavedTimeDepricatedKey, "");
            try
            {
                return text.Length == 0 ? DateTime.MinValue : JsonSerializer.Deserialize<DateTime>(text);
            }
            catch (JsonException)
            {
                return DateTime.MinValue;
            }
        }
        set => Preferences.SetString(GameSavedTimeDepricatedKey, JsonSerializer.Serialize(value));
    }

    public bool IsHotelLoaded => activeSession is not null;

    public MapLocation? MapLocation { get; private set; }

    public bool WasNewHotelVisited
    {
        get => (wasNewHotelVisited ??= new PrefsBool("WasNewHotelVisited")).Value;
        set => (wasNewHotelVisited ??= new PrefsBool("WasNewHotelVisited")).Value = value;
    }

    /// <summary>
    /// Moves the old last-save time to the new key. Start-up runs it before the game data reads
    /// the time for offline income, so a migrated start still earns it.
    /// </summary>
    public static void MigrateSavedTime()
    {
        if (!Preferences.HasKey(GameSavedTimeDepricatedKey))
            return;
        GameSavedTime = GameSavedTimeDepricated;
        Preferences.DeleteKey(GameSavedTimeDepricatedKey);
    }

    public async Task Initialize(GameData data, CustomSceneManager sceneManager, SoundService sound)
    {
        gameData = data;
        this.sceneManager = sceneManager;
        if (ServiceLocator<HotelsController>.IsRegistered)
        {
            SceneObject.Destroy(Object);
            return;
        }
        ServiceLocator<HotelsController>.Register(this);
        Object.KeepAcrossScenes();
        gameState = new GameStateService();
        ServiceLocator<GameStateService>.Register(gameState);
        soundService = sound;
        autoSaveIn = autoSaveTime;
        analytics = Object.AddComponent<Analytics>();
        ServiceLocator<Analytics>.Register(analytics);
        sceneManager.OnSceneLoaded += SceneManager_OnSceneLoaded;
        sceneManager.OnSceneUnloaded += SceneManager_OnSceneUnloaded;

        await LoadHotel(data.CurrentHotelId.Value);

        if (Velnor.gameConfig.IsGoalPointerEnabled)
            activeSession?.Hotel.ForceShowUpgrades();
        GameSavedTime = Object.Runtime.Clock.UtcNow;
        OnInitialized?.Invoke();
    }

    /// <summary>Opens the hotel of that name; a name that is no hotel opens Hotel_1 instead.</summary>
    public async Task LoadHotel(string hotel)
    {
        var id = HotelId.None.FromString(hotel);
        if (id == HotelId.None)
        {
            Log.Warning($"Hotel loader: \"{hotel}\" is no hotel; opening Hotel_1 instead.");
            id = HotelId.Hotel_1;
        }
        hotel = id.ToString();
        CurrentState = LoadState.SceneLoad;
        gameState!.SetState(GameStateType.Loading);
        if (id != HotelId.Hotel_1)
            WasNewHotelVisited = true;
        SetHotelSound(id);

        if (activeSession is not null)
        {
            await ShowLoader();
            DeinitializeCurrentHotel();
            await sceneManager.LoadSceneAsync(TransitionScene, LoadSceneMode.Single);
        }
        else
        {
            DeinitializeCurrentHotel();
        }
        await LoadStep(hotel, id);
    }

    public void DeinitializeCurrentHotel()
    {
        if (activeSession is not { } session)
            return;
        OnHotelClosed?.Invoke(session);
        // A controller that was never initialised (an interface test) has no game data to save.
        gameData?.SaveHotelLeftTime(gameData.CurrentHotel.Id, true);
        session.Deinitialize();
        analytics?.Deinitialize();
        Ads.Deinitialize();
        if (soundService is not null)
            soundService.GameSession = null;
        // The session's scene goes next; a destroyed session must never count as an open hotel.
        activeSession = null;
    }

    public void SetHotelSound(HotelId id)
    {
        if (soundService is null || gameData is null)
            return;
        var music = gameData.SoundData.GetMusicByHotel(id);
        if (music != soundService.GetActiveMusicType())
            soundService.ChangeBackgroundMusic(music);
    }

    /// <summary>Writes the saved game when it changed, and the time of this save.</summary>
    public void AutoSave()
    {
        gameData?.Save();
        GameSavedTime = Object.Runtime.Clock.UtcNow;
    }

    protected override void Update()
    {
        if (gameData is null)
            return;
        autoSaveIn -= Time.DeltaTime;
        if (autoSaveIn > 0f)
            return;
        autoSaveIn += autoSaveTime;
        AutoSave();
    }

    // The window closing or the app going to the background would otherwise lose up to one autosave period.
    protected override void OnApplicationQuit()
    {
        if (gameData is not null)
            AutoSave();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause && gameData is not null)
            AutoSave();
    }

    protected override void OnApplicationFocus(bool focused) => OnApplicationPause(!focused);

    protected override void OnDestroy()
    {
        if (sceneManager is null)
            return;
        sceneManager.OnSceneLoaded -= SceneManager_OnSceneLoaded;
        sceneManager.OnSceneUnloaded -= SceneManager_OnSceneUnloaded;
    }

    private async Task LoadStep(string hotel, HotelId id)
    {
        var gameData = this.gameData!;
        var found = activeSession is null ? Object.Runtime.FindObjectOfType<GameSession>() : null;
        // A hotel scene already open (started from the editor's scene) is taken as it is.
        if (found?.Object.Scene is { } open && HotelId.None.FromString(open.Name) is var named && named != HotelId.None)
        {
            hotel = open.Name;
            id = named;
        }
        gameData.FillHotelIncome(id);
        gameData.SwitchCurrentHotel(hotel);
        gameData.SaveHotelLeftTime(id, false);
        gameData.Dirty();
        gameData.Save();

        // A scene that is not there fails this load at once, rather than leaving the loader up for ever.
        var scene = found?.Object.Scene ?? await sceneManager.LoadAssetSceneAsync(hotel, LoadSceneMode.Single);

        Object.Runtime.Time.TimeScale = 1f;
        CurrentState = LoadState.Init;
        var session = found ?? FindSession(scene)
            ?? throw new InvalidOperationException($"The scene of {hotel} has no game session.");
        activeSession = session;
        analytics!.Initialize(session, gameData);
        Ads.Initialize(session);
        soundService!.GameSession = session;

        await session.Initialize(gameData, analytics);

        analytics.SessionInitialized();
        OnHotelLoaded?.Invoke(session);
        CurrentState = LoadState.None;
        UIController.Instance?.ScreenManager.CloseScreen(ScreenType.Loader);
        gameState!.SetState(GameStateType.Ingame);
    }

    private static GameSession? FindSession(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponentInChildren<GameSession>(includeInactive: true) is { } session)
                return session;
        }
        return null;
    }

    /// <summary>Shows the loader over the open hotel and waits for its fade-in; ends quietly when this object goes.</summary>
    private async Task ShowLoader()
    {
        if (UIController.Instance is not { } ui)
            return;
        var shown = new TaskCompletionSource();
        ui.ScreenManager.Show(ScreenType.Loader, screen =>
        {
            if (screen is LoaderScreen loader)
                loader.Initialize(false, () => shown.TrySetResult(), null);
            else
                shown.TrySetResult();
        }, true);
        using var stop = DestroyCancellationToken.Register(() => shown.TrySetCanceled());
        await shown.Task;
    }

    private void SceneManager_OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != MapScene)
            return;
        MapLocation = scene.RootObjects.Select(r => r.GetComponent<MapLocation>()).FirstOrDefault(m => m is not null);
        if (MapLocation is not null && activeSession is not null)
            MapLocation.Initialize(activeSession);
    }

    private void SceneManager_OnSceneUnloaded(Scene scene)
    {
        if (scene.Name == MapScene)
            MapLocation = null;
    }

    private sealed class Stage
    {
        public LoadState Value;

        public static Stage Of(Runtime runtime) => runtime.GetSystem(static _ => new Stage());
    }
}
