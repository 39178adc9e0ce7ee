using System.Numerics;
using Hotelier.Game.Characters;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Tests.World.Facilities;

/// <summary>What a player does at the larger hotels' facilities: carry from a shelf to a holder, and send guests.</summary>
internal static class FacilityPlay
{
    /// <summary>Stands at a shelf until the pile holds that many of its kind.</summary>
    public static void TakeFrom(this CabinGame game, ItemsHolderBase shelf, int count)
    {
        var type = shelf.ItemType;
        game.Game.StandAt(shelf.InteractionHandler!.Transform.Position);
        if (!game.Game.RunUntil(() => game.Pile.CurrentItems.Count(item => item.ItemType == type) >= count, 4f * count + 2f))
            throw new InvalidOperationException($"No {type} came from {shelf.Object.Name}.");
        game.Game.StandAt(game.Lobby);
    }

    /// <summary>Stands at a holder until the pile has handed over what it takes.</summary>
    public static void GiveTo(this CabinGame game, ItemsHolderBase holder, Func<bool> done)
    {
        game.Game.StandAt(holder.InteractionHandler!.Transform.Position);
        if (!game.Game.RunUntil(done, 6f))
            throw new InvalidOperationException($"{holder.Object.Name} took nothing.");
        game.Game.StandAt(game.Lobby);
    }

    /// <summary>A guest standing in the lobby, with no further plans.</summary>
    public static Customer LobbyGuest(this CabinGame game, float x = 0f) => game.Guest(new Vector3(x, 0f, -4f));
}
