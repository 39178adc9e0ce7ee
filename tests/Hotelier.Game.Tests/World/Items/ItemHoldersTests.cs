/*
 * Checks how items pass between holders: shelves, the player's pile, a guest, a cabin and a bin. A
 * test builds its holders with MakeHolder in a small HotelScene, puts or walks the player into a
 * zone and steps the host; the transfers then come by themselves, except for the guest, for whom
 * the test asks the shelf directly. What may pass depends on the type lists of the holders, the
 * kind of item and the room left. xUnit makes a new instance for each case, so the scene and the
 * pile start fresh.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Game.Tests;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Tests.World.Items;

public sealed class ItemHoldersTests : IDisposable
{
    private readonly HotelScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looked up through the player each time; a player without a carry handler or holder would
    /// make the test throw here.
    /// </summary>
    private CharacterItemsHolder Pile => scene.Player.carryHandler!.holder!;

    /// <summary>A shelf of that kind whose two-metre zone is centred on the spot.</summary>
    internal static T MakeHolder<T>(HotelScene scene, Vector3 at, TransferableItemType type, ItemsHolderType kind, Action<T>? set = null)
        where T : ItemsHolderBase, new()
    {
        // The zone, its handler and the item spot are made before the holder, which receives all
        // three as it is added. Initialize comes last, when the fields are filled.
        var root = new SceneObject(scene.Hotel.Object.Runtime, type + "Holder", scene.Hotel.Transform);
        root.Transform.Position = at;
        var zone = new SceneObject(root.Runtime, "Zone", root.Transform);
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(2f, 1f, 2f);
            c.Center = new Vector3(0f, 0.5f, 0f);
        });
        var handler = zone.AddComponent<InteractionHandler>();
        var spot = new SceneObject(root.Runtime, "Items", root.Transform);
        spot.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var holder = root.AddComponent<T>(h =>
        {
            h.itemType = type;
            h.holderType = kind;
            h.itemsRoot = spot.Transform;
            h.interactionHandler = handler;
            h.canGiveToTypes = [ItemsHolderType.Player];
            h.canAddFromTypes = [ItemsHolderType.Player];
            // Runs after the defaults, so a caller can replace any of them, as Shelf does when it
            // empties canAddFromTypes.
            set?.Invoke(h);
        });
        holder.Initialize(scene.Session);
        return holder;
    }

    /// <summary>
    /// Gives to the player but accepts from nobody, so what he carries can't go back onto it.
    /// </summary>
    private StorageShelf Shelf(Vector3 at, TransferableItemType type) =>
        MakeHolder<StorageShelf>(scene, at, type, ItemsHolderType.Shelf, h => h.canAddFromTypes = []);

    /// <summary>A towel shelf at x = 5 with that many places in a row; each delivery makes two copies.</summary>
    private PoolShelf PoolShelfOf(int places)
    {
        var shelf = MakeHolder<PoolShelf>(scene, new Vector3(5f, 0f, 0f), TransferableItemType.Towel, ItemsHolderType.Shelf, h =>
        {
            h.ItemsGeneratedByOneItem = 2;
            // Only customers may take from it, so the player who delivers the towels doesn't pick
            // them up again.
            h.canGiveToTypes = [ItemsHolderType.Customer];
        });
        // The places are added after Initialize, 0.3 metres apart, and their order is the order in
        // which items fill them.
        for (var i = 0; i < places; i++)
        {
            var spot = new SceneObject(shelf.Object.Runtime, "Place", shelf.Transform);
            spot.Transform.LocalPosition = new Vector3(0.3f * i, 0.8f, 0.5f);
            shelf.places.Add(spot.Transform);
        }
        return shelf;
    }

    [Fact]
    public void A_shelf_hands_the_first_item_at_once_then_one_per_long_delay_up_to_a_pile_of_five()
    {
        var heard = scene.RecordEvents();
        var shelf = Shelf(new Vector3(5f, 0f, 0f), TransferableItemType.ToiletPaper);
        var arrivals = new List<float>();
        Pile.OnItemsCountUpdated += count =>
        {
            // A time is noted only when the count passes the number of times already held, so a
            // repeated or falling count adds nothing.
            if (count > arrivals.Count)
                arrivals.Add((float)scene.Host.Runtime.Time.Time);
        };
        scene.PlacePlayer(new Vector3(5f, 0f, 0f));
        var arrived = (float)scene.Host.Runtime.Time.Time;
        // Five items need at most 4 × 0.6 = 2.4 seconds, which leaves over a second to show that
        // no sixth one comes.
        scene.Host.StepSeconds(4f);

        Assert.Equal(5, Pile.CurrentBoxesCount);
        Assert.All(Pile.CurrentItems, item => Assert.Equal(TransferableItemType.ToiletPaper, item.ItemType));
        Assert.Equal(5, arrivals.Count);
        // PlacePlayer has already run two frames when the arrival time is read, so the first item
        // may come slightly before it; hence the range on both sides of zero.
        Assert.InRange(arrivals[0] - arrived, -0.05f, 0.05f);
        for (var i = 1; i < arrivals.Count; i++)
            Assert.InRange(arrivals[i] - arrivals[i - 1], 0.45f, 0.6f);
        // The shelf keeps its next item on show and nothing more comes.
        Assert.Equal(1, shelf.CurrentBoxesCount);
        var transfers = heard.OfType<ItemTransferEvent>().ToList();
        Assert.Equal(5, transfers.Count);
        Assert.All(transfers, t => Assert.Same(shelf, t.fromHolder));
        // Landed on his hands, one above the other.
        var heights = Pile.CurrentItems.Select(item => item.Transform.LocalPosition.Y).ToList();
        // Equal to its own sorted copy, so the heights never fall from the first item to the last.
        Assert.Equal(heights.Order(), heights);
        Assert.All(Pile.CurrentItems, item => Assert.Same(Pile.ItemsRoot, item.Transform.Parent));
    }

    /// <summary>
    /// The limit of five counts the whole pile: one towel leaves room for four rolls, two cans for
    /// three. A held TowelSingle stops a second one, yet doesn't stop other kinds.
    /// </summary>
    [Theory]
    [InlineData(new TransferableItemType[0], TransferableItemType.Can, 5)]
    [InlineData(new[] { TransferableItemType.TowelSingle }, TransferableItemType.TowelSingle, 1)]
    [InlineData(new[] { TransferableItemType.TowelSingle }, TransferableItemType.ToiletPaper, 5)]
    [InlineData(new[] { TransferableItemType.Can, TransferableItemType.Can }, TransferableItemType.ToiletPaper, 5)]
    public void What_a_standing_player_takes_from_a_shelf(TransferableItemType[] held, TransferableItemType shelfKind, int heldAfter)
    {
        // Fill takes the total to reach, not the number to add, so the current count plus one adds
        // a single item of each kind.
        foreach (var kind in held)
            TestPile.Fill(Pile, Pile.CurrentBoxesCount + 1, kind);
        Shelf(new Vector3(5f, 0f, 0f), shelfKind);
        scene.PlacePlayer(new Vector3(5f, 0f, 0f));
        scene.Host.StepSeconds(4f);

        Assert.Equal(heldAfter, Pile.CurrentBoxesCount);
        // What he held before stays at the start of the pile in the same order; new items come
        // after it.
        Assert.Equal(held, Pile.CurrentItems.Take(held.Length).Select(item => item.ItemType));
    }

    [Fact]
    public void A_player_running_past_a_shelf_takes_nothing()
    {
        Shelf(new Vector3(0f, 0f, 3f), TransferableItemType.ToiletPaper);
        scene.PlacePlayer(Vector3.Zero);
        var passed = false;
        var centre = scene.Centre;
        // An upward drag, held for all 80 frames, sends the player along z through the shelf's
        // zone, which lies between z = 2 and z = 4.
        scene.Host.Touches.Down(centre).Move(centre + new Vector2(0f, -75f)).Move(centre + new Vector2(0f, -150f)).Hold(80);
        for (var frame = 0; frame < 80; frame++)
        {
            scene.Host.Step();
            // Remembers that he really was inside the zone; otherwise empty hands could simply
            // mean that he missed it.
            passed |= MathF.Abs(scene.Player.Transform.Position.Z - 3f) < 0.5f;
            // Checked on each frame, so an item taken and lost again on the way would be caught
            // too.
            Assert.Equal(0, Pile.CurrentBoxesCount);
        }
        Assert.True(passed, $"the player never crossed the shelf's zone (at {scene.Player.Transform.Position})");
        Assert.True(scene.Player.Transform.Position.Z > 5f, $"the player stopped at {scene.Player.Transform.Position}");
    }

    [Fact]
    public void A_pool_shelf_of_ten_places_holding_nine_fills_to_ten_with_one_delivery_that_makes_two()
    {
        var shelf = PoolShelfOf(10);
        TestPile.Fill(shelf, 9, TransferableItemType.Towel);
        // One free place wants no delivery of its own: each delivery fills a place and its copies.
        Assert.Equal(0, shelf.GetItemsWanted()[TransferableItemType.Towel]);
        TestPile.Fill(Pile, 2, TransferableItemType.Towel);

        scene.PlacePlayer(new Vector3(5f, 0f, 0f));
        scene.Host.StepSeconds(1f);

        // The delivered towel takes the tenth place and its copies find no room, so the count
        // stops at ten and the second towel stays with the player.
        Assert.Equal(10, shelf.CurrentBoxesCount);
        Assert.Equal(1, Pile.CurrentBoxesCount);
        Assert.Equal(0, shelf.GetItemsWanted()[TransferableItemType.Towel]);
        // Item i must lie exactly on place i, so neither gaps nor two items on one place would
        // pass.
        Assert.All(shelf.CurrentItems.Select((item, i) => (item, i)), pair =>
            Assert.Equal(shelf.places[pair.i].Position, pair.item.Transform.Position));
    }

    [Fact]
    public void A_guest_served_from_a_pool_shelf_while_a_delivery_still_flies_in_gets_his_item_landed()
    {
        var shelf = PoolShelfOf(4);
        // Stands ten metres from the shelf, so the towel reaches him only through the TryGiveBoxes
        // call below.
        var guest = MakeHolder<CharacterItemsHolder>(scene, new Vector3(-5f, 0f, 0f), TransferableItemType.Towel, ItemsHolderType.Customer, h =>
            h.canAddFromTypes = [ItemsHolderType.Shelf]);
        // He accepts a towel only with empty hands, which keeps him at one although the shelf has
        // more to give.
        guest.AdditemCondition = type => type == TransferableItemType.Towel && guest.CurrentBoxesCount == 0;
        TestPile.Fill(Pile, 1, TransferableItemType.Towel);

        // The waiting guest asks as soon as the shelf is free, as at the pool.
        scene.PlacePlayer(new Vector3(5f, 0f, 0f));
        var delivered = false;
        for (var frame = 0; frame < 60 && guest.CurrentBoxesCount == 0; frame++)
        {
            scene.Host.Step(1);
            // Stays true once a flight has been seen. It is read before the guest asks, and the
            // loop ends when he is served, so it proves that the delivery was in the air at or
            // before that moment.
            delivered |= shelf.HasItemsInTransition;
            if (shelf.CurrentBoxesCount > 0 && shelf.IsIdle)
                shelf.TryGiveBoxes(guest);
        }
        Assert.True(delivered, "the guest was served after the delivery had landed");
        // Gives the flights time to end, so the asserts see landed items.
        scene.Host.StepSeconds(2f);

        Assert.Equal(1, guest.CurrentBoxesCount);
        Assert.False(guest.HasItemsInTransition);
        Assert.True(guest.CurrentItems[0].Object.ActiveSelf);
        // One towel delivered and its two copies make three; the guest took one, which leaves two.
        Assert.Equal(2, shelf.CurrentBoxesCount);
        Assert.All(shelf.CurrentItems, item => Assert.True(item.Object.ActiveSelf));
    }

    [Fact]
    public void A_cabin_holder_takes_one_item_of_its_kind_from_a_mixed_pile_and_a_bin_swallows_the_rest()
    {
        TestPile.Fill(Pile, 2, TransferableItemType.ToiletPaper);
        // The number is the total to reach, so this adds one can to the two rolls.
        TestPile.Fill(Pile, 3, TransferableItemType.Can);
        var cabin = MakeHolder<TargetAmountHolder>(scene, new Vector3(5f, 0f, 0f), TransferableItemType.ToiletPaper, ItemsHolderType.ToiletCabin);
        var bin = MakeHolder<TrashBin>(scene, new Vector3(-5f, 0f, 0f), TransferableItemType.None, ItemsHolderType.Trashbin);

        scene.PlacePlayer(new Vector3(5f, 0f, 0f));
        scene.Host.StepSeconds(1f);
        Assert.Equal(1, cabin.CurrentBoxesCount);
        Assert.Equal(TransferableItemType.ToiletPaper, cabin.CurrentItems[0].ItemType);
        // The roll is counted as held by the cabin, but its object is switched off and not on
        // show.
        Assert.False(cabin.CurrentItems[0].Object.ActiveSelf);
        // Only one roll has gone, even after a whole second in the zone, and the can was not
        // accepted.
        Assert.Equal([TransferableItemType.ToiletPaper, TransferableItemType.Can], Pile.CurrentItems.Select(item => item.ItemType));

        scene.PlacePlayer(new Vector3(-5f, 0f, 0f));
        scene.Host.StepSeconds(1f);
        Assert.Equal(0, Pile.CurrentBoxesCount);
        // The bin took both kinds although its own type is None, and it keeps nothing: its count
        // is zero again, so it can't fill up.
        Assert.Equal(0, bin.CurrentBoxesCount);
    }
}
