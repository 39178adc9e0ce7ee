using System.Text.Json;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;

namespace Hotelier.Game.Core.Storage.Prefs;

/// <summary>
/// A whole object kept as JSON text under one key. Callers change the object in place
/// and call <see cref="Save"/>; nothing is written before that.
/// </summary>
public sealed class PrefsJson<T>
{
    private readonly string name;
    private string text;

    public PrefsJson(string name, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        text = Preferences.GetString(name, "");
        Value = text.Length == 0 ? defaultValue : Parse(defaultValue);
    }

    /// <summary>Where an unreadable text is kept, so a bad save is never lost.</summary>
    public static string CorruptKey(string name) => name + "_corrupt";

    public string Name => name;

    public T Value { get; }

    public void Save()
    {
        string written;
        try
        {
            written = JsonSerializer.Serialize(Value, GameJson.Options);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            // Keep the last good text rather than write a broken one.
            Log.Error($"Could not save preference '{name}' as JSON: {ex.Message}");
            return;
        }
        text = written;
        Preferences.SetString(name, written);
    }

    /// <summary>One bad value costs only itself: the rest of the record is kept, the original text kept aside.</summary>
    private T Parse(T defaultValue)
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
