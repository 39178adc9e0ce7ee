using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// The level model behind every buyable object. Minimal for now (the level and its
/// notification): the upgrade framework issue completes it.
/// </summary>
public abstract class BaseUpgrader : Component
{
    protected int currentLevel;

    /// <summary>Raised at the end of every level gain with the new level and whether it was forced.</summary>
    public event Action<int, bool>? OnItemLevelChanged;

    public int Level => currentLevel;

    public bool IsUnlocked => currentLevel > 0;

    protected void RaiseItemLevelChanged(bool force) => OnItemLevelChanged?.Invoke(currentLevel, force);
}
