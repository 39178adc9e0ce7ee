using System.Text.Json;
using System.Text.Json.Serialization;
using Hotelier.Engine.Logging;
using Hotelier.Game.Characters;

namespace Hotelier.Game.Data.Saved;

/// <summary>
/// The saved progress of one hotel. The lists are changed in place; none of these
/// operations saves, the caller marks the game data dirty.
/// </summary>
public sealed class HotelData
{
    public int version = 1;
    public HotelId Id;
    public int PrestigeLevel;
    public int UpgradeLevel;
    public int StartsCount;

    /// <summary>Legacy leave time as the JSON text of a date; moved into the ticks once at start.</summary>
    public string? TimeHotelWasLeft = "";

    /// <summary>Ticks since 1970 when the hotel was left; 0 while open or once its offline income was taken.</summary>
    public long TimeHotelWasLeftTicks;

    public int conciergeLevel;
    public int cleanerLevel;
    public bool conciergeCanCollectMoney;
    public bool cleanerCanCollectMoney;

    [JsonConverter(typeof(FiniteFloatConverter))]
    public float savedIncomePerSec;

    public List<ConciergeId> unlockConcierge = new();
    public List<CleanerId> unlockCleaner = new();
    public List<string> unlockItems = new();
    public List<CleanerUnlockInfo> unlockedSuppliers = new();
    public List<CleanerUnlockInfo> unlockedCleaners = new();
    public List<RoomUnlockInfo> unlockedRooms = new();
    public List<CostData> unlockedData = new();

    /// <summary>Legacy per-hotel rides; null once moved into the root list.</summary>
    public List<TransportController.TransportType>? unlockedTransport = new();

    public List<CustomizationItem> unlockedCustomize = new();

    public void UpgradeCleaner(string cleanerId, int level)
    {
        var info = GetCleanerUpgrades(cleanerId);
        if (info == null)
        {
            info = new CleanerUnlockInfo { cleanerId = cleanerId };
            unlockedCleaners.Add(info);
        }
        info.level = level;
    }

    public CleanerUnlockInfo? GetCleanerUpgrades(string cleanerId) =>
        unlockedCleaners.FirstOrDefault(info => info.cleanerId == cleanerId);

    public void UpgradeRoom(string roomId, int level, int upgradeVariantNumber)
    {
        var info = GetRoomUpgrades(roomId);
        if (info == null)
        {
            info = new RoomUnlockInfo { roomId = roomId };
            unlockedRooms.Add(info);
        }
        info.roomLevel = level;
        info.usedItemsSequence.Add(upgradeVariantNumber);
    }

    public RoomUnlockInfo? GetRoomUpgrades(string roomId) => unlockedRooms.FirstOrDefault(info => info.roomId == roomId);

    public void UnlockCustomize(CustomizeTargetType targetType, CustomizationItemType type, int id)
    {
        if (GetUnlockedCustomize(targetType, type, id) == null)
            unlockedCustomize.Add(new CustomizationItem { targetType = targetType, type = type, id = id });
    }

    public CustomizationItem? GetUsedCustomize(CustomizeTargetType targetType, CustomizationItemType type) =>
        unlockedCustomize.FirstOrDefault(item => item.Is(targetType, type) && item.isUsed);

    public CustomizationItem? GetUnlockedCustomize(CustomizeTargetType targetType, CustomizationItemType type, int id) =>
        unlockedCustomize.FirstOrDefault(item => item.Is(targetType, type) && item.id == id);

    /// <summary>Afterwards exactly this item of its target and type is in use; it is bought if it was not owned.</summary>
    public void SetUseCustomize(CustomizeTargetType targetType, CustomizationItemType type, int id)
    {
        // Every used one, not just the first: an older save may hold two.
        foreach (var item in unlockedCustomize.Where(item => item.Is(targetType, type)))
            item.isUsed = false;
        UnlockCustomize(targetType, type, id);
        GetUnlockedCustomize(targetType, type, id)!.isUsed = true;
    }

    public List<CustomizationItem> GetAllUsed() => unlockedCustomize.Where(item => item.isUsed).ToList();

    /// <summary>
    /// Moves the legacy leave-time text into the ticks and clears it. True when the record changed.
    /// </summary>
    public bool MigrateLegacyLeaveTime()
    {
        if (string.IsNullOrEmpty(TimeHotelWasLeft))
            return false;
        try
        {
            var date = JsonSerializer.Deserialize<DateTime>(TimeHotelWasLeft);
            if (date != DateTime.MinValue)
                TimeHotelWasLeftTicks = date < new DateTime(1970, 1, 1) ? 0 : TimeHelper.DateToTicks(date);
        }
        catch (JsonException ex)
        {
            Log.Warning($"The saved leave time of {Id} ({TimeHotelWasLeft}) is not a date ({ex.Message}); dropped it.");
        }
        TimeHotelWasLeft = null;
        return true;
    }

    /// <summary>
    /// Mends what a hand-edited or older save can hold: null lists and null entries that
    /// every query would trip on. The legacy rides list keeps its null (it means moved).
    /// </summary>
    internal bool RepairLists()
    {
        var changed = false;
        unlockConcierge = Repaired(unlockConcierge, ref changed);
        unlockCleaner = Repaired(unlockCleaner, ref changed);
        unlockItems = RepairedRefs(unlockItems, ref changed);
        unlockedSuppliers = RepairedRefs(unlockedSuppliers, ref changed);
        unlockedCleaners = RepairedRefs(unlockedCleaners, ref changed);
        unlockedRooms = RepairedRefs(unlockedRooms, ref changed);
        unlockedData = RepairedRefs(unlockedData, ref changed);
        unlockedCustomize = RepairedRefs(unlockedCustomize, ref changed);
        foreach (var room in unlockedRooms)
            room.usedItemsSequence = Repaired(room.usedItemsSequence, ref changed);
        foreach (var data in unlockedData)
        {
            data.costs = RepairedRefs(data.costs, ref changed);
            foreach (var cost in data.costs)
                cost.Price = RepairedRefs(cost.Price, ref changed);
        }
        return changed;
    }

    private static List<T> Repaired<T>(List<T>? list, ref bool changed)
    {
        if (list != null)
            return list;
        changed = true;
        return new List<T>();
    }

    private static List<T> RepairedRefs<T>(List<T>? list, ref bool changed)
        where T : class
    {
        list = Repaired(list, ref changed);
        if (list.RemoveAll(entry => entry is null) > 0)
            changed = true;
        return list;
    }
}
