namespace Hotelier.Game.Data.Balance;

/// <summary>The hire price of one cleaner.</summary>
public sealed class CleanerData
{
    public CleanerId Id;
    public Cost cost = new() { Price = [new Price(Currency.Dollar, 1000)] };
}
