using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Movement;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Characters;

/// <summary>
/// One guest: his walker and animator, the slot in his hand, and the visits still open. The
/// desk, the facilities and the router chain his walks; every walk completes, without
/// failing, when the guest is destroyed, so callers check that he still exists after each.
/// </summary>
public class Customer : Component
{
    public const string HandSlotName = "ClientCan";

    /// <summary>How long a guest may take to get out of bed before he walks on anyway.</summary>
    public const float StandUpTimeout = 2f;

    /// <summary>The step into and out of a toilet cabin.</summary>
    public const float CabinStep = 1.9f;

    public AIMovement? movement;
    public CustomerAnimator? anim;
    public bool isVip;

    private Transform? handRoot;

    public AIMovement? Movement => movement;

    public CustomerAnimator? Anim => anim;

    public bool IsVip => isVip;

    public Transform? HandRoot => handRoot;

    /// <summary>The visits still to try, front first.</summary>
    public List<CustomersController.CustomerDuty> CustomerDutySequecne { get; set; } = [];

    public void Initialize(GameSession session)
    {
        handRoot = FindHandSlot(Transform)?.Children.FirstOrDefault();
        if (session.Hotel is { } hotel)
            movement?.Initialize(hotel);
    }

    public async Task SetDestination(Vector3 position, Vector3 direction)
    {
        if (movement is null || IsDestroyed)
            return;
        movement.SetDestination(position);
        await movement.WaitStopped();
        if (!IsDestroyed && movement is { IsDestroyed: false })
            await movement.Rotate(direction);
    }

    /// <summary>Walks to the bed and turns the way he lies; the VIP guest has his own way.</summary>
    public virtual Task MoveToApartment(Vector3 position, Vector3 direction) => SetDestination(position, direction);

    public virtual void SetAsleep() => anim?.SetSleep(true);

    /// <summary>Completes once he is up and can walk, once his animator is off, or after <see cref="StandUpTimeout"/>.</summary>
    public async Task StandUpFromBed()
    {
        if (anim is null || IsDestroyed)
            return;
        anim.SetSleep(false);
        var token = DestroyCancellationToken;
        var until = Engine.Loop.Time.TimeSinceStart + StandUpTimeout;
        try
        {
            await Frames.WaitUntil(() => anim.IsDestroyed || !anim.IsActive || anim.IsIdle() || Engine.Loop.Time.TimeSinceStart >= until, token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    public virtual async Task GoAway(Vector3 position)
    {
        if (movement is null || IsDestroyed)
            return;
        movement.SetDestination(position);
        await movement.WaitStopped();
    }

    public async Task SendToCabin(Vector3 position, Vector3 direction, TransferableItemType cabinType)
    {
        SetWantCabinState(true, cabinType);
        await SetDestination(position, direction);
        if (IsDestroyed || movement is not { IsDestroyed: false } walker)
            return;
        switch (cabinType)
        {
            case TransferableItemType.ToiletPaper:
                // One step into the cabin, then he sits facing out; both die with him.
                Tween.DelayedCall(0.2f, () => walker.SetDestination(position + direction * CabinStep)).BindTo(this);
                Tween.DelayedCall(0.6f, () =>
                {
                    anim?.SetSettingOnToilet(true);
                    walker.Rotate(-direction).Forget();
                }).BindTo(this);
                break;
            case TransferableItemType.Can or TransferableItemType.Coffee or TransferableItemType.Potion:
                SetBrowsing(true);
                break;
        }
    }

    public async Task ExitCabin(TransferableItemType cabinType)
    {
        switch (cabinType)
        {
            case TransferableItemType.ToiletPaper:
                anim?.SetIsHappy(true);
                anim?.SetWantToilet(false);
                anim?.SetSettingOnToilet(false);
                try
                {
                    await Frames.Delay(0.1f, DestroyCancellationToken);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                if (IsDestroyed || movement is not { IsDestroyed: false })
                    return;
                movement.SetDestination(Transform.Position + Transform.Forward * CabinStep);
                break;
            case TransferableItemType.Can or TransferableItemType.Coffee or TransferableItemType.Potion:
                SetBrowsing(false);
                SetWantCabinState(false, cabinType);
                SetWalkingWithCan(true);
                break;
        }
        if (!IsDestroyed && movement is { IsDestroyed: false })
            await movement.WaitStopped();
    }

    /// <summary>Puts the item in his hand in place of what was there; false without a hand slot.</summary>
    public bool PutItemInHand(Transform item)
    {
        if (handRoot is null || handRoot.Object.IsDestroyed)
            return false;
        item.SetParent(handRoot.Clear(), worldPositionStays: false);
        item.Reset();
        return true;
    }

    public void SetWantCabinState(bool wantToilet, TransferableItemType cabinType)
    {
        if (cabinType == TransferableItemType.ToiletPaper)
            anim?.SetWantToilet(wantToilet);
    }

    public void SetHasBoxes(bool hasBoxes)
    {
        anim?.SetHasBoxes(hasBoxes);
        anim?.SetWalkingWithCan(false);
    }

    public void SetWalkingWithCan(bool walking) => anim?.SetWalkingWithCan(walking);

    public void SetTableSitting(bool isSitting)
    {
        anim?.SetTableSitting(isSitting);
        anim?.SetWalkingWithCan(false);
    }

    public void SetEating(bool isEating) => anim?.SetEating(isEating);

    public void SetBrowsing(bool isBrowsing) => anim?.SetBrowsing(isBrowsing);

    public void SetWaving(bool isWaving) => anim?.SetWaving(isWaving);

    public void SetSleeping(bool isSleeping) => anim?.SetSleep(isSleeping);

    public void SetLayingOnSunbed(bool isLaying, UpgradeEventType type)
    {
        switch (type)
        {
            case UpgradeEventType.Pool:
                anim?.SetLayingOnSunbed(isLaying);
                break;
            case UpgradeEventType.FireZone:
                anim?.SetSettingOnToilet(isLaying);
                break;
            case UpgradeEventType.StoneGarden:
                anim?.SetYogaSitting(isLaying);
                break;
        }
    }

    protected override void Awake()
    {
        movement ??= GetComponent<AIMovement>();
        anim ??= GetComponentInChildren<CustomerAnimator>(includeInactive: true);
    }

    private static Transform? FindHandSlot(Transform root)
    {
        if (root.Object.Name == HandSlotName)
            return root;
        foreach (var child in root.Children)
        {
            if (FindHandSlot(child) is { } found)
                return found;
        }
        return null;
    }
}
