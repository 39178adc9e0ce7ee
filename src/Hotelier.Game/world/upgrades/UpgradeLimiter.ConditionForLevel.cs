using Hotelier.Game.Core.Conditions;

namespace Hotelier.Game.World.Upgrades;

public sealed partial class UpgradeLimiter
{
    /// <summary>The level, counted before its purchase (0 gates the first), and what it waits for.</summary>
    public sealed class ConditionForLevel
    {
        public int level;
        public ICondition? condition;
    }
}
