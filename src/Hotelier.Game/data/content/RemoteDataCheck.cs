/*
 * Validates the balance sheet of one hotel against the hotel it was requested for. Run passes the
 * sheet through five groups of checks that share one FieldCheck, and since only the first failure
 * is kept, their order decides which fault is reported. Most checks look at one field alone. A few
 * tie fields together: prestige scalers need a reward, star thresholds must rise, object ids must
 * differ, and each room level needs an income row.
 */
namespace Hotelier.Game.Data.Content;

internal static class RemoteDataCheck
{
    public static void Run(RemoteData sheet, HotelId hotel, FieldCheck check)
    {
        // Catches a sheet stored under the wrong hotel before its numbers are judged.
        check.That(sheet.Id == hotel, "Id", $"is {sheet.Id}, expected {hotel}");
        Prestige(sheet, check);
        Guests(sheet, check);
        Levels(sheet, check);
        Staff(sheet, check);
        Objects(sheet, check);
    }

    private static void Prestige(RemoteData sheet, FieldCheck check)
    {
        check.NotNull(sheet.prestigeScalers, "prestigeScalers");
        // The scalers are plain numbers, not objects, so they can't go through Rows, which takes
        // classes only; the null test in the condition lets a missing list fall through with its
        // problem already recorded.
        for (var i = 0; sheet.prestigeScalers != null && i < sheet.prestigeScalers.Count; i++)
            check.Positive(sheet.prestigeScalers[i], $"prestigeScalers[{i}]");
        check.Prices(sheet.prestigeUpgradeReward, "prestigeUpgradeReward");
        // The reward is read by prestige level clamped to the list, so a hotel with prestige needs one.
        if (sheet.prestigeScalers?.Count > 0)
            check.That(sheet.prestigeUpgradeReward?.Count > 0, "prestigeUpgradeReward", "is empty");
        check.Price(sheet.prestigeUpgradeRewardSoft, "prestigeUpgradeRewardSoft");
        check.AtLeast(sheet.moneyCountInStack, 1, "moneyCountInStack");
        check.Positive(sheet.starGetRewardMultiplier, "starGetRewardMultiplier");
    }

    private static void Guests(RemoteData s, FieldCheck check)
    {
        // Pairing each value with its name lets one check serve the whole group; a new duration
        // only needs another pair. Zero, negative, infinite and NaN values fail.
        foreach (var (value, field) in new (float, string)[]
        {
            (s.roomBusyTime, "roomBusyTime"), (s.firstCustomerMovementSpeed, "firstCustomerMovementSpeed"),
            (s.customerInToiletDuration, "customerInToiletDuration"), (s.customerEatDuration, "customerEatDuration"),
            (s.vendingUseDuration, "vendingUseDuration"), (s.sunbedUseDuration, "sunbedUseDuration"),
            (s.fireplaceUseDuration, "fireplaceUseDuration"), (s.gardenPlaceUseDuration, "gardenPlaceUseDuration"),
        })
            check.Positive(value, field);
        // Each chance is judged alone, on a scale of 0 to 1: 0.25 passes and 25 fails. Their sum
        // is not limited.
        foreach (var (value, field) in new (float, string)[]
        {
            (s.customerWantToiletPossibility, "customerWantToiletPossibility"),
            (s.customerWantRestaurantPossibility, "customerWantRestaurantPossibility"),
            (s.customerWantVendingPossibility, "customerWantVendingPossibility"),
            (s.customerWantPoolPossibility, "customerWantPoolPossibility"),
            (s.customerWantFireplacePossibility, "customerWantFireplacePossibility"),
            (s.customerWantGardenPossibility, "customerWantGardenPossibility"),
            (s.guestWishProbability, "guestWishProbability"),
        })
            check.Probability(value, field);
        // Counts and cooldowns start at 1, so zero is refused here, unlike the rewards below.
        foreach (var (value, field) in new (int, string)[]
        {
            (s.customersPerToiletPaperPack, "customersPerToiletPaperPack"), (s.customersToEmptyVending, "customersToEmptyVending"),
            (s.towelsForOneTowel, "towelsForOneTowel"), (s.logsForOneLog, "logsForOneLog"), (s.matForOneMat, "matForOneMat"),
            (s.parkingCarArrivalCooldown, "parkingCarArrivalCooldown"), (s.barClientArrivalCooldown, "barClientArrivalCooldown"),
        })
            check.AtLeast(value, 1, field);
        // Zero is allowed and turns a reward off without failing the sheet.
        foreach (var (value, field) in new (double, string)[]
        {
            (s.rwReward, "rwReward"), (s.toiletUseReward, "toiletUseReward"), (s.parkingCarServeReward, "parkingCarServeReward"),
            (s.restaurantServeReward, "restaurantServeReward"), (s.vendingUseReward, "vendingUseReward"),
            (s.poolUseReward, "poolUseReward"), (s.fireplaceUseReward, "fireplaceUseReward"), (s.gardeneUseReward, "gardeneUseReward"),
            (s.barServeReward, "barServeReward"), (s.nextWishCountdown, "nextWishCountdown"),
            (s.wishFullfillStarsReward, "wishFullfillStarsReward"), (s.wishFullfillTokensReward, "wishFullfillTokensReward"),
        })
            check.AtLeast(value, 0, field);
        check.Price(s.wishTips, "wishTips");
    }

