using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Prefs;

// The writing side: the frame hands a snapshot to a background writer; a flush writes at once.
public sealed partial class PrefStore
{
    private static readonly JsonWriterOptions fileFormat = new() { Indented = true };
    private static readonly Comparison<KeyValuePair<string, object>> byKey = static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    // Refilled for every background write. Strings are immutable and shared; numbers and UTF-8 texts
    // change in place, so the writer gets copies of them it alone holds, reused from write to write:
    // once grown, a snapshot allocates nothing.
    private readonly List<KeyValuePair<string, object>> snapshot = [];
    private readonly Dictionary<string, object> writerCopies = new(StringComparer.Ordinal);
    // The file's bytes, built by whichever write holds it (the writer thread or a flush).
    private readonly ArrayBufferWriter<byte> fileBytes = new();
    private readonly List<KeyValuePair<string, object>> sorted = [];
    private Utf8JsonWriter? fileWriter;
    private bool dirty;
    // A snapshot is with the writer; only it clears this, under the gate.
    private bool writing;
    private string? backgroundFailure;
    private int failedSaves;
    private string? lastSaveError;

    /// <summary>
    /// For the end of every frame: copies the changes on this thread and leaves the file to the
    /// background writer, so the frame does not wait for the disk. A failed write is logged here
    /// on a later call and tried again.
    /// </summary>
    public void SaveInBackground()
    {
        lock (gate)
        {
            ReportBackgroundFailure();
            if (!dirty || writing || saveBlocked != null)
                return;
            if (IsInMemory)
            {
                dirty = false;
                return;
            }
            if (badFileInPlace)
            {
                // Rare: moving the bad file aside is done, and logged, on this thread.
                SaveNow();
                return;
            }
            snapshot.Clear();
            foreach (var (key, value) in entries)
                snapshot.Add(new(key, CopyForWriter(key, value)));
            dirty = false;
            writing = true;
        }
        PrefWriter.Enqueue(this);
    }

    /// <summary>Waits for a background write in hand; a quit or a test reading the file next needs it on disk.</summary>
    public void WaitForWrite()
    {
        lock (gate)
        {
            while (writing)
                Monitor.Wait(gate);
            ReportBackgroundFailure();
        }
    }

    /// <summary>Writes any change now, after a background write in hand: for pause, focus loss and quit.</summary>
    public void SaveIfDirty()
    {
        WaitForWrite();
        if (IsDirty)
            Save();
    }

    /// <summary>
    /// Writes the file now, after a background write in hand. A failure is logged and the changes
    /// stay dirty for the next try; it never throws, because it runs inside the frame.
    /// </summary>
    public bool Save()
    {
        WaitForWrite();
        lock (gate)
            return SaveNow();
    }

    /// <summary>On the writer's thread: the snapshot to the file.</summary>
    internal void WriteSnapshot()
    {
        string? failure = null;
        try
        {
            WriteFile(snapshot);
        }
        catch (Exception e)
        {
            failure = e.Message;
        }
        lock (gate)
        {
            if (failure is not null)
            {
                backgroundFailure = failure;
                // Tried again with whatever the store holds by the next frame's end.
                dirty = true;
            }
            else if (failedSaves > 0)
            {
                backgroundFailure = "";
            }
            writing = false;
            Monitor.PulseAll(gate);
        }
    }

    private bool SaveNow()
    {
        if (IsInMemory)
        {
            dirty = false;
            return true;
        }
        if (saveBlocked != null)
            return false;
        try
        {
            if (badFileInPlace)
                Log.Warning($"Moved the unreadable preferences file {FilePath} to {MoveBadFileAside()}.");
            WriteFile(entries);
        }
        catch (Exception e)
        {
            Failed(e.Message);
            return false;
        }
        Succeeded();
        dirty = false;
        return true;
    }

    // Under the gate, on the frame's thread, so log lines come from where the game runs.
    private void ReportBackgroundFailure()
    {
        if (backgroundFailure is not { } failure)
            return;
        backgroundFailure = null;
        if (failure.Length > 0)
            Failed(failure);
        else
            Succeeded();
    }

    private void Failed(string message)
    {
        lastSaveError = $"progress cannot be saved to {FilePath} ({message})";
        // Only the first failure of a run is logged: the next frame tries again.
        if (failedSaves++ == 0)
            Log.Error($"Could not save preferences to {FilePath}: {message} Will retry.");
    }

    private void Succeeded()
    {
        if (failedSaves > 0)
            Log.Info($"Saved preferences to {FilePath} after {failedSaves} failed attempts.");
        failedSaves = 0;
        lastSaveError = null;
    }

    private object CopyForWriter(string key, object value)
    {
        var copy = writerCopies.GetValueOrDefault(key);
        switch (value)
        {
            case int number when copy is int:
                Unsafe.Unbox<int>(copy) = number;
                return copy;
            case double number when copy is double:
                Unsafe.Unbox<double>(copy) = number;
                return copy;
            case Utf8Text text when copy is Utf8Text held:
                held.Set(text.Bytes);
                return held;
            case int number:
                copy = number;
                break;
            case double number:
                copy = number;
                break;
            case Utf8Text text:
                copy = new Utf8Text(text.Bytes);
                break;
            default:
                return value;
        }
        writerCopies[key] = copy;
        return copy;
    }

    // One section per value type, keys in ordinal order: ints, floats (NaN and infinities by name), strings.
    private void WriteFile(IEnumerable<KeyValuePair<string, object>> values)
    {
        lock (fileBytes)
        {
            sorted.Clear();
            sorted.AddRange(values);
            sorted.Sort(byKey);
            fileBytes.ResetWrittenCount();
            var json = fileWriter ??= new Utf8JsonWriter(fileBytes, fileFormat);
            json.Reset(fileBytes);
            json.WriteStartObject();
            json.WriteStartObject(IntsSection);
            foreach (var (key, value) in sorted)
            {
                if (value is int number)
                    json.WriteNumber(key, number);
            }
            json.WriteEndObject();
            json.WriteStartObject(FloatsSection);
            foreach (var (key, value) in sorted)
            {
                if (value is not double number)
                    continue;
                if (double.IsFinite(number))
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, double.IsNaN(number) ? "NaN" : number > 0 ? "Infinity" : "-Infinity");
            }
            json.WriteEndObject();
            json.WriteStartObject(StringsSection);
            foreach (var (key, value) in sorted)
            {
                if (value is string text)
                    json.WriteString(key, text);
                else if (value is Utf8Text utf8)
                    json.WriteString(key, utf8.Bytes);
            }
            json.WriteEndObject();
            json.WriteEndObject();
            json.Flush();
            sorted.Clear();
            WriteAtomically(fileBytes.WrittenSpan);
        }
    }

    private void WriteAtomically(ReadOnlySpan<byte> bytes)
    {
        var temp = FilePath + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temp file is harmless: the next save replaces it.
        }
    }
}
