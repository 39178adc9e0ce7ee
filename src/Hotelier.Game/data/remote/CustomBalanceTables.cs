/*
 * Maps each custom table name to a failure message and a handler that CustomBalancePass calls once
 * per row. Handlers for hotel tables find the sheet through CustomBalanceContext and overwrite its
 * fields, while offers, boosts, VIP tips, quest rewards and passive upgrades are collected in the
 * handover. Cells are addressed from 0, and cell 0 is the hotel except in the Halloween, boost and
 * instant offer tables. A handler that throws ends its table, so handlers that merely return let
 * the following rows go on.
 */
namespace Hotelier.Game.Data.Remote;

/// <summary>
/// The tables of the custom balance text, each with the message its failure is logged
/// under. A row parses every cell before it writes anything, so a bad row changes nothing.
/// </summary>
internal static class CustomBalanceTables
{
    /// <summary>The ninth letter is the Cyrillic Es: the name the remote texts have always used.</summary>
    public const string PrestigeCoefficient = "Prestige\u0421oefficient";

    /// <summary>
    /// Names match ordinally, so a table spelled in another case is skipped as unknown. Tables of
    /// the same shape share Service, Arrivals or Boost, and the lambda only picks the fields to
    /// set.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (string Message, Action<BalanceRow, CustomBalanceContext> Apply)> All =
        new Dictionary<string, (string, Action<BalanceRow, CustomBalanceContext>)>(StringComparer.Ordinal)
        {
            ["RoomSettings"] = ("Problem filling room settings: ", RoomSettings),
            ["PassiveIncome"] = ("Problem filling passive income: ", PassiveIncome),
            ["StarsIncome"] = ("Problem filling stars income: ", StarsIncome),
            ["ToiletSettings"] = ("Problem filling toilet settings: ",
                (row, c) => Service(row, c, (s, reward, p) => (s.toiletUseReward, s.customerWantToiletPossibility) = (reward, p))),
            ["VendingSettings"] = ("Problem filling vending settings: ",
                (row, c) => Service(row, c, (s, reward, p) => (s.vendingUseReward, s.customerWantVendingPossibility) = (reward, p))),
            ["RestaurantSettings"] = ("Problem filling restaurant settings: ",
                (row, c) => Service(row, c, (s, reward, p) => (s.restaurantServeReward, s.customerWantRestaurantPossibility) = (reward, p))),
            ["PoolSettings"] = ("Problem filling pool settings: ",
                (row, c) => Service(row, c, (s, reward, p) => (s.poolUseReward, s.customerWantPoolPossibility) = (reward, p))),
            ["FireZoneSettings"] = ("Problem filling fire zone settings: ",
                (row, c) => Service(row, c, (s, reward, p) => (s.fireplaceUseReward, s.customerWantFireplacePossibility) = (reward, p))),
            ["StoneGardenSettings"] = ("Problem filling stone garden settings: ",
                (row, c) => Service(row, c, (s, reward, p) => (s.gardeneUseReward, s.customerWantGardenPossibility) = (reward, p))),
            ["ParkingSettings"] = ("Problem filling parking settings: ",
                (row, c) => Arrivals(row, c, (s, reward, cooldown) => (s.parkingCarServeReward, s.parkingCarArrivalCooldown) = (reward, cooldown))),
            ["BarSettings"] = ("Problem filling bar settings: ",
                (row, c) => Arrivals(row, c, (s, reward, cooldown) => (s.barServeReward, s.barClientArrivalCooldown) = (reward, cooldown))),
            ["MoneyInStack"] = ("Problem filling soft in stack settings: ", MoneyInStack),
            ["SpecialRequestsSettings"] = ("Problem filling guest wish settings: ", SpecialRequests),
            [PrestigeCoefficient] = ("Problem filling prestige coefficients settings: ", PrestigeScaler),
            ["LevelRewardSettings"] = ("Problem filling level reward settings: ", LevelReward),
            ["PrestigeUpgradeSettings"] = ("Problem filling prestige upgrade settings: ", PrestigeUpgrade),
            ["VipTipsValue"] = ("Problem filling soft in vip tips: ", VipTips),
            ["PassiveIncomeUpgradeSettings"] = ("Problem filling passive income upgrades: ", PassiveIncomeUpgrade),
            ["HalloweenQuestSettings"] = ("Problem filling halloween reward settings: ", HalloweenQuest),
            ["IncomeBoostSetting"] = ("Problem filling income boost settings: ", (row, c) => c.Handover.IncomeBoost = Boost(row)),
            ["WorkerBoostSetting"] = ("Problem filling worker boost settings: ", (row, c) => c.Handover.WorkerBoost = Boost(row)),
            ["InstantOffersSettings"] = ("Problem filling instant offer settings: ", InstantOffers),
        };

