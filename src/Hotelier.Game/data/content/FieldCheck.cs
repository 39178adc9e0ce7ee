/*
 * Checks single values and nested rows of content data and keeps the message of the first failure.
 * A checker passes each value with the path to name; the simple checks end in That, while Price,
 * Prices, Cost and Rows lengthen the path as they descend, as in costs[2].Price[0].currency. A bad
 * value is recorded rather than thrown, so the caller runs its checks and then reads Problem,
 * which stays null when none failed.
 */
using System.Globalization;

namespace Hotelier.Game.Data.Content;

/// <summary>Collects the first bad field of one asset, named by its path in the file.</summary>
internal sealed class FieldCheck(string asset)
{
    public string? Problem { get; private set; }

    public void That(bool ok, string field, string what)
    {
        if (!ok && Problem == null)
            Problem = $"{asset}: {field} {what}";
    }

    public void NotNull(object? value, string field) => That(value != null, field, "is missing");

    public void AtLeast(double value, double min, string field) =>
        That(double.IsFinite(value) && value >= min, field, $"is {Show(value)}, expected at least {Show(min)}");

    public void Positive(double value, string field) =>
        That(double.IsFinite(value) && value > 0, field, $"is {Show(value)}, expected above 0");

    public void Probability(double value, string field) =>
        That(double.IsFinite(value) && value is >= 0 and <= 1, field, $"is {Show(value)}, expected 0 to 1");

    /// <summary>
    /// Zero is refused even when the enum names it, so an id left unset counts as bad. An enum
    /// whose zero is a real value, such as Currency with Dollar, needs a plain Enum.IsDefined
    /// instead.
    /// </summary>
    public void Defined<T>(T value, string field)
        where T : struct, Enum =>
        That(Enum.IsDefined(value) && Convert.ToInt32(value, CultureInfo.InvariantCulture) != 0, field, $"is {value}, not a {typeof(T).Name}");

    public void Price(Price? price, string field)
    {
        NotNull(price, field);
        if (price == null)
            return;
        That(Enum.IsDefined(price.currency), field + ".currency", $"is {price.currency}, not a currency");
        AtLeast(price.value, 0, field + ".value");
    }

    public void Prices(List<Price>? prices, string field)
    {
        NotNull(prices, field);
        for (var i = 0; prices != null && i < prices.Count; i++)
            Price(prices[i], $"{field}[{i}]");
    }

    public void Cost(Cost? cost, string field)
    {
        NotNull(cost, field);
        if (cost != null)
            Prices(cost.Price, field + ".Price");
    }

    /// <summary>A list of rows, each row checked in turn.</summary>
    public void Rows<T>(List<T>? rows, string field, Action<T, string> check, int minCount = 0)
        where T : class
    {
        NotNull(rows, field);
        if (rows == null)
            return;
        That(rows.Count >= minCount, field, $"has {rows.Count} rows, expected at least {minCount}");
        // A problem recorded before this call also stops the loop, so state that the row check
        // gathers may be incomplete.
        for (var i = 0; i < rows.Count && Problem == null; i++)
        {
            NotNull(rows[i], $"{field}[{i}]");
            if (rows[i] != null)
                check(rows[i], $"{field}[{i}]");
        }
    }

    /// <summary>
    /// Seven decimals hide float widening: 0.1f arrives as 0.10000000149 and prints as 0.1.
    /// </summary>
    private static string Show(double value) => value.ToString("0.#######", CultureInfo.InvariantCulture);
}
