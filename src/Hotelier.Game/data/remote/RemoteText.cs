using System.Text.Json;

namespace Hotelier.Game.Data.Remote;

internal static class RemoteText
{
    /// <summary>The text as a JSON object, or null after reporting why it is not one.</summary>
    public static JsonDocument? Parse(string text, string problem, Action<string> report)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            report(problem + ex.Message);
            return null;
        }
        if (document.RootElement.ValueKind == JsonValueKind.Object)
            return document;
        report(problem + $"the text is a JSON {document.RootElement.ValueKind}, not an object");
        document.Dispose();
        return null;
    }
}
