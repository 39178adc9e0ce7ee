using System.Collections.Concurrent;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Scenes;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Launch;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Tests;

/// <summary>
/// The whole game started headless on a data folder, as the app starts it. Log lines are kept
/// only when this game wrote them, so games running side by side in other tests do not mix in.
/// </summary>
public sealed class GameRun
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    /// <param name="fixedStep">Seconds per frame; a long run of game time may take coarser frames.</param>
    public GameRun(TempFolder folder, Action<Runtime>? beforeBoot = null, bool startSdk = true, float fixedStep = 1f / 60f)
    {
        Host = new HeadlessHost(new HostOptions { DataDir = folder.Path, FixedStep = fixedStep });
        Log.Written += Collect;
        if (startSdk)
            Velnor.Initialize(folder.Path);
        GameBoot.Register(Runtime);
        Runtime.Scenes.SceneLoaded += (scene, _) => LoadedScenes.Add(scene.Name);
        beforeBoot?.Invoke(Runtime);
        Runtime.Scenes.Load(Boot.SceneName);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public List<string> LoadedScenes { get; } = [];

    public HotelsController Hotels => Get<HotelsController>();

    public GameSession Session => Get<GameSession>();

    public GameStateType State
    {
        get
        {
            Runtime.MakeCurrent();
            return ServiceLocator<GameStateService>.Get()?.CurrentState ?? GameStateType.None;
        }
    }

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    public HudScreen? Hud => UIController.Instance?.ScreenManager.ActiveScreen as HudScreen;

    /// <summary>The balance the HUD shows for the hotel's currency.</summary>
    public string ShownBalance(Currency currency) =>
        Hud!.moneyCounters.First(counter => counter.currency == currency && counter.Object.ActiveInHierarchy).text.Text;

    /// <summary>What a new player starts with, as the shipped game data gives it.</summary>
    public double StartingMoney(Currency currency) =>
        Runtime.Assets.LoadNow<GameData>(GameData.Address).initializAmountOfMoney.Where(p => p.currency == currency).Sum(p => p.value);

    /// <summary>The HUD's text for a balance this many above the starting money.</summary>
    public string Balance(double aboveStart, Currency currency = Currency.Dollar) =>
        (StartingMoney(currency) + aboveStart).ToFormatNumber();

    /// <summary>The dollars the open hotel's loaded sheet pays for reaching a level (1 is the first level up).</summary>
    public double LevelReward(int level) =>
        Session.GameData.CurrentRemoteData!.hotelStarsInfo[level - 1].reachReward.Where(p => p.currency == Currency.Dollar).Sum(p => p.value);

    /// <summary>The running total of stars the open hotel's loaded sheet asks for a level.</summary>
    public int StarsFor(int level) => Session.GameData.CurrentRemoteData!.hotelStarsInfo[level - 1].starsCount;

    /// <summary>The dollars the sheet pays for every level up to this one.</summary>
    public double LevelRewards(int level) => Enumerable.Range(1, level).Sum(LevelReward);

    public IEnumerable<string> Logged(LogLevel atLeast) => lines.Where(l => l.Level >= atLeast).Select(l => l.Message);

    public bool RunUntilIngame(int maxFrames = 600) => Host.RunUntil(() => State == GameStateType.Ingame && Hud is not null, maxFrames);

    /// <summary>A new game in the first hotel, played until the show of its first purchase is over.</summary>
    public static GameRun StartPastTheOpeningShow(TempFolder folder)
    {
        var game = new GameRun(folder);
        Assert.True(game.RunUntilIngame());
        var presentation = game.Session.Hotel.VisualUnlockHandler!;
        Assert.True(game.Host.RunUntil(() => !presentation.HasTasks, 900));
        return game;
    }

    /// <summary>A finger taps the middle of an interface element.</summary>
    public void Tap(Hotelier.Engine.Ui.RectTransform rect)
    {
        Host.Touches.Tap(OnScreen.Center(rect));
        Host.Step(3);
    }

    /// <summary>Travels to another hotel the way the map does, and plays until it runs.</summary>
    public bool Travel(string hotel, int maxFrames = 600)
    {
        Runtime.Run(() => Hotels.LoadHotel(hotel));
        return RunUntilIngame(maxFrames) && ActiveScene == hotel;
    }

    /// <summary>The window closes: the game is told, as the window host tells it.</summary>
    public void Quit()
    {
        Runtime.MakeCurrent();
        Runtime.Quit();
        Stop();
    }

    /// <summary>The process dies: nothing more runs and nothing is told.</summary>
    public void Stop() => Log.Written -= Collect;

    public T Get<T>() where T : class
    {
        Runtime.MakeCurrent();
        return ServiceLocator<T>.Get() ?? throw new InvalidOperationException(typeof(T).Name + " is not registered.");
    }

    private void Collect(LogLevel level, string message)
    {
        if (Runtime.HasCurrent && Runtime.Current == Runtime)
            lines.Enqueue((level, message));
    }
}
