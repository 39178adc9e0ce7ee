/*
 * Converts colours to and from JSON, choosing the reading path by the first token: a string is
 * parsed as hex, an array is collected channel by channel. Any other token, or an array of the
 * wrong length or content, raises JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hotelier.Engine;

/// <summary>Reads a colour from "#RRGGBB[AA]" or from [r, g, b(, a)] in 0..1; writes the hex form.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString();
            return Color.TryParseHex(text, out var color) ? color : throw new JsonException($"'{text}' is not a colour like #RRGGBB.");
        }
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A colour is \"#RRGGBB\" or [r, g, b, a].");
        // Starting from ones leaves alpha opaque when only three numbers come.
        Span<float> channels = [1f, 1f, 1f, 1f];
        var count = 0;
        // Ends on the closing bracket, where a converter must leave the reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Checking the count first makes a fifth element throw here instead of indexing past
            // the span.
            if (count >= 4 || reader.TokenType != JsonTokenType.Number)
                throw new JsonException("A colour array holds three or four numbers.");
            channels[count++] = reader.GetSingle();
        }
        if (count < 3)
            throw new JsonException("A colour array holds three or four numbers.");
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
}
