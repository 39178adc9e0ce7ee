/*
 * Identifies the cleaners that HotelData records in its unlockCleaner list.
 */
using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Saved;

[JsonConverter(typeof(NameOrNumberEnumConverter<CleanerId>))]
public enum CleanerId
{
    None = 0,
    Cleaner_1 = 1,
    Cleaner_2 = 2,
    Cleaner_3 = 3,
}
