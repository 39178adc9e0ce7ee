using System.Globalization;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data.Remote;

/// <summary>
/// One row of a remote balance table: text cells read as checked numbers. Every failure
/// names the row and the cell, and ends the table.
/// </summary>
internal sealed class BalanceRow(int number, IReadOnlyList<string> cells)
{
    public int Count => cells.Count;

    public string Text(int index) =>
        index < cells.Count ? cells[index] : throw Fail($"cell {index + 1} is missing");

    /// <summary>A decimal whole number, at least <paramref name="min"/>.</summary>
    public int Int(int index, int min = 0)
    {
        var text = Text(index);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            throw Fail($"cell {index + 1} '{text}' is not a whole number");
        if (value < min)
            throw Fail($"cell {index + 1} is {value}, below {min}");
        return value;
    }

    /// <summary>A finite number with a point as decimal separator, within [min, max].</summary>
    public float Float(int index, float min = 0, float max = float.MaxValue)
    {
        var value = ParseFloat(index);
        if (value < min || value > max)
            throw Fail($"cell {index + 1} is {Show(value)}, outside {Show(min)} to {Show(max)}");
        return value;
    }

    /// <summary>No multiplier of income, prices or rewards is meant to reach this; a bigger one is a slip.</summary>
    public const float MaxMultiplier = 1000f;

    /// <summary>
    /// A finite number above 0: multipliers, where 0 would wipe out income. One beyond
    /// <see cref="MaxMultiplier"/> is brought down to it, logged.
    /// </summary>
    public float Positive(int index)
    {
        var value = ParseFloat(index);
        if (value <= 0)
            throw Fail($"cell {index + 1} is {Show(value)}, not above 0");
        if (value > MaxMultiplier)
        {
            Log.Warning($"Remote balance: {Fail($"cell {index + 1} is {Show(value)}").Message}; used {Show(MaxMultiplier)}, the most a multiplier may be.");
            return MaxMultiplier;
        }
        return value;
    }

    /// <summary>A hotel value name, spelled exactly.</summary>
    public string HotelName(int index)
    {
        var name = Text(index);
        if (name == nameof(HotelId.None) || !Enum.GetNames<HotelId>().Contains(name, StringComparer.Ordinal))
            throw Fail($"'{name}' is not a hotel");
        return name;
    }

    public BalanceException Fail(string what) =>
        new($"row {number} [{string.Join(", ", cells)}]: {what}");

    private float ParseFloat(int index)
    {
        var text = Text(index);
        if (!float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value))
            throw Fail($"cell {index + 1} '{text}' is not a number");
        if (!float.IsFinite(value))
            throw Fail($"cell {index + 1} '{text}' is not a finite number");
        return value;
    }

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
