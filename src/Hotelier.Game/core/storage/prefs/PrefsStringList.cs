using System.Text.Json;
using Hotelier.Engine.Prefs;

namespace Hotelier.Game.Core.Storage.Prefs;

/// <summary>
/// A list of strings under one key. Kept as a JSON array so an entry may hold a comma;
/// an older comma-joined text still reads.
/// </summary>
public sealed class PrefsStringList
{
    private readonly string name;
    private readonly List<string> value;

    public PrefsStringList(string name, string[]? defaultValue = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        value = [.. Read(defaultValue ?? [])];
    }

    public string Name => name;

    /// <summary>When true (the default) every change is written at once.</summary>
    public bool Autosave { get; set; } = true;

    public int Count => value.Count;

    public IReadOnlyList<string> Value => value;

    public string this[int index]
    {
        get => value[index];
        set
        {
            this.value[index] = value;
            Changed();
        }
    }

    public bool Contains(string item) => value.Contains(item);

    public void Add(string item)
    {
        value.Add(item);
        Changed();
    }

    public void AddRange(IEnumerable<string> items)
    {
        value.AddRange(items);
        Changed();
    }

    public bool Remove(string item)
    {
        var removed = value.Remove(item);
        if (removed)
            Changed();
        return removed;
    }

    public void RemoveAt(int index)
    {
        value.RemoveAt(index);
        Changed();
    }

    public int RemoveAll(Predicate<string> match)
    {
        var removed = value.RemoveAll(match);
        if (removed > 0)
            Changed();
        return removed;
    }

    public void RemoveRange(int index, int count)
    {
        value.RemoveRange(index, count);
        Changed();
    }

    /// <summary>The stored entries now, leaving the list in memory alone.</summary>
    public string[] Read(string[] defaultValue)
    {
        if (!Preferences.HasKey(name))
            return [.. defaultValue];
        return Decode(Preferences.GetString(name, ""));
    }

    public void Save() => Preferences.SetString(name, JsonSerializer.Serialize(value));

    private void Changed()
    {
        if (Autosave)
            Save();
    }

    private static string[] Decode(string text)
    {
        if (text.Length == 0)
            return [];
        if (text[0] == '[')
        {
            try
            {
                var entries = JsonSerializer.Deserialize<string?[]>(text);
                if (entries is not null)
                    return [.. entries.Select(e => e ?? "")];
            }
            catch (JsonException)
            {
                // Not an array after all: read it as the old comma-joined form.
            }
        }
        return text.Split(',');
    }
}
