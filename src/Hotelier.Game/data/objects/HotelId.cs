using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Objects;

/// <summary>The hotels; value names are scene names and the hotel part of per-hotel keys.</summary>
[JsonConverter(typeof(NameOrNumberEnumConverter<HotelId>))]
public enum HotelId
{
    None = 0,
    Hotel_1 = 1,
    Hotel_2 = 2,
    Hotel_3 = 3,
    Hotel_4 = 4,
    Hotel_Halloween = 5,
}
