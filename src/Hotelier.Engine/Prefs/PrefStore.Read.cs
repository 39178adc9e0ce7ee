using System.Globalization;
using System.Text.Json;
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Prefs;

// Reading the file: each entry on its own, so one bad value costs only itself.
public sealed partial class PrefStore
{
    /// <summary>A preference file beyond this is not ours; reading it could exhaust memory.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";
    private const int LoggedEntries = 20;

    // Set when the file is there but must not be written over (it could not be read); the store then plays without saving.
    private string? saveBlocked;

    /// <summary>Why progress is not reaching the file, in one line for the player; null while saving works.</summary>
    public string? Problem
    {
        get
        {
            lock (gate)
                return saveBlocked ?? lastSaveError;
        }
    }

    /// <summary>
    /// Keeps the store from writing for the rest of the run, saying why (a data folder that cannot be
    /// written, or none at all); the game plays on and <see cref="Problem"/> tells the player.
    /// </summary>
    public void StopSaving(string reason)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(reason);
        lock (gate)
            saveBlocked = reason;
    }

    /// <summary>Every key held now, in no order: for tools that look over a whole save.</summary>
    public List<string> Keys()
    {
        lock (gate)
            return [.. entries.Keys];
    }

    private void Load()
    {
        var status = SafeFile.TryRead(FilePath, MaxFileBytes, out var bytes, out var problem);
        switch (status)
        {
            case SafeFileStatus.Missing:
                return;
            case SafeFileStatus.Read:
                break;
            case SafeFileStatus.NoPermission or SafeFileStatus.Failed:
                // Not damage: the file may be whole. Keep it where it is and do not save over it.
                saveBlocked = $"the saved game {FilePath} {problem}";
                Log.Error($"Preferences file {FilePath} {problem}; it is left as it is and this session will not be saved.");
                return;
            default:
                badFileInPlace = true;
                SetBadFileAside(problem);
                return;
        }

        var skipped = new List<string>();
        if (!ReadEntries(bytes, skipped, out var unreadable))
        {
            entries.Clear();
            badFileInPlace = true;
            SetBadFileAside(unreadable);
            return;
        }
        if (skipped.Count == 0)
            return;
        foreach (var line in skipped.Take(LoggedEntries))
            Log.Warning($"Preferences file {FilePath}: {line}.");
        if (skipped.Count > LoggedEntries)
            Log.Warning($"Preferences file {FilePath}: {skipped.Count - LoggedEntries} more entries left out.");
        KeepCopyOfDamagedFile(skipped.Count);
        // The next frame's save writes the entries that were read, in place of the damaged file.
        IsDirty = true;
    }

    /// <summary>False when the file is no preferences object at all; otherwise the readable entries are kept.</summary>
    private bool ReadEntries(byte[] bytes, List<string> skipped, out string unreadable)
    {
        unreadable = "";
        ReadOnlySpan<byte> text = bytes;
        // A byte-order mark, as some editors save, is no damage.
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            text = text[3..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text.ToArray());
        }
        catch (JsonException e)
        {
            unreadable = e.Message;
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                unreadable = $"the file holds {Describe(root)}, not a preferences object";
                return false;
            }
            foreach (var section in root.EnumerateObject())
            {
                string name;
                try
                {
                    name = section.Name;
                }
                catch (InvalidOperationException)
                {
                    skipped.Add("a section named in text that is no UTF-8 is ignored");
                    continue;
                }
                if (name is IntsSection or FloatsSection or StringsSection)
                    ReadSection(section, skipped);
                else
                    skipped.Add($"unknown section \"{name}\" ignored");
            }
        }
        return true;
    }

    private void ReadSection(JsonProperty section, List<string> skipped)
    {
        if (section.Value.ValueKind == JsonValueKind.Null)
            return;
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            skipped.Add($"section \"{section.Name}\" is {Describe(section.Value)}, not an object; ignored");
            return;
        }
        foreach (var entry in section.Value.EnumerateObject())
        {
            try
            {
                var value = ReadValue(section.Name, entry.Value);
                if (value == null)
                    skipped.Add($"{section.Name}.\"{entry.Name}\" is {Describe(entry.Value)}, not {What(section.Name)}; left out, its default stands");
                else if (!entries.TryAdd(entry.Name, value))
                    skipped.Add($"{section.Name}.\"{entry.Name}\" is stored a second time; the first stands");
            }
            catch (InvalidOperationException)
            {
                // Text that is no UTF-8 shows only when it is read.
                skipped.Add($"an entry of \"{section.Name}\" holds text that is no UTF-8; left out, its default stands");
            }
        }
    }

    private static object? ReadValue(string section, JsonElement value) => section switch
    {
        IntsSection when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) => number,
        FloatsSection when value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number) => number,
        // The writer keeps NaN and infinities as named literals; the reader of the value decides what they mean.
        FloatsSection when value.ValueKind == JsonValueKind.String && value.GetString() is "NaN" or "Infinity" or "-Infinity" =>
            double.Parse(value.GetString()!, CultureInfo.InvariantCulture),
        StringsSection when value.ValueKind == JsonValueKind.String => value.GetString(),
        _ => null,
    };

    private static string What(string section) => section switch
    {
        IntsSection => "a whole number in the 32-bit range",
        FloatsSection => "a number",
        _ => "a text",
    };

    private static string Describe(JsonElement value)
    {
        var raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }

    /// <summary>A file with some bad entries stays in place until the repaired one replaces it; a copy of it is kept.</summary>
    private void KeepCopyOfDamagedFile(int bad)
    {
        try
        {
            var aside = AsidePath();
            File.Copy(FilePath, aside);
            Log.Warning($"Preferences file {FilePath} had {bad} unreadable entries; kept the others and a copy of the file as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving moves the original aside first, or does not save over it.
            badFileInPlace = true;
            Log.Warning($"Preferences file {FilePath} had {bad} unreadable entries; kept the others, but no copy could be made ({e.Message}).");
        }
    }

    private void SetBadFileAside(string reason)
    {
        try
        {
            var aside = MoveBadFileAside();
            Log.Warning($"Preferences file {FilePath} could not be read ({reason}); moved it to {aside} and started from empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); " +
                "started from empty preferences and will not save over it.");
        }
    }

    private string AsidePath()
    {
        var stamp = new SystemClock().UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        return aside;
    }
}
