/*
 * Buys the hotel's wings in order, checks that each shows only after the one before it, then
 * proves that the newest wing works by having a guest sleep in its room and others pay at its
 * cabin rows. CabinGame does the buying and supplying, while the GuestGame inside it runs time,
 * rooms and guests. The wing has to be bought before its room and rows, and a row has to be
 * supplied before a guest is sent to it.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Tests.World.Facilities;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Tests.World.Rooms;

public sealed class HallwayTests
{
    private const int LastWing = 5;

    [Theory]
    [InlineData(3, "Toilet_01")]
    [InlineData(4, "Wending_01 Toilet_01")]
    [InlineData(5, "Wending_01")]
    public void A_wing_opens_after_the_one_before_it_and_guests_from_the_lobby_sleep_in_its_room_and_pay_at_its_rows(int wing, string rowNames)
    {
        using var folder = new TempFolder();
        var cabins = new CabinGame(folder);
        var game = cabins.Game;
        // Starts at 2 because the first wing is not bought here. For wing 3 the loop buys Zone_2
        // while Zone_3 is hidden, then Zone_3 while Zone_4 is hidden.
        for (var n = 2; n <= wing; n++)
        {
            Assert.True(Wing(game, n).Object.ActiveInHierarchy, $"Zone_{n} is not on show once Zone_{n - 1} is bought");
            // The last wing has no successor to look up, and Wing would throw for it.
            if (n < LastWing)
                Assert.False(Wing(game, n + 1).Object.ActiveInHierarchy, $"Zone_{n + 1} shows before Zone_{n} is bought");
            cabins.Buy(Wing(game, n).roomUpgrader!);
        }
        var hallway = Wing(game, wing);
        Assert.Equal($"Zone_{wing}.Cleaner", hallway.CleanerBase!.Id);
        Assert.Equal(rowNames.Split(' ').Select(name => $"Zone_{wing}.{name}"), hallway.cabinRoomsController.Select(row => row.Id));

        // The first wing's rooms are held, so the desk gives out the new wing's room.
        var room = game.Room($"Zone_{wing}.Room_01");
        cabins.Buy(room.roomUpgrader!);
        foreach (var first in game.Hotel.Rooms!.UnlockedApartments.Where(other => other != room))
            first.IsBlocked = true;
        game.StandAt(game.Desk);
        Assert.True(game.RunUntil(() => room.CurrentState == Apartment.ApartmentState.Busy, 120f), $"nobody slept in {room.id}");
        // Busy alone says nothing about where the guest is, so one has to be within a metre of the
        // bed.
        Assert.Contains(game.Guests.Customers, guest => Flat(guest.Transform.Position, room.BedPosition) < 1f);

        var rows = hallway.cabinRoomsController;
        if (rows.Any(row => row.CabinsType == Hotelier.Game.World.Items.TransferableItemType.Can))
            cabins.Buy(cabins.Storage("Storage_2").upgrader!);
        var guests = new List<Customer>();
        foreach (var row in rows)
        {
            cabins.Buy(row.Upgrader!);
            cabins.Supply(row.Cabins[0], row.CabinsType);
        }
        foreach (var row in rows)
        {
            var guest = cabins.Guest(cabins.Lobby);
            guests.Add(guest);
            game.Act(() => row.SendCustomerToCabin(guest));
        }
        game.StandAt(cabins.Lobby);
        Assert.True(game.RunUntil(() => rows.All(row => row.moneyStack!.AllMoneyValue >= row.CabinUseReward), 90f),
            string.Join(", ", rows.Select(row => $"{row.Id}: {row.moneyStack!.AllMoneyValue}")));
        // The wait above ends at one reward or more; this demands exactly one for the single guest
        // sent to each row.
        Assert.All(rows, row => Assert.Equal(row.CabinUseReward, row.moneyStack!.AllMoneyValue));
        Assert.Empty(game.Run.Logged(LogLevel.Error));
    }

    private static Hallway Wing(GuestGame game, int n) => game.Hotel.Rooms!.Hallways.Single(hallway => hallway.id == $"Zone_{n}");

    /// <summary>
    /// Leaves out height, so a guest lying on a bed is compared by floor position only.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
