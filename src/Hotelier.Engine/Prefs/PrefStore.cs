using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Prefs;

/// <summary>
/// Typed key-value preferences kept in one JSON file. Changes live in memory until saved;
/// the file is replaced atomically, so a crash mid-write leaves the previous file whole.
/// </summary>
public sealed partial class PrefStore
{
    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        // NaN or infinity would otherwise make every later save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = true,
    };

    private readonly object gate = new();
    private readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);
    // A bad file that could not be moved aside yet; saving must not overwrite it.
    private bool badFileInPlace;

    public PrefStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    private PrefStore()
    {
        FilePath = "";
    }

    /// <summary>A store that never touches the disk: for tests and throwaway simulations.</summary>
    public static PrefStore InMemory() => new();

    /// <summary>The file behind the store; empty for an in-memory store.</summary>
    public string FilePath { get; }

    public bool IsInMemory => FilePath.Length == 0;

    /// <summary>True while some change has not reached the file.</summary>
    public bool IsDirty
    {
        get => dirty || writing;
        private set => dirty = value;
    }

    // An int also reads as float or double; a double never reads as an int (it would lose its fraction), nor text as a number: those give the default.
    public int GetInt(string key, int defaultValue = 0) => Find(key) is int value ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Find(key) switch
    {
        double value => (float)value,
        int value => value,
        _ => defaultValue,
    };

    public double GetDouble(string key, double defaultValue = 0d) => Find(key) switch
    {
        double value => value,
        int value => value,
        _ => defaultValue,
    };

    public string GetString(string key, string defaultValue = "") => Find(key) as string ?? defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void SetDouble(string key, double value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key) => Find(key) != null;

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (entries.Remove(key))
                IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (entries.Count == 0)
                return;
            entries.Clear();
            IsDirty = true;
        }
    }

    private object? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
            return entries.GetValueOrDefault(key);
    }

    private void Set<T>(string key, T value)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            // Compared before boxing: a value set again unchanged every frame costs nothing.
            if (entries.TryGetValue(key, out var old) && old is T same && EqualityComparer<T>.Default.Equals(same, value))
                return;
            entries[key] = value;
            IsDirty = true;
        }
    }

    private string MoveBadFileAside()
    {
        var aside = AsidePath();
        if (File.Exists(FilePath))
            File.Move(FilePath, aside);
        badFileInPlace = false;
        return aside;
    }
}
