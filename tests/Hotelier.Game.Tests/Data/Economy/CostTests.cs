/*
 * Checks the arithmetic of prices and costs: subtracting by currency, copying, scaling, adding and
 * showing as text. Parse turns a short text such as "Dollar 30, Token 5" into a Cost and Show
 * turns it back, so most cases compare plain strings, and the order of the currencies counts too.
 */
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.Data.Economy;

public sealed class CostTests
{
    /// <summary>
    /// The third row shows that prices of one currency are merged: 40 and 10 become Dollar 50 in
    /// the first one's place, and Token goes from 3 to 2. A currency found only in the amount taken
    /// off ends up in the result at 0, never below.
    /// </summary>
    public static TheoryData<string, string, string> Decreases => new()
    {
        { "Dollar 100", "Dollar 30, Token 5", "Dollar 70, Token 0" },
        { "Dollar 100", "Dollar 130", "Dollar 0" },
        { "Dollar 40, Token 3, Dollar 10", "Token 1", "Dollar 50, Token 2" },
        { "", "Ticket 4", "Ticket 0" },
        { "Token 5, Dollar 20", "Dollar 5", "Token 5, Dollar 15" },
    };

    [Theory]
    [MemberData(nameof(Decreases))]
    public void Decrease_subtracts_by_currency_never_below_zero(string cost, string by, string expected)
    {
        var value = Parse(cost);
        value.Decrease(Parse(by));
        Assert.Equal(expected, Show(value));
    }

    [Fact]
    public void Copies_are_deep_and_scaling_makes_new_prices()
    {
        var cost = Parse("Dollar 100, Token 2");
        var copy = new Cost(cost);
        var doubled = cost * 2;
        // The copy is changed after doubling, so the checks below would catch a price object
        // shared with the original cost.
        copy.SetAllPrice(1);

        Assert.Equal("Dollar 100, Token 2", Show(cost));
        Assert.Equal("Dollar 200, Token 4", Show(doubled));
        Assert.Equal("Dollar 7, Token 7", Show(cost.CreateWithValue(7)));
        Assert.Equal(100, cost.MaxValue());
        Assert.True(new Cost().IsZero);
        // A cost counts as zero when none of its prices is above 0, so a negative price does not
        // make it payable.
        Assert.True(Parse("Dollar 0, Token -1").IsZero);
        Assert.False(Parse("Dollar 0, Token 1").IsZero);

        var data = new CostData { Id = "Zone_2", costs = [cost] };
        var dataCopy = new CostData(data);
        dataCopy.costs[0].Price[0].value = 1;
        Assert.Equal(("Zone_2", 100d), (dataCopy.Id, data.costs[0].Price[0].value));
    }

    [Fact]
    public void Adding_a_price_of_another_currency_is_refused()
    {
        var price = new Price(Currency.Dollar, 5);
        price.Add(new Price(Currency.Dollar, 2));
        Assert.Equal(7, price.value);
        Assert.Equal("Different currency", Assert.Throws<InvalidOperationException>(() => price.Add(new Price(Currency.Token, 1))).Message);
        // The total is still 7, so the refused Token price changed nothing before the exception.
        Assert.Equal("Dollar = 7", price.ToString());
    }

    /// <summary>
    /// A zero price is shown as "Free" unless useZero asks for the digit, and this is decided price
    /// by price: "2M, Free".
    /// </summary>
    [Theory]
    [InlineData("Dollar 0", false, "Free")]
    [InlineData("Dollar 0", true, "0")]
    [InlineData("Dollar 1500, Token 20", false, "1.5K, 20")]
    [InlineData("Dollar 2000000, Token 0", false, "2M, Free")]
    public void Prices_show_as_short_money_texts(string cost, bool useZero, string expected) =>
        Assert.Equal(expected, Parse(cost).ToPriceString(useZero));

    /// <summary>
    /// Numbers are read with the invariant culture, so the cases do not depend on the machine's
    /// decimal separator.
    /// </summary>
    private static Cost Parse(string text) => new()
    {
        Price = text.Split(", ", StringSplitOptions.RemoveEmptyEntries)
            .Select(part => part.Split(' '))
            .Select(p => new Price(Enum.Parse<Currency>(p[0]), double.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)))
            .ToList(),
    };

    private static string Show(Cost cost) => string.Join(", ", cost.Price.Select(p => $"{p.currency} {p.value}"));
}
