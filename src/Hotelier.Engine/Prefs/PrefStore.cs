using System.Runtime.CompilerServices;
using System.Text.Unicode;

namespace Hotelier.Engine.Prefs;

/// <summary>
/// Typed key-value preferences kept in one JSON file. Changes live in memory until saved;
/// the file is replaced atomically, so a crash mid-write leaves the previous file whole.
/// </summary>
public sealed partial class PrefStore
{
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

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return entries.GetValueOrDefault(key) switch
            {
                string text => text,
                Utf8Text text => text.Text,
                _ => defaultValue,
            };
        }
    }

    public void SetInt(string key, int value) => SetNumber(key, value);

    public void SetFloat(string key, float value) => SetNumber(key, (double)value);

    public void SetDouble(string key, double value) => SetNumber(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            if (entries.TryGetValue(key, out var old) && old is string same && same == value)
                return;
            entries[key] = value;
            IsDirty = true;
        }
    }

    /// <summary>
    /// A text given as its UTF-8 bytes, read back by <see cref="GetString"/> and written to the file as any
    /// text is. The bytes are copied into a buffer the key keeps, so a record written again and again makes
    /// no string; the same bytes again change nothing.
    /// </summary>
    public void SetStringUtf8(string key, ReadOnlySpan<byte> utf8)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!Utf8.IsValid(utf8))
            throw new ArgumentException("The text is not valid UTF-8.", nameof(utf8));
        lock (gate)
        {
            if (entries.GetValueOrDefault(key) is Utf8Text held)
            {
                if (held.Bytes.SequenceEqual(utf8))
                    return;
                held.Set(utf8);
            }
            else
            {
                entries[key] = new Utf8Text(utf8);
            }
            IsDirty = true;
        }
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

    private void SetNumber<T>(string key, T value)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (entries.TryGetValue(key, out var old) && old is T same)
            {
                if (EqualityComparer<T>.Default.Equals(same, value))
                    return;
                // The box is the store's alone (a write in hand has its own copies), so it changes in place rather than boxing anew.
                Unsafe.Unbox<T>(old) = value;
            }
            else
            {
                entries[key] = value;
            }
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

    /// <summary>A text kept as UTF-8 in a buffer that is reused when the text changes.</summary>
    private sealed class Utf8Text
    {
        private byte[] buffer;
        private int length;
        private string? text;

        public Utf8Text(ReadOnlySpan<byte> utf8)
        {
            buffer = utf8.ToArray();
            length = buffer.Length;
        }

        public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, length);

        // Decoded when read, which the game does at start-up, not per save.
        public string Text => text ??= System.Text.Encoding.UTF8.GetString(Bytes);

        public void Set(ReadOnlySpan<byte> utf8)
        {
            if (buffer.Length < utf8.Length)
                buffer = new byte[Math.Max(utf8.Length, buffer.Length * 2)];
            utf8.CopyTo(buffer);
            length = utf8.Length;
            text = null;
        }
    }
}
