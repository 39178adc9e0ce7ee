/*
 * Reads and writes floats through FiniteNumbers, adding a float range check on reading.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Json;

/// <summary>The float twin of <see cref="FiniteDoubleConverter"/>.</summary>
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = FiniteNumbers.Read(ref reader);
        // A finite double beyond float range, such as 1e39, becomes 0 rather than infinity; NaN
        // fails both comparisons and passes through.
        return value is > float.MaxValue or < float.MinValue ? 0f : (float)value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue((float)FiniteNumbers.ForWriting(value));
}
