namespace Hotelier.Game.Data.Balance;

/// <summary>Cleaner values at one level: walking speed, seconds per cleaning zone, and a cost.</summary>
public sealed class CleanerUpgradeSpeedData
{
    public float speedMovement = 4;
    public float serveTime = 1;
    public Cost cost = new() { Price = [new Price(Currency.Dollar, 1000)] };
}
