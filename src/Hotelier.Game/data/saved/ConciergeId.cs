/*
 * Identifies the concierges that HotelData records in its unlockConcierge list.
 */
using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Saved;

[JsonConverter(typeof(NameOrNumberEnumConverter<ConciergeId>))]
public enum ConciergeId
{
    None = 0,
    Reception_1 = 1,
    Reception_2 = 2,
    Reception_3 = 3,
    Reception_4 = 4,
}
