using Hotelier.Game.Data;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Reception;

/// <summary>
/// Hires the desk's receptionists, one desk position per level. Minimal for now (the hire
/// itself; no camera show): the staff issue completes it.
/// </summary>
public class ReceptionUpgrader : BaseUpgrader
{
    public override bool IsFullyUpgraded => data is not null && currentLevel >= data.costs.Count;

    protected override void UpgradeActions(bool isImmediate, bool force)
    {
        var id = (ConciergeId)currentLevel;
        if (force)
            (data?.target as Reception)?.AddConcierge(id);
        else
            session?.BuyConcierge(id);
    }
}
