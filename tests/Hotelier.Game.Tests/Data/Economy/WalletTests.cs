/*
 * Checks the wallet's balances: starting amounts, paying, adding, change events and keeping values
 * across a restart. A Wallet is given only its starting amounts; the balances it writes are kept
 * through the preferences of the current host, which is why a host is created before each test.
 * The restart test makes a second host on the same folder and reads the values through a new
 * wallet.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;

namespace Hotelier.Game.Tests.Data.Economy;

public sealed class WalletTests
{
    public WalletTests() => _ = new HeadlessHost();

    [Fact]
    public void A_fresh_install_reads_the_starting_balances_until_something_is_written()
    {
        LogWatch.Expect(LogLevel.Warning, "a second starting amount of Dollar (5) was ignored");
        var wallet = new Wallet([new Price(Currency.Dollar, 100), new Price(Currency.Dollar, 5)]);

        Assert.Equal(100, wallet.GetValue(Currency.Dollar));
        Assert.Equal(0, wallet.GetValue(Currency.Ticket));
        // The balance of 100 comes from the starting amounts and has not been written; reading it
        // must not create the key.
        Assert.False(Preferences.HasKey("Dollar"));
    }

    /// <summary>
    /// The result is the balance less the price, but at least 0: 30 - 50 gives 0. A negative price
    /// adds money, so 30 - (-20) gives 50.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 0)]
    [InlineData(80, 50, 30)]
    [InlineData(30, -20, 50)]
    public void Withdraw_never_leaves_a_balance_below_zero(double balance, double price, double left)
    {
        var wallet = new Wallet([]);
        wallet.SetValue(Currency.Dollar, balance);
        wallet.Withdraw(new Price(Currency.Dollar, price));
        Assert.Equal(left, wallet.GetValue(Currency.Dollar));
    }

    /// <summary>
    /// The amount taken is the smaller of balance and price, and nothing for a negative price: 25
    /// against 40 takes 25 and leaves 0, while 10 against -5 takes 0 and leaves 10. The returned
    /// cost names the currency even when nothing was taken.
    /// </summary>
    [Theory]
    [InlineData(25, 40, 25, 0)]
    [InlineData(100, 40, 40, 60)]
    [InlineData(10, -5, 0, 10)]
    [InlineData(0, 40, 0, 0)]
    public void ContinueWithdraw_takes_what_it_can_and_says_how_much(double balance, double price, double taken, double left)
    {
        var wallet = new Wallet([]);
        wallet.SetValue(Currency.Token, balance);

        var cost = wallet.ContinueWithdraw(new Cost { Price = [new Price(Currency.Token, price)] });

        var paid = Assert.Single(cost.Price);
        Assert.Equal((Currency.Token, taken), (paid.currency, paid.value));
        Assert.Equal(left, wallet.GetValue(Currency.Token));
    }

    /// <summary>
    /// The halves show the rounding rule: 98.5 rounds to the even 98 and cannot pay 99, while 100.5
    /// rounds to 100 and can pay 100. 99.6 rounds up to 100 and is enough.
    /// </summary>
    [Theory]
    [InlineData(99.6, 100, true)]
    [InlineData(98.5, 99, false)]
    [InlineData(100.5, 100, true)]
    [InlineData(98.4, 99, false)]
    [InlineData(0, 0, true)]
    public void HasResouces_compares_against_the_balance_rounded_half_to_even(double balance, double price, bool enough)
    {
        var wallet = new Wallet([]);
        wallet.SetValue(Currency.Dollar, balance);
        var cost = new Cost { Price = [new Price(Currency.Dollar, price)] };

        Assert.Equal(enough, wallet.HasResouces(cost));
        Assert.Equal(enough, wallet.TryWithdraw(cost));
        // Rounding decides only whether the price can be paid; the true balance is charged. 99.6
        // less 100 would be -0.4, so it is held at 0.
        Assert.Equal(enough ? Math.Max(0, balance - price) : balance, wallet.GetValue(Currency.Dollar));
    }

    [Fact]
    public void An_empty_cost_can_always_be_paid_and_a_cost_of_two_currencies_needs_both()
    {
        var wallet = new Wallet([new Price(Currency.Dollar, 500)]);
        Assert.True(wallet.HasResouces(new Cost()));
        // The missing Token refuses the whole cost, so the 100 dollars must not be taken either.
        Assert.False(wallet.TryWithdraw(new Cost { Price = [new Price(Currency.Dollar, 100), new Price(Currency.Token, 1)] }));
        Assert.Equal(500, wallet.GetValue(Currency.Dollar));
    }

    [Fact]
    public void Every_change_is_announced_once_even_when_the_value_stays_the_same()
    {
        var wallet = new Wallet([]);
        var changes = new List<(Currency, double)>();
        wallet.OnChange += (currency, value) => changes.Add((currency, value));

        wallet.SetValue(Currency.Dollar, 10);
        wallet.SetValue(Currency.Dollar, 10);
        // Adding a cost of two currencies raises one event for each, with the new balance and not
        // the amount added: 10 + 5 is announced as 15.
        wallet.Accrue(new Cost { Price = [new Price(Currency.Dollar, 5), new Price(Currency.SpookyDollar, 2)] });

        Assert.Equal([(Currency.Dollar, 10d), (Currency.Dollar, 10d), (Currency.Dollar, 15d), (Currency.SpookyDollar, 2d)], changes);
    }

    [Fact]
    public void A_non_finite_balance_is_refused_and_the_old_one_stays()
    {
        LogWatch.Expect(LogLevel.Error, "refused to set Dollar to NaN");
        LogWatch.Expect(LogLevel.Error, "refused to set Dollar to Infinity");
        var wallet = new Wallet([]);
        // The valid balance is set before the handler is attached, so the counter sees only the
        // two refused changes.
        wallet.SetValue(Currency.Dollar, 40);
        var raised = 0;
        wallet.OnChange += (_, _) => raised++;

        wallet.Accrue(new Price(Currency.Dollar, double.NaN));
        wallet.SetValue(Currency.Dollar, double.PositiveInfinity);

        Assert.Equal(40, wallet.GetValue(Currency.Dollar));
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Every_currency_persists_with_its_small_change_across_a_restart()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        var first = new HeadlessHost(new HostOptions { DataDir = folder });
        var wallet = new Wallet([]);
        // 16,777,216 is 2 to the power of 24, beyond which a float can no longer hold every whole
        // number. Starting one above it, with a different value for each currency, catches both a
        // loss of precision and two currencies stored under one key. The quarter dollar added next
        // checks the fraction.
        foreach (var currency in Enum.GetValues<Currency>())
            wallet.SetValue(currency, 16_777_216 + (int)currency + 1);
        wallet.Accrue(new Price(Currency.Dollar, 0.25));
        // A frame runs between the last write and the second host, so the new wallet finds only
        // what the first host had stored by then.
        first.Step();

        _ = new HeadlessHost(new HostOptions { DataDir = folder });
        var again = new Wallet([]);
        Assert.Equal(16_777_217.25, again.GetValue(Currency.Dollar));
        Assert.Equal(16_777_218, again.GetValue(Currency.Ticket));
        Assert.Equal(16_777_219, again.GetValue(Currency.Token));
        Assert.Equal(16_777_220, again.GetValue(Currency.SpookyDollar));
    }
}
