using System.Text.Json;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data.Json;

internal static class FiniteNumbers
{
    private static int warned;

    /// <summary>
    /// Any JSON number. A named non-finite literal, as older writers allowed, reads as NaN: 0 would
    /// pass for a real amount (a stage paid in full), so the record's owner mends it with its own default.
    /// </summary>
    public static double Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            var value = reader.GetDouble();
            return double.IsFinite(value) ? value : double.NaN;
        }
        if (reader.TokenType == JsonTokenType.String && reader.GetString() is "NaN" or "Infinity" or "-Infinity")
            return double.NaN;
        throw new JsonException("Expected a number.");
    }

    public static double ForWriting(double value)
    {
        if (double.IsFinite(value))
            return value;
        // Once per run is enough to find the bug; the autosave would repeat it every few seconds.
        if (Interlocked.Exchange(ref warned, 1) == 0)
            Log.Warning($"A saved amount was {value}; wrote 0 in its place.");
        return 0d;
    }
}
