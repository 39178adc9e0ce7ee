/*
 * Turns each call into one line of JSON, which goes to a rotating file when there is one and to a
 * bounded queue in memory either way. Write builds the line in a single reused buffer without a
 * lock, so two calls must not overlap. VelnorSdk starts with a log that has no folder, then
 * disposes it and opens another in the data folder, whose queue begins empty.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Hotelier.Engine;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Services.Sdk;

/// <summary>
/// Where the stand-in sends analytics: one JSON line per call (time, call, arguments)
/// appended to analytics.log in the data folder, rotated at 10 MB.
/// </summary>
public sealed class VelnorAnalyticsLog : IDisposable
{
    public const string FileName = "analytics.log";

    // Enough for a test or a debug view to look back over a session; the file keeps the rest.
    private const int RecentLimit = 512;

    private readonly IClock clock;
    private readonly RotatingFile? file;
    private readonly Queue<string> recent = new();
    private readonly ArrayBufferWriter<byte> buffer = new(256);

    /// <summary>
    /// A null folder, or a file that cannot be opened, leaves the file field null; Write and
    /// Dispose then skip it.
    /// </summary>
    public VelnorAnalyticsLog(IClock clock, string? dataFolder, long maxBytes = RotatingFile.DefaultMaxBytes)
    {
        this.clock = clock;
        if (dataFolder is null)
            return;
        try
        {
            file = new RotatingFile(Path.Combine(dataFolder, FileName), maxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics log in '{dataFolder}' cannot be written ({ex.Message}); analytics stay in memory.");
        }
    }

    public string? FilePath => file?.FilePath;

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyCollection<string> RecentLines => recent;

    public void Write(string call, params ReadOnlySpan<(string Name, object? Value)> args)
    {
        buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("call", call);
            json.WriteStartObject("args");
            foreach (var (name, value) in args)
                WriteValue(json, name, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // The newline has to follow the using block: disposing the writer is what flushes the last
        // JSON into the buffer.
        buffer.Write("\n"u8);
        file?.Append(buffer.WrittenSpan);
        // The range drops the newline, so a recent line is the bare JSON object.
        var line = System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan[..^1]);
        if (recent.Count == RecentLimit)
            recent.Dequeue();
        recent.Enqueue(line);
    }

    public void Dispose() => file?.Dispose();

    private static void WriteValue(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(name);
                break;
            case int number:
                json.WriteNumber(name, number);
                break;
            // JSON has no NaN or infinity and WriteNumber throws on them, so such a float falls
            // through to the default case and becomes text.
            case float number when float.IsFinite(number):
                json.WriteNumber(name, number);
                break;
            case bool flag:
                json.WriteBoolean(name, flag);
                break;
            // Other number types land here too and are written in quotes: a long 5 becomes "5".
            default:
                json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
