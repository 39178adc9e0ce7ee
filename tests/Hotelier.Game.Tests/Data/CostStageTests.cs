/*
 * Checks how the price stages of a room are made from the hotel's sheet, the prestige level and
 * the amounts already saved. The Game helper sets up one hotel with a four-stage room and, if
 * asked, a saved record; the tests then ask game.Data for the stages and look at both the answer
 * and the record. GetRoomUnlockData is expected to store what it returns, GetRoomUnlockDataRemote
 * to hand out a detached copy.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.Data;

public sealed class CostStageTests
{
    private const string Room = "Zone_1.Room_01";

    /// <summary>
    /// With no saved amounts the record's unlockedData is left alone, which stands for a room that
    /// was never touched.
    /// </summary>
    private static EconomyGame Game(int prestige, params double[] savedLeft)
    {
        var sheet = EconomyGame.Sheet(HotelId.Hotel_1, 10);
        sheet.prestigeScalers = [1.5f];
        sheet.roomUnlockData = [Stages(Room, 100, 170, 250, 350)];
        var game = new EconomyGame(configure: EconomyGame.With(sheet));
        var record = game.Record(HotelId.Hotel_1);
        record.PrestigeLevel = prestige;
        if (savedLeft.Length > 0)
            record.unlockedData = [Stages(Room, savedLeft)];
        return game;
    }

    private static CostData Stages(string id, params double[] prices) => new()
    {
        Id = id,
        costs = prices.Select(p => new Cost { Price = [new Price(Currency.Dollar, p)] }).ToList(),
    };

    private static double[] Prices(CostData data) => data.costs.Select(c => c.Price.Single().value).ToArray();

    /// <summary>
    /// At prestige 1 a fresh room shows the scaled prices: 100, 170, 250 and 350 times 1.5 give
    /// 150, 255, 375 and 525, expected as 200, 300, 400 and 500. With two saved stages, the two
    /// added ones are expected at the sheet's own 250 and 350. A fifth saved stage is cut off.
    /// </summary>
    [Theory]
    [InlineData(0, new double[0], new[] { 100d, 170, 250, 350 })]
    [InlineData(1, new double[0], new[] { 200d, 300, 400, 500 })]
    [InlineData(1, new[] { 0d, 40 }, new[] { 0d, 40, 250, 350 })]
    [InlineData(0, new[] { 0d, 0, 0, 10, 99 }, new[] { 0d, 0, 0, 10 })]
    [InlineData(1, new[] { 0d, 5, 6, 7 }, new[] { 0d, 5, 6, 7 })]
    public void Saved_stages_follow_the_sheet_count_and_new_ones_take_the_prestige_price(int prestige, double[] saved, double[] expected)
    {
        var game = Game(prestige, saved);

        var stages = game.Data.GetRoomUnlockData(Room);

        Assert.Equal(expected, Prices(stages));
        // Getting the same instance twice, with a single row in the record, shows that the second
        // call finds the stored stages and does not add them again.
        Assert.Same(stages, game.Data.GetRoomUnlockData(Room));
        Assert.Single(game.Record(HotelId.Hotel_1).unlockedData);
        // Lengthened or shortened stages are written at once; a first copy waits for the next save.
        Assert.Equal(saved.Length == 0, game.Data.IsDirty);
    }

    [Fact]
    public void The_sheet_prices_come_as_a_copy_that_is_never_stored()
    {
        var game = Game(1);

        var copy = game.Data.GetRoomUnlockDataRemote(Room)!;
        // Changing the copy and asking again would show 1 as the first price if the method handed
        // out a shared object.
        copy.costs[0].Price[0].value = 1;

        Assert.Equal([200d, 300, 400, 500], Prices(game.Data.GetRoomUnlockDataRemote(Room)!));
        Assert.Empty(game.Record(HotelId.Hotel_1).unlockedData);
        Assert.Null(game.Data.GetRoomUnlockDataRemote("Zone_9.Room_01"));
    }

    [Fact]
    public void An_object_the_sheet_does_not_price_gets_no_stages_and_a_logged_error()
    {
        using var errors = new LogCapture("Zone_9.Room_01", LogLevel.Warning);
        var game = Game(0);

        var stages = game.Data.GetRoomUnlockData("Zone_9.Room_01");

        Assert.Equal("Zone_9.Room_01", stages.Id);
        Assert.Empty(stages.costs);
        Assert.Empty(game.Record(HotelId.Hotel_1).unlockedData);
        Assert.Single(errors.Lines);
    }
}
