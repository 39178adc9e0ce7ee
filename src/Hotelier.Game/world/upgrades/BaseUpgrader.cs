using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// The level model behind every buyable object. Minimal for now (the level and its
/// notification): the upgrade framework issue completes it.
/// </summary>
public abstract class BaseUpgrader : Component
{
    /// <summary>The kind of object; keys stars, analytics and advert moments.</summary>
    public UpgradeEventType upgradeEventType;

    protected int currentLevel;

    /// <summary>Raised at the end of every level gain with the new level and whether it was forced.</summary>
    public event Action<int, bool>? OnItemLevelChanged;

    public int Level => currentLevel;

    public UpgradeEventType UpgradeEventType => upgradeEventType;

    /// <summary>The object being levelled, whose id forms the keys; null before set-up.</summary>
    public BaseObject? LinkedObject { get; protected set; }

    public bool IsUnlocked => currentLevel > 0;

    /// <summary>Asks the upgrader to show what its next level brings.</summary>
    public bool ShouldPreviewUpgrade { get; set; }

    /// <summary>Drops the saved progress when the upgrader next sets up (after a prestige).</summary>
    public virtual void ResetProgress()
    {
    }

    public virtual void CheckUpgradeLimited(bool force)
    {
    }

    public virtual void ForceFullUpgrade()
    {
    }

    public virtual void Deinitialize()
    {
    }

    protected void RaiseItemLevelChanged(bool force) => OnItemLevelChanged?.Invoke(currentLevel, force);
}
