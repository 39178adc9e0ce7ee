using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests;

/// <summary>
/// The headless game with the shipped game data started and a hotel session open. Started
/// again on the same data folder it is the next launch.
/// </summary>
public sealed class EconomyGame
{
    public static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public EconomyGame(string? dataDir = null, Action<GameData>? configure = null, DateTime? startUtc = null)
    {
        Host = new HeadlessHost(new HostOptions { DataDir = dataDir, StartUtc = startUtc ?? Start });
        Data = Host.Runtime.Assets.LoadNow<GameData>(GameData.Address);
        configure?.Invoke(Data);
        Data.Initialize();
        Session = new SceneObject("Hotel").AddComponent<GameSession>();
        Session.GameData = Data;
        ServiceLocator<GameSession>.Register(Session);
    }

    public HeadlessHost Host { get; }

    public GameData Data { get; }

    public GameSession Session { get; }

    public Wallet Wallet => Data.Wallet;

    /// <summary>The dollars a new player starts with, as the loaded game data gives them.</summary>
    public double StartingDollars => Data.initializAmountOfMoney.Where(p => p.currency == Currency.Dollar).Sum(p => p.value);

    /// <summary>A sheet with one level row per star target (running totals) and nothing else.</summary>
    public static RemoteData Sheet(HotelId id, params int[] starTargets) => new()
    {
        Id = id,
        hotelStarsInfo = starTargets.Select(stars => new HotelLevelInfo { starsCount = stars }).ToList(),
    };

    /// <summary>Game data on hand-made sheets: the remote texts are for the shipped ones.</summary>
    public static Action<GameData> With(params RemoteData[] sheets) => data =>
    {
        data.downloadRemoteSettings = false;
        data.remoteData.AddRange(sheets);
    };

    public HotelData Record(HotelId id) => Data.SavedGameData.HotelData.Single(record => record.Id == id);

    /// <summary>Closes the game the way closing the window does.</summary>
    public void Quit() => Host.Runtime.Quit();
}
