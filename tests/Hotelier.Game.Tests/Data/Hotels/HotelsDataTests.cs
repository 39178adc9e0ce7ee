/*
 * Tests the passive upgrade shop and currency table of HotelsData on a small hand-made table.
 * Purchases live in Preferences under UsedUpgradesKey as a JSON map from hotel name to upgrade
 * numbers, while prices and rewards stay in the object's own lists. Queries combine the two, so
 * tests either buy through SetPassiveGradeUsed or plant the JSON first and then compare what the
 * queries return.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using static Hotelier.Game.Data.Hotels.HotelsData;

namespace Hotelier.Game.Tests.Data.Hotels;

public sealed class HotelsDataTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so prices changed by FillRemoteData do not leak
    /// into another test. Hotel_3 is left out of both lists on purpose, to serve as the hotel
    /// without entries.
    /// </summary>
    private readonly HotelsData data = new()
    {
        passiveIncomeUpgradesInfos =
        [
            new PassiveInfoByHotel { id = HotelId.Hotel_1, infos = [Upgrade(PassiveIncomeUpgradeType.upgrade_1, 10, 0.5f)] },
            new PassiveInfoByHotel
            {
                id = HotelId.Hotel_2,
                infos =
                [
                    Upgrade(PassiveIncomeUpgradeType.upgrade_2, 10, 1), Upgrade(PassiveIncomeUpgradeType.upgrade_3, 20, 2),
                    Upgrade(PassiveIncomeUpgradeType.upgrade_4, 35, 3),
                ],
            },
        ],
        currecyForHotel = [new MainCurrencyByHotel { id = HotelId.Hotel_Halloween, currency = Currency.SpookyDollar }],
    };

    /// <summary>
    /// Only the effect of starting a host is wanted, so the instance is dropped; the tests then
    /// work with Preferences directly.
    /// </summary>
    public HotelsDataTests() => _ = new HeadlessHost();

    [Fact]
    public void With_nothing_bought_the_list_is_empty_and_the_key_starts_as_an_empty_map()
    {
        Assert.Empty(data.GetUsedPassiveUpgrades(HotelId.Hotel_1));
        // The query itself creates the key, so reading purchases for the first time also writes to
        // Preferences.
        Assert.Equal("{}", Preferences.GetString(UsedUpgradesKey));
    }

    [Fact]
    public void A_bought_upgrade_leaves_the_shop_and_cannot_be_bought_again()
    {
        Assert.True(data.SetPassiveGradeUsed(HotelId.Hotel_2, PassiveIncomeUpgradeType.upgrade_3));
        Assert.False(data.SetPassiveGradeUsed(HotelId.Hotel_2, PassiveIncomeUpgradeType.upgrade_3));

        // The refused second purchase leaves no trace: the list holds 3 once, not [3,3].
        Assert.Equal("""{"Hotel_2":[3]}""", Preferences.GetString(UsedUpgradesKey));
        Assert.Equal([PassiveIncomeUpgradeType.upgrade_2, PassiveIncomeUpgradeType.upgrade_4],
            data.GetPassiveIncomeUpgradeInfos(HotelId.Hotel_2, all: false).Select(u => u.type));
        Assert.Equal(3, data.GetPassiveIncomeUpgradeInfos(HotelId.Hotel_2, all: true).Count);
        Assert.Equal(PassiveIncomeUpgradeType.upgrade_3, Assert.Single(data.GetUsedPassiveUpgrades(HotelId.Hotel_2)).type);
        Assert.Empty(data.GetUsedPassiveUpgrades(HotelId.Hotel_1));
    }

    [Fact]
    public void An_older_record_with_a_repeat_purchase_counts_the_upgrade_once()
    {
        Preferences.SetString(UsedUpgradesKey, """{"Hotel_2":[3,3,2]}""");
        // The result follows the order of the hotel's table, not that of the purchases, so [3,3,2]
        // comes back as upgrade_2, upgrade_3.
        Assert.Equal([PassiveIncomeUpgradeType.upgrade_2, PassiveIncomeUpgradeType.upgrade_3],
            data.GetUsedPassiveUpgrades(HotelId.Hotel_2).Select(u => u.type));
    }

    [Fact]
    public void An_unreadable_purchase_record_is_kept_aside_and_queries_go_on()
    {
        LogWatch.Expect(LogLevel.Error, "Preference 'UsedPassiveIncomeUpgrades' is not valid JSON");
        Preferences.SetString(UsedUpgradesKey, """{"Hotel_2":[3""");

        Assert.Empty(data.GetUsedPassiveUpgrades(HotelId.Hotel_2));
        // The damaged text is copied to a second key before the main one is reset to an empty map,
        // so the old purchases can still be inspected and new ones can be stored.
        Assert.Equal("""{"Hotel_2":[3""", Preferences.GetString(UsedUpgradesKey + "_corrupt"));
        Assert.Equal("{}", Preferences.GetString(UsedUpgradesKey));
        Assert.True(data.SetPassiveGradeUsed(HotelId.Hotel_2, PassiveIncomeUpgradeType.upgrade_2));
    }

    [Fact]
    public void Hotels_without_a_currency_entry_pay_in_dollars()
    {
        Assert.Equal(Currency.SpookyDollar, data.GetCurrencyByHotel(HotelId.Hotel_Halloween));
        Assert.Equal(Currency.Dollar, data.GetCurrencyByHotel(HotelId.Hotel_3));
        Assert.Null(data.GetHotelResultIcon(HotelId.Hotel_3));
        Assert.Empty(data.GetPassiveIncomeUpgradeInfos(HotelId.Hotel_3, all: true));
    }

    [Fact]
    public void Remote_upgrade_prices_match_hotels_by_exact_name_and_skip_unknown_types()
    {
        // The key "hotel_1" differs only in case and is ignored, so that hotel keeps 10 and 0.5.
        // For Hotel_2, upgrade_4 goes from 35 and 3 to 40 and 4.5 while its currency stays Token,
        // and the None row matches no upgrade.
        data.FillRemoteData(new()
        {
            ["hotel_1"] = [(PassiveIncomeUpgradeType.upgrade_1, 99, 9)],
            ["Hotel_2"] = [(PassiveIncomeUpgradeType.upgrade_4, 40, 4.5f), (PassiveIncomeUpgradeType.None, 1, 1)],
        });

        var hotel1 = data.passiveIncomeUpgradesInfos[0].infos[0];
        Assert.Equal((10d, 0.5f), (hotel1.cost.value, hotel1.incomeReward));
        var upgrade4 = data.passiveIncomeUpgradesInfos[1].infos[2];
        Assert.Equal((Currency.Token, 40d, 4.5f), (upgrade4.cost.currency, upgrade4.cost.value, upgrade4.incomeReward));
    }

    private static PassiveIncomeUpgradeInfo Upgrade(PassiveIncomeUpgradeType type, double cost, float reward) =>
        new() { type = type, cost = new Price(Currency.Token, cost), incomeReward = reward };
}
