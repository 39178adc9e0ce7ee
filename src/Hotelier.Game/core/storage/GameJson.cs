using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hotelier.Game.Core.Storage;

/// <summary>
/// The one JSON form of saved records: public fields and properties by name, enums as
/// numbers, unknown members ignored, missing members left at their defaults.
/// </summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // A NaN balance must not make every later save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
}
