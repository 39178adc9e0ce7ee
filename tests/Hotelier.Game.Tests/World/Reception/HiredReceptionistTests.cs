/*
 * Checks the desk positions run by hired receptionists: one serves a queue of his own while the
 * player is away, and hires are read back correctly after a restart. Both tests change the hires
 * in one GuestGame, quit it, and start a second one on the same folder, which therefore has to
 * outlive both games.
 */
using System.Numerics;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Data;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Rooms;
using static Hotelier.Game.Tests.GuestGame;

namespace Hotelier.Game.Tests.World.Reception;

public sealed class HiredReceptionistTests
{
    [Fact]
    public void A_hired_receptionist_checks_guests_in_at_his_own_desk_while_the_player_is_away_and_comes_back_after_a_restart()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        game.Act(() =>
        {
            // With further rooms open, two check-ins can follow each other without anybody
            // cleaning in between.
            game.Room(SecondRoom).ForceUnlock();
            game.Room("Zone_1.Room_03").ForceUnlock();
        });
        // Far enough from the desk that the player serves nobody, which the events confirm below.
        game.StandAt(game.Reception.Transform.Position + new Vector3(6f, 0f, -6f));
        Hotelier.Game.Tests.Characters.Cleaners.HallwayCleanerTests.WaitForCamera(game);
        var heard = game.Record();

        game.Act(() => game.Reception.upgrader!.Upgrade(false, false));
        // The first hire takes Reception_2, because Reception_1 is the position the player serves
        // himself.
        Assert.True(game.RunUntil(() => game.Reception.QueueOf(ConciergeId.Reception_2).Count > 0, 5f));
        Assert.Contains(heard.OfType<Hotelier.Game.World.Upgrades.ShowUpgradeEvent>(), show => show.target == game.Reception.GetConciergePosition(ConciergeId.Reception_2));
        Assert.True(game.RunUntil(() => heard.OfType<ServeCustomerCompleteEvent>().Count() >= 2, 60f));

        var checkIns = heard.OfType<ServeCustomerCompleteEvent>().ToList();
        Assert.All(checkIns, checkIn => Assert.Equal(ConciergeId.Reception_2, checkIn.Id));
        Assert.All(checkIns, checkIn => Assert.False(checkIn.wasServedByPlayer));
        // Multiplied by the count rather than by two, since the wait above ends at two or more
        // check-ins.
        Assert.Equal(checkIns.Count * game.Rent, game.Reception.stack!.AllMoneyValue);
        Assert.Equal([ConciergeId.Reception_2], game.Session.GameData.GetUnlockConcierges());
        // The player's own desk position keeps its queue, served by nobody while he is away.
        Assert.NotEmpty(game.Queue);
        var receptionist = game.Reception.GetConciergePosition(ConciergeId.Reception_2);
        Assert.True(receptionist.Object.ActiveInHierarchy);
        Assert.Single(receptionist.Children, child => child.Object.Name == Hotelier.Game.Characters.Staff.StaffTemplates.Receptionist);
        game.Run.Quit();

        var again = new GuestGame(folder);
        // A few steps let the saved hires take effect before they are read.
        again.Step(3);
        Assert.Equal(1, again.Reception.upgrader!.Level);
        Assert.True(again.Reception.GetConciergePosition(ConciergeId.Reception_2).Object.ActiveInHierarchy);
        Assert.True(again.RunUntil(() => again.Reception.QueueOf(ConciergeId.Reception_2).Count > 0, 5f));
    }

    [Fact]
    public void A_save_whose_first_hire_took_the_players_desk_position_is_renumbered_and_loses_no_receptionist()
    {
        using var folder = new TempFolder();
        var first = new GuestGame(folder);
        first.Act(() =>
        {
            // Builds the save to be repaired: the player's own position is listed as a hire. At
            // the next start the hires move up by one, so 1 and 2 become 2 and 3, and there are
            // still two of them.
            first.Session.GameData.UnlockConcierge(ConciergeId.Reception_1);
            first.Session.GameData.UnlockConcierge(ConciergeId.Reception_2);
        });
        first.Run.Quit();

        var game = new GuestGame(folder);
        game.Step(3);

        Assert.Equal([ConciergeId.Reception_2, ConciergeId.Reception_3], game.Session.GameData.GetUnlockConcierges());
        // The level matches the number of hires, so two receptionists mean level 2.
        Assert.Equal(2, game.Reception.upgrader!.Level);
        Assert.True(game.Reception.GetConciergePosition(ConciergeId.Reception_3).Object.ActiveInHierarchy);
        Hotelier.Engine.Tests.LogWatch.Expect(Hotelier.Engine.Logging.LogLevel.Warning, "held the player's desk position");
    }
}
