using System.Diagnostics;
using System.Text.Json.Serialization;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Data;

/// <summary>
/// The game-wide data asset: the designers' settings, the sheets it refers to, and at run
/// time the saved game, the wallet and the income calculator. One lives for the whole run.
/// </summary>
public sealed partial class GameData
{
    /// <summary>The address the start-up loads it by.</summary>
    public const string Address = "GameData";
    public const string SavedGameKey = "savedGame";
    public const string CurrentHotelKey = "currentHotelId";

    public List<Price> initializAmountOfMoney = new();
    public int timeToWithdrawMoney = 1;

    /// <summary>Whether the remote balance applies at start; the shipped content keeps it on.</summary>
    public bool downloadRemoteSettings = true;
    public List<CurrencyIcons> resultCurrencyIcons = new();
    public List<CurrencyIcons> popupCurrencyIcons = new();
    public List<UpgradeEventType> goalsPriority = new();

    /// <summary>The sheets, one per hotel; loaded from their own files at start when not set here.</summary>
    [JsonIgnore]
    public List<RemoteData> remoteData = new();

    [JsonIgnore]
    public HotelsData? hotelsData;

    [JsonIgnore]
    public SoundData? soundData;

    private PrefsJson<SavedGameData> savedGamePrefs = null!;

    [JsonIgnore]
    public int TimeToWithdrawMoney => timeToWithdrawMoney;

    [JsonIgnore]
    public HotelsData HotelsData => hotelsData ??= new HotelsData();

    [JsonIgnore]
    public SoundData SoundData => soundData ??= new SoundData();

    /// <summary>The value name of the current hotel, kept in "currentHotelId".</summary>
    [JsonIgnore]
    public PrefsString CurrentHotelId { get; private set; } = null!;

    [JsonIgnore]
    public SavedGameData SavedGameData => savedGamePrefs.Value;

    /// <summary>The record of the current hotel; always one of <see cref="SavedGameData"/>'s records.</summary>
    [JsonIgnore]
    public HotelData CurrentHotel { get; private set; } = null!;

    /// <summary>The sheet of the current hotel, or null when it has none.</summary>
    [JsonIgnore]
    public RemoteData? CurrentRemoteData { get; private set; }

    [JsonIgnore]
    public Wallet Wallet { get; private set; } = null!;

    [JsonIgnore]
    public IncomeCalculator IncomeCalculator { get; } = new();

    /// <summary>What the remote balance collected for the offer and quest data to apply; null until it ran.</summary>
    [JsonIgnore]
    public RemoteBalanceHandover? RemoteBalance { get; private set; }

    /// <summary>The saved game has changes not yet written.</summary>
    [JsonIgnore]
    public bool IsDirty { get; private set; }

    private HotelId CurrentId => CurrentHotel.Id;

    /// <summary>Reads the saved game and the current hotel, applies the remote balance, fills offline income and makes the wallet.</summary>
    public void Initialize()
    {
        var runtime = Runtime.Current;
        LoadSheets(runtime.Assets);
        MendContent();
        MoneyTemplates.Register(runtime);
        CurrentHotelId = new PrefsString(CurrentHotelKey, HotelId.Hotel_1.ToString());
        savedGamePrefs = new PrefsJson<SavedGameData>(SavedGameKey, SavedGameData.DefaultSettings());
        SavedGameData.CheckOnNewHotels();
        SavedGameData.MigrateLegacyLeaveTimes();
        savedGamePrefs.Save();

        var current = UnlockedOrFirst(ParseHotel(CurrentHotelId.Value));
        CurrentHotelId.Value = current.ToString();
        CurrentHotel = Record(current)!;
        if (SavedGameData.MigrateTransport(CurrentHotel))
            savedGamePrefs.Save();
        if (downloadRemoteSettings)
            FillRemoteBalance();
        CurrentRemoteData = Table(current);
        IngameOfferData.SetCurrentHotelData(current);
        if (RepairRecords())
            savedGamePrefs.Save();
        IncomeCalculator.Initialize(HotelsData, SavedGameData, remoteData, GetPrestigeScaler);
        FillHotelsIncome();
        CheckStars();
        Wallet = new Wallet(initializAmountOfMoney);
        var saver = new SceneObject(runtime, "GameDataSaver");
        saver.KeepAcrossScenes();
        saver.AddComponent<GameDataSaver>(s => s.Data = this);
    }

