/*
 * Checks the two service points where the player serves a line by standing in a zone: the parking
 * barrier and the bar counter. Each test opens a hotel that has the facility, and the serving
 * tests buy it, which fills its line, then move the player between the zone and the lobby while
 * game time is stepped. Progress and money may change only while the zone is held, whereas
 * arrivals run on their own cooldown. The last test feeds bad cooldowns in before the hotel opens
 * and expects the least allowed value.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Economy;
using Hotelier.Game.World.Facilities;

namespace Hotelier.Game.Tests.World.Facilities;

public sealed class ParkingAndBarTests
{
    [Theory]
    [InlineData("Hotel_1")]
    [InlineData("Hotel_2")]
    [InlineData("Hotel_4")]
    public void A_car_is_served_at_the_barrier_only_while_the_valet_zone_is_held_and_keeps_its_progress_when_left(string hotel)
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: hotel);
        // Replaces the sum CabinGame gives, so that the price of the facility cannot stop the
        // purchase in the larger hotels.
        game.Game.Wallet.SetValue(Currency.Dollar, 10_000_000);
        var parking = game.Game.Hotel.parking!;
        var heard = game.Game.Record();
        game.Buy(parking.Upgrader!);
        var zone = parking.interactiveZone!.Transform.Position;
        var stack = parking.moneyStack!;
        var reward = game.Game.Session.GameData.CurrentRemoteData!.parkingCarServeReward;

        // Bought, the line is full at once and its head waits at the barrier.
        Assert.Equal(parking.queuePoints.Count, parking.QueueLength);
        Assert.True(parking.IsClientWaiting);
        // Nobody stands in the zone, so three seconds with a car at the barrier must bring neither
        // progress nor money.
        game.Game.StepSeconds(3f);
        Assert.Equal(0, stack.AllMoneyValue);
        Assert.Equal(0f, parking.ServeProgress);

        game.Game.StandAt(zone);
        game.Game.StepSeconds(parking.clientServeTime / 2f);
        game.Game.StandAt(game.Lobby);
        var half = parking.ServeProgress;
        // The range is wide because walking into and out of the zone shifts the held time a little
        // from an exact half.
        Assert.InRange(half, 0.3f, 0.7f);
        game.Game.StepSeconds(2f);
        Assert.Equal(half, parking.ServeProgress, 3);
        Assert.Equal(0, stack.AllMoneyValue);

        game.Game.StandAt(zone);
        // About half the work is left, so 0.7 of the serve time is enough. Had the progress been
        // lost on leaving, a full serve time would be needed and this would time out.
        Assert.True(game.Game.RunUntil(() => stack.AllMoneyValue > 0, parking.clientServeTime * 0.7f));
        Assert.Equal(reward, stack.AllMoneyValue);
        var served = Assert.Single(heard.OfType<ParkingCarServed>());
        // One car of a full line is gone and its place is not yet refilled when the event is
        // raised.
        Assert.Equal(parking.queuePoints.Count - 1, served.carsLeft);
        Assert.True(served.servedByCharacter);

        // The served car drives off, the line moves up and refills on the cooldown.
        game.Game.StandAt(game.Lobby);
        game.Game.StepSeconds(6f);
        Assert.True(served.car!.Object.IsDestroyed);
        Assert.True(parking.IsClientWaiting);
        Assert.True(Vector3.Distance(parking.Cars[0].Transform.Position, parking.queuePoints[0].Position) < 0.01f);
        // One place is open, so a single cooldown fills it; the extra second is slack.
        Assert.True(game.Game.RunUntil(() => parking.QueueLength == parking.queuePoints.Count, parking.ArrivalCooldown + 1f));
    }

    [Theory]
    [InlineData("Hotel_3")]
    [InlineData("Hotel_4")]
    public void Bar_guests_arrive_on_the_cooldown_until_the_line_is_full_and_are_served_while_the_counter_is_held(string hotel)
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: hotel);
        game.Game.Wallet.SetValue(Currency.Dollar, 10_000_000);
        var bar = game.Game.Hotel.Bar!;
        game.Buy(bar.Upgrader!);
        var cooldown = bar.ArrivalCooldown;
        Assert.Equal(game.Game.Session.GameData.CurrentRemoteData!.barClientArrivalCooldown, cooldown);

        // A purchase fills the line at once; a line served empty refills one guest per cooldown.
        Assert.True(game.Game.RunUntil(() => bar.Queue.Count == bar.queuePoints.Count, 3f));
        game.Game.StandAt(bar.interactiveZone!.Transform.Position);
        // The player stays until the line is empty, so the stack then holds one reward for each
        // queue point.
        Assert.True(game.Game.RunUntil(() => bar.Queue.Count == 0, 30f));
        game.Game.StandAt(game.Lobby);
        var paid = bar.moneyStack!.AllMoneyValue;
        Assert.Equal(bar.queuePoints.Count * bar.ClientServeReward, paid);
        // Rules out a reward of zero, with which the sum above would match even if nobody had
        // paid.
        Assert.True(bar.ClientServeReward > 0);

        // Arrivals are counted one cooldown at a time: after the first there must be one guest,
        // after the second two, up to the number of queue points.
        for (var expected = 1; expected <= bar.queuePoints.Count; expected++)
        {
            game.Game.StepSeconds(cooldown);
            Assert.Equal(expected, bar.Queue.Count);
        }
        // Two more cooldowns on a full line must add nobody, and with the counter left alone the
        // money stays as it was.
        game.Game.StepSeconds(cooldown * 2f);
        Assert.Equal(bar.queuePoints.Count, bar.Queue.Count);
        Assert.Equal(paid, bar.moneyStack.AllMoneyValue);
        Assert.True(game.Game.RunUntil(() => bar.IsClientWaiting, 10f), $"the head stands at {bar.Queue[0].Transform.Position}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_remote_arrival_cooldown_out_of_range_is_taken_at_its_least_sound_value_and_said_so(int cooldown)
    {
        using var folder = new TempFolder();
        // The sheet is changed before the journey to Hotel_3, so the bar and the parking meet the
        // bad value when the hotel opens.
        var game = new CabinGame(folder, hotel: "Hotel_3", beforeOpening: data =>
        {
            var sheet = data.remoteData.Single(table => table.Id == HotelId.Hotel_3);
            sheet.barClientArrivalCooldown = cooldown;
            sheet.parkingCarArrivalCooldown = cooldown;
        });
        // The warning has to name the service point, the field, the refused value and the one used
        // instead, so that a bad remote sheet can be traced from the log.
        LogWatch.Expect(LogLevel.Warning, $"Service point Bar: barClientArrivalCooldown {cooldown} is out of range; 0.5 s is used.");
        LogWatch.Expect(LogLevel.Warning, $"Service point Parking: parkingCarArrivalCooldown {cooldown} is out of range; 0.5 s is used.");

        Assert.Equal(SimpleQueueRoomController.MinArrivalCooldown, game.Game.Hotel.Bar!.ArrivalCooldown);
        Assert.Equal(SimpleQueueRoomController.MinArrivalCooldown, game.Game.Hotel.parking!.ArrivalCooldown);
    }
}
