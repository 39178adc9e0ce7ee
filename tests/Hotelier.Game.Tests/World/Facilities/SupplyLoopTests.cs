/*
 * Plays about five minutes of the first hotel with a scripted player and checks that guests keep
 * moving, use the cabins and pay. After buying rooms, a storage and three rows, the test runs
 * rounds: it looks for guests standing still, does one errand, puts the player back at the desk
 * and lets a second pass. Cabin state events fill the set of served guests, and a poll after each
 * round moves them to the paid set. The asserts at the end compare both sets with the rows' own
 * pay lists.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Data;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.World.Facilities;

public sealed class SupplyLoopTests
{
    /// <summary>A guest outside every queue who stays put this long, awake, is stuck.</summary>
    private const float StuckSeconds = 25f;

    [Fact]
    public void Five_minutes_of_the_first_hotel_with_the_player_refilling_the_rows_leave_no_guest_stuck_and_every_served_guest_paid()
    {
        using var folder = new TempFolder();
        var cabins = new CabinGame(folder, hotelGuestsUseRows: true);
        var game = cabins.Game;
        // The order counts: the purchases below pick the rows by index. The list is also made
        // once, so the handlers, errands and asserts work on the same rows.
        var rows = new[] { CabinGame.FirstToilets, CabinGame.Vending, "Hotel/Zone_2/Toilet_01" }.Select(cabins.Row).ToList();
        foreach (var id in new[] { "Zone_1.Room_02", "Zone_1.Room_03", "Zone_1.Room_04" })
            cabins.Buy(game.Room(id).roomUpgrader!);
        cabins.Buy(rows[0].Upgrader!);
        cabins.Buy(cabins.Storage("Storage_2").upgrader!);
        var hallway = game.Hotel.Rooms!.AllRooms.OfType<Hotelier.Game.World.Rooms.Hallway>().Single(h => h.id == "Zone_2");
        cabins.Buy(hallway.roomUpgrader!);
        foreach (var id in new[] { "Zone_2.Room_01", "Zone_2.Room_02" })
            cabins.Buy(game.Room(id).roomUpgrader!);
        cabins.Buy(rows[1].Upgrader!);
        cabins.Buy(rows[2].Upgrader!);

        var served = new HashSet<Customer>();
        var paid = new HashSet<Customer>();
        foreach (var row in rows)
        {
            foreach (var cabin in row.Cabins)
            {
                // The handler keeps its own row and cabin. The guest is read at the moment the
                // cabin turns Busy; if the row names none, nothing is noted, and a guest who comes
                // twice counts once.
                cabin.OnStateChanged += (_, state) =>
                {
                    if (state == BaseCabin.State.Busy && row.GuestIn(cabin) is { } guest)
                        served.Add(guest);
                };
            }
        }
        // Payment is inferred: a served guest counts as paid once he is alive and on no row's
        // CustomersToPay. It has to run after each step, because a destroyed guest can no longer
        // be added.
        void NotePaid()
        {
            foreach (var guest in served)
            {
                if (!guest.IsDestroyed && rows.All(row => !row.CustomersToPay.Contains(guest)))
                    paid.Add(guest);
            }
        }
        // Each errand returns false at once, without spending game time, when it has nothing to
        // do, and true after working. The round uses that to pass the turn on.
        var errands = new List<Func<bool>>
        {
            () =>
            {
                if (rows.SelectMany(row => row.Cabins).FirstOrDefault(cabin => cabin.CurrentState == BaseCabin.State.OutOfResource) is not { } empty)
                    return false;
                cabins.Supply(empty, rows.Single(r => r.Cabins.Contains(empty)).CabinsType);
                return true;
            },
            () =>
            {
                if (game.Hotel.Rooms!.UnlockedApartments.FirstOrDefault(room => room.IsDirty || room.IsCleaning) is not { } dirty)
                    return false;
                game.Clean(dirty.id);
                return true;
            },
            () =>
            {
                // Only bills directly under the hotel are picked up here; those on a stack have
                // another parent. Taking six at most keeps the waiting to 6 × 0.3 = 1.8 seconds.
                var tips = game.Hotel.Object.GetComponentsInChildren<Money>().Where(bill => bill.Transform.Parent == game.Hotel.Transform && bill.IsCanCollect).ToList();
                foreach (var tip in tips.Take(6))
                {
                    game.StandAt(tip.Transform.Position);
                    game.StepSeconds(0.3f);
                }
                return tips.Count > 0;
            },
            () =>
            {
                var stacks = rows.Select(row => row.moneyStack!).Append(game.Reception.stack!).Where(stack => stack.AllMoneyValue >= 30).ToList();
                foreach (var stack in stacks)
                {
                    game.StandAt(stack.Transform.Position);
                    game.StepSeconds(1.5f);
                }
                return stacks.Count > 0;
            },
        };
        var seen = new Dictionary<Customer, (Vector3 Position, float Since)>();
        var stuck = new List<string>();
        game.StandAt(game.Desk);

        // The end is set in game time, since errands spend seconds of their own; the counter
        // numbers the rounds and rotates the errands.
        var end = game.Runtime.Time.Time + 300;
        for (var second = 0; game.Runtime.Time.Time < end; second++)
        {
            var now = (float)game.Runtime.Time.Time;
            foreach (var guest in game.Guests.Customers)
            {
                var position = guest.Transform.Position;
                var waiting = game.Queue.Contains(guest) || rows.Any(row => row.Queue.Contains(guest))
                    || guest.GetComponentInChildren<CustomerPose>()!.Look == CustomerPose.GuestLook.Lying;
                // A new guest, a move of over 0.05 or a rightful wait restarts the clock.
                // Otherwise the old spot is kept, so slow drift adds up: 0.02 a round restarts it
                // in the third. A guest noted at 40 s and unmoved at 66 s is stuck, as 26 > 25.
                if (!seen.TryGetValue(guest, out var last) || Vector3.Distance(last.Position, position) > 0.05f || waiting)
                    seen[guest] = (position, now);
                else if (now - last.Since > StuckSeconds)
                    stuck.Add($"{guest.Object.Name} at {position} since {last.Since:0}s");
            }

            // One errand a second, taken in turns, so no kind of work waits for ever.
            for (var turn = 0; turn < errands.Count && !errands[(second + turn) % errands.Count](); turn++)
            {
            }
            game.StandAt(game.Desk);
            game.StepSeconds(1f);
            NotePaid();
        }
        // The last guests finish and walk past the pay point.
        for (var second = 0; second < 15; second++)
        {
            game.StepSeconds(1f);
            NotePaid();
        }

        // A guest who stays stuck is added again each round with the same text, which Distinct
        // folds into one line.
        Assert.Empty(stuck.Distinct());
        Assert.True(served.Count >= 6, $"only {served.Count} guests used a cabin");
        // Every guest who used a cabin paid on his way, or is still on his way out of the row.
        var unpaid = served.Where(guest => !paid.Contains(guest) && (guest.IsDestroyed || rows.All(row => !row.CustomersToPay.Contains(guest)))).ToList();
        Assert.Empty(unpaid);
        Assert.All(served.Except(paid), guest => Assert.Contains(rows, row => row.CustomersToPay.Contains(guest)));
        // Guests still on a pay list pass the check above, so this bound is what catches rows
        // where payers only pile up.
        Assert.True(rows.Sum(row => row.CustomersToPay.Count) <= 6);
        Assert.Empty(game.Run.Logged(LogLevel.Error));
    }
}
