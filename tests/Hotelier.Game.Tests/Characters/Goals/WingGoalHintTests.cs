/*
 * Checks that the goal hint passes over the rooms of a wing that is still hidden and points to
 * them once the wing is bought.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters.Goals;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Tests.World.Facilities;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.Characters.Goals;

public sealed class WingGoalHintTests
{
    [Fact]
    public void Once_a_wing_hidden_at_load_is_bought_the_goal_hint_leads_to_its_rooms_and_never_before()
    {
        using var folder = new TempFolder();
        var cabins = new CabinGame(folder);
        var game = cabins.Game;
        var rooms = game.Hotel.Rooms!;

        // The first wing's rooms are all bought, so a room is wanted most and only the later wings hold one.
        var priority = game.Session.GameData.goalsPriority;
        priority.Clear();
        priority.Add(UpgradeEventType.Room);
        // The dot in the prefix keeps out an id such as Zone_10.Room_01.
        foreach (var room in rooms.AllRooms.Where(room => room.id.StartsWith("Zone_1.", StringComparison.Ordinal)))
            game.Act(() => room.Upgrader!.ForceFullUpgrade());
        var hidden = Hint(game).goal;
        // Room is the only priority, so a room within reach would be named here. Some other goal
        // shows that no room was eligible yet.
        Assert.DoesNotContain(".Room_", hidden);

        cabins.Buy(rooms.Hallways.Single(hallway => hallway.id == "Zone_2").roomUpgrader!);
        var (goal, shown) = Hint(game);
        Assert.StartsWith("Zone_2.Room_", goal);
        Assert.Same(rooms.AllRooms.Single(room => room.id == goal).Upgrader!.UnlockZoneRoot, shown);
        Assert.Empty(game.Run.Logged(LogLevel.Error));
    }

    private static (string goal, Hotelier.Engine.Objects.Transform? shown) Hint(GuestGame game)
    {
        // Each call makes its own recording, so Single proves that one request gives exactly one
        // hint and one show, and the returned pair belongs together.
        var heard = game.Record();
        game.Act(() => game.Session.Events.Emit(new ShowCurrentGoalEvent()));
        return (heard.OfType<AnalyticsGoalHintUsed>().Single().itemName, heard.OfType<SimpleShowEvent>().Single().target);
    }
}
