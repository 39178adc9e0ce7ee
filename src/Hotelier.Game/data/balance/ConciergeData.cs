namespace Hotelier.Game.Data.Balance;

/// <summary>The hire price of one receptionist.</summary>
public sealed class ConciergeData
{
    public ConciergeId Id;
    public Cost cost = new() { Price = [new Price(Currency.Dollar, 1000)] };
}