    /// <summary>
    /// Cells are hotel, level, rent and tips. An unknown level throws and stops the table, unlike
    /// in PassiveIncome and StarsIncome, where it is passed over.
    /// </summary>
    private static void RoomSettings(BalanceRow row, CustomBalanceContext c)
    {
        var sheet = c.Sheet(row);
        var (level, rent, tips, cur) = (row.Int(1), row.Int(2), row.Int(3), c.CurrencyOf(row));
        var info = sheet.roomIncomeData.FirstOrDefault(r => r.level == level)
            ?? throw row.Fail($"the sheet has no room level {level}");
        info.rentPrice = new Price(cur, rent);
        info.tips = new Price(cur, tips);
    }

    /// <summary>
    /// Cells are hotel, level, income and upgrade type. The type is compared with the enum name,
    /// case included, and a pair the sheet lacks is ignored without a report.
    /// </summary>
    private static void PassiveIncome(BalanceRow row, CustomBalanceContext c)
    {
        var sheet = c.Sheet(row);
        var (level, income, type) = (row.Int(1), row.Float(2), row.Text(3));
        var info = sheet.passiveIncomeInfo.FirstOrDefault(r => r.upgradeType.ToString() == type && r.level == level);
        if (info != null)
            info.income = income;
    }

    /// <summary>
    /// Here the type comes before the value: hotel, level, type, stars. A type and level pair
    /// without an entry changes nothing.
    /// </summary>
    private static void StarsIncome(BalanceRow row, CustomBalanceContext c)
    {
        var sheet = c.Sheet(row);
        var (level, type, stars) = (row.Int(1), row.Text(2), row.Int(3));
        var info = sheet.upgradeEventsRewardInfo.FirstOrDefault(r => r.upgradeType.ToString() == type && r.level == level);
        if (info != null)
            info.starsReward = stars;
    }

    /// <summary>
    /// Cells are hotel, reward and the chance that a guest wants the service, bounded by 0 and 1.
    /// Both numbers are parsed as arguments, before set runs, so a bad chance can't leave a new
    /// reward behind.
    /// </summary>
    private static void Service(BalanceRow row, CustomBalanceContext c, Action<RemoteData, int, float> set)
    {
        var sheet = c.Sheet(row);
        set(sheet, row.Int(1), row.Float(2, 0, 1));
    }

    /// <summary>
    /// Cells are hotel, reward and arrival cool-down, a whole number with a minimum of 1.
    /// </summary>
    private static void Arrivals(BalanceRow row, CustomBalanceContext c, Action<RemoteData, int, int> set)
    {
        var sheet = c.Sheet(row);
        set(sheet, row.Int(1), row.Int(2, min: 1));
    }

    private static void MoneyInStack(BalanceRow row, CustomBalanceContext c)
    {
        var sheet = c.Sheet(row);
        // A bill worth 0 would divide a pile by zero.
        sheet.moneyCountInStack = row.Int(1, min: 1);
    }

    private static void SpecialRequests(BalanceRow row, CustomBalanceContext c)
    {
        var sheet = c.Sheet(row);
        // All cells are read into locals first, because four separate fields follow: a bad
        // countdown must not leave new tips with the old countdown.
        var (tips, tokens, stars, countdown, cur) = (row.Int(1), row.Int(2), row.Int(3), row.Int(4), c.CurrencyOf(row));
        sheet.wishTips = new Price(cur, tips);
        sheet.wishFullfillTokensReward = tokens;
        sheet.wishFullfillStarsReward = stars;
        sheet.nextWishCountdown = countdown;
    }

    private static void PrestigeScaler(BalanceRow row, CustomBalanceContext c)
    {
        var sheet = c.Sheet(row);
        var (level, scaler) = (row.Int(1, min: 2), row.Positive(2));
        // The list starts at prestige level 2. With three scalers (levels 2 to 4), level 3
        // replaces index 1, level 5 has index 3 and is appended, and level 6 has index 4 and
        // fails.
        var index = level - 2;
        // Only the next level may be added: a gap would leave a prestige level with no multiplier.
        if (index > sheet.prestigeScalers.Count)
            throw row.Fail($"level {level} comes before level {sheet.prestigeScalers.Count + 2} has a multiplier");
        if (index == sheet.prestigeScalers.Count)
            sheet.prestigeScalers.Add(scaler);
        else
            sheet.prestigeScalers[index] = scaler;
    }

