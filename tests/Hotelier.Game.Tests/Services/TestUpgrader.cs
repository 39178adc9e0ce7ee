using Hotelier.Game.Data;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.Services;

/// <summary>A room upgrader whose level and object a test sets by hand.</summary>
public sealed class TestUpgrader : RoomUpgrader
{
    public void LevelUp(int level, bool force)
    {
        currentLevel = level;
        RaiseItemLevelChanged(force);
    }

    public void Link(BaseObject target) => LinkedObject = target;
}
