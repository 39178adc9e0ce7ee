using System.Numerics;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.World.Reception;

public sealed partial class Reception
{
    public const float CheckInDuration = 1.5f;
    public const float TutorialBusyTime = 2.8f;
    public const float TutorialNextGuestDelay = 2f;

    /// <summary>How near the desk spot a guest must stand to be checked in; less than the gap between queue places, so the guest behind never counts.</summary>
    public const float AtDeskDistance = 0.5f;

    /// <summary>How often a guest who stopped short of the desk is sent on before he is given up.</summary>
    public const int DeskWalkAttempts = 5;

    /// <summary>The longest sleep a balance may ask for.</summary>
    public const float MaxBusyTime = 600f;

    /// <summary>How high above the guest his rent and tip start.</summary>
    private static readonly Vector3 PaymentLift = new(0f, 2f, 0f);

    /// <summary>
    /// The desk check-in: the room is reserved and the guest walks to the desk, the indicator
    /// fills, the rent is laid on the desk's pile and the guest goes to his bed. A guest or
    /// indicator that disappears midway releases the room and the receptionist.
    /// </summary>
    public void Serve(Apartment room, Concierge concierge, Customer customer) => ServeAsync(room, concierge, customer).Forget();

    /// <summary>The stay: walk to the bed, sleep, leave the room dirty, get up; the callbacks may be absent.</summary>
    public void SendCustomerToAppartment(Apartment room, Customer customer, Action? afterSleepAction, Action? completeRoomVisitAction) =>
        VisitAsync(room, customer, afterSleepAction, completeRoomVisitAction, null).Forget();

    /// <summary>A VIP guest skips the queue and the desk: he takes the first free room, or a dirty one cleaned at once.</summary>
    public void SendVipCustomer(Customer customer, Action<Customer>? completeAction) => VipAsync(customer, completeAction).Forget();