    private static void LevelReward(BalanceRow row, CustomBalanceContext c)
    {
        var sheet = c.Sheet(row);
        var (level, soft, tokensA, tokensB, stars, cur) =
            (row.Int(1, min: 2), row.Int(2), row.Int(3), row.Int(4), row.Int(5), c.CurrencyOf(row));
        // Level 2 is entry 0. A level past the end of the list is ignored, not added, so this
        // table can only change levels the sheet already has.
        var index = level - 2;
        if (index >= sheet.hotelStarsInfo.Count)
            return;
        var info = sheet.hotelStarsInfo[index];
        info.starsCount = stars;
        info.reachReward = [new Price(cur, soft)];
        // The list always gets three token prices: a fixed 0, then cells 3 and 4. Code that reads
        // it by position depends on that leading zero.
        info.reachRewardTokens = [new Price(Currency.Token, 0), new Price(Currency.Token, tokensA), new Price(Currency.Token, tokensB)];
    }

    private static void PrestigeUpgrade(BalanceRow row, CustomBalanceContext c)
    {
        var sheet = c.Sheet(row);
        var (soft, cur) = (row.Int(2), c.CurrencyOf(row));
        // Every cell from index 3 on is one token amount, so a row of six cells gives three, from
        // cells 3, 4 and 5. Math.Max is there because Enumerable.Range throws on a negative count.
        // ToList parses the amounts here; left lazy, a bad cell would surface only after the
        // checks. Cell 1 is not read.
        var tokens = Enumerable.Range(3, Math.Max(0, row.Count - 3)).Select(i => new Price(Currency.Token, row.Int(i))).ToList();
        // The reward is looked up by prestige level, clamped to this list: it must not be empty.
        if (tokens.Count == 0)
            throw row.Fail("no token amounts");
        sheet.prestigeUpgradeReward = tokens;
        sheet.prestigeUpgradeRewardSoft = new Price(cur, soft);
    }

    private static void VipTips(BalanceRow row, CustomBalanceContext c)
    {
        var (hotel, tips) = (row.HotelName(0), row.Int(1));
        // The first row for a hotel stands. A second one throws, which also drops the rows after
        // it.
        if (!c.Handover.VipTips.TryAdd(hotel, tips))
            throw row.Fail($"a second VIP tips row for {hotel}");
    }

    private static void PassiveIncomeUpgrade(BalanceRow row, CustomBalanceContext c)
    {
        var (hotel, cost, typeName, reward) = (row.HotelName(0), row.Float(1), row.Text(2), row.Float(3));
        // Names are checked first because Enum.Parse throws on an unknown name and accepts digits
        // as a value. A name that is not in the enum gives None, and the row is still kept.
        var type = Enum.GetNames<PassiveIncomeUpgradeType>().Contains(typeName, StringComparer.Ordinal)
            ? Enum.Parse<PassiveIncomeUpgradeType>(typeName)
            : PassiveIncomeUpgradeType.None;
        // The first row of a hotel creates its list and later rows append, so row order is kept.
        // RemoteBalanceFiller passes the lists to the hotels asset once this pass is over.
        if (!c.Handover.PassiveUpgrades.TryGetValue(hotel, out var list))
            c.Handover.PassiveUpgrades[hotel] = list = new();
        list.Add((type, cost, reward));
    }

    /// <summary>
    /// There is no hotel cell: cells 0 and 1 are dollars and tokens, filed under Hotel_Halloween.
    /// Rows stand in quest order, so moving one gives its reward to another quest.
    /// </summary>
    private static void HalloweenQuest(BalanceRow row, CustomBalanceContext c)
    {
        var (dollars, tokens) = (row.Float(1), row.Float(2));
        if (!c.Handover.QuestRewards.TryGetValue(HotelId.Hotel_Halloween, out var rewards))
            c.Handover.QuestRewards[HotelId.Hotel_Halloween] = rewards = new();
        rewards.Add(new Cost { Price = [new Price(Currency.Dollar, dollars), new Price(Currency.Token, tokens)] });
    }

    /// <summary>
    /// Cell 0 is the duration in seconds, at least 1, and cell 1 the factor. Each row replaces the
    /// setting, so the last good row counts.
    /// </summary>
    private static BoostSetting Boost(BalanceRow row) => new(row.Int(0, min: 1), row.Positive(1));

    /// <summary>
    /// Cells are the cool-down, the forced-show cool-down and the factor. The record is built whole
    /// before it is assigned, so a failing row keeps the previous setting.
    /// </summary>
    private static void InstantOffers(BalanceRow row, CustomBalanceContext c) =>
        c.Handover.InstantOffers = new InstantOfferSetting(row.Int(0, min: 1), row.Int(1, min: 1), row.Positive(2));
}
