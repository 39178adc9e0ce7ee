/*
 * Switches a worker between his level models and keeps the roller state in step with whichever
 * model is showing. UpdateLevel leads to Change, at once or after a delay, and Change ends the
 * switch by running SetWearingRollers again for the new model. The roller flag belongs to the
 * handler and not to a model, so it outlasts a switch. The effect is spawned through a callback,
 * which checks that flag again when the object arrives.
 */
using System.Numerics;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Vfx;

namespace Hotelier.Game.Characters.Cleaners;

/// <summary>
/// A worker's look: one model per level (a level past the list keeps the last), and roller
/// skates with their effect while a booster speeds him up.
/// </summary>
public sealed class WorkerSkinHandler : Component
{
    public const float RollerLift = 0.15f;
    public const float SwapDelay = 0.3f;

    public List<Animator> skins = [];
    public BaseMovementAnimator? animator;
    public Transform? rollersVfxRoot;

    private SceneObject? vfx;
    private bool isWearingRollers;
    private bool isVfxPending;
    private Animator? currentSkin;
    private float animatorPositionY;

    public Animator? CurrentSkin => currentSkin;

    public bool IsWearingRollers => isWearingRollers;

    public void UpdateLevel(int currentLevel, bool useVfx)
    {
        if (useVfx)
            ServiceLocator<VfxService>.Get()?.PlayVfx(VfxType.WorkerUpgrade, Transform.Position);
        if (!useVfx)
        {
            Change(currentLevel);
            return;
        }
        // The upgrade effect has already started above, so the old model stays visible for the
        // first 0.3 seconds of it.
        Tween.DelayedCall(SwapDelay, () => Change(currentLevel)).BindTo(this);
    }

    public void SetWearingRollers(bool isWearingRollers)
    {
        // Stored before the null check: a boost that comes before the first model is kept, and
        // Change applies it once a model is chosen.
        this.isWearingRollers = isWearingRollers;
        if (currentSkin is null)
            return;
        // Only direct children of the current model are searched, so skates nested deeper would
        // not be switched.
        foreach (var child in currentSkin.Transform.Children)
        {
            if (child.Object.Name.Contains(StaffTemplates.RollerName, StringComparison.Ordinal))
                child.Object.SetActive(isWearingRollers);
        }
        var local = currentSkin.Transform.LocalPosition;
        currentSkin.Transform.LocalPosition = new Vector3(local.X, animatorPositionY + (isWearingRollers ? RollerLift : 0f), local.Z);
        if (isWearingRollers)
            ShowRollerVfx();
        else
            HideRollerVfx();
    }

    protected override void OnDestroy() => HideRollerVfx();

    private void Change(int level)
    {
        if (skins.Count == 0)
            return;
        // Levels count from 1 and the list from 0: with three skins, level 2 gives index 1, level
        // 5 is held at index 2 and level 0 at index 0.
        var chosen = skins[Math.Clamp(level - 1, 0, skins.Count - 1)];
        if (currentSkin is not null && currentSkin != chosen)
        {
            // The old model goes back to its own height before it is put away.
            var old = currentSkin.Transform.LocalPosition;
            currentSkin.Transform.LocalPosition = new Vector3(old.X, animatorPositionY, old.Z);
        }
        currentSkin = chosen;
        animatorPositionY = chosen.Transform.LocalPosition.Y;
        chosen.Object.SetActive(true);
        SetWearingRollers(isWearingRollers);
        animator?.UpdateAnimator(chosen);
        foreach (var skin in skins)
        {
            if (skin != chosen && skin.Object.ActiveSelf)
                skin.Object.SetActive(false);
        }
    }

    /// <summary>One effect at most: a spawn still on its way is not asked for twice, and is dropped if the boost ended meanwhile.</summary>
    private void ShowRollerVfx()
    {
        if (vfx is not null || isVfxPending || rollersVfxRoot is null || ServiceLocator<VfxService>.Get() is not { } service)
            return;
        // Set before the call, so that a callback run at once can clear it; set afterwards, it
        // would stay true and block later effects.
        isVfxPending = true;
        service.PlayLocalVfx(VfxType.VfxWorkerReactive, rollersVfxRoot, Vector3.Zero, spawned =>
        {
            isVfxPending = false;
            // Checked on arrival because HideRollerVfx cannot reach an object still being spawned.
            // A boost that ended and began again meanwhile finds the flag true and keeps this one.
            if (IsDestroyed || !isWearingRollers)
                SceneObject.Destroy(spawned);
            else
                vfx = spawned;
        });
    }

    private void HideRollerVfx()
    {
        if (vfx is not null && !vfx.IsDestroyed)
            SceneObject.Destroy(vfx);
        vfx = null;
    }
}
