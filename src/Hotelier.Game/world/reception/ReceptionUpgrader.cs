using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Services.Vfx;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Reception;

/// <summary>
/// Hires the desk's receptionists, one per level, each at a desk position of his own: the first
/// position stays the player's. A paid hire is shown with the camera on his desk.
/// </summary>
public class ReceptionUpgrader : BaseUpgrader
{
    public const float ShowDuration = 1.3f;
    public const float HireDelay = 0.3f;

    public override bool IsFullyUpgraded => data is not null && currentLevel >= data.costs.Count;

    /// <summary>A paid hire waits for its camera show.</summary>
    public bool IsStaging { get; private set; }

    /// <summary>The desk position of the n-th hired receptionist: the one after the player's.</summary>
    public static ConciergeId HireId(int level) => (ConciergeId)(level + 1);

    protected override void UpgradeActions(bool isImmediate, bool force)
    {
        var reception = data?.target as Reception;
        var id = HireId(currentLevel);
        if (force)
        {
            reception?.AddConcierge(id);
            return;
        }
        // Granted levels (a reward of the whole desk) need no show.
        if (isImmediate || reception is null || session?.Hotel?.VisualUnlockHandler is null)
        {
            session?.BuyConcierge(id);
            return;
        }
        IsStaging = true;
        var desk = reception.GetConciergePosition(id);
        Emit(new ShowUpgradeEvent(desk, 0f, ShowDuration, () =>
        {
            ServiceLocator<VfxService>.Get()?.PlayVfx(VfxType.WorkerUpgrade, desk.Position);
            ServiceLocator<SoundService>.Get()?.Play(SoundType.upgrade_worker);
            Tween.DelayedCall(HireDelay, () =>
            {
                IsStaging = false;
                session?.BuyConcierge(HireId(currentLevel));
            }).BindTo(this);
        }));
    }
}