    private static void Levels(RemoteData sheet, FieldCheck check)
    {
        // Carries the last threshold from row to row, so the list must rise strictly from above 0:
        // 5, 12, 20 passes, while 5, 12, 12 fails at the third row. The row check relies on Rows
        // visiting the list in order.
        var previous = 0;
        check.Rows(sheet.hotelStarsInfo, "hotelStarsInfo", (level, at) =>
        {
            check.That(level.starsCount > previous, at + ".starsCount", $"is {level.starsCount}, expected more than {previous}");
            previous = level.starsCount;
            check.Prices(level.reachReward, at + ".reachReward");
            check.Prices(level.reachRewardTokens, at + ".reachRewardTokens");
        }, minCount: 1);
        check.Rows(sheet.upgradeEventsRewardInfo, "upgradeEventsRewardInfo", (row, at) =>
        {
            check.Defined(row.upgradeType, at + ".upgradeType");
            check.AtLeast(row.level, 1, at + ".level");
            check.AtLeast(row.starsReward, 0, at + ".starsReward");
        });
    }

    /// <summary>
    /// Each upgrade list needs at least one row, while the two price lists may be empty but not
    /// null.
    /// </summary>
    private static void Staff(RemoteData sheet, FieldCheck check)
    {
        check.Cost(sheet.costCollectMoneyConcierge, "costCollectMoneyConcierge");
        check.Cost(sheet.costCollectMoneyCleaner, "costCollectMoneyCleaner");
        check.Rows(sheet.conciergeUpgradeSpeedData, "conciergeUpgradeSpeedData",
            (row, at) => SpeedRow(check, row.speedMovement, row.serveTime, row.cost, at), minCount: 1);
        // These two lists share a row type and fit in one array; the concierge rows above are
        // checked by a call of their own through the same SpeedRow.
        foreach (var (rows, field) in new[] { (sheet.cleanerUpgradeSpeedData, "cleanerUpgradeSpeedData"), (sheet.poolCleanerUpgradeData, "poolCleanerUpgradeData") })
            check.Rows(rows, field, (row, at) => SpeedRow(check, row.speedMovement, row.serveTime, row.cost, at), minCount: 1);
        foreach (var (rows, field) in new[] { (sheet.supplierUpgradeData, "supplierUpgradeData"), (sheet.waiterUpgradeData, "waiterUpgradeData") })
        {
            check.Rows(rows, field, (row, at) =>
            {
                check.Positive(row.movementSpeed, at + ".movementSpeed");
                // A capacity or amount of 0 would describe staff that carry nothing or aren't
                // there, so both start at 1.
                check.AtLeast(row.capacity, 1, at + ".capacity");
                check.AtLeast(row.amount, 1, at + ".amount");
            });
        }
        check.Rows(sheet.conciergePrice, "conciergePrice", (row, at) => check.Cost(row.cost, at + ".cost"));
        check.Rows(sheet.cleanerPrice, "cleanerPrice", (row, at) => check.Cost(row.cost, at + ".cost"));
    }

    /// <summary>
    /// Takes the bare values instead of a row, so that lists with different row types can share it.
    /// </summary>
    private static void SpeedRow(FieldCheck check, float speed, float serveTime, Cost cost, string at)
    {
        check.Positive(speed, at + ".speedMovement");
        check.Positive(serveTime, at + ".serveTime");
        check.Cost(cost, at + ".cost");
    }

    /// <summary>
    /// The ids and the highest room level are gathered while the rows are visited, so the income
    /// check has to come after the room loop.
    /// </summary>
    private static void Objects(RemoteData sheet, FieldCheck check)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        // Longest cost list among the objects whose id contains "room" in any letter case; stays 0
        // when there are none, and then no income row is demanded.
        var roomLevels = 0;
        check.Rows(sheet.roomUnlockData, "roomUnlockData", (data, at) =>
        {
            check.That(!string.IsNullOrEmpty(data.Id), at + ".Id", "is empty");
            // The remote prices find objects by lower-case id, so two ids may not differ in case only.
            check.That(data.Id == null || ids.Add(data.Id.ToLowerInvariant()), at + ".Id", $"'{data.Id}' is listed twice");
            check.Rows(data.costs, $"{at}.costs", (cost, costAt) =>
            {
                check.Cost(cost, costAt);
                // Cost accepts an empty price list, but a stage of a buyable object must name at
                // least one price.
                check.That(cost.Price?.Count > 0, costAt + ".Price", "is empty");
            }, minCount: 1);
            if (data.Id?.Contains("room", StringComparison.OrdinalIgnoreCase) == true && data.costs != null)
                roomLevels = Math.Max(roomLevels, data.costs.Count);
        });
        check.Rows(sheet.roomIncomeData, "roomIncomeData", (row, at) =>
        {
            check.Price(row.rentPrice, at + ".rentPrice");
            check.Price(row.tips, at + ".tips");
        });
        // Levels count from 1. With room objects of 3 and 5 cost stages, roomLevels is 5 and rows
        // for levels 1 to 5 must exist, in any order; extra rows are accepted.
        for (var level = 1; level <= roomLevels && sheet.roomIncomeData != null; level++)
            check.That(sheet.roomIncomeData.Any(row => row?.level == level), "roomIncomeData", $"has no row for room level {level}");
        check.Rows(sheet.passiveIncomeInfo, "passiveIncomeInfo", (row, at) =>
        {
            check.Defined(row.upgradeType, at + ".upgradeType");
            check.AtLeast(row.income, 0, at + ".income");
        });
    }
}
