using System.Numerics;
using System.Reflection;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Data;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Storage;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.World.Facilities;

/// <summary>
/// A hotel as it ships (the first unless asked), past the tutorial, with the player moved by hand between the
/// storage shelves and the cabin rows. Guests of the hotel's own stay away from the rows unless
/// asked, so a test sends its own.
/// </summary>
internal sealed class CabinGame
{
    public const string FirstToilets = "Hotel/Zone_1/Toilet_01";
    public const string Vending = "Hotel/Zone_2/Wending_01";

    private static readonly FieldInfo LevelChanged =
        typeof(BaseUpgrader).GetField(nameof(BaseUpgrader.OnItemLevelChanged), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public CabinGame(TempFolder folder, bool hotelGuestsUseRows = false, string hotel = "Hotel_1", Action<GameData>? beforeOpening = null)
    {
        Game = new GuestGame(folder);
        beforeOpening?.Invoke(Game.Session.GameData);
        if (hotel != Game.Hotel.Id.ToString() && !(Game.Run.Travel(hotel) && Game.Run.RunUntilIngame()))
            throw new InvalidOperationException($"{hotel} did not open.");
        if (!hotelGuestsUseRows && Game.Session.GameData.CurrentRemoteData is { } sheet)
        {
            sheet.customerWantToiletPossibility = 0f;
            sheet.customerWantVendingPossibility = 0f;
        }
        Game.Wallet.SetValue(Currency.Dollar, 100000);
    }

    public GuestGame Game { get; }

    public CharacterItemsHolder Pile => Game.Player.carryHandler!.holder!;

    public CabinsRoomController Row(string path) =>
        Game.Runtime.Scenes.ActiveScene.Find(path)!.GetComponent<CabinsRoomController>()!;

    public StorageRoom Storage(string id) => Game.Hotel.Storages.Single(room => room.Id == id);

    /// <summary>Where the player stands away from every row and shelf.</summary>
    public Vector3 Lobby => new(3f, 0f, 2f);

    /// <summary>Buys an object by standing on its unlock zone.</summary>
    public void Buy(BaseUpgrader upgrader)
    {
        var level = upgrader.Level;
        Game.StandAt(upgrader.activateZone!.Transform.Position);
        if (!Game.RunUntil(() => upgrader.Level > level, 8f))
            throw new InvalidOperationException($"{upgrader.Object.Name} was not bought.");
        Game.StandAt(Lobby);
        Game.StepSeconds(1f);
    }

    /// <summary>Takes supplies of a kind from its storage shelf until the pile holds that many.</summary>
    public void Fetch(TransferableItemType type, int count)
    {
        var shelf = Game.Hotel.Storages.SelectMany(room => room.Shelves).First(s => s.ItemType == type);
        Game.StandAt(shelf.InteractionHandler!.Transform.Position);
        var held = Pile.CurrentItems.Count(item => item.ItemType == type);
        if (!Game.RunUntil(() => Pile.CurrentItems.Count(item => item.ItemType == type) >= Math.Min(Pile.MaxItemsCount, held + count) , 6f))
            throw new InvalidOperationException($"No {type} came from the shelf.");
    }

    /// <summary>Carries one item of the row's kind to the cabin's hand-over spot, fetching it first when the pile has none.</summary>
    public void Supply(BaseCabin cabin, TransferableItemType type)
    {
        if (Pile.CurrentItems.All(item => item.ItemType != type))
            Fetch(type, 1);
        Game.StandAt(cabin.resourceHolder!.InteractionHandler!.Transform.Position);
        if (!Game.RunUntil(() => cabin.CurrentState != BaseCabin.State.OutOfResource, 4f))
            throw new InvalidOperationException($"{cabin.Object.Name} was not supplied.");
        Game.StandAt(Lobby);
    }

    /// <summary>A guest with no further plans, standing at the spot.</summary>
    public Customer Guest(Vector3 at)
    {
        Customer? made = null;
        Game.Runtime.Run(async () => made = await Game.Guests.CreateCustomer(Game.Hotel.Transform, at, false));
        Game.RunUntil(() => made is not null, 2f);
        return made ?? throw new InvalidOperationException("No guest was made.");
    }

    /// <summary>The spot in the corridor at a row's mouth.</summary>
    public static Vector3 MouthOf(CabinsRoomController row) => row.payPoint!.Position + (row.payPoint.Position - row.Transform.Position) with { Y = 0 } * 0.6f;

    /// <summary>What a purchase tells the row's watchers: a level gained, not replayed.</summary>
    public static void RaisePurchase(BaseUpgrader upgrader) =>
        (LevelChanged.GetValue(upgrader) as Action<int, bool>)?.Invoke(upgrader.Level + 1, false);
}
