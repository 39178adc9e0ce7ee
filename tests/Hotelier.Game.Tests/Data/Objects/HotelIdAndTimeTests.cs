/*
 * Tests the small conversions that saved data relies on: hotel names to ids, dates to ticks, and
 * money on an object to its Preferences key. Damaged input must yield a usable value or be
 * refused, not throw.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.Data.Objects;

public sealed class HotelIdAndTimeTests
{
    [Theory]
    [InlineData("hotel_2", HotelId.Hotel_2)]
    [InlineData("HOTEL_HALLOWEEN", HotelId.Hotel_Halloween)]
    [InlineData("Hotel_1", HotelId.Hotel_1)]
    [InlineData("3", HotelId.Hotel_3)]
    [InlineData("0", HotelId.None)]
    [InlineData("Hotel_9", HotelId.None)]
    [InlineData("9", HotelId.None)]
    [InlineData("-1", HotelId.None)]
    [InlineData("Hotel_1, Hotel_4", HotelId.None)]
    [InlineData(" Hotel_1", HotelId.None)]
    [InlineData("+2", HotelId.None)]
    [InlineData("", HotelId.None)]
    [InlineData(null, HotelId.None)]
    public void FromString_accepts_only_defined_names_and_numbers(string? text, HotelId expected) =>
        Assert.Equal(expected, HotelId.None.FromString(text));

    [Theory]
    [InlineData(1970, 1, 1, 0L)]
    [InlineData(2025, 6, 30, 20269 * 864_000_000_000L)]
    [InlineData(1969, 12, 31, -864_000_000_000L)]
    public void Dates_and_ticks_convert_both_ways(int year, int month, int day, long ticks)
    {
        var date = new DateTime(year, month, day, 0, 0, 0);
        // Ticks count 100-nanosecond steps from the start of 1970, so a day is 864,000,000,000 and
        // earlier dates are negative.
        Assert.Equal(ticks, TimeHelper.DateToTicks(date));
        Assert.Equal(date, TimeHelper.TicksToDate(ticks));
        Assert.Equal(new DateTime(2031, 2, 3, 4, 5, 6, 7), TimeHelper.TicksToDate(TimeHelper.DateToTicks(new DateTime(2031, 2, 3, 4, 5, 6, 7))));
    }

    [Fact]
    public void A_damaged_tick_count_gives_the_nearest_date_instead_of_throwing()
    {
        // These counts lie outside the range of DateTime, so the result is clamped to its ends.
        Assert.Equal(DateTime.MaxValue, TimeHelper.TicksToDate(long.MaxValue));
        Assert.Equal(DateTime.MinValue, TimeHelper.TicksToDate(long.MinValue));
    }

    [Fact]
    public void Money_on_an_object_is_kept_per_hotel_under_its_own_key()
    {
        LogWatch.Expect(LogLevel.Error, "Refused to store NaN as the money on Lobby.Reception in Hotel_2");
        _ = new HeadlessHost();
        Assert.Equal(0, BaseObject.GetStoredMoney("Lobby.Reception", "Hotel_1"));

        // A float could not hold this half, so the check also shows that money is stored in double
        // precision.
        BaseObject.SetStoredMoney("Lobby.Reception", "Hotel_1", 20_000_000.5);
        BaseObject.SetStoredMoney("Lobby.Reception", "Hotel_2", double.NaN);

        Assert.Equal(20_000_000.5, Preferences.GetDouble("MoneyOn_Lobby.Reception_Hotel_1"));
        // The refused NaN must not even create the key, and the amount of the other hotel stays as
        // it was.
        Assert.False(Preferences.HasKey("MoneyOn_Lobby.Reception_Hotel_2"));
    }
}
