using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Economy;

/// <summary>What something costs: normally one price per currency.</summary>
public sealed class Cost
{
    public List<Price> Price = new();

    public Cost()
    {
    }

    public Cost(Cost other)
    {
        Price = other.Price.Select(p => new Price(p.currency, p.value)).ToList();
    }

    /// <summary>Written to the saved game after the prices; never read back.</summary>
    [JsonPropertyOrder(1)]
    public bool IsZero => Price.All(p => p.value <= 0);

    public static Cost operator *(Cost cost, double value) =>
        new() { Price = cost.Price.Select(p => p * value).ToList() };

    public Cost CreateWithValue(double value)
    {
        var copy = new Cost(this);
        copy.SetAllPrice(value);
        return copy;
    }

    public void SetAllPrice(double value)
    {
        foreach (var price in Price)
            price.value = value;
    }

    /// <summary>The largest amount; an empty cost has none and throws.</summary>
    public double MaxValue() => Price.Max(p => p.value);

    public string ToPriceString(bool useZero) => string.Join(", ", Price.Select(p => p.ToPriceString(useZero)));

    /// <summary>Subtracts another cost currency by currency, never below 0; currencies merge in first-seen order.</summary>
    public void Decrease(Cost value)
    {
        Price = Price.Concat(value.Price.Select(p => p * -1))
            .GroupBy(p => p.currency)
            .Select(group => new Price(group.Key, Math.Max(0, group.Sum(p => p.value))))
            .ToList();
    }
}
