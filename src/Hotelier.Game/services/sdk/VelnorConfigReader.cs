using System.Reflection;
using System.Text.Json;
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

    /// <summary>Applies the file when it exists; a missing file changes nothing.</summary>
    public static void ApplyFile(VelnorGameConfig config, string path)
    {
        if (!File.Exists(path))
            return;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote config '{path}' could not be read ({ex.Message}); kept the values before it.");
            return;
        }
        Apply(config, text, path);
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

    private static void ApplyField(VelnorGameConfig config, JsonProperty property, string source)
    {
        if (!fields.TryGetValue(property.Name, out var field))
        {
            Log.Warning($"Remote config '{source}': unknown field '{property.Name}' ignored.");
            return;
        }
        if (field.FieldType == typeof(int))
        {
            if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var number))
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
