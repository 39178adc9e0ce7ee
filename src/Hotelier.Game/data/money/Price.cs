namespace Hotelier.Game.Data;

/// <summary>One amount of one currency. Minimal for now: the currencies issue completes it.</summary>
public sealed class Price(Currency currency, float value)
{
    public Currency currency = currency;
    public float value = value;
}
