using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Json;

/// <summary>
/// Writes an enum as its number, as saved records always were, and reads either the
/// number or the exact value name, so content files can say "Hotel_2" instead of 2.
/// </summary>
internal sealed class NameOrNumberEnumConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
            return (T)Enum.ToObject(typeof(T), number);
        if (reader.TokenType == JsonTokenType.String)
        {
            var name = reader.GetString();
            // Only a defined name: Enum.TryParse would also take numerals and comma lists.
            if (name != null && Enum.GetNames<T>().Contains(name, StringComparer.Ordinal))
                return Enum.Parse<T>(name);
            throw new JsonException($"'{name}' is not a {typeof(T).Name} value.");
        }
        throw new JsonException($"A {typeof(T).Name} must be a whole number or a value name.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
}
