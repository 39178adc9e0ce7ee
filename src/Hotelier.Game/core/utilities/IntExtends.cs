using System.Globalization;

namespace Hotelier.Game.Core.Utilities;

/// <summary>Short number and time texts for money counters, prices and timers.</summary>
public static class IntExtends
{
    private static readonly double[] scales = [1e3, 1e6, 1e9];
    private static readonly string[] suffixes = ["K", "M", "B"];

    /// <summary>
    /// 999 stays 999, 1500 is "1.5K", 2000 "2K". A value that rounds up to 1000 of one
    /// suffix moves to the next, so 999 950 is "1M" rather than "1000K".
    /// </summary>
    public static string ToFormatNumber(this float value) => Format(value);

    /// <summary>Balances and prices are doubles.</summary>
    public static string ToFormatNumber(this double value) => Format(value);

    public static string ToFormatNumber(this int value) => Format(value);

    public static string SecondsToMinutes(this float seconds, bool toInt, bool addMinString)
    {
        var minutes = seconds / 60d;
        var text = toInt
            ? Math.Round(minutes, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture)
            : minutes.ToString("#.#", CultureInfo.InvariantCulture);
        return addMinString ? text + " min" : text;
    }

    private static string Format(double value)
    {
        var whole = Math.Round(value, MidpointRounding.ToEven);
        if (whole < 1000d)
            return whole.ToString("0", CultureInfo.InvariantCulture);
        var index = 0;
        var scaled = Scaled(value, index);
        while (scaled >= 1000d && index < scales.Length - 1)
            scaled = Scaled(value, ++index);
        return scaled.ToString("#.#", CultureInfo.InvariantCulture) + suffixes[index];
    }

    private static double Scaled(double value, int index) => Math.Round(value / scales[index], 1, MidpointRounding.AwayFromZero);
}
