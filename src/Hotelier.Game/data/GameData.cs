using Hotelier.Game.Core.Storage.Prefs;

namespace Hotelier.Game.Data;

/// <summary>
/// Minimal for now: the wallet, the current hotel and the level questions that conditions
/// ask. The economy issue turns it into the data asset with the saved records behind it.
/// </summary>
public sealed class GameData
{
    private readonly Dictionary<HotelId, (int LevelCount, int UpgradeLevel, int PrestigeLevel)> hotels = [];

    public GameData(Wallet wallet)
    {
        Wallet = wallet;
        CurrentHotelId = new PrefsString("currentHotelId", "Hotel_1");
    }

    public Wallet Wallet { get; }

    public PrefsString CurrentHotelId { get; }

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
