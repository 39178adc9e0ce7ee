/*
 * Numbers the item kinds that holders exchange; the numbers are written out, so members can be
 * reordered without changing their values.
 */
using System.Text.Json.Serialization;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Items;

[JsonConverter(typeof(NameOrNumberEnumConverter<TransferableItemType>))]
public enum TransferableItemType
{
    /// <summary>
    /// Without targets, TargetAmountHolder reports nothing lacking for this kind.
    /// </summary>
    None = 0,
    ToiletPaper = 1,
    Can = 2,
    DishSteak = 3,
    DishSalad = 4,
    Towel = 5,
    TowelSingle = 6,
    Wood = 7,
    Coffee = 8,
    Mat = 9,
    Iron = 10,
    Champaign = 11,
    Fan = 12,
    Pillow = 13,
    Slippers = 14,
    TeddyBear = 15,
    Heater = 16,
    DishBrain = 17,
    DishGarbage = 18,
    Potion = 19,
}
