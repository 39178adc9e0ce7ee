/*
 * Checks when the HUD shows a counter for a currency, by changing the wallet and reading each
 * counter's visibility and text. One test runs two games on the same data folder to prove that a
 * counter once shown is remembered.
 */
using Hotelier.Engine.Tests;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Hud;

namespace Hotelier.Game.Tests.Ui.Hud;

public sealed class MoneyCounterTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_currency_never_held_stays_hidden_until_first_gained_then_stays_shown_at_zero_and_after_a_restart()
    {
        var first = new UiGame(data.Path);
        var hud = first.ShowHud(first.OpenHotel(new Price(Currency.Dollar, 1250)));
        var wallet = first.Session!.GameData.Wallet;
        Assert.True(Counter(hud, Currency.Dollar).Object.ActiveSelf);
        // 1250 is 1.25 thousand, shown with one decimal and rounded up.
        Assert.Equal("1.3K", Counter(hud, Currency.Dollar).text.Text);
        Assert.False(Counter(hud, Currency.Ticket).Object.ActiveSelf);

        // Setting zero is no gain, so the counter stays hidden; the 2 reveals it and the return to
        // zero must not hide it again.
        wallet.SetValue(Currency.Ticket, 0);
        Assert.False(Counter(hud, Currency.Ticket).Object.ActiveSelf);
        wallet.SetValue(Currency.Ticket, 2);
        Assert.True(Counter(hud, Currency.Ticket).Object.ActiveSelf);
        wallet.SetValue(Currency.Ticket, 0);
        Assert.True(Counter(hud, Currency.Ticket).Object.ActiveSelf);
        Assert.Equal("0", Counter(hud, Currency.Ticket).text.Text);
        first.Host.Runtime.Quit();

        // The ticket balance was left at zero, so only remembered state can show the counter here.
        var second = new UiGame(data.Path);
        var again = second.ShowHud(second.OpenHotel());
        Assert.True(Counter(again, Currency.Ticket).Object.ActiveSelf);
    }

    [Fact]
    public void Only_the_hotels_own_soft_currency_is_counted()
    {
        var game = new UiGame();
        var hud = game.ShowHud(game.OpenHotel(new Price(Currency.SpookyDollar, 40)));

        Assert.True(Counter(hud, Currency.Dollar).Object.ActiveSelf);
        Assert.False(Counter(hud, Currency.SpookyDollar).Object.ActiveSelf);
    }

    /// <summary>
    /// Single also fails the test if a currency has no counter or more than one.
    /// </summary>
    private static MoneyCounter Counter(HudScreen hud, Currency currency) => hud.moneyCounters.Single(c => c.currency == currency);
}
