/*
 * Checks which state a room returns in when the game is stopped and started again on the same
 * folder: dirt is kept, while a busy room comes back free. The first game sets both states and
 * waits for an autosave; the second reads them and lets the desk give out a room.
 */
using Hotelier.Engine.Tests;
using Hotelier.Game.World.Cleaning;
using Hotelier.Game.World.Rooms;
using static Hotelier.Game.Tests.GuestGame;

namespace Hotelier.Game.Tests.World.Rooms;

public sealed class RoomStateTests
{
    [Fact]
    public void A_room_saved_dirty_comes_back_dirty_and_is_not_given_out_while_one_that_had_a_sleeper_comes_back_free()
    {
        using var folder = new TempFolder();
        var first = new GuestGame(folder);
        first.Act(first.Room(SecondRoom).ForceUnlock);
        first.Act(first.Room(FirstRoom).SetDitry);
        first.Act(first.Room(SecondRoom).SetBusy);
        // One autosave, so the bought room is in the saved game.
        first.StepSeconds(4f);
        first.Run.Stop();

        var game = new GuestGame(folder);
        var dirty = game.Room(FirstRoom);
        Assert.Equal(Apartment.ApartmentState.Dirty, dirty.CurrentState);
        Assert.True(dirty.cleaningSign!.ActiveSelf);
        Assert.All(game.Zones(FirstRoom), zone =>
        {
            Assert.Equal(CleaningZone.FurnitureState.Dirty, zone.CurrentState);
            Assert.True(zone.creanIndicator!.Object.ActiveSelf);
        });
        Assert.True(game.Room(SecondRoom).IsFree);

        game.StandAt(game.Desk);
        Assert.True(game.RunUntil(() => game.Room(SecondRoom).CurrentState == Apartment.ApartmentState.Busy, 20f));
        // Time for another guest to be sent to the dirty room by mistake; a second rent would then
        // show up in the stack.
        game.StepSeconds(3f);
        Assert.Equal(Apartment.ApartmentState.Dirty, dirty.CurrentState);
        Assert.Equal(game.Rent, game.Reception.stack!.AllMoneyValue);
    }
}
