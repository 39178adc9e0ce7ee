using System.ComponentModel;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data.Json;

/// <summary>
/// Writes an enum as its number, as saved records always were, and reads either the
/// number or the exact value name, so content files can say "Hotel_2" instead of 2.
/// A number or name that is no defined value reads as the default with a warning: one
/// stray value must not cost the whole saved game, nor be taken as a real one. The default
/// is the one the enum names with [DefaultValue], else its zero value.
/// </summary>
internal sealed class NameOrNumberEnumConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    private static readonly TypeCode Underlying = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T)));
    private static readonly T Fallback = typeof(T).GetCustomAttribute<DefaultValueAttribute>()?.Value is T named ? named : default;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (reader.TryGetInt32(out var number) && Enum.IsDefined(typeof(T), number))
                return (T)Enum.ToObject(typeof(T), number);
            return Undefined(reader.GetDouble().ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (reader.TokenType == JsonTokenType.String)
        {
            var name = reader.GetString();
            // Only a defined name: Enum.TryParse would also take numerals and comma lists.
            if (name != null && Enum.GetNames<T>().Contains(name, StringComparer.Ordinal))
                return Enum.Parse<T>(name);
            return Undefined($"\"{name}\"");
        }
        throw new JsonException($"A {typeof(T).Name} must be a whole number or a value name.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(ToInt32(value));

    // Without boxing the value: the saved game is written at the end of every frame that changed it.
    // Out of the int range it throws, as a conversion would.
    private static int ToInt32(T value) => Underlying switch
    {
        TypeCode.SByte => Unsafe.As<T, sbyte>(ref value),
        TypeCode.Byte => Unsafe.As<T, byte>(ref value),
        TypeCode.Int16 => Unsafe.As<T, short>(ref value),
        TypeCode.UInt16 => Unsafe.As<T, ushort>(ref value),
        TypeCode.Int32 => Unsafe.As<T, int>(ref value),
        TypeCode.UInt32 => checked((int)Unsafe.As<T, uint>(ref value)),
        TypeCode.Int64 => checked((int)Unsafe.As<T, long>(ref value)),
        _ => checked((int)Unsafe.As<T, ulong>(ref value)),
    };

    private static T Undefined(string read)
    {
        Log.Warning($"Read {read} where a {typeof(T).Name} was expected; it names no {typeof(T).Name}, so {Fallback} is used.");
        return Fallback;
    }
}
