using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hotelier.Game.Core.Storage;

/// <summary>
/// Reads a saved record so that one bad value costs only itself: when the whole text does
/// not fit the record, the value the reader stopped at is left out (its member keeps the
/// record's default, a list loses that one entry) and the rest is read again.
/// </summary>
public static class TolerantJson
{
    // Each pass leaves out one value; a text with more bad values than this is not worth saving piecemeal.
    private const int MaxLeftOut = 200;

    /// <summary>
    /// The record read from <paramref name="text"/>, with <paramref name="leftOut"/> naming each value left out.
    /// False when the text is no JSON at all, or its root does not fit.
    /// </summary>
    public static bool TryRead<T>(string text, JsonSerializerOptions options, out T? value, List<string> leftOut)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(text, options);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            // Read piece by piece below.
        }
        value = default;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return false;
        }
        for (var pass = 0; pass < MaxLeftOut; pass++)
        {
            try
            {
                value = root.Deserialize<T>(options);
                return true;
            }
            catch (JsonException ex)
            {
                if (!TryLeaveOut(root, ex.Path, out var what))
                    return false;
                leftOut.Add($"{what} could not be read ({FirstSentence(ex.Message)})");
            }
            catch (Exception ex) when (ex is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>Removes the deepest value on the path that exists; false when only the root is left.</summary>
    private static bool TryLeaveOut(JsonNode? root, string? path, out string what)
    {
        what = "";
        if (root is null || path is null)
            return false;
        var steps = Steps(path);
        // Walk as far as the text has values (null ones included); the error may name a member one step beyond.
        JsonNode? node = root;
        JsonNode? parent = null;
        var depth = 0;
        while (depth < steps.Count && node is not null && TryChild(node, steps[depth], out var child))
        {
            parent = node;
            node = child;
            depth++;
        }
        if (depth == 0)
            return false;
        what = Show(steps.Take(depth));
        switch (parent)
        {
            case JsonObject obj:
                return obj.Remove(steps[depth - 1].Name!);
            case JsonArray array:
                array.RemoveAt(steps[depth - 1].Index);
                return true;
            default:
                return false;
        }
    }

    private static bool TryChild(JsonNode node, Step step, out JsonNode? child)
    {
        child = null;
        switch (node)
        {
            case JsonObject obj when step.Name != null:
                return obj.TryGetPropertyValue(step.Name, out child);
            case JsonArray array when step.Name == null && step.Index < array.Count:
                child = array[step.Index];
                return true;
            default:
                return false;
        }
    }

    private readonly record struct Step(string? Name, int Index);

    /// <summary>"$.HotelData[0].unlockItems" or "$['odd name'][2]" as steps.</summary>
    private static List<Step> Steps(string path)
    {
        var steps = new List<Step>();
        var i = path.StartsWith('$') ? 1 : 0;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                var end = i + 1;
                while (end < path.Length && path[end] != '.' && path[end] != '[')
                    end++;
                steps.Add(new Step(path[(i + 1)..end], 0));
                i = end;
            }
            else if (path[i] == '[' && i + 1 < path.Length && path[i + 1] == '\'')
            {
                var end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0)
                    break;
                steps.Add(new Step(path[(i + 2)..end], 0));
                i = end + 2;
            }
            else if (path[i] == '[')
            {
                var end = path.IndexOf(']', i);
                if (end < 0 || !int.TryParse(path.AsSpan(i + 1, end - i - 1), out var index))
                    break;
                steps.Add(new Step(null, index));
                i = end + 1;
            }
            else
            {
                break;
            }
        }
        return steps;
    }

    private static string Show(IEnumerable<Step> steps)
    {
        var text = new StringBuilder();
        foreach (var step in steps)
        {
            if (step.Name == null)
                text.Append('[').Append(step.Index).Append(']');
            else
                text.Append(text.Length == 0 ? "" : ".").Append(step.Name);
        }
        return text.ToString();
    }

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }
}
