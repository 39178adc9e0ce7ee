/*
 * Sets the level before notifying, so a listener that reads it back sees the new one.
 */
using System.Reflection;
using Hotelier.Game.Data;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests;

/// <summary>A room upgrader whose level and object a test sets by hand.</summary>
public sealed class TestUpgrader : RoomUpgrader
{
    /// <summary>
    /// Read by reflection because the field is non-public; with no listener it holds null and
    /// LevelUp notifies nobody.
    /// </summary>
    private static readonly FieldInfo levelChanged =
        typeof(BaseUpgrader).GetField(nameof(OnItemLevelChanged), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public void LevelUp(int level, bool force)
    {
        currentLevel = level;
        (levelChanged.GetValue(this) as Action<int, bool>)?.Invoke(level, force);
    }

    public void Link(BaseObject target) => data = new BaseUpgradeData { target = target };
}
