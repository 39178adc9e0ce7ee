/*
 * Turns show requests from the session's events into camera flights that play one after another.
 * Delayed requests count down in one list and move to a queue when due, while simple shows start
 * at once or go straight to their own queue. Update picks the next show whenever no sequence is
 * running, and Play runs it: camera on, touches held, wait, action, hold. showUpgradeSequence is
 * the gate between shows, and EndCamera undoes what Play and BlockTouches switched on.
 */
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Unlock;

/// <summary>
/// The hotel's camera director for reveals: newly buyable zones, hires and short looks asked
/// for by others. Requests wait out their delay, then play one at a time with the close-up
/// camera on the target and touches blocked, and the camera comes back when the run ends.
/// </summary>
public sealed partial class UpgradeUnlockVisualHandler : Component
{
    public VirtualCamera? upgradeCamera;

    /// <summary>
    /// Left is the seconds still to wait; an entry moves to upgradesToPerformQueue once it reaches
    /// zero.
    /// </summary>
    private readonly List<(UpgradeShowInfo Info, float Left)> upgradesToPerform = new();
    private readonly List<UpgradeShowInfo> upgradesToPerformQueue = new();
    private readonly List<(BaseUpgrader Upgrader, float Left)> upgradesUnlockToShow = new();
    private readonly List<BaseUpgrader> upgradesQueue = new();
    private readonly List<UpgradeShowInfo> simpleShowsQueue = new();
    private GameSession? session;
    private Hallway? lastUnlockedHallway;
    /// <summary>
    /// Set while a show plays and cleared when it completes; Update starts nothing until then.
    /// </summary>
    private Sequence? showUpgradeSequence;
    private SoundService? sound;
    /// <summary>
    /// The listener whose touches are held. Keeping it means the release reaches the same one that
    /// was blocked, and a value here also marks the hold as taken.
    /// </summary>
    private Input2DListener? blockedInput;

    /// <summary>True when shows are waiting or playing; false when all are done.</summary>
    public event Action<bool>? OnBusyStateChanged;

    /// <summary>Set by tutorial steps: simple shows are dropped and zone reveals wait.</summary>
    public bool AreSimpleEventsBlocked { get; set; }

    /// <summary>
    /// Covers the waiting lists, the queues and the running show. The busy event is raised from
    /// changes in this value, so a new queue has to be counted here too.
    /// </summary>
    public bool HasTasks => upgradesToPerform.Count > 0 || upgradesToPerformQueue.Count > 0 || upgradesUnlockToShow.Count > 0
        || upgradesQueue.Count > 0 || simpleShowsQueue.Count > 0 || showUpgradeSequence is not null;

    public bool IsShowing => showUpgradeSequence is not null;

    public void Initialize(GameSession session)
    {
        this.session = session;
        session.Events.Listener += Events_Listener;
        sound = ServiceLocator<SoundService>.Get();
        // The close-up camera starts from the pose of the camera that follows the player, so the
        // first flight sets out from the current view.
        if (upgradeCamera is not null && session.Hotel?.cameraController?.virtualCamera is { } follow)
            upgradeCamera.Transform.SetPositionAndRotation(follow.Transform.Position, follow.Transform.Rotation);
        // Until the player buys in another hallway, the last one open is where the reveals stay close.
        lastUnlockedHallway = session.Hotel?.Rooms?.UnlockedHallway.LastOrDefault();
    }

    /// <summary>
    /// May run twice, once by a call and again from OnDestroy: removing an absent handler does
    /// nothing, and EndCamera then finds nothing left to release.
    /// </summary>
    public void Deinitialize()
    {
        if (session is not null)
            session.Events.Listener -= Events_Listener;
        EndCamera(playSound: false);
    }

