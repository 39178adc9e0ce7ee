namespace Hotelier.Game.Data.Economy;

/// <summary>A bill homing in on its collector: where it was handed over and the seconds it has left.</summary>
public sealed class MoneyInfoStorage
{
    public string placement = "";
    public float timer;
}