    /// <summary>Seconds a guest sleeps; a balance value out of range is logged and kept within it.</summary>
    public float GetBusyTime()
    {
        if (!WasFirstCustomerServed())
            return TutorialBusyTime;
        var value = session?.GameData.currentRemoteData?.roomBusyTime ?? TutorialBusyTime;
        if (float.IsFinite(value) && value >= 0f && value <= MaxBusyTime)
            return value;
        var kept = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxBusyTime) : TutorialBusyTime;
        Log.Warning($"Reception: the room busy time {value} is out of range; {kept} s is used.");
        return kept;
    }

    private async Task ServeAsync(Apartment room, Concierge concierge, Customer customer)
    {
        concierge.IsFree = false;
        concierge.IsServing = true;
        room.SetReserved();
        var token = DestroyCancellationToken;
        var tutorial = !WasFirstCustomerServed();
        if (QueueEnd(concierge.id) is not { } spot || customer.Movement is not { } walker)
        {
            Release(room, concierge);
            SendAway(customer);
            return;
        }
        if (tutorial)
            SlowDownForTutorial(walker);
        var atDesk = await WalkToDesk(walker, customer, spot.Transform.Position, token);

        var indicator = GetIndicator(concierge.id);
        if (!atDesk || indicator is null || customer.IsDestroyed || token.IsCancellationRequested)
        {
            Release(room, concierge);
            SendAway(customer);
            return;
        }
        var sounds = ServiceLocator<SoundService>.Get();
        var progressSound = zone is { HasPlayer: true } ? sounds?.PlayAtPosition(SoundType.progress_bar, indicator.Transform.Position) : null;
        var factor = 0f;
        Tween.Value(0f, 1f, CheckInSeconds(concierge), value =>
        {
            if (indicator.IsDestroyed)
                return;
            factor = value;
            indicator.SetProgress(value);
        }).BindTo(indicator.Object).WithTarget(indicator);
        try
        {
            await Frames.WaitUntil(() => factor >= 1f || indicator.IsDestroyed, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        sounds?.Stop(progressSound);
        if (customer.IsDestroyed)
        {
            Release(room, concierge);
            return;
        }
        if (!indicator.IsDestroyed)
            indicator.SetProgress(0f);

        var playerHere = zone is { HasPlayer: true };
        session?.Events.Emit(new ZoneStateEvent(false, false, playerHere || !concierges.Any(c => !c.IsDestroyed && c.Object.ActiveInHierarchy), UpgradeEventType.Reception));
        if (playerHere)
        {
            sounds?.Play(SoundType.reception_bell);
            ServiceLocator<VibrationService>.Get()?.PlayVibration(HapticType.LightImpact, 0f);
        }
        if (session is not null && stack is not null)
            hotel?.StackMoney(stack, customer.Transform.Position + PaymentLift, session.GameData.GetUpgradeRoomData(room.Level).rentPrice, true);
        var byPlayer = concierges.Any(c => !c.IsDestroyed && c.IsPlayer);
        session?.Events.Emit(new ServeCustomerCompleteEvent(concierge.id, customer, room, byPlayer, rooms?.GetFreeApartment() is not null));
        if (!tutorial)
        {
            FreeConcierge(concierge);
            MoveQueue(concierge.id).Forget();
        }
        await VisitAsync(room, customer, () => AfterSleep(room, customer, concierge, tutorial), () => ReleaseToDuties(customer), tutorial ? concierge : null);
    }

    /// <summary>
    /// Walks the guest to the desk. A walk can end short of it (another guest in the way for a
    /// while); he is sent on again, so nobody is checked in from a place back in the queue.
    /// </summary>
    private static async Task<bool> WalkToDesk(Characters.Movement.AIMovement walker, Customer customer, Vector3 spot, CancellationToken token)
    {
        for (var attempt = 0; attempt < DeskWalkAttempts; attempt++)
        {
            walker.SetDestination(spot);
            await walker.WaitStopped();
            if (customer.IsDestroyed || token.IsCancellationRequested)
                return false;
            var offset = customer.Transform.Position - spot;
            if (new Vector2(offset.X, offset.Z).Length() <= AtDeskDistance)
                return true;
        }
        Log.Warning($"Reception: '{customer.Object.Name}' did not reach the desk in {DeskWalkAttempts} walks; he is not checked in.");
        return false;
    }

    /// <summary>The room visit; a guest who disappears hands the room back (dirty once slept in) and frees a receptionist still held for him.</summary>
    private async Task VisitAsync(Apartment room, Customer customer, Action? afterSleep, Action? complete, Concierge? heldConcierge)
    {
        var token = DestroyCancellationToken;
        await customer.MoveToApartment(room.BedPosition, room.BedDirection);
        if (customer.IsDestroyed || token.IsCancellationRequested)
        {
            Release(room, heldConcierge);
            return;
        }
        if (hotel?.WishesController is { IsFree: true } wishes
            && wishes.TrySendCustomer(customer, () => SleepAsync(room, customer, afterSleep, complete, heldConcierge, token).Forget()))
            return;
        await SleepAsync(room, customer, afterSleep, complete, heldConcierge, token);
    }

    private async Task SleepAsync(Apartment room, Customer customer, Action? afterSleep, Action? complete, Concierge? heldConcierge, CancellationToken token)
    {
        if (customer.IsDestroyed)
        {
            Release(room, heldConcierge);
            return;
        }
        room.SetBusy();
        customer.SetAsleep();
        try
        {
            await Frames.Delay((float)Math.Round(GetBusyTime() * 1000d, MidpointRounding.AwayFromZero) / 1000f, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (customer.IsDestroyed)
        {
            Release(room, heldConcierge);
            return;
        }
        room.SetDitry();
        afterSleep?.Invoke();
        await customer.StandUpFromBed();
        if (customer.IsDestroyed)
            return;
        session?.Events.Emit(new CustomerLeaveRoomEvent(customer, room));
        complete?.Invoke();
    }

    private void AfterSleep(Apartment room, Customer customer, Concierge concierge, bool tutorial)
    {
        if (session is not null)
            hotel?.DropMoneyTips(session.GameData.Tips(room.Level), customer.Transform.Position + PaymentLift, Analytics.MoneySourceTarget.Tips, 1f, -1f);
        if (!tutorial)
            return;
        Tween.DelayedCall(TutorialNextGuestDelay, () =>
        {
            MoveQueue(concierge.id).Forget();
            FreeConcierge(concierge);
        }).BindTo(this);
    }

    private void ReleaseToDuties(Customer customer) =>
        hotel?.CustomersController?.ReleaseCustomerFromDuty(customer, CustomersController.CustomerDuty.RoomRent);

    private async Task VipAsync(Customer customer, Action<Customer>? completeAction)
    {
        var token = DestroyCancellationToken;
        while (true)
        {
            isStopped = true;
            var room = rooms?.GetFreeApartment();
            if (room is null && DirtyForVip() is { } dirty)
            {
                dirty.ForceSetClean();
                room = dirty;
            }
            if (room is not null)
            {
                room.SetReserved();
                isStopped = false;
                VisitAsync(room, customer, null, () => completeAction?.Invoke(customer), null).Forget();
                return;
            }
            try
            {
                await Frames.WaitUntil(() => rooms?.GetFreeApartment() is not null || DirtyForVip() is not null, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>A dirty room the VIP may take: not one whose upgrade is being chosen.</summary>
    private Apartment? DirtyForVip() =>
        rooms?.UnlockedApartments.FirstOrDefault(a => !a.IsBlocked && a.CurrentState is Apartment.ApartmentState.Dirty or Apartment.ApartmentState.Cleaning);

    private void SlowDownForTutorial(Characters.Movement.AIMovement walker)
    {
        var speed = session?.GameData.currentRemoteData?.firstCustomerMovementSpeed ?? walker.maxSpeed;
        if (!(speed > 0f) || !float.IsFinite(speed))
        {
            Log.Warning($"Reception: the first guest's speed {speed} is not usable; he walks at his own speed.");
            return;
        }
        walker.maxSpeed = speed;
        walker.UpdateSpeed(speed);
    }

    /// <summary>An aborted check-in or stay gives back what it held; a receptionist given back moves his queue on, as after a check-in.</summary>
    private void Release(Apartment room, Concierge? concierge)
    {
        if (!room.IsDestroyed)
        {
            if (room.CurrentState == Apartment.ApartmentState.Reserved)
                room.SetFree();
            else if (room.CurrentState == Apartment.ApartmentState.Busy)
                room.SetDitry();
        }
        if (concierge is null)
            return;
        FreeConcierge(concierge);
        // During the tutorial nobody else would ever refill his queue.
        if (!IsDestroyed)
            MoveQueue(concierge.id).Forget();
    }

    /// <summary>A guest the desk cannot check in leaves, rather than wait at the desk for ever.</summary>
    private void SendAway(Customer customer)
    {
        if (!customer.IsDestroyed && !IsDestroyed)
            hotel?.CustomersController?.ReleaseCustomer(customer);
    }

    private static void FreeConcierge(Concierge concierge)
    {
        if (concierge.IsDestroyed)
            return;
        concierge.IsServing = false;
        concierge.IsFree = true;
    }
}
