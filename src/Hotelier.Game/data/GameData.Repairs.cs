using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data;

// Saved values out of their range are mended once at start, each with a line naming it:
// a damaged number must neither stop the launch nor hand out levels, money or free stages.
public sealed partial class GameData
{
    /// <summary>Brings every hotel record within what its sheet allows. True when something changed.</summary>
    private bool RepairRecords()
    {
        var changed = false;
        foreach (var record in SavedGameData.HotelData)
            changed |= Repair(record);
        return changed;
    }

    private bool Repair(HotelData record)
    {
        var table = Table(record.Id);
        var levels = table?.hotelStarsInfo;
        var changed = false;
        // A hotel whose sheet did not load keeps what it has: only what no sheet could allow is mended.
        var maxPrestige = table?.prestigeScalers.Count ?? int.MaxValue;
        changed |= Clamp(record, ref record.PrestigeLevel, 0, maxPrestige, nameof(HotelData.PrestigeLevel));
        changed |= Clamp(record, ref record.UpgradeLevel, 0, levels is { Count: > 0 } ? levels.Count : int.MaxValue, nameof(HotelData.UpgradeLevel));
        // Stars beyond a whole hotel's would grant levels the player never earned, with their rewards.
        var mostStars = levels is { Count: > 0 } ? (long)levels[^1].starsCount * (record.PrestigeLevel + 1) : int.MaxValue;
        changed |= Clamp(record, ref record.StartsCount, 0, (int)Math.Min(int.MaxValue, mostStars), nameof(HotelData.StartsCount));
        changed |= Clamp(record, ref record.conciergeLevel, 0, int.MaxValue, nameof(HotelData.conciergeLevel));
        changed |= Clamp(record, ref record.cleanerLevel, 0, int.MaxValue, nameof(HotelData.cleanerLevel));
        if (!float.IsFinite(record.savedIncomePerSec) || record.savedIncomePerSec < 0)
        {
            Log.Warning($"Saved game: {record.Id}.savedIncomePerSec was {record.savedIncomePerSec}; set to 0.");
            record.savedIncomePerSec = 0;
            changed = true;
        }
        if (record.TimeHotelWasLeftTicks < 0)
        {
            Log.Warning($"Saved game: {record.Id}.TimeHotelWasLeftTicks was {record.TimeHotelWasLeftTicks}; set to 0.");
            record.TimeHotelWasLeftTicks = 0;
            changed = true;
        }
        foreach (var info in record.unlockedCleaners.Concat(record.unlockedSuppliers))
            changed |= Clamp(record, ref info.level, 0, int.MaxValue, $"level of {info.cleanerId}");
        foreach (var room in record.unlockedRooms)
            changed |= Clamp(record, ref room.roomLevel, 0, int.MaxValue, $"roomLevel of {room.roomId}");
        return changed;
    }

    private static bool Clamp(HotelData record, ref int value, int min, int max, string field)
    {
        var mended = Math.Clamp(value, min, Math.Max(min, max));
        if (mended == value)
            return false;
        Log.Warning($"Saved game: {record.Id}.{field} was {value}, outside {min} to {max}; set to {mended}.");
        value = mended;
        return true;
    }

    /// <summary>
    /// What is left to pay of each saved stage lies between nothing and the stage's price: a value
    /// that is no number counts as nothing paid, one beyond the range is brought within it.
    /// </summary>
    private bool RepairRemaining(CostData saved, CostData priced)
    {
        var changed = false;
        for (var stage = 0; stage < saved.costs.Count && stage < priced.costs.Count; stage++)
        {
            var prices = saved.costs[stage].Price;
            // The game keeps a paid price at 0, never drops it: a missing one was lost with damage, so nothing of it counts as paid.
            foreach (var full in priced.costs[stage].Price.Where(full => full.value > 0 && !prices.Any(price => price.currency == full.currency)))
            {
                Log.Warning($"Saved game: {CurrentId} '{saved.Id}' stage {stage + 1} had no {full.currency} price; it asks for the full {full.value}.");
                prices.Add(new Price(full.currency, full.value));
                changed = true;
            }
            foreach (var price in prices)
            {
                var full = priced.costs[stage].Price.FirstOrDefault(p => p.currency == price.currency)?.value ?? 0;
                var mended = double.IsFinite(price.value) ? Math.Clamp(price.value, 0, Math.Max(0, full)) : full;
                if (mended.Equals(price.value))
                    continue;
                Log.Warning($"Saved game: {CurrentId} '{saved.Id}' stage {stage + 1} had {price.value} {price.currency} left to pay, outside 0 to {full}; set to {mended}.");
                price.value = mended;
                changed = true;
            }
        }
        return changed;
    }

    /// <summary>A saved current hotel the player has not unlocked opens the first unlocked one instead.</summary>
    private HotelId UnlockedOrFirst(HotelId id)
    {
        if (SavedGameData.unlockedHotels.Contains(id))
            return id;
        var first = SavedGameData.unlockedHotels.FirstOrDefault(hotel => hotel != HotelId.None && Record(hotel) != null);
        if (first == HotelId.None)
            first = HotelId.Hotel_1;
        Log.Warning($"Saved game: the current hotel {id} is not unlocked; {first} is the current hotel instead.");
        return first;
    }
}
