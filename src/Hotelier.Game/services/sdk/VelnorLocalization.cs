using System.Text.Json;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Services.Sdk;

/// <summary>The messages of one language: a flat JSON object of key to text under content/localization.</summary>
public sealed class VelnorLocalization
{
    private readonly Dictionary<string, string> messages = new(StringComparer.Ordinal);

    public VelnorLanguage Language { get; private set; } = VelnorLanguage.English;

    public int Count => messages.Count;

    public static string FileOf(string contentRoot, VelnorLanguage language) =>
        // English is the only language with texts.
        Path.Combine(contentRoot, "localization", "en.json");

    /// <summary>Replaces the messages with the language's file; a missing or bad file leaves none, logged.</summary>
    public void Load(string contentRoot, VelnorLanguage language)
    {
        Language = language;
        messages.Clear();
        var path = FileOf(contentRoot, language);
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            foreach (var (key, text) in read ?? [])
            {
                if (text is not null)
                    messages[key] = text;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Texts for {language} could not be read from '{path}' ({ex.Message}); keys will show as they are.");
        }
    }

    public bool Has(string key) => messages.ContainsKey(key);

    /// <summary>The message with "{0}".."{4}" filled from the values given; a missing key comes back as the key itself.</summary>
    public string Get(string key, ReadOnlySpan<string?> values)
    {
        if (!messages.TryGetValue(key, out var text))
            return key;
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] is { } value)
                text = text.Replace("{" + i + "}", value, StringComparison.Ordinal);
        }
        return text;
    }
}
