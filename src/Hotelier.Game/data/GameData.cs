using System.Text.Json.Serialization;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Meta.Quests;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Data;

/// <summary>
/// The game-wide data asset, loaded by <see cref="Address"/>. Minimal for now: the saved game,
/// the current hotel, the wallet and the level and star questions the hotel asks. The economy
/// issue completes it (remote balance, income, offline money, prestige).
/// </summary>
public sealed class GameData
{
    public const string Address = "GameData";

    public List<Price> initializAmountOfMoney = [];
    public int timeToWithdrawMoney = 1;

    private readonly Dictionary<HotelId, RemoteData> tables = [];
    private PrefsJson<SavedGameData>? savedGamePrefs;
    private Wallet? wallet;

    public GameData()
    {
    }

    public GameData(Wallet wallet)
    {
        this.wallet = wallet;
        CurrentHotelId = new PrefsString("currentHotelId", "Hotel_1");
    }

    [JsonIgnore]
    public Wallet Wallet => wallet ??= new Wallet(initializAmountOfMoney);

    [JsonIgnore]
    public PrefsString CurrentHotelId { get; private set; } = null!;

    [JsonIgnore]
    public SavedGameData savedGameData { get; private set; } = SavedGameData.DefaultSettings();

    [JsonIgnore]
    public HotelData currentHotel { get; private set; } = new() { Id = HotelId.Hotel_1 };

    [JsonIgnore]
    public RemoteData? currentRemoteData => tables.GetValueOrDefault(currentHotel.Id);

    [JsonIgnore]
    public bool IsDirty { get; private set; }

    [JsonIgnore]
    public int TimeToWithdrawMoney => timeToWithdrawMoney;

    [JsonIgnore]
    public SoundData SoundData { get; private set; } = new();

    [JsonIgnore]
    public HotelsData HotelsData { get; private set; } = new();

    [JsonIgnore]
    public RoomUpgradeData RoomUpgradeData { get; } = new();

    [JsonIgnore]
    public QuestsData QuestsData { get; } = new();

    [JsonIgnore]
    public IngameOfferData IngameOfferData { get; } = new();

    [JsonIgnore]
    public int MoneyCountInStack => Math.Max(1, (int)Math.Round((currentRemoteData?.moneyCountInStack ?? 8) * GetPrestigeScaler(currentHotel.Id), MidpointRounding.ToEven));

    public void Initialize()
    {
        var assets = Runtime.Current.Assets;
        CurrentHotelId = new PrefsString("currentHotelId", "Hotel_1");
        if (HotelId.None.FromString(CurrentHotelId.Value) == HotelId.None)
        {
            Log.Warning($"The saved current hotel \"{CurrentHotelId.Value}\" is no hotel; starting in Hotel_1.");
            CurrentHotelId.Value = HotelId.Hotel_1.ToString();
        }
        savedGamePrefs = new PrefsJson<SavedGameData>("savedGame", SavedGameData.DefaultSettings());
        savedGameData = savedGamePrefs.Value;
        savedGameData.CheckOnNewHotels();
        savedGamePrefs.Save();
        foreach (var hotel in DataAddresses.Hotels)
        {
            if (TryLoad<RemoteData>(DataAddresses.RemoteData(hotel)) is { } table)
                tables[hotel] = table;
        }
        SoundData = TryLoad<SoundData>(SoundData.Address) ?? new SoundData();
        HotelsData = TryLoad<HotelsData>(DataAddresses.HotelsData) ?? new HotelsData();
        SwitchCurrentHotel(CurrentHotelId.Value);
        wallet = new Wallet(initializAmountOfMoney);

        T? TryLoad<T>(string address) where T : class
        {
            try
            {
                return assets.LoadNow<T>(address);
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or InvalidCastException)
            {
                Log.Error($"Game data: could not load {address} ({ex.Message}); it is left out.");
                return null;
            }
        }
    }

    public void Dirty() => IsDirty = true;

    public void Save()
    {
        if (!IsDirty || savedGamePrefs is null)
            return;
        savedGamePrefs.Save();
        IsDirty = false;
    }

    public void SwitchCurrentHotel(string hotel)
    {
        var id = HotelId.None.FromString(hotel);
        CurrentHotelId.Value = hotel;
        currentHotel = Record(id) ?? throw new InvalidOperationException($"The saved game has no record of hotel \"{hotel}\".");
    }

    /// <summary>Offline money comes with the economy issue; the leave time is consumed all the same.</summary>
    public void FillHotelIncome(HotelId id)
    {
        if (Record(id) is { TimeHotelWasLeftTicks: > 0 } record)
            record.TimeHotelWasLeftTicks = 0;
    }

    public void SaveHotelLeftTime(HotelId hotel, bool wasLeft)
    {
        if (Record(hotel) is not { } record)
            return;
        record.TimeHotelWasLeftTicks = wasLeft ? TimeHelper.DateToTicks(Runtime.Current.Clock.UtcNow) : 0;
        Dirty();
        Save();
    }

