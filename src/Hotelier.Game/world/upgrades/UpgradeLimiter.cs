using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Conditions;

namespace Hotelier.Game.World.Upgrades;

/// <summary>Holds chosen levels of the upgrader beside it back until a condition holds.</summary>
public sealed partial class UpgradeLimiter : Component
{
    public List<ConditionForLevel> levels = new();

    private ICondition? lastCondition;

    public event Action? OnUpgradeUnlocked;

    /// <summary>The condition being waited for, or none.</summary>
    public ICondition? CurrentCondition => lastCondition;

    /// <summary>Whether a condition stands before the level after <paramref name="currentLevel"/>, met or not.</summary>
    public bool HoldsBack(int currentLevel) => levels.Any(e => e is not null && e.level == currentLevel && e.condition is not null);

    /// <summary>
    /// Whether the level after <paramref name="currentLevel"/> may be bought now; when not, the
    /// limiter waits for the condition and raises <see cref="OnUpgradeUnlocked"/> once it holds.
    /// </summary>
    public bool CanUpgradeNextLevel(int currentLevel)
    {
        if (lastCondition is not null)
            return false;
        var entry = levels.FirstOrDefault(e => e is not null && e.level == currentLevel);
        if (entry is null)
            return true;
        if (entry.condition is null)
        {
            Log.Warning($"The limiter on '{Object.Name}' has no condition for level {currentLevel}; the level is not held back.");
            return true;
        }
        var condition = entry.condition;
        condition.Initialize();
        lastCondition = condition;
        if (condition.IsTrue())
        {
            condition.Deinitialize();
            lastCondition = null;
            return true;
        }
        condition.OnConditionFullfiled += OnConditionFullfiled;
        return false;
    }

    /// <summary>Stops waiting, without the notification.</summary>
    public void ReleaseCondition()
    {
        if (lastCondition is not { } condition)
            return;
        condition.OnConditionFullfiled -= OnConditionFullfiled;
        condition.Deinitialize();
        lastCondition = null;
    }

    protected override void OnDestroy() => ReleaseCondition();

    private void OnConditionFullfiled()
    {
        ReleaseCondition();
        OnUpgradeUnlocked?.Invoke();
    }
}
