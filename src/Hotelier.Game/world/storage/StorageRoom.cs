using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Suppliers;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Storage;

/// <summary>
/// A storage room: the shelves the player and the suppliers take supplies from, and the
/// suppliers' posts, bought once through its upgrader.
/// </summary>
public class StorageRoom : BaseObject
{
    /// <summary>The price of a room that is not free and has no stage in the balance sheet: out of reach until it is opened outright.</summary>
    public const double ClosedPrice = 100500;

    public BaseUpgrader? upgrader;
    public bool isUnlcokedByDefault;
    public Transform? centerPoint;

    private readonly List<StorageShelf> shelves = [];
    private readonly List<SupplierBase> suppliers = [];

    public IReadOnlyList<StorageShelf> Shelves => shelves;
    public IReadOnlyList<SupplierBase> Suppliers => suppliers;
    public bool IsUnlocked => upgrader is { Level: > 0 };
    public Transform CenterPoint => centerPoint ?? Transform;

    public virtual void Initialize(GameSession session)
    {
        var data = session.GameData;
        upgrader ??= GetComponent<BaseUpgrader>();
        upgrader?.Initialize(new RoomUpgrader.RoomUpgradeData
        {
            target = this,
            level = data.IsUnlockedItem(id) ? 1 : 0,
            costs = Costs(session),
            savedOptions = [0],
        });

        // A shelf hidden with its locked room still counts; only a shelf switched off itself is left out.
        shelves.Clear();
        shelves.AddRange(Object.GetComponentsInChildren<StorageShelf>(includeInactive: true).Where(shelf => shelf.Object.ActiveSelf));
        foreach (var shelf in shelves)
            shelf.Initialize(session);
        suppliers.Clear();
        suppliers.AddRange(Object.GetComponentsInChildren<SupplierBase>(includeInactive: true));
        foreach (var supplier in suppliers)
            supplier.Initialize(session, shelves);
    }

    /// <summary>Opens the room outright: one level, paid for elsewhere.</summary>
    public void ForceUnlock() => upgrader?.Upgrade(false, false);

    /// <summary>The balance sheet's one stage when it has one; else free by default, or out of reach.</summary>
    private List<Cost> Costs(GameSession session)
    {
        var data = session.GameData;
        if (data.GetRoomUnlockDataRemote(id) is { costs.Count: > 0 })
            return data.GetRoomUnlockData(id).costs;
        var currency = data.HotelsData.GetCurrencyByHotel(session.Hotel?.Id ?? HotelId.Hotel_1);
        return [new Cost { Price = [new Price(currency, isUnlcokedByDefault ? 0 : ClosedPrice)] }];
    }
}
