/*
 * Takes the resting areas, the pool and the fire zone, through one full round: a place is
 * reserved, used, left dirty and cleaned until it is free again, with a restart in between. Area
 * picks which of the two a test uses, and Stock fills its towel shelf, which must happen before a
 * guest is sent because each use takes a towel. The other tests cover a place that cannot be
 * cleaned and a remote use time that is out of range.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using Hotelier.Game.Data.Economy;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Storage;
using PlaceState = Hotelier.Game.World.Rooms.Apartment.ApartmentState;

namespace Hotelier.Game.Tests.World.Facilities;

public sealed class RestingPlaceTests
{
    [Theory]
    [InlineData("Hotel_2", false)]
    [InlineData("Hotel_3", true)]
    [InlineData("Hotel_4", true)]
    [InlineData("Hotel_4", false)]
    public void A_resting_place_goes_free_busy_dirty_and_free_again_and_a_restart_finds_it_as_it_was_left(string hotel, bool fireZoneSlot)
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: hotel);
        game.Game.Wallet.SetValue(Currency.Dollar, 10_000_000);
        var pool = Area(game, fireZoneSlot);
        var sunbed = pool.Places[0];
        // The area is bought first and then a single place in it, so the guest has just that one
        // to go to.
        game.Buy(pool.Upgrader!);
        game.Buy(sunbed.upgrader!);
        // Recording has to start before stocking, or the shelf's Full event would be missed.
        var heard = game.Game.Record();
        Stock(game, pool);
        // Read as a base because one carried item need not lay out as one box; later checks only
        // expect one fewer than this.
        var stocked = pool.towelsShelf!.CurrentBoxesCount;
        Assert.True(stocked > 0);
        var supply = heard.OfType<OnSupplyItemStateChanged>().Where(e => e.holder == pool.towelsShelf).ToList();
        Assert.NotEmpty(supply);
        Assert.All(supply, e => Assert.Equal(OnSupplyItemStateChanged.SupplyItemState.Full, e.itemState));

        var guest = game.LobbyGuest();
        Assert.True(pool.CanSendCustomer());
        game.Game.Act(() => pool.SendCustomerToPool(guest));
        Assert.Equal(PlaceState.Reserved, sunbed.CurrentState);
        Assert.True(game.Game.RunUntil(() => sunbed.CurrentState == PlaceState.Busy, 25f));
        // Pay and towel are both settled by the time he lies down, so they are checked while the
        // place is still Busy.
        Assert.Equal(pool.UseReward, pool.moneyStack!.AllMoneyValue);
        Assert.Equal(stocked - 1, pool.towelsShelf.CurrentBoxesCount);
        Assert.True(game.Game.RunUntil(() => sunbed.CurrentState == PlaceState.Dirty, pool.UseDuration + 1f));
        Assert.All(sunbed.cleaningZones, zone => Assert.False(zone.IsReady));
        Assert.All(sunbed.showWhenDirty, look => Assert.True(look.ActiveSelf));
        // Quits so that the next game on this folder starts from what this one left behind.
        game.Game.Run.Quit();

        var again = new CabinGame(folder, hotel: hotel);
        var reopened = Area(again, fireZoneSlot);
        var bed = reopened.Places[0];
        // The place comes back Dirty and not Free, so a restart cannot be used to skip the
        // cleaning.
        Assert.Equal(PlaceState.Dirty, bed.CurrentState);
        Assert.Equal(stocked - 1, reopened.towelsShelf!.CurrentBoxesCount);
        Assert.Equal(reopened.UseReward, reopened.moneyStack!.AllMoneyValue);
        // The zones are cleaned one at a time by standing at each, and the place is expected Free
        // only after the last.
        foreach (var zone in bed.cleaningZones)
        {
            again.Game.StandAt(zone.TargetPoint);
            Assert.True(again.Game.RunUntil(() => zone.IsReady, 6f));
        }
        Assert.Equal(PlaceState.Free, bed.CurrentState);
        Assert.All(bed.showWhenFree, look => Assert.True(look.ActiveSelf));
    }

    [Fact]
    public void A_place_with_no_cleaning_zone_is_free_again_at_once_and_says_why()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: "Hotel_2");
        var pool = game.Game.Hotel.Pool!;
        var sunbed = pool.Places[1];
        game.Buy(pool.Upgrader!);
        game.Buy(sunbed.upgrader!);
        // Without zones no cleaning could ever finish, so a place that stayed Dirty would be lost
        // for good.
        sunbed.cleaningZones.Clear();
        LogWatch.Expect(LogLevel.Error, $"Resting place \"{sunbed.id}\" has no cleaning zone to make dirty; it is free again at once.");

        game.Game.Act(() => sunbed.SetState(PlaceState.Dirty));

        Assert.Equal(PlaceState.Free, sunbed.CurrentState);
    }

    /// <summary>
    /// NaN needs its own case: comparisons such as NaN &lt; 0.1 are false, so a plain lower-bound
    /// test would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_remote_use_time_out_of_range_is_taken_at_its_least_sound_value_and_said_so(float seconds)
    {
        using var folder = new TempFolder();
        // Changed before the hotel opens, so the pool meets the bad value on its first start.
        var game = new CabinGame(folder, hotel: "Hotel_2", beforeOpening: data =>
            data.remoteData.Single(table => table.Id == HotelId.Hotel_2).sunbedUseDuration = seconds);
        LogWatch.Expect(LogLevel.Warning, $"Resting area SwimmingPool: sunbedUseDuration {seconds} is out of range; 0.1 s is used.");

        Assert.Equal(RestingRoomController.MinUseTime, game.Game.Hotel.Pool!.UseDuration);
    }

    /// <summary>
    /// Throws when the chosen hotel lacks the area, so a wrong data row fails here with a clear
    /// message and not later on a null.
    /// </summary>
    private static RestingRoomController Area(CabinGame game, bool fireZoneSlot) =>
        (fireZoneSlot ? game.Game.Hotel.Firezone : game.Game.Hotel.Pool) ?? throw new InvalidOperationException("The hotel has no such area.");

    /// <summary>Buys the storage of the area's kind, carries one item to the area's shelf and waits until it is laid out.</summary>
    private static void Stock(CabinGame game, RestingRoomController area)
    {
        var storage = game.Game.Hotel.Storages.First(room => room.Shelves.Any(shelf => shelf.ItemType == area.targetItemType));
        // Buys the storage only at level 0; one already open, or one with no upgrader, is used as
        // it is.
        if (storage.upgrader is { Level: 0 } locked)
            game.Buy(locked);
        game.Fetch(area.targetItemType, 1);
        // A box on the shelf is not enough: with items still moving the count could change after
        // the caller reads it.
        game.GiveTo(area.towelsShelf!, () => area.towelsShelf!.CurrentBoxesCount > 0 && !area.towelsShelf.HasItemsInTransition);
        game.Game.StepSeconds(1f);
    }
}
