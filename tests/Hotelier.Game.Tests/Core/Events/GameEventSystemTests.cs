/*
 * Pins down how GameEventSystem dispatches records through Listener and Emit. Each test builds its
 * own bus, adds listeners that write to a local list or counter, emits numbered Ping records and
 * compares what was heard, so the tests share no state. The rules covered are listener order,
 * changes made during a raise, nesting, exceptions and duplicate entries.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Tests.Core.Events;

public sealed class GameEventSystemTests
{
    private readonly record struct Ping(int Number) : IEvent;

    [Fact]
    public void Listeners_hear_in_adding_order_and_changes_during_a_raise_wait_for_the_next()
    {
        // Ping 1 still reaches second although first has just removed it, and late stays silent
        // until Ping 2. By then first is gone too, leaving "late 2" alone.
        var bus = new GameEventSystem();
        var heard = new List<string>();
        Action<IEvent> late = e => heard.Add($"late {((Ping)e).Number}");
        Action<IEvent> second = e => heard.Add($"second {((Ping)e).Number}");
        Action<IEvent> first = e =>
        {
            heard.Add($"first {((Ping)e).Number}");
            bus.Listener -= second;
            bus.Listener += late;
        };
        bus.Listener += first;
        bus.Listener += second;

        bus.Emit(new Ping(1));
        bus.Listener -= first;
        bus.Emit(new Ping(2));

        Assert.Equal(["first 1", "second 1", "late 2"], heard);
    }

    [Fact]
    public void A_nested_raise_is_dispatched_whole_before_the_outer_one_goes_on()
    {
        var bus = new GameEventSystem();
        var heard = new List<string>();
        bus.Listener += e =>
        {
            heard.Add($"a{((Ping)e).Number}");
            // Only Ping 1 triggers the inner Emit; without this condition the listener would
            // recurse without end.
            if (e is Ping { Number: 1 })
                bus.Emit(new Ping(2));
        };
        bus.Listener += e => heard.Add($"b{((Ping)e).Number}");

        bus.Emit(new Ping(1));

        Assert.Equal(["a1", "a2", "b2", "b1"], heard);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_hear_the_record()
    {
        var marker = Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker, LogLevel.Warning);
        var bus = new GameEventSystem();
        var heard = 0;
        bus.Listener += _ => throw new InvalidOperationException(marker);
        bus.Listener += _ => heard++;
        bus.Listener += _ => heard++;

        bus.Emit(new Ping(1));

        Assert.Equal(2, heard);
        // The random marker ties the captured line to this test's own exception.
        Assert.Single(log.Lines);
        Assert.Contains(nameof(Ping), log.Lines[0].Message);
    }

    [Fact]
    public void A_listener_added_twice_hears_twice_and_one_removal_takes_one_entry()
    {
        var bus = new GameEventSystem();
        // Emitting with no listener attached must simply do nothing. The later count is 2 for Ping
        // 1 plus 1 for Ping 2.
        bus.Emit(new Ping(0));
        var heard = 0;
        Action<IEvent> count = _ => heard++;
        bus.Listener += count;
        bus.Listener += count;
        bus.Emit(new Ping(1));
        bus.Listener -= count;
        bus.Emit(new Ping(2));

        Assert.Equal(3, heard);
    }
}
