using Hotelier.Engine.Logging;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.Registry;

namespace Hotelier.Game.Data;

public sealed partial class GameData
{
    // What the player bought is written at once: the wallet already paid for it.

    public bool IsUnlockedItem(string id) => CurrentHotel.unlockItems.Contains(id);

    public void UnlockItem(string id) => AddAndSave(CurrentHotel.unlockItems, id);

    public List<ConciergeId> GetUnlockConcierges() => CurrentHotel.unlockConcierge;

    public void UnlockConcierge(ConciergeId id) => AddAndSave(CurrentHotel.unlockConcierge, id);

    /// <summary>How many receptionists were bought.</summary>
    public int GetConciergeUpgrades() => CurrentHotel.unlockConcierge.Count;

    /// <summary>Suppliers and waiters keep their levels under their names.</summary>
    public void UpgradeSupplier(string sName, int level)
    {
        var info = GetSupplierUnlockInfo(sName);
        if (info == null)
        {
            info = new CleanerUnlockInfo { cleanerId = sName };
            CurrentHotel.unlockedSuppliers.Add(info);
        }
        info.level = level;
        Dirty();
        Save();
    }

    /// <summary>
    /// Moves a level kept under an older key to the post's id: with both present the higher level
    /// stays, and the old entry goes either way.
    /// </summary>
    public void MergeSupplierRecord(string legacyId, string id)
    {
        if (legacyId == id)
            return;
        var records = CurrentHotel.unlockedSuppliers;
        var legacy = records.Where(info => info.cleanerId == legacyId).ToList();
        if (legacy.Count == 0)
            return;
        var level = legacy.Max(info => info.level);
        records.RemoveAll(info => info.cleanerId == legacyId);
        if (GetSupplierUnlockInfo(id) is { } current)
            current.level = Math.Max(current.level, level);
        else
            records.Add(new CleanerUnlockInfo { cleanerId = id, level = level });
        Dirty();
        Save();
    }

    public CleanerUnlockInfo? GetSupplierUnlockInfo(string sName) =>
        CurrentHotel.unlockedSuppliers.FirstOrDefault(info => info.cleanerId == sName);

    /// <summary>Cleaners and pool cleaners keep their levels under their ids.</summary>
    public void UpgradeCleaner(string id, int level)
    {
        CurrentHotel.UpgradeCleaner(id, level);
        Dirty();
        Save();
    }

    public CleanerUnlockInfo? GetCleanerUpgrades(string id) => CurrentHotel.GetCleanerUpgrades(id);

    public RoomUnlockInfo? GetRoomUpgrades(string id) => CurrentHotel.GetRoomUpgrades(id);

    public void UpgradeRoom(string id, int level, int variationNumber)
    {
        CurrentHotel.UpgradeRoom(id, level, variationNumber);
        Dirty();
        Save();
    }

    /// <summary>The receptionists' row for their level; a level past the last row reads the last.</summary>
    public ConciergeUpgradeSpeedData GetConciergeData() =>
        RowAt(CurrentRemoteData?.conciergeUpgradeSpeedData, CurrentHotel.conciergeLevel, "conciergeUpgradeSpeedData");

    public CleanerUpgradeSpeedData GetCleanerData() =>
        RowAt(CurrentRemoteData?.cleanerUpgradeSpeedData, CurrentHotel.cleanerLevel, "cleanerUpgradeSpeedData");

    public void UnlockTransport(TransportController.TransportType type)
    {
        SavedGameData.unlockedTransport ??= new();
        if (!SavedGameData.unlockedTransport.Contains(type))
            SavedGameData.unlockedTransport.Add(type);
        Dirty();
        Save();
    }

    /// <summary>The rides the player owns; empty (not stored) while there are none.</summary>
    public List<TransportController.TransportType> GetUnlockedTransport() => SavedGameData.unlockedTransport ?? [];

    public TransportController.TransportType GetPermanentTransport() => SavedGameData.permanentTransport;

    public void SetPermanentTransport(TransportController.TransportType type)
    {
        if (SavedGameData.permanentTransport == type)
            return;
        SavedGameData.permanentTransport = type;
        PlayerSettingsChanged();
    }

    public PlayerSkinType GetPlayerSkin() => SavedGameData.playerSkin;

    public void SetPlayerSkin(PlayerSkinType type)
    {
        if (SavedGameData.playerSkin == type)
            return;
        SavedGameData.playerSkin = type;
        PlayerSettingsChanged();
    }

    private void PlayerSettingsChanged()
    {
        Dirty();
        Save();
        ServiceLocator<GameSession>.Get()?.Events.Emit(new PlayerSettingsUpdatedEvent(SavedGameData.permanentTransport, SavedGameData.playerSkin));
    }

    /// <summary>Adds what is not in the list yet and writes the saved game at once.</summary>
    private void AddAndSave<T>(List<T> list, T item)
    {
        if (list.Contains(item))
            return;
        list.Add(item);
        Dirty();
        Save();
    }

    private T RowAt<T>(List<T>? rows, int level, string table)
        where T : class, new()
    {
        if (rows is { Count: > 0 })
            return rows[Math.Clamp(level, 0, rows.Count - 1)];
        Log.Error($"{CurrentId} has no {table} rows; a default row is used.");
        return new T();
    }
}
