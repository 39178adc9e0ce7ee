namespace Hotelier.Game.Data.Balance;

/// <summary>Money per second an object kind earns at a level, while open and offline.</summary>
public sealed class PassiveIncomeInfo
{
    public UpgradeEventType upgradeType;
    public int level;
    public float income;

    public PassiveIncomeInfo()
    {
    }

    public PassiveIncomeInfo(PassiveIncomeInfo other)
    {
        upgradeType = other.upgradeType;
        level = other.level;
        income = other.income;
    }
}
