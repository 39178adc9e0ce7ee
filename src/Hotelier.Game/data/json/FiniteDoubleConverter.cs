using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Json;

/// <summary>
/// Money in saved records: a NaN or infinity is stored as 0, so one bad sum can never
/// make the saved game unreadable or every later save fail.
/// </summary>
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        FiniteNumbers.Read(ref reader);

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(FiniteNumbers.ForWriting(value));
}
