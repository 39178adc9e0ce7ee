/*
 * Runs a fully staffed hotel unattended and measures how long anything is left waiting. The loop
 * advances 15 steps of 1/20 second, then looks at the rooms, guests, cabins and tables, so
 * conditions are sampled every 0.75 seconds of game time. For each of them a dictionary holds when
 * the current wait began, and a running maximum keeps the longest wait even after it ends.
 * Check-ins, cars and item transfers come from the recorded events instead. Limits are judged
 * after the loop, when the whole run is known.
 */
using System.Numerics;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Data;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Tests.Characters.Staff;

public sealed class StaffRunTests
{
    private const float Minutes = 10f;
    /// <summary>
    /// Ten minutes divided into windows of 120 seconds give five counts, so a hotel that stops
    /// checking guests in halfway is caught even if its total looks good.
    /// </summary>
    private const float Window = 120f;

    /// <summary>
    /// A hotel with every staff post hired and the player idle in the lobby, away from the desk:
    /// for ten minutes of game time guests
    /// keep being checked in, every dirty room is cleaned, cars are served, the cabins are
    /// supplied and the orders served, and nobody stands stuck (a stalled walk would also be
    /// logged, which fails the test by itself).
    /// </summary>
    [Theory]
    [InlineData("Hotel_1")]
    [InlineData("Hotel_2")]
    public void With_all_staff_hired_a_hotel_runs_for_ten_minutes_without_the_player_and_nobody_gets_stuck(string hotel)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder, fixedStep: 1f / 20f);
        // Travel is needed only when the game did not already open in the hotel under test.
        if (hotel != game.Hotel.Id.ToString())
            Assert.True(game.Run.Travel(hotel) && game.Run.RunUntilIngame(), $"{hotel} did not open");
        game.Act(() => StaffRoster.HireAll(game.Hotel));
        game.StandAt(new Vector3(6f, 0f, -3f));
        var heard = game.Record();
        var rooms = game.Hotel.Rooms!.AllRooms.OfType<Apartment>().Where(room => room.IsUnlocked).ToList();
        // The watched list holds unlocked rooms only. Matching it against the hallways' total
        // makes sure that no room is left out of the run.
        Assert.Equal(rooms.Count, game.Hotel.Rooms.Hallways.SelectMany(h => h.Appartments).Count());

        var dirtySince = new Dictionary<Apartment, double>();
        var cabins = game.Hotel.Object.GetComponentsInChildren<BaseCabin>().ToList();
        var emptySince = new Dictionary<BaseCabin, double>();
        var longestEmpty = 0.0;
        // A hotel without a restaurant gives an empty list, and the order checks then have nothing
        // to measure.
        var tables = game.Hotel.Restaurant?.Tables.ToList() ?? [];
        var orderSince = new Dictionary<RestaurantTable, double>();
        var longestOrder = 0.0;
        var still = new Dictionary<Customer, (Vector3 At, double Since)>();
        var longestDirty = 0.0;
        var longestStill = 0.0;
        var checkInsPerWindow = new int[(int)(Minutes * 60f / Window)];
        var clock = game.Runtime.Time;
        var start = clock.Time;
        // Drops what was recorded during setup, so the first window counts from the start of the
        // clock.
        heard.Clear();
        while (clock.Time - start < Minutes * 60f)
        {
            game.Step(15);
            var now = clock.Time;
            foreach (var room in rooms)
            {
                if (room.IsDirty || room.CurrentState == Apartment.ApartmentState.Cleaning)
                    longestDirty = Math.Max(longestDirty, now - (dirtySince.TryAdd(room, now) ? now : dirtySince[room]));
                else
                    dirtySince.Remove(room);
            }
            var waitingForThePlayer = game.Queue.ToHashSet();
            foreach (var gone in still.Keys.Where(guest => guest.IsDestroyed).ToList())
                still.Remove(gone);
            foreach (var guest in game.Guests.Customers.ToList())
            {
                // Asleep, seated or in the line of the player's own desk, standing still is right.
                if (guest.IsDestroyed || waitingForThePlayer.Contains(guest)
                    || guest.GetComponentInChildren<CustomerPose>()?.Look is CustomerPose.GuestLook.Lying or CustomerPose.GuestLook.Sitting)
                {
                    // Removing the entry, rather than merely skipping the guest, restarts his
                    // clock when he gets up or leaves the line.
                    still.Remove(guest);
                    continue;
                }
                var at = guest.Transform.Position;
                // The distance is taken from where the clock last started, not from the previous
                // sample. Slow progress therefore adds up, and once it passes 0.3 metres the clock
                // starts again.
                if (!still.TryGetValue(guest, out var was) || Vector3.Distance(was.At, at) > 0.3f)
                    still[guest] = (at, now);
                else
                    longestStill = Math.Max(longestStill, now - was.Since);
            }
            foreach (var cabin in cabins)
            {
                if (cabin.CurrentState == BaseCabin.State.OutOfResource)
                    longestEmpty = Math.Max(longestEmpty, now - (emptySince.TryAdd(cabin, now) ? now : emptySince[cabin]));
                else
                    emptySince.Remove(cabin);
            }
            foreach (var table in tables)
            {
                if (table.State == RestaurantTable.TableState.ClientWaiting)
                    longestOrder = Math.Max(longestOrder, now - (orderSince.TryAdd(table, now) ? now : orderSince[table]));
                else
                    orderSince.Remove(table);
            }
            var window = (int)((now - start) / Window);
            // The count is the total so far less what earlier windows hold: with 7 in the first
            // window and 12 in total, the second gets 5. The last sample falls at or past ten
            // minutes, where the index is 5 and is skipped.
            if (window < checkInsPerWindow.Length)
                checkInsPerWindow[window] = heard.OfType<ServeCustomerCompleteEvent>().Count() - checkInsPerWindow.Take(window).Sum();
        }

        var checkIns = heard.OfType<ServeCustomerCompleteEvent>().ToList();
        // Reception_1 is the player's own desk, and he stands away from it, so check-ins must come
        // from the other desks.
        Assert.All(checkIns, checkIn => Assert.NotEqual(ConciergeId.Reception_1, checkIn.Id));
        Assert.All(checkInsPerWindow, count => Assert.True(count > 0, string.Join(", ", checkInsPerWindow)));
        Assert.True(longestDirty < 90.0, $"a room stayed dirty {longestDirty:F0} s");
        // Lists the guests who are still standing at the end, with their positions, to make a
        // failure message useful.
        var stuck = still.Where(pair => clock.Time - pair.Value.Since > 90.0).Select(pair => $"{pair.Key.Object.Name} at {pair.Value.At}");
        Assert.True(longestStill < 90.0, $"a guest stood still {longestStill:F0} s: " + string.Join(" | ", stuck));
        Assert.NotEmpty(heard.OfType<ParkingCarServed>());
        Assert.NotEmpty(cabins);
        Assert.True(longestEmpty < 90.0, $"a cabin waited {longestEmpty:F0} s for its supply");
        Assert.Contains(heard.OfType<Hotelier.Game.World.Items.ItemTransferEvent>(), move => move.fromHolder.HolderType == Hotelier.Game.World.Items.ItemsHolderType.Supplier);
        Assert.True(longestOrder < 90.0, $"an order waited {longestOrder:F0} s");
        // A pool adds one more demand: a supplier must have brought something to its shelf.
        if (game.Hotel.Pool is { } pool)
            Assert.Contains(heard.OfType<Hotelier.Game.World.Items.ItemTransferEvent>(), move => move.fromHolder.HolderType == Hotelier.Game.World.Items.ItemsHolderType.Supplier && move.toHolder is Hotelier.Game.World.Items.PoolShelf);
        if (tables.Count > 0)
            Assert.Contains(heard.OfType<Hotelier.Game.World.Items.ItemTransferEvent>(), move => move.fromHolder.HolderType == Hotelier.Game.World.Items.ItemsHolderType.Waiter);
        // A cleaner who is not free at the end must be matched by a room in cleaning; otherwise he
        // is marked busy with no work going on.
        Assert.All(game.Hotel.Object.GetComponentsInChildren<Hotelier.Game.Characters.Cleaners.Cleaner>(), cleaner =>
            Assert.True(cleaner.IsFree || rooms.Any(room => room.CurrentState == Apartment.ApartmentState.Cleaning)));
    }
}
