/*
 * Runs a simulated hotel through GuestGame and follows guests from the queue to the desk, into a
 * room and out again, reading room states, the desk's money and the check-in events as evidence.
 * Each test starts from its own temporary folder, puts the player at the desk, then steps time
 * until a condition holds or a limit runs out. Recording has to begin before the check-in a test
 * wants to count. Guests to be followed are picked from the queue beforehand, because their places
 * change as soon as somebody is served.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Meta.Tutorial;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Rooms;
using static Hotelier.Game.Tests.GuestGame;

namespace Hotelier.Game.Tests.World.Reception;

public sealed class CheckInTests
{
    [Fact]
    public void Two_rooms_take_two_guests_and_the_third_waits_at_the_desk_until_a_room_is_clean()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        game.Act(game.Room(SecondRoom).ForceUnlock);
        var heard = game.Record();
        game.StandAt(game.Desk);

        Assert.True(game.RunUntil(() => game.Room(FirstRoom).CurrentState == Apartment.ApartmentState.Busy
            && game.Room(SecondRoom).CurrentState == Apartment.ApartmentState.Busy, 30f));
        var checkIns = heard.OfType<ServeCustomerCompleteEvent>().ToList();
        // The flag tells whether a free room is left after the check-in: of two rooms the first
        // guest leaves one, giving true, and the second leaves none, giving false.
        Assert.Equal([true, false], checkIns.Select(e => e.hasEmptyRooms));
        Assert.All(checkIns, e => Assert.True(e.wasServedByPlayer));
        Assert.Equal(2 * game.Rent, game.Reception.stack!.AllMoneyValue);
        // Each payment is laid in bills of at most the sheet's bill value.
        Assert.Equal(2 * (int)Math.Ceiling(game.Rent / game.Session.GameData.MoneyCountInStack), game.Reception.stack.BillCount);

        var third = game.Queue.First();
        var spot = game.Reception.positions[0].Transform.Position;
        Assert.True(game.RunUntil(() => game.Room(FirstRoom).IsDirty && game.Room(SecondRoom).IsDirty, 20f));
        // Both sleepers are gone but their rooms are dirty. The extra seconds give a wrong
        // check-in time to happen before the queue, the guest's place and the money are compared.
        game.StepSeconds(3);
        Assert.Same(third, game.Queue.First());
        Assert.True(System.Numerics.Vector3.Distance(third.Transform.Position, spot) < 0.5f);
        Assert.Equal(2 * game.Rent, game.Reception.stack.AllMoneyValue);

        game.Clean(FirstRoom);
        Assert.True(game.RunUntil(() => game.Room(FirstRoom).IsFree, 1f));
        game.StandAt(game.Desk);
        Assert.True(game.RunUntil(() => game.Room(FirstRoom).CurrentState == Apartment.ApartmentState.Busy, 20f));
        Assert.DoesNotContain(third, game.Queue);
        Assert.Equal(3 * game.Rent, game.Reception.stack.AllMoneyValue);
        // Shows that the cleaned room was the one used: three rents are in, yet the second room
        // was never made ready.
        Assert.True(game.Room(SecondRoom).IsDirty);
    }

    [Fact]
    public void A_guest_who_disappears_on_his_way_to_the_desk_gives_his_room_and_the_receptionist_back()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var room = game.Room(FirstRoom);
        var first = game.Queue.First();
        // Picked now, while both guests still queue; once the first is destroyed the second no
        // longer stands at this index.
        var second = game.Queue.Skip(1).First();
        game.StandAt(game.Desk);
        // Reserved lies between the room being picked for a guest and his sleeping in it, so the
        // guest is removed while he holds the room without occupying it.
        Assert.True(game.RunUntil(() => room.CurrentState == Apartment.ApartmentState.Reserved, 5f));

        game.Act(() => SceneObject.Destroy(first.Object));
        game.StepSeconds(0.5f);
        Assert.NotEqual(Apartment.ApartmentState.Busy, room.CurrentState);

        Assert.True(game.RunUntil(() => room.CurrentState == Apartment.ApartmentState.Busy, 20f));
        // One rent, not two: the guest who vanished left no payment, and the one after him paid.
        Assert.Equal(game.Rent, game.Reception.stack!.AllMoneyValue);
        Assert.DoesNotContain(second, game.Queue);
        // A destroyed guest would be missing from the queue as well, so this rules that out as the
        // reason.
        Assert.False(second.IsDestroyed);
    }

    [Theory]
    [InlineData(Apartment.ApartmentState.Reserved)]
    [InlineData(Apartment.ApartmentState.Busy)]
    public void During_the_tutorial_a_guest_who_disappears_before_he_wakes_up_is_followed_by_new_guests(Apartment.ApartmentState whenGone)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder, tutorialDone: false);
        var room = game.Room(FirstRoom);
        var first = game.Queue.Single();
        game.StandAt(game.Desk);
        Assert.True(game.RunUntil(() => room.CurrentState == whenGone, 10f));
        // Recording starts only after the awaited state is reached. In the Busy case the first
        // guest's own check-in is already past and stays out of the list, so the event awaited
        // below has to come from a new guest.
        var heard = game.Record();

        game.Act(() => SceneObject.Destroy(first.Object));
        if (whenGone == Apartment.ApartmentState.Busy)
        {
            // Slept in, the room has to be cleaned first, once the stay would have ended.
            Assert.True(game.RunUntil(() => room.IsDirty, game.Reception.GetBusyTime() + 2f));
            game.Clean(FirstRoom);
            game.StandAt(game.Desk);
        }

        Assert.True(game.RunUntil(() => heard.OfType<ServeCustomerCompleteEvent>().Any(), 20f));
        Assert.NotEmpty(game.Queue);
    }

    [Fact]
    public void A_desk_that_cannot_show_its_progress_sends_the_guest_it_cannot_serve_out_of_the_hotel()
    {
        using var folder = new TempFolder();
        // A broken indicator template: the desk gets no indicator.
        var game = new GuestGame(folder, beforeBoot: runtime =>
            runtime.Assets.RegisterTemplate(CustomerIndicatorTemplate.Address, parent => new SceneObject(runtime, "Broken", parent)));
        // The reference outlasts his place in the queue, so he can be followed until he is
        // destroyed.
        var first = game.Queue.First();
        game.StandAt(game.Desk);

        Assert.True(game.RunUntil(() => first.IsDestroyed, 40f));
        LogWatch.Expect(LogLevel.Error, "the \"CustomerIndicator\" template has no indicator");
        // Those turned away walk out while the queue refills: they do not pile up.
        game.StepSeconds(30);
        // The upper bound leaves room for one full queue waiting and as many guests again walking
        // out; the lower bound shows that guests still come.
        Assert.InRange(game.Guests.Customers.Count, 1, 2 * game.Reception.maxQueueLength);
    }

    [Fact]
    public void In_a_fresh_game_the_first_guest_ends_the_first_guest_pacing_and_the_second_sleeps_the_balance_time()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder, tutorialDone: false);
        var room = game.Room(FirstRoom);
        var balanceSleep = game.Session.GameData.currentRemoteData!.roomBusyTime;
        // The sleep measured at the end tells the two pacings apart only if their times differ, so
        // that is made sure of first.
        Assert.NotEqual(Game.World.Reception.Reception.TutorialBusyTime, balanceSleep);
        Assert.Single(game.Queue);
        var heard = game.Record();
        game.StandAt(game.Desk);

        Assert.True(game.RunUntil(() => heard.OfType<ServeCustomerCompleteEvent>().Any(), 20f));
        Assert.Equal("[1]", Preferences.GetString(TutorialSaves.CompletedStatesKey));
        // The queue held a single guest at the start; filling up to the desk's full length shows
        // that the first-guest pacing is over.
        Assert.True(game.RunUntil(() => game.Queue.Count == game.Reception.maxQueueLength, 20f));
        Assert.True(game.RunUntil(() => room.IsDirty, 30f));
        game.Clean(FirstRoom);
        game.StandAt(game.Desk);

        Assert.True(game.RunUntil(() => room.CurrentState == Apartment.ApartmentState.Busy, 20f));
        // Taken right after the step in which the room turns Busy, and compared with the step in
        // which it turns dirty. The 0.1 s tolerance absorbs the length of those steps.
        var asleep = game.Runtime.Time.Time;
        Assert.True(game.RunUntil(() => room.IsDirty, 30f));
        Assert.Equal(balanceSleep, (float)(game.Runtime.Time.Time - asleep), 0.1f);
    }

    [Fact]
    public void A_guest_held_up_one_place_back_is_checked_in_only_once_he_stands_at_the_desk()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        game.Act(game.Room(SecondRoom).ForceUnlock);
        var spot = game.Reception.positions[0].Transform.Position;
        var heard = game.Record();
        var second = game.Queue.Skip(1).First();
        game.StandAt(game.Desk);
        Assert.True(game.RunUntil(() => heard.OfType<ServeCustomerCompleteEvent>().Any(), 10f));

        // Held where he stands, one place back, as when another guest is in his way.
        LogWatch.Expect(Hotelier.Engine.Logging.LogLevel.Warning, "m short of");
        // He stays in the queue but cannot move up. A second room is open and the player is at the
        // desk, so only his distance holds the check-in back.
        second.Movement!.Agent!.IsStopped = true;
        game.StepSeconds(6f);
        Assert.Single(heard.OfType<ServeCustomerCompleteEvent>());
        // Guards the setup: had he already reached the desk, a single check-in would prove
        // nothing. He must still be more than three quarters of a queue gap away.
        Assert.True(System.Numerics.Vector3.Distance(second.Transform.Position, spot) > 0.75f * game.Reception.distanceBetweenCustomer, $"{System.Numerics.Vector3.Distance(second.Transform.Position, spot)}");

        second.Movement.Agent.IsStopped = false;
        Assert.True(game.RunUntil(() => heard.OfType<ServeCustomerCompleteEvent>().Count() == 2, 10f));
        var checkedIn = heard.OfType<ServeCustomerCompleteEvent>().Last();
        Assert.Same(second, checkedIn.customer);
        var offset = second.Transform.Position - spot;
        // Height is dropped, so only the distance across the floor counts, with 0.3 m of slack on
        // top of the desk's own limit.
        Assert.True(new System.Numerics.Vector2(offset.X, offset.Z).Length() <= Game.World.Reception.Reception.AtDeskDistance + 0.3f);
    }
}
