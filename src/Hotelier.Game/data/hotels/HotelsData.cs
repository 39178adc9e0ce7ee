using System.Text.Json.Serialization;
using Hotelier.Engine.Prefs;
using Hotelier.Game.Core.Storage.Prefs;

namespace Hotelier.Game.Data.Hotels;

/// <summary>
/// The chain of hotels: icons and texts, each hotel's own currency, the offline income
/// limits and the passive-income upgrades, with which of them the player bought.
/// </summary>
public sealed partial class HotelsData
{
    /// <summary>JSON map of hotel name to the upgrade numbers bought there, in buying order.</summary>
    public const string UsedUpgradesKey = "UsedPassiveIncomeUpgrades";

    public List<HotelLocationInfo> infos = new();
    public List<HotelId> hotelsSequence = new();

    /// <summary>Waiting offline income from which the map and the statistics signal it.</summary>
    public int hotelIncomeLimitToNotify = 3000;

    /// <summary>The most money that may lie on one hotel's objects.</summary>
    public int hotelAccumulationLimit = 30000;

    public List<PassiveInfoByHotel> passiveIncomeUpgradesInfos = new();
    public List<MainCurrencyByHotel> currecyForHotel = new();

    [JsonIgnore]
    public List<HotelLocationInfo> Infos => infos;

    [JsonIgnore]
    public List<HotelId> HotelsSequence => hotelsSequence;

    [JsonIgnore]
    public int HotelIncomeLimitToNotify => hotelIncomeLimitToNotify;

    [JsonIgnore]
    public int HotelAccumulationLimit => hotelAccumulationLimit;

    public HotelLocationInfo? GetHotelInfo(HotelId id) => infos.FirstOrDefault(info => info.id == id);

    /// <summary>The icon address shown when the hotel becomes reachable; null when the hotel has no entry.</summary>
    public string? GetHotelResultIcon(HotelId id) => GetHotelInfo(id)?.resultIcon;

    public Currency GetCurrencyByHotel(HotelId id) =>
        currecyForHotel.FirstOrDefault(entry => entry.id == id)?.currency ?? Currency.Dollar;

    /// <summary>The hotel's upgrades in shop order; unless <paramref name="all"/>, without those bought.</summary>
    public List<PassiveIncomeUpgradeInfo> GetPassiveIncomeUpgradeInfos(HotelId hotel, bool all)
    {
        var bought = all ? [] : BoughtIn(hotel);
        return UpgradesOf(hotel).Where(info => !bought.Contains(info.type)).ToList();
    }

    /// <summary>The hotel's bought upgrades, each once, in shop order.</summary>
    public List<PassiveIncomeUpgradeInfo> GetUsedPassiveUpgrades(HotelId hotel)
    {
        var bought = BoughtIn(hotel);
        return UpgradesOf(hotel).Where(info => bought.Contains(info.type)).ToList();
    }

    public bool IsPassiveGradeUsed(HotelId hotel, PassiveIncomeUpgradeType type) => BoughtIn(hotel).Contains(type);

    /// <summary>Records a purchase at once. False, and nothing recorded, when it was already bought.</summary>
    public bool SetPassiveGradeUsed(HotelId hotel, PassiveIncomeUpgradeType type)
    {
        var prefs = ReadUsed();
        var key = hotel.ToString();
        if (!prefs.Value.TryGetValue(key, out var types) || types == null)
            prefs.Value[key] = types = new();
        if (types.Contains(type))
            return false;
        types.Add(type);
        prefs.Save();
        return true;
    }

    /// <summary>
    /// Sets upgrade prices and rewards from the remote balance. Keys are hotel names,
    /// exactly; keys and upgrade types the asset does not have are skipped.
    /// </summary>
    public void FillRemoteData(Dictionary<string, List<(PassiveIncomeUpgradeType type, float cost, float reward)>> info)
    {
        foreach (var (hotel, upgrades) in info)
        {
            var entry = passiveIncomeUpgradesInfos.FirstOrDefault(e => e.id.ToString() == hotel);
            if (entry == null)
                continue;
            foreach (var (type, cost, reward) in upgrades)
            {
                var upgrade = entry.infos.FirstOrDefault(u => u.type == type);
                if (upgrade == null)
                    continue;
                upgrade.cost.value = cost;
                upgrade.incomeReward = reward;
            }
        }
    }

    private List<PassiveIncomeUpgradeInfo> UpgradesOf(HotelId hotel) =>
        passiveIncomeUpgradesInfos.FirstOrDefault(entry => entry.id == hotel)?.infos ?? [];

    private static HashSet<PassiveIncomeUpgradeType> BoughtIn(HotelId hotel) =>
        ReadUsed().Value.GetValueOrDefault(hotel.ToString()) is { } types ? [.. types] : [];

    private static PrefsJson<Dictionary<string, List<PassiveIncomeUpgradeType>>> ReadUsed()
    {
        var empty = new Dictionary<string, List<PassiveIncomeUpgradeType>>();
        var prefs = new PrefsJson<Dictionary<string, List<PassiveIncomeUpgradeType>>>(UsedUpgradesKey, empty);
        // The default object comes back for a missing key and for an unreadable text (kept
        // aside by PrefsJson); either way the key starts again from "{}".
        if (ReferenceEquals(prefs.Value, empty))
            prefs.Save();
        return prefs;
    }
}
