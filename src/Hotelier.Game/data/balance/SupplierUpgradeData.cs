namespace Hotelier.Game.Data.Balance;

/// <summary>Supplier or waiter values at one level.</summary>
public sealed class SupplierUpgradeData
{
    public float movementSpeed = 4;
    public int capacity = 1;
    public int amount = 1;
}
