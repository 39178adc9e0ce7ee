using System.Text.Json;
using Hotelier.Engine.Prefs;
using Hotelier.Game.Core.Storage;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.Data.Saved;

/// <summary>
/// What a save is worth to the player in the first hotel: the wallet, the money lying on objects,
/// and what is paid of every stage (its price in the sheet less what is left to pay).
/// </summary>
internal static class SaveWorth
{
    public static double Of(PrefStore store, GameData data) => Wallet(store, data) + OnObjects(store) + Paid(store, data);

    public static double Wallet(PrefStore store, GameData data) =>
        store.GetDouble(nameof(Currency.Dollar), data.Wallet.initialValues.GetValueOrDefault(Currency.Dollar));

    public static double OnObjects(PrefStore store) =>
        store.Keys().Where(key => key.StartsWith("MoneyOn_", StringComparison.Ordinal)).Sum(key => store.GetDouble(key));

    public static double Paid(PrefStore store, GameData data)
    {
        var text = store.GetString(GameData.SavedGameKey);
        if (text.Length == 0)
            return 0;
        var saved = JsonSerializer.Deserialize<SavedGameData>(text, GameJson.Options)!;
        var paid = 0d;
        foreach (var entry in saved.HotelData.Single(record => record.Id == HotelId.Hotel_1).unlockedData)
        {
            if (data.GetRoomUnlockDataRemote(entry.Id) is not { } table)
                continue;
            for (var stage = 0; stage < Math.Min(entry.costs.Count, table.costs.Count); stage++)
            {
                foreach (var price in table.costs[stage].Price.Where(price => price.currency == Currency.Dollar))
                    paid += price.value - entry.costs[stage].Price.Where(left => left.currency == Currency.Dollar).Sum(left => left.value);
            }
        }
        return paid;
    }
}
