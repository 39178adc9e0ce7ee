using Hotelier.Engine.Logging;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Data;

/// <summary>
/// Minimal for now: the wallet, the current hotel, the level questions that conditions
/// ask, and the saved record with the few of its operations that zones and upgraders use.
/// The economy issue turns it into the data asset with start-up and saving behind it.
/// </summary>
public sealed class GameData
{
    public const string SavedGameKey = "savedGame";

    private readonly Dictionary<HotelId, (int LevelCount, int UpgradeLevel, int PrestigeLevel)> hotels = [];
    private readonly PrefsJson<SavedGameData> saved;

    public GameData(Wallet wallet)
    {
        Wallet = wallet;
        CurrentHotelId = new PrefsString("currentHotelId", "Hotel_1");
        saved = new PrefsJson<SavedGameData>(SavedGameKey, SavedGameData.DefaultSettings());
        saved.Value.CheckOnNewHotels();
    }

    public Wallet Wallet { get; }

    public PrefsString CurrentHotelId { get; }

    /// <summary>Seconds an unlock zone's stage would take at its starting rate.</summary>
    public int timeToWithdrawMoney = 1;

    /// <summary>Kinds of upgrade the goal hints prefer, most wanted first.</summary>
    public List<UpgradeEventType> goalsPriority = new();

    public RoomUpgradeData roomUpgradeData = new();

    /// <summary>The open hotel's balance sheet; none leaves every star reward at -1 and every cost table empty.</summary>
    public RemoteData? currentRemoteData;

    public int TimeToWithdrawMoney => timeToWithdrawMoney;

    public SavedGameData savedGameData => saved.Value;

    public HotelData currentHotel
    {
        get
        {
            var id = HotelId.None.FromString(CurrentHotelId.Value);
            return saved.Value.HotelData.First(record => record.Id == (id == HotelId.None ? HotelId.Hotel_1 : id));
        }
    }

    /// <summary>The record has changes that are not yet written.</summary>
    public bool IsDirty { get; private set; }

    public void Dirty() => IsDirty = true;

    public void Save()
    {
        if (!IsDirty)
            return;
        saved.Save();
        IsDirty = false;
    }

    public PlayerSkinType GetPlayerSkin() => saved.Value.playerSkin;

    public bool IsUnlockedItem(string id) => currentHotel.unlockItems.Contains(id);

    public void UnlockItem(string id)
    {
        if (!currentHotel.unlockItems.Contains(id))
            currentHotel.unlockItems.Add(id);
    }

    /// <summary>
    /// The object's saved cost stages, paid down in place by its zone; made from the balance
    /// sheet on first use, or empty (logged) when the sheet has no entry.
    /// </summary>
    public CostData GetRoomUnlockData(string id)
    {
        var record = currentHotel;
        var entry = record.unlockedData.FirstOrDefault(data => data.Id == id);
        if (entry is not null)
            return entry;
        var table = currentRemoteData?.roomUnlockData.FirstOrDefault(data => data.Id == id);
        if (table is null)
            Log.Warning($"No cost stages for '{id}' in the balance of {record.Id}; it is free.");
        entry = table is null ? new CostData { Id = id } : new CostData(table);
        record.unlockedData.Add(entry);
        return entry;
    }

    /// <summary>Stars for an upgrade of that kind to that level; -1 when the sheet has no row.</summary>
    public int GetStarsForItemUpgrade(UpgradeEventType type, int currentLevel) =>
        currentRemoteData?.upgradeEventsRewardInfo.FirstOrDefault(row => row.upgradeType == type && row.level == currentLevel)?.starsReward ?? -1;

    /// <summary>Stands in for the saved record and the balance table's level rows.</summary>
    public void SetHotelProgress(HotelId id, int levelCount, int upgradeLevel, int prestigeLevel) =>
        hotels[id] = (levelCount, upgradeLevel, prestigeLevel);

    public void UpdateHotelLevel(HotelId id, int amount)
    {
        if (hotels.TryGetValue(id, out var hotel))
            hotels[id] = hotel with { UpgradeLevel = hotel.UpgradeLevel + amount };
    }

    public int GetHotelLevel(HotelId id, bool full) =>
        !hotels.TryGetValue(id, out var h) ? 0 : full ? h.PrestigeLevel * h.LevelCount + h.UpgradeLevel : h.UpgradeLevel;

    public int GetHotelMaxLevel(HotelId id, bool full) =>
        !hotels.TryGetValue(id, out var h) ? 0 : full ? h.LevelCount * (h.PrestigeLevel + 1) + 1 : h.LevelCount + 1;

    public int GetHotelPrestige(HotelId id) => hotels.TryGetValue(id, out var h) ? h.PrestigeLevel : 0;
}
