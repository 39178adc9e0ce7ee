/*
 * Tests the arithmetic of levels, star targets and rewards across prestiges, and what a prestige
 * does to the hotel's record. Tests start from the same small sheet, which Game can alter through
 * a callback, and Game then puts Hotel_1 at the wanted prestige and level. Most checks query
 * GameData at once. The two that concern saving step the host and open a second game on the same
 * folder.
 */
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Tests.Data;

public sealed class LevelsAndPrestigeTests
{
    /// <summary>
    /// Total stars needed for each next level within one prestige. The last value, 100, is also
    /// what every finished prestige adds to later targets.
    /// </summary>
    private static readonly int[] Targets = [5, 12, 20, 30, 40, 50, 60, 70, 85, 100];

    private static RemoteData SmallSheet()
    {
        var sheet = EconomyGame.Sheet(HotelId.Hotel_1, Targets);
        // The first scaler belongs to prestige 1; prestige 0 multiplies by nothing. The token list
        // below is different, as its first entry is for prestige 0.
        sheet.prestigeScalers = [1.5f, 2f, 3f, 4f];
        sheet.hotelStarsInfo[0].reachReward = [new Price(Currency.Dollar, 100), new Price(Currency.Ticket, 3)];
        sheet.hotelStarsInfo[0].reachRewardTokens = [new Price(Currency.Token, 0), new Price(Currency.Token, 2), new Price(Currency.Token, 4)];
        sheet.upgradeEventsRewardInfo = [new HotelUpgradeEventInfo { upgradeType = UpgradeEventType.Room, level = 2, starsReward = 3 }];
        sheet.vendingUseReward = 8;
        sheet.toiletUseReward = 6;
        sheet.moneyCountInStack = 8;
        sheet.prestigeUpgradeRewardSoft = new Price(Currency.Dollar, 5500);
        sheet.prestigeUpgradeReward = [new Price(Currency.Token, 5), new Price(Currency.Token, 10)];
        sheet.passiveIncomeInfo = [new PassiveIncomeInfo { upgradeType = UpgradeEventType.Room, level = 1, income = 2f }];
        return sheet;
    }

    /// <summary>The game on the small sheet, the first hotel at a prestige and level (in memory only).</summary>
    private static EconomyGame Game(string? folder = null, int prestige = 0, int level = 0, Action<RemoteData>? sheet = null)
    {
        var game = new EconomyGame(folder, data =>
        {
            var table = SmallSheet();
            sheet?.Invoke(table);
            EconomyGame.With(table)(data);
        });
        // With both at zero the record is left alone, so a second game on a used folder shows the
        // saved progress instead of overwriting it.
        if (prestige != 0 || level != 0)
            (game.Record(HotelId.Hotel_1).PrestigeLevel, game.Record(HotelId.Hotel_1).UpgradeLevel) = (prestige, level);
        return game;
    }

    [Theory]
    [InlineData(0, 0, 0, 11, 11, false, 5)]
    [InlineData(0, 10, 10, 11, 11, true, 100)]
    [InlineData(1, 0, 10, 11, 21, false, 105)]
    [InlineData(1, 3, 13, 11, 21, false, 130)]
    [InlineData(2, 10, 30, 11, 31, true, 300)]
    public void Levels_count_within_and_across_prestiges(int prestige, int level, int full, int max, int fullMax, bool top, int target)
    {
        // Each finished prestige adds 10 to the full level and 100 to the target. Prestige 1 at
        // level 3 gives 10 + 3 = 13 and 100 + 30 = 130. Level 10 is the top, where the target
        // stays at the last listed value.
        var data = Game(prestige: prestige, level: level).Data;

        Assert.Equal((level, full), (data.GetHotelLevel(HotelId.Hotel_1, false), data.GetHotelLevel(HotelId.Hotel_1, true)));
        Assert.Equal((max, fullMax), (data.GetHotelMaxLevel(HotelId.Hotel_1, false), data.GetHotelMaxLevel(HotelId.Hotel_1, true)));
        Assert.Equal(top, data.IsHotelFullyUpgraded(HotelId.Hotel_1));
        Assert.Equal(target, data.GetTargetStarsCount(HotelId.Hotel_1));
        Assert.Equal(top && prestige < 4, data.CanUpgradePrestige(HotelId.Hotel_1));
    }

    [Fact]
    public void Stars_below_what_the_level_needs_are_raised_and_written_at_start()
    {
        using var folder = new TempFolder();
        var game = Game(folder.Path, prestige: 1, level: 2);
        game.Record(HotelId.Hotel_1).StartsCount = 3;
        game.Data.Dirty();
        game.Data.Save();
        game.Host.Step();

        var next = Game(folder.Path);
        // Level 2 of prestige 1 was reached at 12 stars on top of the 100 from the first prestige,
        // so the saved 3 is raised to 112.
        Assert.Equal(12 + 100, next.Record(HotelId.Hotel_1).StartsCount);
    }