    protected override void Awake()
    {
        if (upgradeCamera is not null)
            upgradeCamera.Enabled = false;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < upgradesToPerform.Count; i++)
        {
            // The tuple is a copy, so the reduced time has to be written back. After a removal i
            // steps back, or the entry that slid into its place would miss this frame.
            var (info, left) = upgradesToPerform[i];
            left -= dt;
            if (left <= 0f)
            {
                upgradesToPerformQueue.Add(info);
                upgradesToPerform.RemoveAt(i--);
            }
            else
            {
                upgradesToPerform[i] = (info, left);
            }
        }
        // While blocked, the reveals' countdowns stand still rather than run out, and
        // TryBeginNextShow leaves those already queued alone.
        if (!AreSimpleEventsBlocked)
            CountDownReveals(dt);
        if (showUpgradeSequence is not null)
            return;
        // Reached when a show left the camera on for a successor that did not start. With two
        // reveals queued and the block set during the first, the camera comes back here, but the
        // second still counts as a task, so no idle is raised.
        if (!TryBeginNextShow() && (blockedInput is not null || upgradeCamera is { Enabled: true }))
        {
            // Nothing could start (reveals held back, targets gone): the camera and touches come back.
            EndCamera(playSound: true);
            RaiseIdleIfDone();
        }
    }

    protected override void OnDestroy() => Deinitialize();

    private void CountDownReveals(float dt)
    {
        for (var i = 0; i < upgradesUnlockToShow.Count; i++)
        {
            var (upgrader, left) = upgradesUnlockToShow[i];
            left -= dt;
            if (left > 0f)
            {
                upgradesUnlockToShow[i] = (upgrader, left);
                continue;
            }
            // Zones jump the queue, the latest in front: with A queued, Z1 and then Z2 running out
            // give Z2, Z1, A.
            if (upgrader.UpgradeEventType == UpgradeEventType.Zone)
                upgradesQueue.Insert(0, upgrader);
            else
                upgradesQueue.Add(upgrader);
            upgradesUnlockToShow.RemoveAt(i--);
        }
    }

    /// <summary>
    /// Simple shows come before upgrades, and upgrades before reveals. An entry whose target is
    /// gone is dropped without running its action, and the search goes on. True means a sequence
    /// has started.
    /// </summary>
    private bool TryBeginNextShow()
    {
        while (simpleShowsQueue.Count > 0)
        {
            var info = simpleShowsQueue[0];
            simpleShowsQueue.RemoveAt(0);
            if (IsAlive(info.target))
            {
                PreformSimpleShow(info);
                return true;
            }
        }
        while (upgradesToPerformQueue.Count > 0)
        {
            var info = upgradesToPerformQueue[0];
            upgradesToPerformQueue.RemoveAt(0);
            if (IsAlive(info.target))
            {
                ShowNextUpgrade(info);
                return true;
            }
        }
        while (!AreSimpleEventsBlocked && upgradesQueue.Count > 0)
        {
            var upgrader = upgradesQueue[0];
            upgradesQueue.RemoveAt(0);
            if (!upgrader.IsDestroyed && upgrader.UnlockZoneRoot is not null)
            {
                ShowNextUpgradeUnlock(upgrader);
                return true;
            }
        }
        return false;
    }

    private void Events_Listener(IEvent evt)
    {
        // Taken before the event is handled, so the busy event marks the change from idle to busy
        // and not each further request. A reveal opened on the spot adds no task and raises
        // nothing.
        var hadTasks = HasTasks;
        switch (evt)
        {
            // Forced upgrades are left out, so they do not move the place the reveals are measured
            // from.
            case ItemUpgradeEvent { force: false } upgrade:
                if (upgrade.item.GetComponent<Hallway>() is { } hallway)
                    lastUnlockedHallway = hallway;
                break;
            case ShowUpgradeUnlockEvent reveal:
                OnRevealRequested(reveal.upgrader, reveal.delay);
                break;
            case ShowUpgradeEvent show:
                upgradesToPerform.Add((new UpgradeShowInfo(show.target, show.showDuration, show.onPositonReachedCallback), show.delay));
                break;
            case SimpleShowEvent simple:
                OnSimpleShow(simple);
                break;
        }
        if (HasTasks && !hadTasks)
            OnBusyStateChanged?.Invoke(true);
    }

    private void OnRevealRequested(BaseUpgrader upgrader, float delay)
    {
        var type = upgrader.UpgradeEventType;
        // In this mode elevators and zones get a flight. Others open on the spot when inactive, or
        // when in view and not a restaurant; the rest are queued. In the other mode nearness to
        // lastUnlockedHallway decides instead, and a distant inactive upgrader that is neither
        // elevator nor zone is passed over.
        if (Velnor.gameConfig.showNearestUpgrade == 1)
        {
            if (type is UpgradeEventType.Elevator or UpgradeEventType.Zone)
                PlaceReveal(upgrader, delay);
            else if ((upgrader.IsZoneInsideCamFrustrum() && type != UpgradeEventType.Restaurant) || !upgrader.Object.ActiveInHierarchy)
                upgrader.ChangeActiveZoneScaleState(true, false);
            else
                upgradesUnlockToShow.Add((upgrader, delay));
            return;
        }
        // Near the player's last purchase nothing needs a flight; far off, only what can be seen is flown to.
        if (lastUnlockedHallway is not null && upgrader.ApartmentZone == lastUnlockedHallway)
            upgrader.ChangeActiveZoneScaleState(true, false);
        else if (type is UpgradeEventType.Elevator or UpgradeEventType.Zone)
            PlaceReveal(upgrader, delay);
        else if (upgrader.Object.ActiveInHierarchy)
            upgradesUnlockToShow.Add((upgrader, delay));
    }

    /// <summary>A zone goes first; an elevator right after the last zone (or after the first entry).</summary>
    private void PlaceReveal(BaseUpgrader upgrader, float delay)
    {
        // Position matters among entries whose delays run out in the same Update; otherwise the
        // shorter delay goes first.
        if (upgrader.UpgradeEventType == UpgradeEventType.Zone)
        {
            upgradesUnlockToShow.Insert(0, (upgrader, delay));
            return;
        }
        if (upgradesUnlockToShow.Count == 0)
        {
            upgradesUnlockToShow.Add((upgrader, delay));
            return;
        }
        // With Z, A waiting, an elevator E gives Z, E, A; with A, B it gives A, E, B. The empty
        // list was handled above, so index 1 is valid.
        var lastZone = upgradesUnlockToShow.FindLastIndex(e => e.Upgrader.UpgradeEventType == UpgradeEventType.Zone);
        upgradesUnlockToShow.Insert(lastZone >= 0 ? lastZone + 1 : 1, (upgrader, delay));
    }

    private void OnSimpleShow(SimpleShowEvent simple)
    {
        if (AreSimpleEventsBlocked)
            return;
        var info = new UpgradeShowInfo(simple.target, 0f, simple.onShown);
        // A queueable show waits behind a running one or behind others of its kind; one that
        // cannot be queued is dropped if a show is playing.
        if (simple.canBeQueued)
        {
            if (simpleShowsQueue.Count == 0 && showUpgradeSequence is null)
                PreformSimpleShow(info);
            else
                simpleShowsQueue.Add(info);
        }
        else if (showUpgradeSequence is null)
        {
            PreformSimpleShow(info);
        }
    }

    /// <summary>
    /// Lasts 1.2 seconds: 0.7 for the flight, the action, then 0.5 of hold. The info's own
    /// showDuration is not used here.
    /// </summary>
    private void PreformSimpleShow(UpgradeShowInfo info) =>
        Play(info.target!, 0.7f, info.showAction, 0.5f, () => simpleShowsQueue.Count == 0);

    private void ShowNextUpgrade(UpgradeShowInfo info) =>
        Play(info.target!, 0.7f, info.showAction, info.showDuration, () => upgradesToPerformQueue.Count == 0);

    /// <summary>
    /// The zone opens 0.75 seconds in, so the player sees it happen with the camera already on it.
    /// </summary>
    private void ShowNextUpgradeUnlock(BaseUpgrader upgrader) =>
        Play(upgrader.UnlockZoneRoot!, 0.75f, () =>
        {
            upgrader.ChangeActiveZoneScaleState(true, false);
            sound?.Play(SoundType.open_upgrade);
        }, 0.5f, () => upgradesQueue.Count == 0);

    /// <summary>
    /// runEnded is asked after the hold, so a request of the same kind that arrived meanwhile keeps
    /// the camera out. It looks at its own queue alone: if another kind waits, the camera is
    /// released and taken again by a later Update.
    /// </summary>
    private void Play(Transform target, float firstWait, Action? action, float secondWait, Func<bool> runEnded)
    {
        if (upgradeCamera is not null)
        {
            upgradeCamera.Follow = target;
            upgradeCamera.LookAt = target;
            upgradeCamera.Enabled = true;
        }
        BlockTouches();
        sound?.Play(SoundType.motion_camera);
        showUpgradeSequence = new Sequence()
            .AppendInterval(firstWait)
            .AppendCallback(() => action?.Invoke())
            .AppendInterval(Math.Max(0f, secondWait))
            .AppendCallback(() =>
            {
                if (runEnded())
                    EndCamera(playSound: true);
            })
            .BindTo(this)
            .OnComplete(() =>
            {
                // Cleared before the idle check, because HasTasks counts the running sequence. The
                // camera and touches were released in the callback before this, so idle listeners
                // find them back.
                showUpgradeSequence = null;
                RaiseIdleIfDone();
            });
    }

    private void BlockTouches()
    {
        // A run of shows holds touches once, to be matched by the one release in EndCamera.
        if (blockedInput is not null)
            return;
        blockedInput = UIController.Instance?.InputManager ?? session?.Hotel?.playerCharacter?.Movement.Input;
        blockedInput?.HoldTouches(this, true);
        UIController.Instance?.SetAllTouchState(false, this);
    }

    private void EndCamera(bool playSound)
    {
        // Read before anything is switched off, so the return sound is skipped when there was
        // nothing to end.
        var wasOn = upgradeCamera is { Enabled: true } || blockedInput is not null;
        if (upgradeCamera is not null && !upgradeCamera.IsDestroyed)
            upgradeCamera.Enabled = false;
        // This also runs while the scene is torn down, when the listener may be gone; the
        // interface's touch state is restored even so.
        if (blockedInput is not null && !blockedInput.IsDestroyed)
            blockedInput.HoldTouches(this, false);
        if (blockedInput is not null)
            UIController.Instance?.SetAllTouchState(true, this);
        blockedInput = null;
        if (playSound && wasOn)
            sound?.Play(SoundType.motion_camera);
    }

    /// <summary>
    /// Silent while anything waits or plays, so a break between two shows does not report idle.
    /// </summary>
    private void RaiseIdleIfDone()
    {
        if (!HasTasks)
            OnBusyStateChanged?.Invoke(false);
    }

    private static bool IsAlive(Transform? target) => target is not null && !target.Object.IsDestroyed;
}
