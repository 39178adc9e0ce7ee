/*
 * Checks how RemoteBalanceFiller.FillBalance writes two JSON texts, one of room prices and one of
 * custom tables, into hotel sheets. Tests go through Fill, which runs the filler on two small
 * sheets and the shared hotels data and tells LogWatch to expect the problems found. The filler
 * changes these objects in place, so tests read the sheets afterwards, and the returned result for
 * problems and handed-over values. xUnit makes a new instance for each test case, so one case's
 * changes do not reach the next.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.Data.Remote;

public sealed class RemoteBalanceFillerTests
{
    private readonly RemoteData hotel1 = Sheet(HotelId.Hotel_1);
    private readonly RemoteData halloween = Sheet(HotelId.Hotel_Halloween);
    private readonly HotelsData hotels = new()
    {
        currecyForHotel = [new HotelsData.MainCurrencyByHotel { id = HotelId.Hotel_Halloween, currency = Currency.SpookyDollar }],
        passiveIncomeUpgradesInfos =
        [
            new HotelsData.PassiveInfoByHotel
            {
                id = HotelId.Hotel_1,
                infos = [new HotelsData.PassiveIncomeUpgradeInfo { type = PassiveIncomeUpgradeType.upgrade_1, cost = new Price(Currency.Token, 10) }],
            },
        ],
    };

    [Fact]
    public void Too_few_prices_make_the_first_stages_free_in_the_hotels_own_currency()
    {
        // One price meets three stages and is lined up with the end: the first two become 0 and
        // 300 goes to the last. The id in lower case still finds Zone_1.Room_02. The
        // Lobby.Reception row is expected to leave that entry at its Dollar prices without a
        // problem.
        var result = Fill("""{"Hotel_Halloween":[{"id":"zone_1.room_02","prices":[300]},{"id":"Lobby.Reception","prices":[1,1,1]}]}""", null);

        Assert.Empty(result.Problems);
        Assert.Equal("SpookyDollar 0, SpookyDollar 0, SpookyDollar 300", Stages(halloween, "Zone_1.Room_02"));
        Assert.Equal("Dollar 200, Dollar 570, Dollar 2100", Stages(halloween, "Lobby.Reception"));
    }

    [Fact]
    public void An_unknown_hotel_key_or_a_bad_row_stops_only_its_own_hotel()
    {
        // Hotel_1 takes its first row and stops at the negative price in row 2, so zone_2 is not
        // reached and stays at 250. The 5 before the -7 must not be written either.
        // Hotel_Halloween comes later in the text and is still filled.
        var result = Fill("""
            {"Hotel_9":[{"id":"zone_1.room_02","prices":[1,2,3]}],
             "Hotel_1":[{"id":"zone_1.room_02","prices":[1,2,3]},{"id":"lobby.reception","prices":[5,-7,9]},{"id":"zone_2","prices":[8]}],
             "Hotel_Halloween":[{"id":"zone_2","prices":[44]}]}
            """, null);

        Assert.Equal(2, result.Problems.Count);
        Assert.StartsWith("Problem filling prices: 'Hotel_9' is not a hotel", result.Problems[0]);
        Assert.StartsWith("Problem filling prices: Hotel_1 row 2 (lobby.reception): the price -7 is negative", result.Problems[1]);
        Assert.Equal("Dollar 1, Dollar 2, Dollar 3", Stages(hotel1, "Zone_1.Room_02"));
        Assert.Equal("Dollar 200, Dollar 570, Dollar 2100", Stages(hotel1, "Lobby.Reception"));
        Assert.Equal("Dollar 250", Stages(hotel1, "Zone_2"));
        Assert.Equal("SpookyDollar 44", Stages(halloween, "Zone_2"));
    }

    [Fact]
    public void A_table_with_a_bad_cell_fails_alone_and_keeps_the_rows_before_it()
    {
        // Row 2 of RoomSettings has a cell that is no number, so row 1 is kept and row 3 is not
        // reached: level 3 still has 25, not 99. The toilet chance 1.5 is refused together with
        // the reward 20 in its row, yet the tables around it are filled.
        var result = Fill(null, """
            {"RoomSettings":[["Hotel_1","1","11","3"],["Hotel_1","2","ten-x7","4"],["Hotel_1","3","99","9"]],
             "MoneyInStack":[["Hotel_1","25"]],
             "ToiletSettings":[["Hotel_1","20","1.5"]],
             "VendingSettings":[["Hotel_Halloween","7","0.25"]]}
            """);

        Assert.Equal(2, result.Problems.Count);
        Assert.Equal("Problem filling room settings: row 2 [Hotel_1, 2, ten-x7, 4]: cell 3 'ten-x7' is not a whole number", result.Problems[0]);
        Assert.StartsWith("Problem filling toilet settings: row 1", result.Problems[1]);
        Assert.Equal((11d, 3d), (hotel1.roomIncomeData[0].rentPrice.value, hotel1.roomIncomeData[0].tips.value));
        Assert.Equal(16d, hotel1.roomIncomeData[1].rentPrice.value);
        Assert.Equal(25d, hotel1.roomIncomeData[2].rentPrice.value);
        Assert.Equal(25, hotel1.moneyCountInStack);
        Assert.Equal((15, 0.3f), (hotel1.toiletUseReward, hotel1.customerWantToiletPossibility));
        Assert.Equal((7, 0.25f), (halloween.vendingUseReward, halloween.customerWantVendingPossibility));
    }

    /// <summary>
    /// NaN and Infinity are here because .NET can parse them as floats, so a successful parse is
    /// not enough. Level 4 lies past the three room levels in Sheet, and level 1 has no entry in
    /// hotelStarsInfo, which begins with level 2. The special-requests row has an unquoted 2 among
    /// quoted cells, and the StarsIncome row is too short.
    /// </summary>
    [Theory]
    [InlineData("ToiletSettings", """["Hotel_1","5","NaN"]""")]
    [InlineData("PoolSettings", """["Hotel_1","5","-0.1"]""")]
    [InlineData("ParkingSettings", """["Hotel_1","5","0"]""")]
    [InlineData("MoneyInStack", """["Hotel_1","0"]""")]
    [InlineData("RoomSettings", """["Hotel_1","1","-10","2"]""")]
    [InlineData("PassiveIncome", """["Hotel_1","1","Infinity","Room"]""")]
    [InlineData("IncomeBoostSetting", """["120","0"]""")]
    [InlineData("PassiveIncomeUpgradeSettings", """["Hotel_1","-5","upgrade_1","1"]""")]
    [InlineData("RoomSettings", """["Hotel_7","1","10","2"]""")]
    [InlineData("RoomSettings", """["Hotel_1","4","10","2"]""")]
    [InlineData("LevelRewardSettings", """["Hotel_1","1","100","1","2","5"]""")]
    [InlineData("PrestigeUpgradeSettings", """["Hotel_1","0","100"]""")]
    [InlineData("VipTipsValue", """["Hotel_1","5"],["Hotel_1","6"]""")]
    [InlineData("SpecialRequestsSettings", """["Hotel_1","5","2",2,"60"]""")]
    [InlineData("StarsIncome", """["Hotel_1","1"]""")]
    public void Numbers_out_of_range_or_badly_formed_are_refused_and_change_nothing(string table, string rows)
    {
        var before = Snapshot();
        var result = Fill(null, $$"""{"{{table}}":[{{rows}}]}""");

        Assert.StartsWith("Problem filling ", Assert.Single(result.Problems));
        // The snapshot holds the sheets and the hotels data, not the values handed over in the
        // result. The doubled hotel in VipTipsValue is checked by its problem alone.
        if (table != "VipTipsValue")
            Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Rows_for_things_the_sheet_does_not_have_change_nothing_and_stop_nothing()
    {
        // A row with an unknown upgrade type or a level that has no entry is passed over silently
        // here, and the next row still applies; in RoomSettings a missing level is a problem.
        // PrestigeCoefficient, spelled in plain Latin letters, is not taken as the prestige table,
        // so the scalers stay at 1.5 and 2.
        var result = Fill(null, """
            {"StarsIncome":[["Hotel_1","1","Potions","9"],["Hotel_1","1","Room","4"]],
             "PassiveIncome":[["Hotel_1","7","2.5","Room"],["Hotel_1","1","0.75","Room"]],
             "LevelRewardSettings":[["Hotel_1","9","100","1","2","50"]],
             "PrestigeCoefficient":[["Hotel_1","2","9"]],
             "Unheard":[[1,2]]}
            """);

        Assert.Empty(result.Problems);
        Assert.Equal(4, hotel1.upgradeEventsRewardInfo[0].starsReward);
        Assert.Equal(0.75f, hotel1.passiveIncomeInfo[0].income);
        Assert.Equal(5, hotel1.hotelStarsInfo[1].starsCount);
        Assert.Equal([1.5f, 2f], hotel1.prestigeScalers);
    }

    [Fact]
    public void Prestige_multipliers_fill_in_order_and_never_leave_a_gap()
    {
        // The key holds U+0421, a Cyrillic letter that looks like a Latin C. Level 2 goes to index
        // 0, so levels 2, 3 and 4 give 3, 4 and 6, the last one added to the list. Level 6 would
        // leave index 3 empty and is refused; the row for level 5 comes after it and is not
        // reached.
        var result = Fill(null, """{"Prestige\u0421oefficient":[["Hotel_1","2","3"],["Hotel_1","3","4"],["Hotel_1","4","6"],["Hotel_1","6","9"],["Hotel_1","5","7"]]}""");

        Assert.Equal([3f, 4f, 6f], hotel1.prestigeScalers);
        Assert.StartsWith("Problem filling prestige coefficients settings: row 4", Assert.Single(result.Problems));
    }

    [Fact]
    public void Level_rewards_and_prestige_rewards_replace_their_rows_in_the_hotels_currency()
    {
        // Level 2 is index 0 in hotelStarsInfo. The x in the second cell of the prestige row
        // raises no problem, so that cell need not be a number.
        var result = Fill(null, """
            {"LevelRewardSettings":[["Hotel_Halloween","2","120","3","4","6"]],
             "PrestigeUpgradeSettings":[["Hotel_Halloween","x","5000","10","20"]],
             "SpecialRequestsSettings":[["Hotel_Halloween","30","3","4","45"]]}
            """);

        Assert.Empty(result.Problems);
        var level = halloween.hotelStarsInfo[0];
        Assert.Equal(6, level.starsCount);
        Assert.Equal((Currency.SpookyDollar, 120d), (level.reachReward.Single().currency, level.reachReward.Single().value));
        Assert.Equal([0d, 3d, 4d], level.reachRewardTokens.Select(p => p.value));
        Assert.Equal([10d, 20d], halloween.prestigeUpgradeReward.Select(p => p.value));
        Assert.Equal((Currency.SpookyDollar, 5000d), (halloween.prestigeUpgradeRewardSoft.currency, halloween.prestigeUpgradeRewardSoft.value));
        Assert.Equal((30d, 3, 4, 45), (halloween.wishTips.value, halloween.wishFullfillTokensReward, halloween.wishFullfillStarsReward, halloween.nextWishCountdown));
    }

    [Fact]
    public void Offer_quest_and_upgrade_values_are_handed_over()
    {
        // upgrade_99 is no known type and is handed over as None instead of being dropped.
        // IncomeBoostSetting has two rows and the last one counts: 120 and 2, not 100 and 3. The
        // quest rows name no hotel and are filed under Hotel_Halloween.
        var result = Fill(null, """
            {"VipTipsValue":[["Hotel_1","10"],["Hotel_2","40"]],
             "PassiveIncomeUpgradeSettings":[["Hotel_1","12.5","upgrade_1","0.75"],["Hotel_1","3","upgrade_99","1"]],
             "HalloweenQuestSettings":[["1","500","10"],["2","1000","15"]],
             "IncomeBoostSetting":[["100","3"],["120","2"]],
             "WorkerBoostSetting":[["180","2"]],
             "InstantOffersSettings":[["25","40","0.9"]]}
            """);

        Assert.Empty(result.Problems);
        Assert.Equal(new Dictionary<string, int> { ["Hotel_1"] = 10, ["Hotel_2"] = 40 }, result.VipTips);
        Assert.Equal([(PassiveIncomeUpgradeType.upgrade_1, 12.5f, 0.75f), (PassiveIncomeUpgradeType.None, 3f, 1f)], result.PassiveUpgrades["Hotel_1"]);
        Assert.Equal(12.5, hotels.passiveIncomeUpgradesInfos[0].infos[0].cost.value);
        Assert.Equal(["Dollar 500, Token 10", "Dollar 1000, Token 15"],
            result.QuestRewards[HotelId.Hotel_Halloween].Select(c => string.Join(", ", c.Price.Select(p => $"{p.currency} {p.value}"))));
        Assert.Equal(new BoostSetting(120, 2), result.IncomeBoost);
        Assert.Equal(new BoostSetting(180, 2), result.WorkerBoost);
        Assert.Equal(new InstantOfferSetting(25, 40, 0.9f), result.InstantOffers);
    }

    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("{\"RoomSettings\":")]
    [InlineData("\"text\"")]
    public void A_custom_text_that_is_no_object_of_tables_is_reported_and_the_prices_still_apply(string custom)
    {
        var result = Fill("""{"Hotel_1":[{"id":"zone_2","prices":[77]}]}""", custom);

        Assert.StartsWith("Problem filling custom balance: ", Assert.Single(result.Problems));
        Assert.Equal("Dollar 77", Stages(hotel1, "Zone_2"));
    }

    /// <summary>Fills the sheets; each problem found must also reach the log as a warning.</summary>
    private RemoteBalanceHandover Fill(string? prices, string? custom)
    {
        var result = RemoteBalanceFiller.FillBalance([hotel1, halloween], hotels, prices, custom);
        foreach (var problem in result.Problems)
            LogWatch.Expect(LogLevel.Warning, problem);
        return result;
    }

    /// <summary>
    /// Turns the state into one JSON text, so two snapshots compare by value although the objects
    /// are the same ones before and after.
    /// </summary>
    private string Snapshot() => System.Text.Json.JsonSerializer.Serialize(new object[] { hotel1, halloween, hotels }, Engine.Assets.AssetStore.JsonOptions);

    private static string Stages(RemoteData sheet, string id) =>
        string.Join(", ", sheet.roomUnlockData.Single(d => d.Id == id).costs.Select(c => $"{c.Price[0].currency} {c.Price[0].value}"));

    /// <summary>
    /// Builds new lists at each call, so the two hotels share none. The values serve as a baseline:
    /// a test knows an untouched entry by finding these numbers again.
    /// </summary>
    private static RemoteData Sheet(HotelId id) => new()
    {
        Id = id,
        prestigeScalers = [1.5f, 2f],
        hotelStarsInfo = [new HotelLevelInfo { starsCount = 3 }, new HotelLevelInfo { starsCount = 5 }],
        upgradeEventsRewardInfo = [new HotelUpgradeEventInfo { upgradeType = UpgradeEventType.Room, level = 1, starsReward = 1 }],
        passiveIncomeInfo = [new PassiveIncomeInfo { upgradeType = UpgradeEventType.Room, level = 1, income = 0.1f }],
        roomIncomeData =
        [
            new RoomIncomeInfo(),
            new RoomIncomeInfo { level = 2, rentPrice = new Price(Currency.Dollar, 16) },
            new RoomIncomeInfo { level = 3, rentPrice = new Price(Currency.Dollar, 25) },
        ],
        roomUnlockData =
        [
            Stages("Lobby.Reception", 200, 570, 2100),
            Stages("Zone_1.Room_02", 30, 150, 300),
            Stages("Zone_2", 250),
        ],
    };

    /// <summary>
    /// Makes one stage per price, each in Dollar, so Zone_2 has one stage and Lobby.Reception
    /// three. A stage rewritten for Hotel_Halloween therefore shows by its currency too.
    /// </summary>
    private static CostData Stages(string id, params double[] prices) =>
        new() { Id = id, costs = prices.Select(p => new Cost { Price = [new Price(Currency.Dollar, p)] }).ToList() };
}