    public void UnlockHotel(HotelId hotel)
    {
        if (savedGameData.unlockedHotels.Contains(hotel))
            return;
        savedGameData.unlockedHotels.Add(hotel);
        Dirty();
        Save();
    }

    public bool IsHotelUnlocked(HotelId id) => savedGameData.unlockedHotels.Contains(id);

    public bool IsUnlockedItem(string id) => currentHotel.unlockItems.Contains(id);

    public void UnlockItem(string id)
    {
        if (!currentHotel.unlockItems.Contains(id))
            currentHotel.unlockItems.Add(id);
        Dirty();
    }

    public void UnlockConcierge(ConciergeId id)
    {
        if (!currentHotel.unlockConcierge.Contains(id))
            currentHotel.unlockConcierge.Add(id);
        Dirty();
    }

    public ConciergeUpgradeSpeedData GetConciergeData()
    {
        var rows = currentRemoteData?.conciergeUpgradeSpeedData;
        return rows is { Count: > 0 } ? rows[Math.Min(rows.Count - 1, currentHotel.conciergeLevel)] : new ConciergeUpgradeSpeedData();
    }

    public RoomUnlockInfo? GetRoomUpgrades(string id) => currentHotel.GetRoomUpgrades(id);

    /// <summary>Stands in for the saved record and the balance table's level rows.</summary>
    public void SetHotelProgress(HotelId id, int levelCount, int upgradeLevel, int prestigeLevel)
    {
        var record = Record(id);
        if (record is null)
        {
            record = new HotelData { Id = id };
            savedGameData.HotelData.Add(record);
        }
        record.UpgradeLevel = upgradeLevel;
        record.PrestigeLevel = prestigeLevel;
        var table = tables.GetValueOrDefault(id) ?? new RemoteData { Id = id };
        table.hotelStarsInfo = Enumerable.Range(1, levelCount).Select(i => new HotelLevelInfo { starsCount = i * 10 }).ToList();
        tables[id] = table;
    }

    public void UpdateHotelLevel(HotelId id, int amount)
    {
        if (Record(id) is { } record)
            record.UpgradeLevel += amount;
        Dirty();
    }

    public int GetHotelLevel(HotelId id, bool full) =>
        Record(id) is not { } r ? 0 : full ? r.PrestigeLevel * LevelCount(id) + r.UpgradeLevel : r.UpgradeLevel;

    public int GetHotelMaxLevel(HotelId id, bool full) =>
        Record(id) is not { } r ? 0 : full ? LevelCount(id) * (r.PrestigeLevel + 1) + 1 : LevelCount(id) + 1;

    public int GetHotelPrestige(HotelId id) => Record(id)?.PrestigeLevel ?? 0;

    public bool IsHotelFullyUpgraded(HotelId id) => Record(id) is { } r && r.UpgradeLevel >= LevelCount(id);

    public int GetTargetStarsCount(HotelId id)
    {
        if (Record(id) is not { } r || tables.GetValueOrDefault(id) is not { hotelStarsInfo.Count: > 0 } table)
            return 0;
        var rows = table.hotelStarsInfo;
        return rows[Math.Clamp(r.UpgradeLevel, 0, rows.Count - 1)].starsCount + rows[^1].starsCount * r.PrestigeLevel;
    }

    public float GetPrestigeScaler(HotelId hotel)
    {
        if (Record(hotel) is not { PrestigeLevel: > 0 } r || tables.GetValueOrDefault(hotel) is not { } table)
            return 1f;
        return r.PrestigeLevel <= table.prestigeScalers.Count ? table.prestigeScalers[r.PrestigeLevel - 1] : 1f;
    }

    /// <summary>The reward for leaving the current level; soft currencies scale with prestige.</summary>
    public List<Price> GetHotelLevelReachReward()
    {
        var rows = currentRemoteData?.hotelStarsInfo;
        if (rows is null || currentHotel.UpgradeLevel >= rows.Count)
            return [];
        var row = rows[currentHotel.UpgradeLevel];
        var scaler = GetPrestigeScaler(currentHotel.Id);
        var reward = row.reachReward.Select(p => Wallet.IsSoftCurrency(p.currency) ? p * scaler : new Price(p.currency, p.value)).ToList();
        if (currentHotel.PrestigeLevel < row.reachRewardTokens.Count)
            reward.Add(new Price(row.reachRewardTokens[currentHotel.PrestigeLevel].currency, row.reachRewardTokens[currentHotel.PrestigeLevel].value));
        return reward;
    }

    public int GetStarsForItemUpgrade(UpgradeEventType type, int currentLevel) =>
        currentRemoteData?.upgradeEventsRewardInfo.FirstOrDefault(i => i.upgradeType == type && i.level == currentLevel)?.starsReward ?? -1;

    public CostData? GetRoomUnlockDataRemote(string id) =>
        currentRemoteData?.roomUnlockData.FirstOrDefault(d => d.Id == id) is { } data ? new CostData(data) : null;

    private HotelData? Record(HotelId id) => savedGameData.HotelData.FirstOrDefault(r => r.Id == id);

    private int LevelCount(HotelId id) => tables.GetValueOrDefault(id)?.hotelStarsInfo.Count ?? 0;
}
