using System.Text.Json.Serialization;
using Hotelier.Engine.Logging;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Data;

public sealed partial class GameData
{
    /// <summary>The income, reward and price multiplier of the hotel's prestige level; 1 before the first prestige.</summary>
    public float GetPrestigeScaler(HotelId hotel)
    {
        if (Record(hotel) is not { PrestigeLevel: > 0 } record || Table(hotel) is not { prestigeScalers.Count: > 0 } table)
            return 1f;
        return table.prestigeScalers[Math.Min(record.PrestigeLevel, table.prestigeScalers.Count) - 1];
    }

    /// <summary>The most one bill of the current hotel is worth, at least 1.</summary>
    [JsonIgnore]
    public int MoneyCountInStack
    {
        get
        {
            var perBill = CurrentRemoteData?.moneyCountInStack ?? 1;
            return Math.Max(1, (int)Math.Round(perBill * (double)GetPrestigeScaler(CurrentId), MidpointRounding.ToEven));
        }
    }

    /// <summary>Raises the level within the prestige; the game session saves.</summary>
    public void UpdateHotelLevel(HotelId id, int amount)
    {
        if (Record(id) is not { } record)
            return;
        record.UpgradeLevel += amount;
        Dirty();
    }

    public int GetHotelLevel(HotelId id, bool full)
    {
        if (Record(id) is not { } record)
            return 0;
        return full ? record.PrestigeLevel * LevelCount(id) + record.UpgradeLevel : record.UpgradeLevel;
    }

    public int GetHotelMaxLevel(HotelId id, bool full)
    {
        if (Record(id) is not { } record)
            return 0;
        var n = LevelCount(id);
        return full ? n * (record.PrestigeLevel + 1) + 1 : n + 1;
    }

    public int GetHotelPrestige(HotelId id) => Record(id)?.PrestigeLevel ?? 0;

    /// <summary>The stars the hotel holds, counted over its prestiges; 0 without a record.</summary>
    public int GetHotelStars(HotelId id) => Record(id)?.StartsCount ?? 0;

    public bool IsHotelFullyUpgraded(HotelId id) => Record(id) is { } record && record.UpgradeLevel >= LevelCount(id);

    /// <summary>The star total that leaves the current level, counted over the prestiges; 0 without a sheet.</summary>
    public int GetTargetStarsCount(HotelId id)
    {
        if (Record(id) is not { } record || Table(id) is not { hotelStarsInfo.Count: > 0 } table)
            return 0;
        var levels = table.hotelStarsInfo;
        return levels[Math.Clamp(record.UpgradeLevel, 0, levels.Count - 1)].starsCount + levels[^1].starsCount * record.PrestigeLevel;
    }

    /// <summary>Raises a star count that is below what its level already needs (the sheet's targets moved).</summary>
    public void CheckStars()
    {
        foreach (var hotel in SavedGameData.unlockedHotels)
        {
            if (Record(hotel) is not { } record || Table(hotel) is not { hotelStarsInfo.Count: > 0 } table)
                continue;
            var levels = table.hotelStarsInfo;
            var minimum = record.UpgradeLevel <= 0 ? 0
                : levels[Math.Min(record.UpgradeLevel, levels.Count) - 1].starsCount + levels[^1].starsCount * record.PrestigeLevel;
            if (record.StartsCount >= minimum)
                continue;
            record.StartsCount = minimum;
            Dirty();
            Save();
        }
    }

    /// <summary>The stars an upgrade to <paramref name="currentLevel"/> earns; -1 when the sheet has no row for it.</summary>
    public int GetStarsForItemUpgrade(UpgradeEventType type, int currentLevel) =>
        CurrentRemoteData?.upgradeEventsRewardInfo.FirstOrDefault(row => row.upgradeType == type && row.level == currentLevel)?.starsReward ?? -1;

    public bool CanUpgradePrestige(HotelId id)
    {
        if (Record(id) is not { } record)
        {
            Log.Error($"No saved record for {id}; it cannot take a prestige.");
            return false;
        }
        return IsHotelFullyUpgraded(id) && record.PrestigeLevel < (Table(id)?.prestigeScalers.Count ?? 0);
    }

    /// <summary>Starts the hotel again one prestige higher, keeping its income per second; written at once.</summary>
    public void UpHotelPrestige(HotelId id)
    {
        ResetHotelSavedMoney(id);
        var index = SavedGameData.HotelData.FindIndex(record => record.Id == id);
        if (index < 0)
        {
            Log.Error($"No saved record for {id}; the prestige was not taken.");
            return;
        }
        var old = SavedGameData.HotelData[index];
        var income = IncomeCalculator.GetIncomePerSecond(id, false);
        var lastTarget = Table(id)?.hotelStarsInfo.LastOrDefault()?.starsCount ?? 0;
        var fresh = new HotelData
        {
            Id = id,
            PrestigeLevel = old.PrestigeLevel + 1,
            savedIncomePerSec = (float)(old.savedIncomePerSec + income),
            StartsCount = (old.PrestigeLevel + 1) * lastTarget,
        };
        SavedGameData.HotelData[index] = fresh;
        // The open hotel's writes must reach the new record, not the one just replaced.
        if (ReferenceEquals(CurrentHotel, old))
            CurrentHotel = fresh;
        HotelsController.HotelToReset = id;
        Dirty();
        Save();
    }

    /// <summary>The hotel's own currency times the level's multiplier, then the level's tokens; null without record or sheet.</summary>
    public List<Price>? GetPrestigeUpgradeRewardByLevel(HotelId hotel, int prestige)
    {
        if (Record(hotel) == null || Table(hotel) is not { } table)
            return null;
        var scalers = table.prestigeScalers;
        var scaler = scalers.Count == 0 ? 1f : scalers[Math.Clamp(prestige, 0, scalers.Count - 1)];
        var soft = new Price(HotelsData.GetCurrencyByHotel(hotel), table.prestigeUpgradeRewardSoft.value * scaler);
        var rewards = new List<Price> { soft };
        var tokens = table.prestigeUpgradeReward;
        if (tokens.Count > 0)
            rewards.Add(new Price(Currency.Token, tokens[Math.Clamp(prestige, 0, tokens.Count - 1)].value));
        return rewards;
    }

    private int LevelCount(HotelId id) => Table(id)?.hotelStarsInfo.Count ?? 0;
}
