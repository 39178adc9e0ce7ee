/*
 * Turns what a guest is doing into bools on his animator. Awake binds each flag to a named
 * parameter through the base class, which keeps the values while the guest is off screen and
 * applies them on his return. The setters go through Set, which does nothing for a flag that was
 * not bound.
 */
using Hotelier.Game.Core.Animation;

namespace Hotelier.Game.Characters.Animators;

/// <summary>The animator of guests and the VIP guest: one flag per thing a guest does.</summary>
public class CustomerAnimator : BaseMovementAnimator
{
    protected AnimatorBoolParameter? isSleeping;
    protected AnimatorBoolParameter? wantToilet;
    protected AnimatorBoolParameter? isSittingInToilet;
    protected AnimatorBoolParameter? isHappy;
    protected AnimatorBoolParameter? isSittingAtTheTable;
    protected AnimatorBoolParameter? isEatingAtTheTable;
    protected AnimatorBoolParameter? isBrowsing;
    protected AnimatorBoolParameter? isSunbedLaying;
    protected AnimatorBoolParameter? hasBoxes;
    protected AnimatorBoolParameter? isWalkingWithCan;
    protected AnimatorBoolParameter? isWaving;
    protected AnimatorBoolParameter? isYogaSitting;

    /// <summary>
    /// The flags are independent: setting one does not clear another, so the caller must switch off
    /// the old activity itself.
    /// </summary>
    public void SetSleep(bool value) => Set(isSleeping, value);

    public void SetWantToilet(bool value) => Set(wantToilet, value);

    public void SetSettingOnToilet(bool value) => Set(isSittingInToilet, value);

    public void SetIsHappy(bool value) => Set(isHappy, value);

    public void SetTableSitting(bool value) => Set(isSittingAtTheTable, value);

    /// <summary>
    /// Separate from SetTableSitting; it drives "TableEating" and leaves "SittingAtTheTable" as it
    /// was.
    /// </summary>
    public void SetEating(bool value) => Set(isEatingAtTheTable, value);

    public void SetBrowsing(bool value) => Set(isBrowsing, value);

    public void SetLayingOnSunbed(bool value) => Set(isSunbedLaying, value);

    /// <summary>
    /// PrimitiveCharacterPose reads the same "HasBoxes" parameter to hold the arms forward.
    /// </summary>
    public void SetHasBoxes(bool value) => Set(hasBoxes, value);

    public void SetWalkingWithCan(bool value) => Set(isWalkingWithCan, value);

    public void SetWaving(bool value) => Set(isWaving, value);

    public void SetYogaSitting(bool value) => Set(isYogaSitting, value);

    /// <summary>Back in the locomotion state.</summary>
    public bool IsIdle() => MovementState.IsIdle(animator);

    protected override void Awake()
    {
        // The base finds the animator that the Bind calls need; before it they could return null
        // and leave the flags unbound.
        base.Awake();
        isSleeping = Bind("IsSleeping");
        wantToilet = Bind("WantToilet");
        isSittingInToilet = Bind("SittingInToilet");
        isHappy = Bind("IsHappy");
        isSittingAtTheTable = Bind("SittingAtTheTable");
        isEatingAtTheTable = Bind("TableEating");
        isBrowsing = Bind("IsBrowsing");
        isSunbedLaying = Bind("IsSunbedLaying");
        hasBoxes = Bind("HasBoxes");
        isWalkingWithCan = Bind("WalkingWithCan");
        isWaving = Bind("IsWaving");
        isYogaSitting = Bind("IsYogaSitting");
    }
}
