/*
 * Follows a dirty room until it is free again, cleaned by the player, by a hired cleaner, or with
 * nothing in it to clean. Tests make the first room dirty, then move the player or let the cleaner
 * walk, and step time until zones are ready. A room becomes free only when its zones are done, so
 * tests watch zone progress first and the room's state after it. Each test has its own temporary
 * folder and game.
 */
using System.Numerics;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Characters.Movement;
using Hotelier.Game.World.Cleaning;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Zones;
using static Hotelier.Game.Tests.GuestGame;

namespace Hotelier.Game.Tests.World.Cleaning;

public sealed class CleaningTests
{
    [Fact]
    public void The_player_cleans_a_dirty_room_zone_by_zone_and_a_zone_he_leaves_half_done_keeps_its_progress()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var room = game.Room(FirstRoom);
        game.Act(room.SetDitry);
        // Recording starts after the room was made dirty, so the events counted at the end come
        // from the cleaning.
        var heard = game.Record();
        var zones = game.Zones(FirstRoom);
        Assert.Equal(2, zones.Count);
        Assert.True(room.cleaningSign!.ActiveSelf);

        game.StandAt(zones[0].TargetPoint);
        // Still inside the one second a player must stand in the zone before it starts to fill, so
        // the bar has to read zero.
        game.StepSeconds(0.9f);
        Assert.Equal(0f, zones[0].creanIndicator!.Value);
        // At 1.5 s in total about half a second of filling has passed; the range is wide so that
        // the exact share does not matter.
        game.StepSeconds(0.6f);
        var halfway = zones[0].creanIndicator!.Value;
        Assert.InRange(halfway, 0.2f, 0.9f);
        // The mark on the floor shows the same fill.
        Assert.InRange(zones[0].floorMark!.Object.GetComponent<FloorZoneLook>()!.ShownProgress, 0.1f, 0.9f);
        game.StandAt(game.Desk);
        game.StepSeconds(1f);
        Assert.Equal(CleaningZone.FurnitureState.Dirty, zones[0].CurrentState);
        // Leaving the zone stops the work but must not lower the fill, even after a second away.
        Assert.True(zones[0].creanIndicator!.Value >= halfway);

        // Back in: one second of delay, then only what was left.
        game.StandAt(zones[0].TargetPoint);
        // The limit allows the delay, the missing share and 0.2 s of slack. With half done that is
        // 1.7 s, while starting from zero would need about 2 s and fail.
        Assert.True(game.RunUntil(() => zones[0].IsReady, 1.0f + (1f - halfway) + 0.2f));
        Assert.False(zones[0].creanIndicator!.Object.ActiveSelf);
        game.Step(2);
        // One of the two zones is ready, which must not be enough to free the room.
        Assert.True(room.IsDirty);

        game.StandAt(zones[1].TargetPoint);
        Assert.True(game.RunUntil(() => room.IsFree, 3f));
        Assert.False(room.cleaningSign.ActiveSelf);
        Assert.Equal(2, heard.OfType<ClearedZoneEvent>().Count());
        // The room reports itself free once, and the event credits the player and not a cleaner.
        Assert.True(Assert.Single(heard.OfType<ApartmentIsFree>()).wasCleanedByPlayer);
    }

    [Theory]
    [InlineData(0.9f, 0f)]
    [InlineData(-0.9f, 0f)]
    [InlineData(0f, 0.9f)]
    [InlineData(0f, -0.9f)]
    [InlineData(0.7f, 0.7f)]
    public void A_dirty_spot_shows_one_mark_on_the_floor_and_fills_for_a_player_a_step_off_it(float dx, float dz)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var room = game.Room(FirstRoom);
        game.Act(room.SetDitry);
        var zone = game.Zones(FirstRoom)[0];

        // Looks that are switched off do not count, since only a mark the player can see matters
        // here.
        var marks = zone.Object.GetComponentsInChildren<FloorZoneLook>().Where(look => look.Object.ActiveInHierarchy).ToList();
        var mark = Assert.Single(marks);
        Assert.InRange(mark.Transform.Position.Y, 0f, 0.1f);

        // The offsets reach about one unit from the centre on both axes and on a diagonal, where
        // 0.7 and 0.7 give roughly 0.99.
        game.StandAt(zone.TargetPoint + new Vector3(dx, 0f, dz));
        Assert.True(game.RunUntil(() => zone.IsReady, 2.5f));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_hired_cleaner_is_sent_to_the_dirty_room_of_his_wing_and_cleans_each_zone_in_his_own_time(float seconds)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var room = game.Room(FirstRoom);
        // Hired while the room is still clean, so it is the room turning dirty that has to send
        // him there.
        var cleaner = HireCleaner(game, seconds);
        game.Act(room.SetDitry);

        var zones = game.Zones(FirstRoom);
        // The clock starts at the first progress and not at the hiring, which keeps the walk out
        // of the measured time; the walk has its own limit of 15 s.
        Assert.True(game.RunUntil(() => zones[0].Progress > 0f, 15f));
        var started = game.Runtime.Time.Time;
        Assert.True(game.RunUntil(() => zones[0].IsReady, seconds + 1f));
        // For a speed setting of 2 the zone must take between 1.9 and 2.1 s, so the setting is the
        // time per zone and a larger number means slower work.
        Assert.InRange(game.Runtime.Time.Time - started, seconds - 0.1, seconds + 0.1);

        Assert.True(game.RunUntil(() => room.IsFree, 15f));
        game.Step(2);
        Assert.True(cleaner.IsFree);
        // A report left in any list would show the finished room as still waiting for a cleaner.
        Assert.Empty(game.Hotel.CleaningManager!.ReportedApartments.Values.SelectMany(list => list));
    }

    [Fact]
    public void A_room_without_any_zone_to_clean_is_free_again_at_once()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var room = game.Room(FirstRoom);
        // With its furniture switched off the room has no zone left to make dirty, so no cleaning
        // could ever finish and free it.
        foreach (var furniture in room.FurnitureItems)
            furniture.Object.SetActive(false);

        game.Act(room.SetDitry);

        Assert.True(room.IsFree);
        LogWatch.Expect(Hotelier.Engine.Logging.LogLevel.Error, $"Apartment \"{FirstRoom}\" has no cleaning zone to make dirty");
    }

    /// <summary>A walking cleaner of the first wing, as the staff posts will hire one.</summary>
    private static Cleaner HireCleaner(GuestGame game, float seconds)
    {
        game.Runtime.MakeCurrent();
        var hallway = game.Room(FirstRoom).ApartmentZone!;
        var made = new SceneObject(game.Runtime, "Cleaner", game.Hotel.Transform);
        // Placed at the hallway zone of the first room, so he still has to walk to the dirty zone.
        made.Transform.Position = hallway.Transform.Position;
        made.AddComponent<Rigidbody>(r =>
        {
            // A kinematic body without gravity is not pushed or dropped by physics, which leaves
            // the walking to the movement components.
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        made.AddComponent<CapsuleCollider>(c => c.Radius = 0.3f);
        made.AddComponent<NavAgent>(a => a.Speed = 4f);
        made.AddComponent<AIMovement>();
        made.AddComponent<InteractionWithZone>();
        // Added last, when the body, collider, agent and movement parts are already on the object.
        var cleaner = made.AddComponent<Cleaner>(c => c.CleaningSpeed = seconds);
        // The hotel learns of the cleaner through this purchase event, which also names the
        // hallway he works for; nothing else here connects him to the cleaning work.
        game.Session.Events.Emit(new BuyCleanerEvent(cleaner, null, hallway));
        return cleaner;
    }
}
