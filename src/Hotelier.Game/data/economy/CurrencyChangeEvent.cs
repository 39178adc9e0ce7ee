using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Data.Economy;

/// <summary>Raised before every wallet change, with where the money came from or went (a lower-case source name).</summary>
public readonly struct CurrencyChangeEvent : IEvent
{
    public readonly string place;
    public readonly Currency currency;
    public readonly double amount;
    public readonly double amountBefore;

    public CurrencyChangeEvent(string place, double amount, double amountBefore, Currency currency)
    {
        this.place = place;
        this.amount = amount;
        this.amountBefore = amountBefore;
        this.currency = currency;
    }
}