    public void Dirty() => IsDirty = true;

    /// <summary>Writes the saved game when something changed since the last write.</summary>
    public void Save()
    {
        if (!IsDirty)
            return;
        savedGamePrefs.Save();
        IsDirty = false;
    }

    /// <summary>Makes the named hotel current; a name that is no hotel falls back to the first one.</summary>
    public void SwitchCurrentHotel(string hotel)
    {
        var id = ParseHotel(hotel);
        CurrentHotelId.Value = id.ToString();
        CurrentHotel = Record(id)!;
        CurrentRemoteData = Table(id);
        IngameOfferData.SetCurrentHotelData(id);
    }

    /// <summary>Turns the hotel's offline time into money stored on its objects; the callers save.</summary>
    public void FillHotelIncome(HotelId id)
    {
        if (Record(id) is not { TimeHotelWasLeftTicks: > 0 } record)
            return;
        var hotel = id.ToString();
        foreach (var (objectId, amount) in IncomeCalculator.CalculatePassiveIncome(id))
            BaseObject.SetStoredMoney(objectId, hotel, amount);
        record.TimeHotelWasLeftTicks = 0;
        Dirty();
    }

    /// <summary>The hotel counts as left from now (<paramref name="wasLeft"/>) or as open; written at once.</summary>
    public void SaveHotelLeftTime(HotelId hotel, bool wasLeft)
    {
        if (Record(hotel) is not { } record)
            return;
        if (wasLeft)
            SetDateTime(record, Runtime.Current.Clock.UtcNow);
        else
            record.TimeHotelWasLeftTicks = 0;
        Dirty();
        Save();
    }

    public static DateTime GetDateTime(HotelData data) => TimeHelper.TicksToDate(data.TimeHotelWasLeftTicks);

    /// <summary>A time before 1970 stores 0, which reads as "not left".</summary>
    public static void SetDateTime(HotelData data, DateTime time) =>
        data.TimeHotelWasLeftTicks = time < new DateTime(1970, 1, 1) ? 0 : TimeHelper.DateToTicks(time);

    public void UnlockHotel(HotelId hotel) => AddAndSave(SavedGameData.unlockedHotels, hotel);

    [JsonIgnore]
    public List<HotelId> Unlockedhotels => SavedGameData.unlockedHotels;

    public List<HotelId> GetUnlockedHotels() => SavedGameData.unlockedHotels;

    public bool IsHotelUnlocked(HotelId id) => SavedGameData.unlockedHotels.Contains(id);

    /// <summary>The icon address of a currency on result screens; empty when the list has none.</summary>
    public string GetResultCurrencyIcon(Currency cur) => IconOf(resultCurrencyIcons, cur, "result");

    public string GetPopupCurrencyIcon(Currency cur) => IconOf(popupCurrencyIcons, cur, "popup");

    public double GetAllHotelIncome(HotelId hotel) => IncomeCalculator.GetAllHotelIncome(hotel);

    public double GetIncomePerSecond(HotelId hotel, bool useAdditional) => IncomeCalculator.GetIncomePerSecond(hotel, useAdditional);

    /// <summary>Clears the money lying in the hotel; its stored income starts again from now.</summary>
    public void ResetHotelSavedMoney(HotelId hotel)
    {
        if (IncomeCalculator.TryResetHotelSavedMoney(hotel))
            SaveHotelLeftTime(hotel, true);
    }

    /// <summary>Writes a pending change and hands the preferences to disk: the game may not come back.</summary>
    internal void SaveAndFlush()
    {
        Save();
        Runtime.Current.Prefs?.SaveIfDirty();
    }