    [Theory]
    [InlineData(0, "Dollar 100, Ticket 3, Token 0")]
    [InlineData(2, "Dollar 200, Ticket 3, Token 4")]
    [InlineData(3, "Dollar 300, Ticket 3")]
    public void A_level_reward_grows_with_prestige_and_pays_no_tokens_past_the_listed_ones(int prestige, string reward)
    {
        // Only dollars are scaled: prestige 2 uses scaler 2 and gives 200, while tickets stay at
        // 3. Tokens are picked by prestige from a list of three, so prestige 3 has no token entry
        // at all, whereas prestige 0 still lists its zero.
        var data = Game(prestige: prestige).Data;

        Assert.Equal(reward, string.Join(", ", data.GetHotelLevelReachReward().Select(p => $"{p.currency} {p.value}")));
    }

    [Theory]
    [InlineData(0, UpgradeEventType.Coffee, 8)]
    [InlineData(1, UpgradeEventType.Vending, 12)]
    [InlineData(2, UpgradeEventType.Toilet, 12)]
    [InlineData(1, UpgradeEventType.Room, 0)]
    public void Services_pay_their_sheet_reward_times_the_prestige(int prestige, UpgradeEventType type, float reward)
    {
        // Coffee has no reward of its own and pays the vending one. Prestige 1 gives 8 * 1.5 = 12,
        // prestige 2 gives a toilet 6 * 2 = 12, and a room is no service and pays 0.
        Assert.Equal(reward, Game(prestige: prestige).Data.GetServiceUseReward(type));
    }

    [Theory]
    [InlineData(8, 0, 8)]
    [InlineData(8, 1, 12)]
    [InlineData(5, 1, 8)]
    [InlineData(0, 0, 1)]
    public void The_most_a_bill_is_worth_follows_the_prestige_and_is_never_below_one(int perBill, int prestige, int expected)
    {
        // The scaled value is rounded to a whole number: 5 * 1.5 = 7.5 becomes 8. A sheet value of
        // 0 is lifted to 1.
        Assert.Equal(expected, Game(prestige: prestige, sheet: s => s.moneyCountInStack = perBill).Data.MoneyCountInStack);
    }

    [Fact]
    public void Stars_for_an_upgrade_come_from_its_row_and_an_upgrade_without_one_gives_minus_one()
    {
        var data = Game().Data;

        Assert.Equal(3, data.GetStarsForItemUpgrade(UpgradeEventType.Room, 2));
        Assert.Equal(-1, data.GetStarsForItemUpgrade(UpgradeEventType.Room, 3));
    }

    [Fact]
    public void A_prestige_starts_the_open_hotel_again_and_its_later_changes_reach_the_new_record()
    {
        using var folder = new TempFolder();
        var game = Game(folder.Path, level: 10);
        game.Record(HotelId.Hotel_1).unlockedRooms = [new RoomUnlockInfo { roomId = "Zone_1.Room_01", roomLevel = 1 }];
        game.Record(HotelId.Hotel_1).unlockItems = ["Zone_1.Room_01", "Zone_1.Toilet_01"];
        BaseObject.SetStoredMoney("Zone_1.Toilet_01", "Hotel_1", 40);
        // Argument 1 selects the second token price, 10, and the 5500 dollars are doubled.
        Assert.Equal([(Currency.Dollar, 11000d), (Currency.Token, 10d)], game.Data.GetPrestigeUpgradeRewardByLevel(HotelId.Hotel_1, 1)!.Select(p => (p.currency, p.value)));

        game.Data.UpHotelPrestige(HotelId.Hotel_1);
        // Made after the prestige, this purchase must land in the new record. Had GameData kept
        // hold of the old one, the room would be missing in the next game.
        game.Data.UnlockItem("Zone_1.Room_03");
        game.Host.Step();

        var next = Game(folder.Path);
        var record = next.Record(HotelId.Hotel_1);
        // The old room's 2 a second lives on as savedIncomePerSec although the room itself is
        // gone. Stars restart at 100, the total of the finished prestige, so the first new target
        // is 105.
        Assert.Equal((1, 0, 100, 2f), (record.PrestigeLevel, record.UpgradeLevel, record.StartsCount, record.savedIncomePerSec));
        Assert.Equal(["Zone_1.Room_03"], record.unlockItems);
        Assert.Empty(record.unlockedRooms);
        Assert.Equal(HotelId.Hotel_1, HotelsController.HotelToReset);
        Assert.Equal(0, BaseObject.GetStoredMoney("Zone_1.Toilet_01", "Hotel_1"));
        Assert.Equal(105, next.Data.GetTargetStarsCount(HotelId.Hotel_1));
    }
}
