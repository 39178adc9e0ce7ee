using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Balance;

/// <summary>The kind of a buyable object; lower-cased names are star placements and remote balance keys.</summary>
[JsonConverter(typeof(NameOrNumberEnumConverter<UpgradeEventType>))]
public enum UpgradeEventType
{
    None = 0,
    Room = 1,
    RoomRw = 2,
    Zone = 3,
    Toilet = 4,
    Cleaner = 5,
    Reception = 6,
    Supplier = 7,
    Parking = 8,
    Parker = 9,
    Elevator = 10,
    Restaurant = 11,
    Waiter = 12,
    Vending = 13,
    Sunbed = 14,
    Pool = 15,
    PoolCleaner = 16,
    Bar = 17,
    Barman = 18,
    FireZone = 19,
    Fireplace = 20,
    Lumberjack = 21,
    Coffee = 22,
    StoneGarden = 23,
    YogaPlace = 24,
    YogaCleaner = 25,
}
