/*
 * Runs a service point frame by frame. Initialize ties it to a session, takes the cooldown and
 * reward through FillStartParams, and calls StartWork once the upgrader's level is above zero; a
 * later level change starts it through the event handler. Update then drops vanished clients,
 * launches arrivals, notices the head reaching its place and advances the service timer while the
 * zone is held. Subclasses own the line itself and report on it through QueueLength, HeadArrived
 * and DropGone. They share isClientWaiting with this class, which does not clear it after a
 * service, so a ServeClient override has to.
 */
using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Widgets.Timers;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Upgrades;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// A walk-in service point: clients arrive on a cooldown into a line of fixed places and are
/// served one at a time while somebody stands in the point's zone; each service pays a fixed
/// reward onto the point's stack. A zone left during a service keeps its progress.
/// </summary>
public abstract class SimpleQueueRoomController : BaseObject
{
    /// <summary>Remote cooldowns below this are taken as this, so arrivals never flood the line.</summary>
    public const float MinArrivalCooldown = 0.5f;

    public const float IndicatorHeight = 3.2f;

    public List<Transform> queuePoints = [];
    public ActivateZone? interactiveZone;
    public StackOfMoney? moneyStack;
    public BaseUpgrader? upgrader;

    /// <summary>The post of the attendant who serves here once hired; none where only the player serves.</summary>
    public Characters.Staff.ParkerBase? attendant;
    public int maxQueue = 3;
    public float clientServeTime = 1.5f;

    protected GameSession? session;
    protected float delayBetweenCars;
    protected int clientServeReward;
    /// <summary>
    /// Set at the start of StartWork and not cleared in this class; it guards against a second
    /// start.
    /// </summary>
    protected bool isWorking;
    protected bool isClientWaiting;
    protected float currentDelayBetweenClients;
    /// <summary>
    /// Seconds of service done so far. Only a finished service sets it back to zero, which is how
    /// progress outlasts an empty zone.
    /// </summary>
    protected float activationTimer;
    protected Indicator? indicator;
    private SoundWrapper? progressSound;
    private AssetHandle<Template>? indicatorHandle;
    private FacilityStack? stackSaver;

    public abstract int QueueLength { get; }

    public bool IsWorking => isWorking;

    public bool IsClientWaiting => isClientWaiting;

    /// <summary>The running service's progress, 0 to 1; kept while the zone is empty.</summary>
    public float ServeProgress => clientServeTime > 0f ? activationTimer / clientServeTime : 0f;

    public int ClientServeReward => clientServeReward;

    public float ArrivalCooldown => delayBetweenCars;

    public BaseUpgrader? Upgrader => upgrader;

    protected abstract Analytics.MoneySourceTarget MoneyPlace { get; }

    protected Hotels.Hotel? Hotel => session?.Hotel;

    protected string HotelName => session?.HotelName ?? "";

    /// <summary>Somebody stands in the zone, or a hired attendant serves.</summary>
    protected bool ZoneHeld => interactiveZone is { CharactersCount: > 0 } || attendant?.Parker is not null;

    public virtual void Initialize(GameSession gameSession)
    {
        session = gameSession;
        var data = gameSession.GameData;
        if (needReset)
            ResetSavedProgress();
        FillStartParams();
        stackSaver ??= new FacilityStack(this);
        stackSaver.Attach(moneyStack, gameSession, MoneyPlace, HotelName);
        if (upgrader is not null)
        {
            // Removing the handler first keeps a single subscription when Initialize runs again;
            // removing one that is absent does nothing. The subscription comes before the
            // upgrader's own Initialize, so a level change raised in there is heard too, and the
            // isWorking check below then prevents a double start.
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
            upgrader.OnItemLevelChanged += Upgrader_OnItemLevelChanged;
            upgrader.Initialize(BaseUpgrader.BaseUpgradeData.Unlockable(data, this));
        }
        attendant?.Initialize(gameSession, upgrader?.ApartmentZone);
        if (upgrader is { Level: > 0 } && !isWorking)
            StartWork(false).Forget($"the service point {id}");
    }

    /// <summary>The arrival cooldown and the reward of this kind of point, from the hotel's balance sheet.</summary>
    protected abstract void FillStartParams();

    protected float Cooldown(float seconds, string field)
    {
        // IsFinite turns away NaN and infinity. For example, 0.2 logs a warning and gives 0.5,
        // while exactly 0.5 passes unchanged.
        if (float.IsFinite(seconds) && seconds >= MinArrivalCooldown)
            return seconds;
        Log.Warning($"Service point {id}: {field} {seconds} is out of range; {MinArrivalCooldown} s is used.");
        return MinArrivalCooldown;
    }

