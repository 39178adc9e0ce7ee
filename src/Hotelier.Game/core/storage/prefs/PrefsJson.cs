using System.Buffers;
using System.Text.Json;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;

namespace Hotelier.Game.Core.Storage.Prefs;

/// <summary>
/// A whole object kept as JSON text under one key. Callers change the object in place
/// and call <see cref="Save"/>; nothing is written before that. A save serialises into a
/// buffer kept from save to save and hands the store its bytes, so it makes no string.
/// </summary>
public sealed class PrefsJson<T>
{
    private static readonly JsonWriterOptions writerOptions = new()
    {
        Encoder = GameJson.Options.Encoder,
        Indented = GameJson.Options.WriteIndented,
        MaxDepth = GameJson.Options.MaxDepth,
    };

    private readonly string name;
    private readonly Action<Utf8JsonWriter, T>? write;
    private ArrayBufferWriter<byte>? buffer;
    private Utf8JsonWriter? writer;

    public PrefsJson(string name, T defaultValue)
        : this(name, defaultValue, null)
    {
    }

    /// <summary>
    /// <paramref name="write"/>, when given, writes the value itself, exactly as the serializer would:
    /// for a record saved every few seconds (the serializer allocates its own state for nested values).
    /// </summary>
    public PrefsJson(string name, T defaultValue, Action<Utf8JsonWriter, T>? write)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        this.write = write;
        var text = Preferences.GetString(name, "");
        Value = text.Length == 0 ? defaultValue : Parse(text, defaultValue);
    }

    /// <summary>Where an unreadable text is kept, so a bad save is never lost.</summary>
    public static string CorruptKey(string name) => name + "_corrupt";

    public string Name => name;

    public T Value { get; }

    public void Save()
    {
        buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        var json = writer ??= new Utf8JsonWriter(buffer, writerOptions);
        json.Reset(buffer);
        try
        {
            if (write is not null)
                write(json, Value);
            else
                JsonSerializer.Serialize(json, Value, GameJson.Options);
            json.Flush();
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Keep the last good text rather than write a broken one.
            Log.Error($"Could not save preference '{name}' as JSON: {ex.Message}");
            return;
        }
        // The store compares: the same bytes as last time write nothing.
        Preferences.SetStringUtf8(name, buffer.WrittenSpan);
    }

    /// <summary>One bad value costs only itself: the rest of the record is kept, the original text kept aside.</summary>
    private T Parse(string text, T defaultValue)
    {
        var leftOut = new List<string>();
        if (TolerantJson.TryRead<T>(text, GameJson.Options, out var read, leftOut) && read is not null)
        {
            if (leftOut.Count == 0)
                return read;
            Preferences.SetString(CorruptKey(name), text);
            foreach (var what in leftOut)
                Log.Warning($"Preference '{name}': {what}; it takes its default.");
            Log.Warning($"Preference '{name}' had {leftOut.Count} unreadable values; kept the rest and the original text under '{CorruptKey(name)}'.");
            return read;
        }
        Preferences.SetString(CorruptKey(name), text);
        Log.Error($"Preference '{name}' is not valid JSON for its record; kept it under '{CorruptKey(name)}' and started from defaults.");
        return defaultValue;
    }
}
