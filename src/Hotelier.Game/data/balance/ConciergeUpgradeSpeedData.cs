namespace Hotelier.Game.Data.Balance;

/// <summary>Receptionist values at one level, and the price of the next.</summary>
public sealed class ConciergeUpgradeSpeedData
{
    public float speedMovement = 4;
    public float serveTime = 1;
    public Cost cost = new() { Price = [new Price(Currency.Dollar, 1000)] };
}
