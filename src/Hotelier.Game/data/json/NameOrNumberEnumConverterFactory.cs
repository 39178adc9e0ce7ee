using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hotelier.Game.Data;

/// <summary>Gives every enum in the saved records the checked reading of <see cref="NameOrNumberEnumConverter{T}"/>.</summary>
internal sealed class NameOrNumberEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(NameOrNumberEnumConverter<>).MakeGenericType(typeToConvert))!;
}
