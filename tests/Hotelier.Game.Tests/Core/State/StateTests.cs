/*
 * Covers three holders of a changing value: GameStateService, State and Observable. All of them
 * stay silent when the new value equals the old one. The two state types raise previous and next
 * values, while Observable passes the value alone and also calls a new listener straight away.
 * Listeners write into lists, so each test compares both what was heard and in what order.
 */
using Hotelier.Game.Core.Rx;
using Hotelier.Game.Core.State;

namespace Hotelier.Game.Tests.Core.State;

public sealed class StateTests
{
    [Fact]
    public void A_state_change_is_raised_once_with_both_values_after_it_is_stored()
    {
        var service = new GameStateService();
        var heard = new List<string>();
        service.OnGameStateChanged += (previous, next) => heard.Add($"{previous}>{next} now {service.CurrentState}");

        // The service starts at None, so this call changes nothing, and neither does the second
        // Loading. The "now" part of the text shows that CurrentState already holds the new value
        // when listeners run.
        service.SetState(GameStateType.None);
        service.SetState(GameStateType.Loading);
        service.SetState(GameStateType.Loading);
        service.SetState(GameStateType.Ingame);

        Assert.Equal(["None>Loading now Loading", "Loading>Ingame now Ingame"], heard);
    }

    [Fact]
    public void A_change_asked_for_while_listeners_hear_another_follows_it_so_every_listener_hears_both_in_order()
    {
        var table = new State<string>();
        var heard = new List<string>();
        table.OnChangeState += (previous, next) =>
        {
            heard.Add($"first {previous}>{next}");
            if (next == "finished")
                table.SetState("empty");
        };
        table.OnChangeState += (previous, next) => heard.Add($"second {previous}>{next} now {table.CurrentState}");

        table.SetState("eating");
        table.SetState("finished");

        Assert.Equal(
        [
            "first >eating", "second >eating now eating",
            "first eating>finished", "second eating>finished now finished",
            "first finished>empty", "second finished>empty now empty",
        ], heard);
        Assert.Equal("empty", table.CurrentState);
    }

    [Fact]
    public void A_new_listener_hears_the_current_value_at_once_and_equal_values_raise_nothing()
    {
        var speed = new Observable<float>();
        var heard = new List<float>();
        // Adding the listener already delivers 0, so setting 0 next raises nothing and the list
        // ends as 0, 2.5.
        speed.OnChange += heard.Add;
        speed.Value = 0f;
        speed.Value = 2.5f;
        speed.Value = 2.5f;

        var late = new List<float>();
        speed.OnChange += late.Add;
        // Dispose drops the listeners, so 4 reaches neither list.
        speed.Dispose();
        speed.Value = 4f;

        Assert.Equal([0f, 2.5f], heard);
        Assert.Equal([2.5f], late);
    }

    [Fact]
    public void A_start_value_other_than_the_default_is_held_and_reaches_a_subclass()
    {
        var text = new Recording("open");
        Assert.Equal("open", text.Value);
        Assert.Equal(["open"], text.Changes);
        // Null is the default for a string, so no change is raised for it.
        Assert.Empty(new Recording(null).Changes);
    }

    private sealed class Recording(string? start) : Observable<string?>(start)
    {
        /// <summary>
        /// The base constructor already calls OnChangeValue for a start value. C# runs this
        /// initializer before the base constructor; filling the list in a constructor body would be
        /// too late and Add would hit null.
        /// </summary>
        public List<string?> Changes { get; } = [];

        protected override void OnChangeValue(string? value)
        {
            Changes.Add(value);
            base.OnChangeValue(value);
        }
    }
}
