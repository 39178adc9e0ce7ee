using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data;

public sealed partial class GameData
{
    private float CurrentScaler => GetPrestigeScaler(CurrentId);

    /// <summary>
    /// What leaving the current level pays: its soft prices times the multiplier, the rest as
    /// they are, then its token entry for the prestige level when the sheet has one.
    /// </summary>
    public List<Price> GetHotelLevelReachReward()
    {
        var rewards = new List<Price>();
        var levels = CurrentRemoteData?.hotelStarsInfo;
        if (levels == null || CurrentHotel.UpgradeLevel < 0 || CurrentHotel.UpgradeLevel >= levels.Count)
        {
            Log.Warning($"{CurrentId} at level {CurrentHotel.UpgradeLevel} has no level row to reward.");
            return rewards;
        }
        var row = levels[CurrentHotel.UpgradeLevel];
        foreach (var price in row.reachReward)
            rewards.Add(Wallet.IsSoftCurrency(price.currency) ? price * CurrentScaler : new Price(price.currency, price.value));
        // The remote text may give fewer token entries than there are prestige levels; those pay no tokens.
        if (CurrentHotel.PrestigeLevel < row.reachRewardTokens.Count)
        {
            var tokens = row.reachRewardTokens[CurrentHotel.PrestigeLevel];
            rewards.Add(new Price(tokens.currency, tokens.value));
        }
        return rewards;
    }

    /// <summary>What one use of a service pays in the current hotel; 0 for kinds that pay nothing.</summary>
    public float GetServiceUseReward(UpgradeEventType type)
    {
        if (CurrentRemoteData is not { } table)
            return 0f;
        float reward = type switch
        {
            UpgradeEventType.Toilet => table.toiletUseReward,
            UpgradeEventType.Parking => table.parkingCarServeReward,
            UpgradeEventType.Restaurant => table.restaurantServeReward,
            UpgradeEventType.Vending or UpgradeEventType.Coffee => table.vendingUseReward,
            UpgradeEventType.Pool => table.poolUseReward,
            UpgradeEventType.Bar => table.barServeReward,
            UpgradeEventType.FireZone => table.fireplaceUseReward,
            UpgradeEventType.StoneGarden => table.gardeneUseReward,
            _ => 0f,
        };
        return reward * CurrentScaler;
    }

    /// <summary>A guest wish's tips.</summary>
    public Price GetGuestReward()
    {
        var tips = CurrentRemoteData?.wishTips ?? new Price(HotelsData.GetCurrencyByHotel(CurrentId), 0);
        return tips * CurrentScaler;
    }

    /// <summary>A copy of the room level's rent and tips, times the multiplier.</summary>
    public RoomIncomeInfo GetUpgradeRoomData(int roomLevel)
    {
        var row = CurrentRemoteData?.roomIncomeData.FirstOrDefault(info => info.level == roomLevel);
        if (row == null)
        {
            Log.Error($"{CurrentId} has no rent for room level {roomLevel}; the room pays nothing.");
            var currency = HotelsData.GetCurrencyByHotel(CurrentId);
            return new RoomIncomeInfo { level = roomLevel, rentPrice = new Price(currency, 0), tips = new Price(currency, 0) };
        }
        var copy = new RoomIncomeInfo(row);
        copy.rentPrice.value *= CurrentScaler;
        copy.tips.value *= CurrentScaler;
        return copy;
    }

    public Price Tips(int roomLevel) => GetUpgradeRoomData(roomLevel).tips;
}
