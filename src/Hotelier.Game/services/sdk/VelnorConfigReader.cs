using System.Reflection;
using System.Text;
using System.Text.Json;
using Hotelier.Engine;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Services.Sdk;

/// <summary>
/// Lays a remote-config JSON file over a config record field by field. A file that does
/// not parse, and any field of the wrong type or unknown name, is logged and skipped;
/// everything else still applies.
/// </summary>
public static class VelnorConfigReader
{
    public const string FileName = "remote-config.json";

    private static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly Dictionary<string, FieldInfo> fields =
        typeof(VelnorGameConfig).GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>A remote configuration is a few kilobytes; anything far beyond is not one.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    /// <summary>Applies the file when it exists; a missing file changes nothing. Only a regular file of sane size is read.</summary>
    public static void ApplyFile(VelnorGameConfig config, string path)
    {
        var status = SafeFile.TryRead(path, MaxFileBytes, out var bytes, out var problem);
        if (status == SafeFileStatus.Missing)
            return;
        if (status != SafeFileStatus.Read)
        {
            Log.Warning($"Remote config '{path}' {problem}; kept the values before it.");
            return;
        }
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Log.Warning($"Remote config '{path}' is not UTF-8 text; kept the values before it.");
            return;
        }
        Apply(config, text.TrimStart('\uFEFF'), path);
    }

    public static void Apply(VelnorGameConfig config, string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, documentOptions);
        }
        catch (JsonException ex)
        {
            Log.Warning($"Remote config '{source}' is not valid JSON ({ex.Message}); kept the values before it.");
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Remote config '{source}' is not a JSON object; kept the values before it.");
                return;
            }
            foreach (var property in document.RootElement.EnumerateObject())
                ApplyField(config, property, source);
        }
    }

    // Counts and durations that must be above 0 and sane: a remote 0 would stop a feature, a huge one overflow it.
    // A value beyond the range is brought within it; a fraction inside it is no whole number and is ignored.
    private static readonly Dictionary<string, (int Min, int Max)> bounds = new(StringComparer.Ordinal)
    {
        [nameof(VelnorGameConfig.inactivitySec)] = (1, 24 * 3600),
        [nameof(VelnorGameConfig.hotelAccumulationLimit)] = (1, 1_000_000_000),
        [nameof(VelnorGameConfig.hotelIncomeNotificationThreshold)] = (1, 1_000_000_000),
        [nameof(VelnorGameConfig.halloweenActiveTime)] = (1, 24 * 365),
        [nameof(VelnorGameConfig.interstitialIntervalSec)] = (0, 24 * 3600),
        [nameof(VelnorGameConfig.newGameInterstitialGraceSec)] = (0, 24 * 3600),
    };

    private static int Bounded(JsonProperty property, (int Min, int Max) range, string source)
    {
        var value = property.Value.GetDouble();
        var used = (int)Math.Clamp(Math.Round(value), range.Min, range.Max);
        Log.Warning($"Remote config '{source}': field '{property.Name}' is {property.Value.GetRawText()}, outside {range.Min} to {range.Max}; used {used}.");
        return used;
    }

    private static void ApplyField(VelnorGameConfig config, JsonProperty property, string source)
    {
        if (!fields.TryGetValue(property.Name, out var field))
        {
            Log.Warning($"Remote config '{source}': unknown field '{property.Name}' ignored.");
            return;
        }
        if (field.FieldType == typeof(int))
        {
            if (property.Value.ValueKind == JsonValueKind.Number && bounds.TryGetValue(property.Name, out var range)
                && property.Value.GetDouble() is var wanted && (wanted < range.Min || wanted > range.Max))
                field.SetValue(config, Bounded(property, range, source));
            else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var number))
                field.SetValue(config, number);
            else
                Log.Warning($"Remote config '{source}': field '{property.Name}' needs a whole number, got {property.Value.ValueKind}; ignored.");
            return;
        }
        // Text fields carry JSON tables; a table written inline as an object or array is kept as its text.
        switch (property.Value.ValueKind)
        {
            case JsonValueKind.String:
                field.SetValue(config, property.Value.GetString());
                break;
            case JsonValueKind.Object or JsonValueKind.Array:
                field.SetValue(config, property.Value.GetRawText());
                break;
            default:
                Log.Warning($"Remote config '{source}': field '{property.Name}' needs a text, got {property.Value.ValueKind}; ignored.");
                break;
        }
    }
}