    private void FillRemoteBalance()
    {
        var config = Velnor.gameConfig;
        RemoteBalance = RemoteBalanceFiller.FillBalance(remoteData, HotelsData, config.pricesBalance, config.customBalance);
        // The last step of the override: the offer data takes what was collected for it.
        IngameOfferData.ApplyRemoteSettings(RemoteBalance.WorkerBoost, RemoteBalance.IncomeBoost, RemoteBalance.InstantOffers);
        IngameOfferData.FillRemoteBalance(RemoteBalance.VipTips, HotelsData, config.softOfferBalance);
        // A limit of 0 or less would stop all offline income and every notice of it.
        if (config.hotelIncomeNotificationThreshold > 0)
            HotelsData.hotelIncomeLimitToNotify = config.hotelIncomeNotificationThreshold;
        else
            Log.Warning($"Remote hotelIncomeNotificationThreshold {config.hotelIncomeNotificationThreshold} ignored; kept {HotelsData.hotelIncomeLimitToNotify}.");
        if (config.hotelAccumulationLimit > 0)
            HotelsData.hotelAccumulationLimit = config.hotelAccumulationLimit;
        else
            Log.Warning($"Remote hotelAccumulationLimit {config.hotelAccumulationLimit} ignored; kept {HotelsData.hotelAccumulationLimit}.");
    }

    private void FillHotelsIncome()
    {
        // A first start has no offline time.
        if (!HotelsController.HasGameSavedTime)
            return;
        var clock = Stopwatch.StartNew();
        foreach (var hotel in SavedGameData.unlockedHotels.ToList())
        {
            FillHotelIncome(hotel);
            if (hotel != CurrentId)
                SaveHotelLeftTime(hotel, true);
        }
        Log.Info($"Offline income: the income of every unlocked hotel was worked out in {clock.ElapsedMilliseconds} ms.");
        Dirty();
        Save();
    }

    /// <summary>The hotel a saved or asked-for name means; anything else is the first hotel, logged.</summary>
    private static HotelId ParseHotel(string name)
    {
        var id = HotelId.None.FromString(name);
        if (id != HotelId.None)
            return id;
        Log.Warning($"'{name}' names no hotel; {HotelId.Hotel_1} is the current hotel instead.");
        return HotelId.Hotel_1;
    }

    private HotelData? Record(HotelId id) => SavedGameData.HotelData.FirstOrDefault(record => record.Id == id);

    private RemoteData? Table(HotelId id) => remoteData.FirstOrDefault(table => table.Id == id);

    private static string IconOf(List<CurrencyIcons> icons, Currency cur, string list)
    {
        var entry = icons.FirstOrDefault(icon => icon.cur == cur);
        if (entry != null)
            return entry.icon;
        Log.Warning($"GameData has no {list} icon for {cur}.");
        return "";
    }

    /// <summary>Each sheet not set by hand comes from its own file; one that fails to load is logged and left out.</summary>
    private void LoadSheets(AssetStore assets)
    {
        hotelsData ??= LoadOrNull<HotelsData>(assets, DataAddresses.HotelsData) ?? new HotelsData();
        soundData ??= LoadOrNull<SoundData>(assets, SoundData.Address) ?? new SoundData();
        ingameOfferData ??= LoadOrNull<Meta.Offers.IngameOfferData>(assets, Meta.Offers.IngameOfferData.Address) ?? new Meta.Offers.IngameOfferData();
        itemsTransferData ??= LoadOrNull<World.Items.ItemsTransferData>(assets, World.Items.ItemsTransferData.Address) ?? new World.Items.ItemsTransferData();
        foreach (var hotel in DataAddresses.Hotels)
        {
            if (Table(hotel) == null && LoadOrNull<RemoteData>(assets, DataAddresses.RemoteData(hotel)) is { } sheet)
                remoteData.Add(sheet);
        }
    }

    /// <summary>What the content check names as broken, the game plays past with safe values.</summary>
    private void MendContent()
    {
        NullLists.Mend(this, Address);
        foreach (var sheet in remoteData)
            NullLists.Mend(sheet, DataAddresses.RemoteData(sheet.Id));
        if (timeToWithdrawMoney < 1)
        {
            Log.Warning($"{Address}: timeToWithdrawMoney is {timeToWithdrawMoney}; 1 is used.");
            timeToWithdrawMoney = 1;
        }
    }

    private static T? LoadOrNull<T>(AssetStore assets, string address)
        where T : class
    {
        try
        {
            return assets.LoadNow<T>(address);
        }
        catch (Exception ex) when (ex is AssetNotFoundException or InvalidDataException or IOException)
        {
            Log.Error($"GameData: {address} did not load ({ex.Message}); going on without it.");
            return null;
        }
    }
}
