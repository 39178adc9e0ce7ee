using Hotelier.Game.Characters;

namespace Hotelier.Game.Data.Saved;

/// <summary>
/// The saved game: one JSON text in the preference "savedGame", with a record per hotel.
/// Money and per-object states live in keys of their own.
/// </summary>
public sealed class SavedGameData
{
    public List<HotelId> unlockedHotels = new();
    public List<HotelData> HotelData = new();
    public List<TransportController.TransportType>? unlockedTransport;
    public TransportController.TransportType permanentTransport;
    public PlayerSkinType playerSkin = PlayerSkinType.PlayerSkinDefault;

    /// <summary>The record of a new game: the first hotel unlocked and a fresh record for every hotel.</summary>
    public static SavedGameData DefaultSettings()
    {
        var data = new SavedGameData { unlockedHotels = [HotelId.Hotel_1] };
        foreach (var id in Hotels())
            data.HotelData.Add(new HotelData { Id = id });
        return data;
    }

    /// <summary>
    /// Run on every start right after reading: adds a record for every hotel that has none,
    /// and mends null lists, so an older or damaged save still plays.
    /// </summary>
    public void CheckOnNewHotels()
    {
        HotelData ??= new();
        HotelData.RemoveAll(record => record is null);
        foreach (var record in HotelData)
            record.RepairLists();
        foreach (var id in Hotels())
        {
            if (!HotelData.Any(record => record.Id == id))
                HotelData.Add(new HotelData { Id = id });
        }
        if (unlockedHotels == null || unlockedHotels.Count == 0)
            unlockedHotels = [HotelId.Hotel_1];
    }

    /// <summary>
    /// Moves a hotel's legacy ride list into the root list, keeping every ride of both,
    /// and nulls the hotel's list. True when the record changed and is to be written.
    /// </summary>
    public bool MigrateTransport(HotelData hotel)
    {
        if (hotel.unlockedTransport == null)
            return false;
        if (hotel.unlockedTransport.Count > 0)
        {
            unlockedTransport ??= new();
            foreach (var ride in hotel.unlockedTransport)
            {
                if (!unlockedTransport.Contains(ride))
                    unlockedTransport.Add(ride);
            }
        }
        hotel.unlockedTransport = null;
        return true;
    }

    /// <summary>Moves every hotel's legacy leave time into its ticks. True when some record changed.</summary>
    public bool MigrateLegacyLeaveTimes()
    {
        var changed = false;
        foreach (var record in HotelData)
            changed |= record.MigrateLegacyLeaveTime();
        return changed;
    }

    private static IEnumerable<HotelId> Hotels() => Enum.GetValues<HotelId>().Where(id => id != HotelId.None);
}
