/*
 * Tests how a hotel's bought objects turn into income per second and into offline money lying on
 * each object. The constructor starts a game on a sheet of rates, then fills the Hotel_1 record
 * directly and sets the static GameSavedTime. Tests choose the leaving time with LeftBefore, so
 * the paid period runs from there to the last save, not to the present. They then call the
 * calculator, or GameData on top of it, and compare the amounts per object.
 */
using Hotelier.Game.Data;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Tests.Data.Income;

public sealed class IncomeTests
{
    private const string Desk = IncomeCalculator.ReceptionId;
    private static readonly DateTime LastSave = EconomyGame.Start.AddMinutes(-5);

    private readonly EconomyGame game;
    private readonly HotelData hotel;

    public IncomeTests()
    {
        var sheet = EconomyGame.Sheet(HotelId.Hotel_1, 10);
        sheet.prestigeScalers = [4f, 8f];
        // At prestige 0 these rows give 6 a second. Rooms earn 0.5 + 1, and the level 3 room has
        // no row and earns nothing. Parking gives 1, the bar 2, the toilets 0.25 each, and the
        // vending and coffee machines 0.5 each. The coffee row of 7 and the second toilet row of 9
        // are decoys that must not be used.
        sheet.passiveIncomeInfo =
        [
            Row(UpgradeEventType.Room, 1, 0.5f), Row(UpgradeEventType.Room, 2, 1f),
            Row(UpgradeEventType.Toilet, 1, 0.25f), Row(UpgradeEventType.Toilet, 2, 9f),
            Row(UpgradeEventType.Vending, 1, 0.5f), Row(UpgradeEventType.Coffee, 1, 7f),
            Row(UpgradeEventType.Parking, 3, 1f), Row(UpgradeEventType.Bar, 1, 2f),
        ];
        game = new EconomyGame(configure: EconomyGame.With(sheet));
        hotel = game.Record(HotelId.Hotel_1);
        hotel.unlockedRooms = [Room("Zone_1.Room_01", 1), Room("Zone_1.Room_02", 2), Room("Zone_1.Room_03", 3)];
        hotel.unlockItems = ["Zone_1.Room_01", "Zone_1.Toilet_01", "Zone_2.Toilet_01", "Zone_2.Wending_01", "Parking", "Barman_01", "Bar", "Zone_3.Coffee_01"];
        // Set after the game has started, so the start itself does not pay out for this period.
        HotelsController.GameSavedTime = LastSave;
    }

    private static PassiveIncomeInfo Row(UpgradeEventType type, int level, float income) => new() { upgradeType = type, level = level, income = income };

    private static RoomUnlockInfo Room(string id, int level) => new() { roomId = id, roomLevel = level };

    private void LeftBefore(double seconds) => GameData.SetDateTime(hotel, LastSave.AddSeconds(-seconds));

    [Theory]
    [InlineData(0, false, 6)]
    [InlineData(2, false, 48)]
    [InlineData(2, true, 48 + 3 + 0)]
    public void Each_kind_earns_per_second_by_its_first_row_once_per_object(int prestige, bool useAdditional, double expected)
    {
        // The sheet's scalers begin at prestige 1, so prestige 2 takes 8: 6 * 8 = 48. The
        // additional 3 a second is added after the multiplication.
        hotel.PrestigeLevel = prestige;
        hotel.savedIncomePerSec = 3;

        Assert.Equal(expected, game.Data.GetIncomePerSecond(HotelId.Hotel_1, useAdditional), 6);
    }

    [Fact]
    public void Offline_time_up_to_the_last_save_turns_into_money_on_each_object()
    {
        LeftBefore(100);
        BaseObject.SetStoredMoney(Desk, "Hotel_1", 10);

        var money = game.Data.IncomeCalculator.CalculatePassiveIncome(HotelId.Hotel_1);

        // Room income is collected on the desk, so rooms have no key of their own, and neither has
        // the barman. The order matters too, since the last object takes the remainder when a sum
        // is divided.
        Assert.Equal([Desk, "Parking", "Bar", "Zone_1.Toilet_01", "Zone_2.Toilet_01", "Zone_2.Wending_01", "Zone_3.Coffee_01"], money.Keys);
        Assert.Equal([10 + 50 + 100, 100, 200, 25, 25, 50, 50], money.Values);
        Assert.Equal(610, game.Data.GetAllHotelIncome(HotelId.Hotel_1));
    }

    [Fact]
    public void Carried_over_income_is_spread_in_whole_chunks_and_is_not_multiplied()
    {
        LeftBefore(100);
        hotel.PrestigeLevel = 1;
        hotel.savedIncomePerSec = 1;

        var money = game.Data.IncomeCalculator.CalculatePassiveIncome(HotelId.Hotel_1);

        // Prestige 1 multiplies the objects' own income by 4. The carried-over 1 a second makes
        // 100 for seven objects: six get 15, which is 100 / 7 rounded up, and the last gets the
        // remaining 10.
        Assert.Equal([600 + 15, 400 + 15, 800 + 15, 100 + 15, 100 + 15, 200 + 15, 200 + 10], money.Values);
    }

    [Fact]
    public void A_hotel_that_reaches_the_limit_ends_exactly_on_it_and_the_last_object_takes_the_rest()
    {
        LeftBefore(100);
        BaseObject.SetStoredMoney(Desk, "Hotel_1", 10);
        game.Data.HotelsData.hotelAccumulationLimit = 400;

        var money = game.Data.IncomeCalculator.CalculatePassiveIncome(HotelId.Hotel_1);

        // With 10 already on the desk, 390 of the 600 earned still fit. Each share is scaled by
        // 0.65 and rounded down, so the desk's 150 becomes 97, and the last object gets the 34
        // left over instead of 32.
        Assert.Equal([10 + 97, 65, 130, 16, 16, 32, 34], money.Values);
        Assert.Equal(400, money.Values.Sum());
    }

    [Theory]
    [InlineData(400, 0)]
    [InlineData(500, 0)]
    [InlineData(10, -1)]
    public void Money_at_the_limit_or_a_hotel_never_left_gains_nothing(int stored, int leftSeconds)
    {
        if (leftSeconds >= 0)
            LeftBefore(3600);
        game.Data.HotelsData.hotelAccumulationLimit = 400;
        BaseObject.SetStoredMoney("Bar", "Hotel_1", stored);

        var money = game.Data.IncomeCalculator.CalculatePassiveIncome(HotelId.Hotel_1);

        // Stored money above the limit is not cut back: 500 stays 500 under a limit of 400.
        Assert.Equal(stored, money.Values.Sum());
    }

    [Fact]
    public void Opening_the_hotel_fills_its_money_once_and_a_reset_clears_every_earning_object()
    {
        LeftBefore(100);
        game.Data.FillHotelIncome(HotelId.Hotel_1);
        game.Data.FillHotelIncome(HotelId.Hotel_1);
        Assert.Equal(200, BaseObject.GetStoredMoney("Bar", "Hotel_1"));
        // The first fill clears the leaving time, which is why the second one adds nothing. The
        // reset below sets it to the present again.
        Assert.Equal(0, hotel.TimeHotelWasLeftTicks);

        game.Data.ResetHotelSavedMoney(HotelId.Hotel_1);

        Assert.Equal(0, game.Data.IncomeCalculator.CalculateSavedIncome(HotelId.Hotel_1, out var sum).Count(pair => pair.Value != 0));
        Assert.Equal(0, sum);
        Assert.Equal(EconomyGame.Start, GameData.GetDateTime(hotel));
    }
}
