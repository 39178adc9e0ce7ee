using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.World.Reception;

/// <summary>The desk's queues never stand between the player and the street or the corridor.</summary>
public sealed class QueueWayTests
{
    /// <summary>Metres of floor a queued guest leaves free in front of a doorway, for the player to turn through it.</summary>
    private const float DoorwayClearance = 2f;

    [Theory]
    [InlineData("Hotel_1")]
    [InlineData("Hotel_2")]
    [InlineData("Hotel_3")]
    [InlineData("Hotel_4")]
    public void Every_desk_positions_full_queue_stands_inside_the_lobby_clear_of_the_front_door_and_the_corridor_door(string hotel)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        if (hotel != "Hotel_1")
            Assert.True(game.Run.Travel(hotel));
        game.StandAt(game.Reception.Transform.Position + new Vector3(6f, 0f, 1f));
        var positions = game.Reception.positions.Select(p => p.Id).ToList();
        game.Act(() =>
        {
            foreach (var id in positions.Where(id => id != ConciergeId.Reception_1))
                game.Reception.AddConcierge(id);
        });

        var queued = () => positions.SelectMany(id => game.Reception.QueueOf(id)).ToList();
        Assert.True(game.RunUntil(() => positions.All(id => game.Reception.QueueOf(id).Count == Full(game, id)) && queued().All(Standing), 40f));

        var lobby = game.Hotel.Transform.Find("Lobby")!;
        var floor = lobby.Find("Floor")!;
        var half = new Vector2(floor.LocalScale.X, floor.LocalScale.Z) / 2f;
        Transform[] doorways = [lobby.Find("WallSouth_1")!, lobby.Find("WallNorth_1")!];
        foreach (var guest in queued())
        {
            var at = guest.Transform.Position - floor.Position;
            Assert.True(MathF.Abs(at.X) < half.X - 0.5f && MathF.Abs(at.Z) < half.Y - 0.5f, $"a queued guest stands outside the lobby at {guest.Transform.Position}");
            foreach (var wall in doorways)
                Assert.True(DistanceToDoorway(guest.Transform.Position, wall, lobby) >= DoorwayClearance, $"a queued guest stands in the doorway by {wall.Object.Name} at {guest.Transform.Position}");
        }
    }

    [Fact]
    public void With_a_full_queue_the_player_walks_from_the_desk_to_the_street_and_back_through_the_line_and_into_the_corridor_in_seconds()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        game.StandAt(game.Reception.Transform.Position + new Vector3(6f, 0f, 1f));
        Assert.True(game.RunUntil(() => game.Queue.Count == game.Reception.maxQueueLength && game.Queue.All(Standing), 30f));

        var hotel = game.Hotel.Transform;
        var street = hotel.Find("Street/MainEntrance")!.Position;
        var parking = hotel.Find("Street/Parking/UnlockZone")!.Position;
        var corridor = hotel.Find("Zone_1")!.Position;
        var door = hotel.Find("Lobby/Doormat")!.Position;
        // Across the line, right through a guest standing in it.
        var inLine = game.Queue.ElementAt(game.Queue.Count / 2).Transform.Position;
        var besideDesk = game.Desk + new Vector3(2.4f, 0f, 0f);
        Vector3[] route =
        [
            besideDesk, inLine + new Vector3(2.4f, 0f, 0f), inLine - new Vector3(2.4f, 0f, 0f), door, street, parking,
            street, door, inLine + new Vector3(2.4f, 0f, 0f), besideDesk, game.Desk, corridor,
        ];
        game.StandAt(game.Desk);
        var speed = game.Player.movement!.speed / game.Player.movement.toMeters;
        foreach (var spot in route)
        {
            var from = game.Player.Transform.Position;
            // A straight walk at the player's speed, with a little time to turn.
            var seconds = Vector3.Distance(from, spot) / speed * 1.3f + 0.5f;
            Assert.True(game.WalkTo(spot, seconds), $"the player did not get from {from} to {spot} in {seconds:0.0} s; he stands at {game.Player.Transform.Position}");
        }
        Assert.Equal(game.Reception.maxQueueLength, game.Queue.Count);
    }

    /// <summary>The length a desk position's queue fills up to: the desk's, or fewer where its line is made shorter.</summary>
    private static int Full(GuestGame game, ConciergeId id)
    {
        var end = game.Reception.positions.Single(p => p.Id == id);
        return end.places > 0 ? Math.Min(end.places, game.Reception.maxQueueLength) : game.Reception.maxQueueLength;
    }

    private static bool Standing(Customer guest) => guest.Movement?.Agent is not { } agent || agent.Velocity.Length() < 0.05f;

    /// <summary>How far a spot is from the gap a wall piece leaves beside its twin (the doorway of that side of the lobby).</summary>
    private static float DistanceToDoorway(Vector3 spot, Transform westPiece, Transform lobby)
    {
        var eastPiece = lobby.Find(westPiece.Object.Name.Replace("_1", "_2"))!;
        var left = westPiece.Position.X + westPiece.LocalScale.X / 2f;
        var right = eastPiece.Position.X - eastPiece.LocalScale.X / 2f;
        var x = Math.Clamp(spot.X, left, right);
        return Vector2.Distance(new Vector2(spot.X, spot.Z), new Vector2(x, westPiece.Position.Z));
    }
}
