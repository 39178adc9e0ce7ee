/*
 * Plays the first hotel for at least five minutes of game time with a simple scripted player and
 * checks that guests keep flowing. Each pass of the loop first looks for guests who have stopped
 * moving, then does at most one chore, and ends with a further second of play. Events are recorded
 * from the start, and check-ins, departures, earnings and errors are judged once the loop is over.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Data;
using Hotelier.Game.World.Rooms;
using static Hotelier.Game.Tests.GuestGame;

namespace Hotelier.Game.Tests.Characters;

public sealed class GuestLoopTests
{
    /// <summary>A guest out of the queue who stays put this long, awake, is stuck.</summary>
    private const float StuckSeconds = 25f;

    [Fact]
    public void Five_minutes_of_the_first_hotel_check_guests_in_and_out_with_the_player_at_the_desk_and_no_guest_stuck()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var heard = game.Record();
        var stack = game.Reception.stack!;
        var started = game.Wallet.GetValue(Currency.Dollar);
        // Holds, for each guest, the place and time at which his stuck timer last restarted.
        var seen = new Dictionary<Customer, (Vector3 Position, float Since)>();
        var stuck = new List<string>();
        var bought = false;
        game.StandAt(game.Desk);

        for (var second = 0; second < 300; second++)
        {
            var now = (float)game.Runtime.Time.Time;
            foreach (var guest in game.Guests.Customers)
            {
                var position = guest.Transform.Position;
                // The timer restarts for a guest who is new, has moved, queues or lies down. The
                // stored place stays put in between, so slow creeping adds up and counts as
                // movement once it passes 0.05.
                if (!seen.TryGetValue(guest, out var last) || Vector3.Distance(last.Position, position) > 0.05f
                    || game.Queue.Contains(guest) || guest.GetComponentInChildren<CustomerPose>()!.Look == CustomerPose.GuestLook.Lying)
                    seen[guest] = (position, now);
                else if (now - last.Since > StuckSeconds)
                    stuck.Add($"{guest.Object.Name} at {position} since {last.Since:0}s");
            }

            // The order of the branches is the order of urgency: a dirty room, a loose tip, a
            // stack worth 40 or more, then the second room.
            var dirty = game.Hotel.Rooms!.UnlockedApartments.FirstOrDefault(room => room.IsDirty || room.IsCleaning);
            if (dirty is not null)
            {
                game.Clean(dirty.id);
                game.StandAt(game.Desk);
            }
            else if (LooseBills(game).FirstOrDefault() is { } tip)
            {
                game.StandAt(tip.Transform.Position);
                game.StepSeconds(0.5f);
                game.StandAt(game.Desk);
            }
            else if (stack.AllMoneyValue >= 40)
            {
                game.StandAt(stack.Transform.Position);
                game.StepSeconds(1.5f);
                game.StandAt(game.Desk);
            }
            else if (!bought && game.Wallet.GetValue(Currency.Dollar) >= 30)
            {
                var zone = game.Room(SecondRoom).roomUpgrader!.activateZone!;
                game.StandAt(zone.Transform.Position);
                // If the room is not open within 4 seconds this stays false, and a later pass
                // tries the purchase again.
                bought = game.RunUntil(() => game.Room(SecondRoom).IsUnlocked, 4f);
                game.StandAt(game.Desk);
            }
            game.StepSeconds(1f);
        }

        // A guest who stays stuck is added again in each pass; Distinct folds the repeats into one
        // line.
        Assert.Empty(stuck.Distinct());
        Assert.True(bought);
        Assert.True(game.Room(SecondRoom).IsUnlocked);
        var checkIns = heard.OfType<ServeCustomerCompleteEvent>().Count();
        var left = heard.OfType<CustomerLeaveRoomEvent>().Count();
        Assert.True(checkIns >= 12, $"only {checkIns} check-ins");
        // Two guests may still be in their rooms at the end: 14 check-ins need at least 12
        // departures.
        Assert.True(left >= checkIns - 2, $"{checkIns} checked in, {left} left their rooms");
        Assert.True(game.Wallet.GetValue(Currency.Dollar) > started);
        Assert.Empty(game.Run.Logged(LogLevel.Error));
    }

    /// <summary>Tips lying on the floor, ready to be picked up.</summary>
    private static IEnumerable<Money> LooseBills(GuestGame game) =>
        game.Hotel.Object.GetComponentsInChildren<Money>().Where(bill => bill.Transform.Parent == game.Hotel.Transform && bill.IsCanCollect);
}
