/*
 * Counts a timed event down by polling the delegate given to Initialize once per updatePeriod.
 * Update gathers frame time, and when a period is full it passes the time left to Show, which
 * splits it with SplitTime and fills the labels. Once no time is left, the last values are shown,
 * polling stops and onTimerCompleted is raised.
 */
using System.Globalization;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Ui.Localization;

namespace Hotelier.Game.Ui.Widgets.Timers;

/// <summary>The days, hours and minutes left of a timed event, refreshed once per period.</summary>
public sealed class UIEventTimer : Component
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    public LocalizedText days = null!;
    public LocalizedText? hours;
    public LocalizedText? minutes;
    public float updatePeriod = 1f;

    private float currentUpdatePeriod;
    private Func<TimeSpan>? getTime;

    public event Action? onTimerCompleted;

    public void Initialize(Func<TimeSpan> getTime)
    {
        this.getTime = getTime;
        // Starting with a full period makes the next Update show the time at once instead of after
        // a wait.
        currentUpdatePeriod = updatePeriod;
    }

    /// <summary>
    /// Splits the time left into whole units, rounded up once at the finest unit shown, so a
    /// count never reads 60 minutes or 24 hours.
    /// </summary>
    public static (long Days, long Hours, long Minutes) SplitTime(double seconds, bool withHours, bool withMinutes)
    {
        // NaN, infinite and negative times all count as zero.
        seconds = double.IsFinite(seconds) ? Math.Max(0d, seconds) : 0d;
        // Minutes count only when hours are shown too; otherwise the finest unit is the hour or
        // the day.
        var unit = withHours && withMinutes ? SecondsPerMinute : withHours ? SecondsPerHour : SecondsPerDay;
        // With all units shown, 3599 s gives 59.98, rounded up to 60 minutes, which splits into 0
        // days, 1 hour, 0 minutes.
        var units = (long)Math.Ceiling(seconds / unit);
        return unit switch
        {
            SecondsPerMinute => (units / 1440, units % 1440 / 60, units % 60),
            SecondsPerHour => (units / 24, units % 24, 0),
            _ => (units, 0, 0),
        };
    }

    protected override void Update()
    {
        if (getTime is null)
            return;
        currentUpdatePeriod += Time.DeltaTime;
        if (currentUpdatePeriod < updatePeriod)
            return;
        currentUpdatePeriod = 0f;
        var left = getTime();
        Show(left.TotalSeconds);
        if (left > TimeSpan.Zero)
            return;
        // Cleared before the event, so completion is raised once per Initialize and a handler may
        // call Initialize again without its new delegate being wiped.
        getTime = null;
        onTimerCompleted?.Invoke();
    }

    private void Show(double seconds)
    {
        var (d, h, m) = SplitTime(seconds, hours is not null, hours is not null && minutes is not null);
        days.SetValue(LocalizationKeys.halloween_popup_time_days, d.ToString(CultureInfo.InvariantCulture));
        hours?.SetValue(LocalizationKeys.halloween_popup_time_hours, h.ToString("00", CultureInfo.InvariantCulture));
        if (hours is not null)
            minutes?.SetValue(LocalizationKeys.halloween_popup_time_min, m.ToString("00", CultureInfo.InvariantCulture));
    }
}
