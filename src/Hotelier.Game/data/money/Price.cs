namespace Hotelier.Game.Data;

/// <summary>One amount of one currency. Minimal for now: the currencies issue completes it.</summary>
public sealed class Price(Currency currency, double value)
{
    public Currency currency = currency;
    public double value = value;
}
