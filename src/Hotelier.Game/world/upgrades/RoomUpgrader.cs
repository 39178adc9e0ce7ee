namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// The upgrader of an apartment, whose levels come in variants. Minimal for now (the
/// chosen variant): the rooms issue completes it.
/// </summary>
public class RoomUpgrader : BaseUpgrader
{
    /// <summary>Index of the variant chosen for the current level.</summary>
    public int savedUpgradeVariant;

    /// <summary>The chosen variant counted from 1.</summary>
    public int LastUpgradeType => savedUpgradeVariant + 1;
}
