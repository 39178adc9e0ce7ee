/*
 * Shows that a hired valet, barman or pool attendant does his work while the player takes no part.
 * Each test opens a hotel through CabinGame, fills the wallet, buys the facility's upgrader and
 * then the post's own, and runs the game until the expected work is done. Two tests quit and open
 * a second CabinGame on the same folder, so what they find there comes from the save.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Data;
using Hotelier.Game.Tests.World.Facilities;
using Hotelier.Game.World.Facilities;
using PlaceState = Hotelier.Game.World.Rooms.Apartment.ApartmentState;

namespace Hotelier.Game.Tests.Characters.Staff;

public sealed class AttendantTests
{
    [Theory]
    [InlineData("Hotel_1")]
    [InlineData("Hotel_4")]
    public void A_hired_valet_serves_the_cars_with_the_player_away_and_is_back_after_a_restart(string hotel)
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: hotel);
        game.Game.Wallet.SetValue(Currency.Dollar, 10_000_000);
        var parking = game.Game.Hotel.parking!;
        game.Buy(parking.Upgrader!);
        var post = parking.attendant!;
        game.Buy(post.upgrader!);
        // Recording starts after the purchases, so the cars counted below were served from then
        // on.
        var heard = game.Game.Record();
        Assert.True(game.Game.RunUntil(() => post.Parker is not null, 2f));
        var pose = post.Parker!.GetComponentInChildren<CustomerPose>()!;
        var looks = new HashSet<CustomerPose.GuestLook>();

        Assert.True(game.Game.RunUntil(() =>
        {
            // The look is collected inside the condition because that runs again and again as time
            // passes. A serving pose that lasts a moment would be missed by a single check
            // afterwards.
            looks.Add(pose.Look);
            return heard.OfType<ParkingCarServed>().Count() >= 2;
        }, 40f));
        // Cars served by the player would carry this flag, so it must be false throughout.
        Assert.All(heard.OfType<ParkingCarServed>(), served => Assert.False(served.servedByCharacter));
        Assert.Contains(CustomerPose.GuestLook.Serving, looks);
        Assert.True(game.Game.Session.GameData.IsUnlockedItem(post.id));
        game.Game.Run.Quit();

        var again = new CabinGame(folder, hotel: hotel);
        again.Game.Step(3);
        var restored = again.Game.Hotel.parking!.attendant!;
        Assert.Equal(1, restored.upgrader!.Level);
        // A single worker shows that restoring the post does not hire a second one beside him.
        Assert.Single(restored.Object.GetComponentsInChildren<Parker>());
    }

    [Fact]
    public void A_hired_barman_serves_the_bar_with_the_player_away_and_hands_each_drink_over_after_mixing_it()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: "Hotel_3");
        game.Game.Wallet.SetValue(Currency.Dollar, 10_000_000);
        var bar = game.Game.Runtime.Scenes.ActiveScene.Find("Hotel/EastWing/Bar")!.GetComponent<BarController>()!;
        game.Buy(bar.Upgrader!);
        var post = bar.attendant!;
        game.Buy(post.upgrader!);
        Assert.True(game.Game.RunUntil(() => post.Parker is not null && bar.IsClientWaiting, 20f));
        // The guest is remembered before being served, so that his leaving the queue can be
        // checked at the end.
        var guest = bar.Queue[0];
        var pose = post.Parker!.GetComponentInChildren<CustomerPose>()!;
        var looks = new HashSet<CustomerPose.GuestLook>();

        Assert.True(game.Game.RunUntil(() =>
        {
            looks.Add(pose.Look);
            // Payment marks the end of mixing, and the bar's serving time plus one second is the
            // limit for it.
            return bar.moneyStack!.AllMoneyValue > 0;
        }, bar.clientServeTime + 1f));
        var paid = game.Game.Runtime.Time.Time;
        // The drink appears by the time of payment and stays visible for BarmanServeTime, give or
        // take 0.1 seconds, before it is handed over.
        Assert.True(bar.coctail!.ActiveSelf);
        Assert.True(game.Game.RunUntil(() => !bar.coctail.ActiveSelf, 3f));
        Assert.InRange(game.Game.Runtime.Time.Time - paid, BarController.BarmanServeTime - 0.1, BarController.BarmanServeTime + 0.1);
        Assert.DoesNotContain(guest, bar.Queue);
        Assert.Contains(CustomerPose.GuestLook.Serving, looks);
    }

    [Fact]
    public void A_hired_pool_attendant_passes_a_zone_cleaned_before_him_and_one_he_cannot_reach_and_cleans_the_rest()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: "Hotel_2");
        game.Game.Wallet.SetValue(Currency.Dollar, 10_000_000);
        var pool = game.Game.Hotel.Pool!;
        game.Buy(pool.Upgrader!);
        // The three places have fixed roles: the first is cleaned by the player, the second cannot
        // be reached, and the third is left for the attendant.
        var places = pool.Places.Take(3).ToList();
        foreach (var place in places)
            game.Buy(place.upgrader!);
        game.Game.Act(() =>
        {
            foreach (var place in places)
                place.SetState(PlaceState.Dirty);
            var far = new SceneObject(game.Game.Runtime, "OffTheFloor", game.Game.Hotel.Transform);
            far.Transform.Position = new System.Numerics.Vector3(500f, 0f, 500f);
            // Pointing the zone at an object 500 metres out along both axes leaves the attendant
            // without a path to it.
            places[1].cleaningZones[0].targetPoint = far.Transform;
        });
        var unreachable = places[1].cleaningZones[0];
        // The error is announced before the hire, because the attendant may meet the unreachable
        // zone as soon as he starts.
        LogWatch.Expect(LogLevel.Error, "Path not found to the cleaning zone");

        var post = pool.cleanerBase!;
        game.Buy(post.upgrader!);
        Assert.True(game.Game.RunUntil(() => post.Cleaner is not null, 2f));
        // The player cleans the first place before the attendant gets there.
        game.Game.Act(() => places[0].cleaningZones[0].ForceSetClean());

        Assert.True(game.Game.RunUntil(() => places[2].CurrentState == PlaceState.Free, 40f));
        // Reaching Wait means that he has gone through his list, with the second place skipped
        // rather than holding him up.
        Assert.True(game.Game.RunUntil(() => post.Cleaner!.CurrentState == PoolCleaner.State.Wait, 20f));
        Assert.Equal(PlaceState.Free, places[0].CurrentState);
        Assert.Equal(PlaceState.Dirty, places[1].CurrentState);
        Assert.False(unreachable.IsReady);
        // Five more seconds show that he stays idle and does not take the unreachable zone up
        // again, although its place is still dirty.
        game.Game.StepSeconds(5f);
        Assert.Equal(PoolCleaner.State.Wait, post.Cleaner!.CurrentState);
        Assert.Empty(post.Cleaner.Targets);
    }

    [Fact]
    public void A_place_left_dirty_at_quit_is_cleaned_after_the_restart_by_the_attendant_hired_before()
    {
        using var folder = new TempFolder();
        var game = new CabinGame(folder, hotel: "Hotel_2");
        game.Game.Wallet.SetValue(Currency.Dollar, 10_000_000);
        var pool = game.Game.Hotel.Pool!;
        game.Buy(pool.Upgrader!);
        var sunbed = pool.Places[0];
        game.Buy(sunbed.upgrader!);
        game.Buy(pool.cleanerBase!.upgrader!);
        game.Game.Act(() => sunbed.SetState(PlaceState.Dirty));
        // Quitting straight after the place is dirtied, with no step between, leaves the cleaning
        // to the next run.
        game.Game.Run.Quit();

        var again = new CabinGame(folder, hotel: "Hotel_2");
        var place = again.Game.Hotel.Pool!.Places[0];
        // Nothing is bought in this run, so the place can come clean only through the attendant
        // restored from the save.
        Assert.True(again.Game.RunUntil(() => place.CurrentState == PlaceState.Free, 30f));
        Assert.NotNull(again.Game.Hotel.Pool.cleanerBase!.Cleaner);
    }
}
