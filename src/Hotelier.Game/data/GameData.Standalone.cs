using Hotelier.Game.Core.Storage.Prefs;

namespace Hotelier.Game.Data;

public sealed partial class GameData
{
    /// <summary>The data asset as the loader makes it; <see cref="Initialize"/> starts it.</summary>
    public GameData()
    {
    }

    /// <summary>
    /// Game data without the start-up: the wallet given and the saved game as stored, for
    /// scenes that open no hotel through the launch (the interface test scene, tests).
    /// </summary>
    public GameData(Wallet wallet)
    {
        Wallet = wallet;
        CurrentHotelId = new PrefsString(CurrentHotelKey, HotelId.Hotel_1.ToString());
        savedGamePrefs = new PrefsJson<SavedGameData>(SavedGameKey, SavedGameData.DefaultSettings());
        SavedGameData.CheckOnNewHotels();
        var current = ParseHotel(CurrentHotelId.Value);
        CurrentHotel = Record(current)!;
        CurrentRemoteData = Table(current);
    }

    /// <summary>Sets a hotel's saved level and prestige, and gives its sheet that many star levels when it has none.</summary>
    public void SetHotelProgress(HotelId id, int levelCount, int upgradeLevel, int prestigeLevel)
    {
        if (Record(id) is not { } record)
            return;
        record.UpgradeLevel = upgradeLevel;
        record.PrestigeLevel = prestigeLevel;
        var table = Table(id);
        if (table is null)
        {
            table = new RemoteData { Id = id };
            remoteData.Add(table);
        }
        if (table.hotelStarsInfo.Count != levelCount)
            table.hotelStarsInfo = Enumerable.Range(1, levelCount).Select(level => new HotelLevelInfo { starsCount = level * 10 }).ToList();
        if (id == CurrentId)
            CurrentRemoteData = table;
    }
}
