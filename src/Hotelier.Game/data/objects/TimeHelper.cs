namespace Hotelier.Game.Data.Objects;

/// <summary>Dates as the tick counts the preferences keep: 100 ns steps since 1970-01-01 00:00:00.</summary>
public static class TimeHelper
{
    private static readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0);

    public static long DateToTicks(DateTime dateTime) => dateTime.Ticks - epoch.Ticks;

    /// <summary>A stored count beyond the calendar (a damaged save) gives the nearest possible date.</summary>
    public static DateTime TicksToDate(long ticks)
    {
        if (ticks > DateTime.MaxValue.Ticks - epoch.Ticks)
            return DateTime.MaxValue;
        if (ticks < -epoch.Ticks)
            return DateTime.MinValue;
        return epoch.AddTicks(ticks);
    }
}
