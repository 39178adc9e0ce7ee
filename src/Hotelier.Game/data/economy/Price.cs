using System.Globalization;
using System.Text.Json.Serialization;
using Hotelier.Game.Core.Utilities;

namespace Hotelier.Game.Data.Economy;

/// <summary>One amount of one currency. Amounts are doubles so large balances keep their small change.</summary>
public sealed class Price
{
    public Currency currency;

    [JsonConverter(typeof(FiniteDoubleConverter))]
    public double value;

    public Price(Currency currency, double value)
    {
        this.currency = currency;
        this.value = value;
    }

    public static Price operator *(Price a, double v) => new(a.currency, a.value * v);

    public void Add(Price p)
    {
        if (p.currency != currency)
            throw new InvalidOperationException("Different currency");
        value += p.value;
    }

    /// <summary>"Free" for nothing unless <paramref name="useZero"/>; otherwise the short money text (1.5K).</summary>
    public string ToPriceString(bool useZero) =>
        value == 0 && !useZero ? "Free" : value.ToFormatNumber();

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} = {1}", currency, value);
}
