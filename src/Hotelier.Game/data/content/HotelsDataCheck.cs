/*
 * Validates the data shared by the hotels in two passes and leaves the first fault in the given
 * FieldCheck. The first pass checks the rows of each list and the two limits on their own terms;
 * the second goes through DataAddresses.Hotels and requires each hotel to appear in the infos, the
 * sequence and the passive income upgrades.
 */
namespace Hotelier.Game.Data.Content;

internal static class HotelsDataCheck
{
    public static void Run(HotelsData data, FieldCheck check)
    {
        check.Rows(data.infos, "infos", (info, at) =>
        {
            check.Defined(info.id, at + ".id");
            check.That(!string.IsNullOrEmpty(info.icon), at + ".icon", "is empty");
            check.That(!string.IsNullOrEmpty(info.resultIcon), at + ".resultIcon", "is empty");
            check.Defined(info.description, at + ".description");
        });
        check.NotNull(data.hotelsSequence, "hotelsSequence");
        check.Positive(data.hotelIncomeLimitToNotify, "hotelIncomeLimitToNotify");
        check.Positive(data.hotelAccumulationLimit, "hotelAccumulationLimit");
        check.Rows(data.passiveIncomeUpgradesInfos, "passiveIncomeUpgradesInfos", (entry, at) =>
        {
            check.Defined(entry.id, at + ".id");
            check.Rows(entry.infos, at + ".infos", (upgrade, upgradeAt) =>
            {
                check.Defined(upgrade.type, upgradeAt + ".type");
                check.Defined(upgrade.key, upgradeAt + ".key");
                check.Price(upgrade.cost, upgradeAt + ".cost");
                check.AtLeast(upgrade.incomeReward, 0, upgradeAt + ".incomeReward");
            });
            // Compares distinct types with the row count: types A, B, A give 2 against 3 and fail.
            if (entry.infos != null)
                check.That(entry.infos.Select(u => u.type).Distinct().Count() == entry.infos.Count, at + ".infos", "sells one upgrade type twice");
        });
        check.Rows(data.currecyForHotel, "currecyForHotel", (entry, at) =>
        {
            check.Defined(entry.id, at + ".id");
            // Defined would refuse Dollar, whose value is 0, so only membership in the enum is
            // tested.
            check.That(Enum.IsDefined(entry.currency), at + ".currency", $"is {entry.currency}, not a currency");
        });
        // Comparing with true makes a null list fail here too, but its earlier "is missing"
        // message is the one kept.
        foreach (var hotel in DataAddresses.Hotels)
        {
            check.That(data.infos?.Any(info => info?.id == hotel) == true, "infos", $"has no entry for {hotel}");
            check.That(data.hotelsSequence?.Contains(hotel) == true, "hotelsSequence", $"does not list {hotel}");
            check.That(data.passiveIncomeUpgradesInfos?.Any(entry => entry?.id == hotel) == true,
                "passiveIncomeUpgradesInfos", $"has no entry for {hotel}");
        }
    }
}
