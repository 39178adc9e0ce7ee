using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hotelier.Game.Core.Storage;

/// <summary>
/// The one JSON form of saved records: public fields and properties by name, enums as
/// numbers (an undefined one read as the default), unknown members ignored, missing members left at their defaults.
/// </summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // A NaN balance must not make every later save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // An enum value no build defines reads as the default rather than as itself.
        Converters = { new Hotelier.Game.Data.NameOrNumberEnumConverterFactory() },
    };
}