    protected virtual async Task StartWork(bool preFillClients)
    {
        // Set before the first await, so clients arrive and are served while the template still
        // loads; until then indicator is null and calls on it are skipped.
        isWorking = true;
        // The negated pattern also catches NaN, which a plain "<= 0" test would let through.
        // ServeProgress divides by this value.
        if (clientServeTime is not (> 0f and < float.PositiveInfinity))
        {
            Log.Warning($"Service point {id}: the serve time {clientServeTime} is out of range; 1.5 s is used.");
            clientServeTime = 1.5f;
        }
        if (indicatorHandle is null)
        {
            indicatorHandle = Object.Runtime.Assets.LoadTemplate(CustomerIndicatorTemplate.Address);
            try
            {
                await indicatorHandle;
            }
            catch (AssetNotFoundException)
            {
                Log.Error($"Service point {id}: there is no \"{CustomerIndicatorTemplate.Address}\" template; its progress is not shown.");
                return;
            }
            // The point may have been destroyed during the await, and OnDestroy then clears
            // indicatorHandle, which is read just below. Without queue points there is no place to
            // put the indicator.
            if (IsDestroyed || queuePoints.Count == 0)
                return;
            // The indicator hangs at a fixed height over the first queue point: a point at (4, 0,
            // 7) gives (4, 3.2, 7).
            var spot = queuePoints[0].Position;
            var made = indicatorHandle.Result.Instantiate(new Vector3(spot.X, IndicatorHeight, spot.Z), Quaternion.Identity, Transform);
            if (Hotel?.WorldCamera is { } camera)
                made.Transform.AddFollowing(camera.Transform, false);
            made.SetActive(false);
            indicator = made.GetComponent<Indicator>();
        }
    }

    protected virtual void LaunchNewClient()
    {
    }

    protected virtual void UpdateQueue()
    {
    }

    protected virtual void ServeClient()
    {
    }

    /// <summary>Whether the line's head stands at the serving place now.</summary>
    protected abstract bool HeadArrived();

    /// <summary>Takes clients destroyed on their own out of the line; true when any went.</summary>
    protected abstract bool DropGone();

    protected override void Update()
    {
        if (!isWorking || session is null)
        {
            StopProgressSound();
            return;
        }
        if (DropGone())
        {
            // The vanished client may have been the one waiting, so whoever now heads the line
            // must pass HeadArrived again.
            isClientWaiting = false;
            UpdateQueue();
        }
        var dt = Time.DeltaTime;
        // The cooldown advances only while a place is free; with a full line it stands still and
        // resumes from where it stopped.
        if (QueueLength < queuePoints.Count)
        {
            currentDelayBetweenClients += dt;
            if (currentDelayBetweenClients >= delayBetweenCars)
            {
                currentDelayBetweenClients = 0f;
                LaunchNewClient();
            }
        }
        if (!isClientWaiting && QueueLength > 0 && HeadArrived())
            OnHeadArrived();
        if (isClientWaiting && ZoneHeld)
        {
            progressSound ??= ServiceLocator<SoundService>.Get()?.Play(SoundType.progress_bar);
            // With a serve time of 1.5 s and frames of 0.5 s the timer reads 0.5, 1.0, 1.5, and
            // the third frame serves. When the zone empties, only the sound stops.
            activationTimer += dt;
            indicator?.SetProgress(ServeProgress);
            if (activationTimer >= clientServeTime)
            {
                StopProgressSound();
                // Reset ahead of ServeClient, so an indicator refreshed from there through
                // SetIndicatorShown draws zero instead of a full bar.
                activationTimer = 0f;
                var player = interactiveZone!.HasPlayer;
                attendant?.SetCarServed();
                ServeClient();
                session.Events.Emit(new ZoneStateEvent(false, false, player, upgrader?.UpgradeEventType ?? UpgradeEventType.None));
            }
        }
        else
        {
            StopProgressSound();
        }
    }

    protected void SetIndicatorShown(bool shown)
    {
        if (indicator is not null && !indicator.IsDestroyed)
        {
            indicator.Object.SetActive(shown);
            indicator.SetProgress(ServeProgress);
        }
    }

    /// <summary>Lays one reward, in the hotel's currency, onto the stack from a point.</summary>
    protected void Pay(Vector3 from)
    {
        // Without a stack or a hotel nothing is paid. Update does not call this itself; paying is
        // left to the subclass.
        if (moneyStack is not null && Hotel is { } hotel)
            hotel.StackMoney(moneyStack, from, clientServeReward, true);
    }

    protected override void OnDisable()
    {
        // Update normally ends the sound, so a point disabled in mid-service has to end it here.
        StopProgressSound();
        stackSaver?.Detach();
    }

    protected override void OnDestroy()
    {
        if (upgrader is not null)
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
        indicatorHandle?.Release();
        indicatorHandle = null;
    }

    private void OnHeadArrived()
    {
        // Setting the flag keeps Update from calling this again for the same client, so the event
        // goes out once per arrival.
        isClientWaiting = true;
        SetIndicatorShown(true);
        session?.Events.Emit(new ZoneStateEvent(false, true, interactiveZone?.HasPlayer ?? false, upgrader?.UpgradeEventType ?? UpgradeEventType.None));
    }

    private void StopProgressSound()
    {
        // Update calls this on each idle frame; clearing the field makes the repeats do nothing.
        if (progressSound is null)
            return;
        ServiceLocator<SoundService>.Get()?.Stop(progressSound);
        progressSound = null;
    }

    private void Upgrader_OnItemLevelChanged(int level, bool force)
    {
        FacilityUnlock.Remember(session, id, level, force);
        // A change that was not forced passes true for preFillClients. A level of zero is
        // remembered but does not stop a point already working.
        if (level > 0 && !isWorking && session is not null)
            StartWork(!force).Forget($"the service point {id}");
    }
}
