/*
 * Sorts holders into kinds; a stream starts only if the giver's and the receiver's lists each name
 * the other's kind.
 */
using System.Text.Json.Serialization;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Items;

[JsonConverter(typeof(NameOrNumberEnumConverter<ItemsHolderType>))]
public enum ItemsHolderType
{
    None = 0,
    Player = 1,
    Trashbin = 2,
    Shelf = 3,
    ToiletCabin = 4,
    Supplier = 5,
    Table = 6,
    Waiter = 7,
    Vending = 8,
    Customer = 9,
    CoffeeMachine = 10,
}
