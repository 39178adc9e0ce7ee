/*
 * Checks the event timer in two parts: the arithmetic that splits seconds into days, hours and
 * minutes, and a running timer that writes them to labels and reports its end.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.Ui.Widgets.Timers;

namespace Hotelier.Game.Tests.Ui.Widgets.Timers;

public sealed class EventTimerTests
{
    /// <summary>
    /// Rounding happens once, at the smallest unit shown, and then carries upwards. 90061 s is 1 d
    /// 1 h 1 min 1 s, so the minutes become 2; 86399 s rounds to 1440 minutes, which is a full day
    /// and not 24 hours; 3601 s without minutes gives 2 hours; a negative time gives zeros.
    /// </summary>
    [Theory]
    [InlineData(90061, true, true, 1, 1, 2)]
    [InlineData(3599, true, true, 0, 1, 0)]
    [InlineData(86399, true, true, 1, 0, 0)]
    [InlineData(59, true, true, 0, 0, 1)]
    [InlineData(86399, true, false, 1, 0, 0)]
    [InlineData(3601, true, false, 0, 2, 0)]
    [InlineData(3600, false, false, 1, 0, 0)]
    [InlineData(-5, true, true, 0, 0, 0)]
    public void Time_left_rounds_up_once_at_the_finest_unit_shown(double seconds, bool withHours, bool withMinutes, long days, long hours, long minutes)
    {
        Assert.Equal((days, hours, minutes), UIEventTimer.SplitTime(seconds, withHours, withMinutes));
    }

    [Fact]
    public void The_timer_shows_days_hours_and_minutes_and_completes_once_at_zero()
    {
        var host = new HeadlessHost();
        var left = TimeSpan.FromSeconds(90061);
        var completed = 0;
        var obj = new SceneObject("Timer");
        var timer = obj.AddComponent<UIEventTimer>(t =>
        {
            t.days = Text(obj, "Days");
            t.hours = Text(obj, "Hours");
            t.minutes = Text(obj, "Minutes");
        });
        timer.onTimerCompleted += () => completed++;
        // The timer gets a function and not a value, so changing the local variable later changes
        // what it counts.
        timer.Initialize(() => left);
        host.Step();

        // Hours and minutes are padded to two digits, days are not.
        Assert.Equal(["1d", "01h", "02m"], new[] { timer.days.Text, timer.hours!.Text, timer.minutes!.Text });
        left = TimeSpan.Zero;
        // Three seconds at zero give the timer many chances to complete again; the count must stay
        // at one.
        host.StepSeconds(3f);
        Assert.Equal(1, completed);
        Assert.Equal("00m", timer.minutes.Text);
    }

    private static LocalizedText Text(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform);
        var label = obj.AddComponent<Label>();
        return obj.AddComponent<LocalizedText>(t => t.text = label);
    }
}
