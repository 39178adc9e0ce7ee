using System.Text.Json.Serialization;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Zones;

/// <summary>What a floor zone offers; each kind has its own icon and name on the floor.</summary>
[JsonConverter(typeof(NameOrNumberEnumConverter<FloorZoneType>))]
public enum FloorZoneType
{
    None = 0,

    /// <summary>Buys something new.</summary>
    Unlock = 1,

    /// <summary>Raises the level of something bought.</summary>
    Upgrade = 2,

    /// <summary>Hires a worker.</summary>
    Hire = 3,

    /// <summary>Opens a popup while the player stands on it.</summary>
    Stand = 4,

    /// <summary>Held back until the hotel reaches a level.</summary>
    Locked = 5,

    /// <summary>A spot of a room the player or a cleaner stands on to clean it.</summary>
    Clean = 6,

    // What a zone buys, so its label can say it; each draws in the colours of its family above.
    Room = 7,
    RoomUpgrade = 8,
    Hallway = 9,
    Receptionist = 10,
    Toilet = 11,
    Vending = 12,
    Storage = 13,
    Elevator = 14,
    Parking = 15,
    Cleaner = 16,
    Supplier = 17,
    Valet = 18,
    Fountain = 19,
}
