/*
 * Checks the short number format and the minutes format used for display text, including values on
 * a rounding edge.
 */
using System.Globalization;
using Hotelier.Game.Core.Utilities;

namespace Hotelier.Game.Tests.Core.Utilities;

public sealed class IntExtendsTests
{
    /// <summary>
    /// The suffix is chosen after rounding: 999940 gives 999.9K, but 999950 rounds to 1000.0K and
    /// becomes 1M. Halves go to the even neighbour, so 998.5 shows 998 and 999.5 reaches 1K. B is
    /// the largest suffix, hence 3000B.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(999f, "999")]
    [InlineData(998.5f, "998")]
    [InlineData(999.5f, "1K")]
    [InlineData(1000f, "1K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(2000f, "2K")]
    [InlineData(12345f, "12.3K")]
    [InlineData(999940f, "999.9K")]
    [InlineData(999950f, "1M")]
    [InlineData(2500000f, "2.5M")]
    [InlineData(999950000f, "1B")]
    [InlineData(3e12f, "3000B")]
    public void Numbers_shorten_with_one_decimal_and_move_up_a_suffix_when_rounding_reaches_1000(float value, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a format that followed the current culture would give
        // "1,5K" and fail.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, value.ToFormatNumber());
            Assert.Equal(expected, ((double)value).ToFormatNumber());
            // The int overload is checked only for whole values that fit; 3e12 would overflow the
            // cast.
            if (value == MathF.Floor(value) && value < int.MaxValue)
                Assert.Equal(expected, ((int)value).ToFormatNumber());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// 90 s are 1.5 minutes and round to 2, while 150 s are 2.5 and also round to 2, the even
    /// neighbour.
    /// </summary>
    [Theory]
    [InlineData(90f, true, true, "2 min")]
    [InlineData(150f, true, false, "2")]
    [InlineData(90f, false, true, "1.5 min")]
    [InlineData(600f, false, false, "10")]
    public void Seconds_show_as_minutes(float seconds, bool toInt, bool addMinString, string expected) =>
        Assert.Equal(expected, seconds.SecondsToMinutes(toInt, addMinString));
}
