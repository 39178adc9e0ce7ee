/*
 * Drives one cabin through a small state machine and reports its changes to the row that owns it.
 * Initialize must come first: it builds the machine and applies the start state, at once or when
 * the hotel reports itself ready. From then on the row sets Reserved and Busy, Update ends a Busy
 * spell when its time runs out, and an item reaching the holder ends a shortage. Changes land in
 * StateInfo_OnChangeState, which keeps the supply count, the indicator and the hand-over zone in
 * step, then tells the row and the session's events.
 */
using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.State;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Storage;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// One single-user cabin of a row: free, walked to, in use, or out of its supply until one
/// item of the row's kind is brought to its holder.
/// </summary>
public class BaseCabin : Component
{
    public Transform? insidePoint;
    public Transform? indicatorRoot;
    public TargetAmountHolder? resourceHolder;
    public SceneObject? resourceTarget;

    protected GameSession? session;
    protected float busyTime;
    protected float currentBusyTime;
    protected int customersToResource;
    protected int customersTillResourceEndLeft;
    protected State predefinedState;
    protected State<State>? stateInfo;

    private Hotels.Hotel? hotel;
    private bool listening;

    public event Action<BaseCabin, State>? OnStateChanged;

    /// <summary>
    /// The row saves Empty and OutOfResource by name, so renaming OutOfResource would make existing
    /// saves load as Empty. Reserved holds the cabin for a guest still on his way.
    /// </summary>
    public enum State
    {
        None = 0,
        Busy = 1,
        Empty = 2,
        OutOfResource = 3,
        Reserved = 4,
    }

    public State CurrentState => stateInfo?.CurrentState ?? State.None;

    /// <summary>The state before the current one.</summary>
    public State PreviousState { get; private set; }

    public Transform ClientPoint => insidePoint ?? Transform;

    public UpgradeEventType Type { get; set; }

    /// <summary>Guests the current supply still serves.</summary>
    public int CustomersLeft => customersTillResourceEndLeft;

    public virtual void Initialize(GameSession gameSession, float useTime, int customersToEndResource, Camera? camera, State startState, TransferableItemType itemType)
    {
        session = gameSession;
        busyTime = currentBusyTime = useTime;
        customersToResource = customersTillResourceEndLeft = customersToEndResource;
        if (resourceHolder is not null)
        {
            resourceHolder.SetItemType(itemType);
            resourceHolder.Initialize(gameSession);
            SetZoneShown(false);
        }
        if (indicatorRoot is not null && camera is not null)
            indicatorRoot.AddFollowing(camera.Transform, false);
        // A repeated set-up replaces the machine, so the old one must stop reaching this handler
        // first.
        if (stateInfo is not null)
            stateInfo.OnChangeState -= StateInfo_OnChangeState;
        stateInfo = new State<State>();
        stateInfo.OnChangeState += StateInfo_OnChangeState;
        predefinedState = startState;
        Listen(true);
        hotel = gameSession.Hotel;
        // The saved state takes effect once the whole hotel is set up.
        if (hotel is null || hotel.IsInitialized)
            SetState(predefinedState);
        else
            hotel.OnInitialized += Hotel_OnInitialized;
    }

    public virtual void Deinitialize()
    {
        if (stateInfo is not null)
            stateInfo.OnChangeState -= StateInfo_OnChangeState;
        if (hotel is not null)
            hotel.OnInitialized -= Hotel_OnInitialized;
        Listen(false);
    }

    public void SetState(State state) => stateInfo?.SetState(state);

    /// <summary>
    /// Before Initialize there is no machine, so enabling early does not subscribe; Initialize does
    /// that itself.
    /// </summary>
    protected override void OnEnable() => Listen(stateInfo is not null);

    protected override void OnDisable() => Listen(false);

    protected override void Update()
    {
        if (CurrentState != State.Busy)
            return;
        currentBusyTime -= Time.DeltaTime;
        if (currentBusyTime > 0f)
            return;
        currentBusyTime = busyTime;
        // The count already dropped when the guest went in. With 2 guests per supply, the first
        // leaves 1 and the cabin frees, the second leaves 0 and it closes until a delivery.
        SetState(customersTillResourceEndLeft <= 0 ? State.OutOfResource : State.Empty);
    }

    protected virtual void StateInfo_OnChangeState(State previous, State next)
    {
        // Set before the row is told, because the row reads it to tell a guest inside, who must be
        // let out, from one still walking here.
        PreviousState = previous;
        switch (next)
        {
            case State.Busy:
                customersTillResourceEndLeft--;
                break;
            case State.Empty:
                // Only the end of a shortage refills. Coming from Busy the remainder carries over,
                // and on the first state the count set by Initialize stands.
                if (previous == State.OutOfResource)
                    customersTillResourceEndLeft = customersToResource;
                resourceTarget?.SetActive(false);
                if (indicatorRoot is not null)
                {
                    Tween.KillTweensOf(indicatorRoot);
                    indicatorRoot.Object.SetActive(false);
                }
                // A supplied cabin offers no hand-over spot.
                SetZoneShown(false);
                break;
            case State.OutOfResource:
                resourceTarget?.SetActive(true);
                if (indicatorRoot is not null)
                {
                    indicatorRoot.Object.SetActive(true);
                    Tween.KillTweensOf(indicatorRoot);
                    indicatorRoot.LocalScale = Vector3.Zero;
                    indicatorRoot.ScaleTo(1f, 0.25f).WithEase(Ease.OutBack).BindTo(indicatorRoot.Object);
                }
                // Items left from the last delivery go before the zone opens, so that a count
                // above zero means a new item.
                resourceHolder?.ClearItems();
                SetZoneShown(true);
                break;
        }
        // The row may reserve the cabin for the queue's head inside this call, so the code below
        // goes by previous and next, not CurrentState.
        OnStateChanged?.Invoke(this, next);
        if (session is null || resourceHolder is null)
            return;
        var byPlayer = resourceHolder.LastHolderType == ItemsHolderType.Player;
        if (next == State.OutOfResource)
        {
            session.Events.Emit(new ZoneStateEvent(true, true, byPlayer, Type));
            session.Events.Emit(new OnSupplyItemStateChanged(OnSupplyItemStateChanged.SupplyItemState.Empty, resourceHolder, 1));
        }
        else if (next == State.Empty)
        {
            if (previous == State.OutOfResource)
                session.Events.Emit(new ZoneStateEvent(true, false, byPlayer, Type));
            // Sent on a return to Empty even after an ordinary use, while the zone event above
            // goes out only when a shortage ends.
            session.Events.Emit(new OnSupplyItemStateChanged(OnSupplyItemStateChanged.SupplyItemState.Full, resourceHolder, 1));
        }
    }

    private void Hotel_OnInitialized()
    {
        if (hotel is not null)
            hotel.OnInitialized -= Hotel_OnInitialized;
        SetState(predefinedState);
    }

    private void Holder_OnItemsCountUpdated(int count)
    {
        // One delivered item is a whole supply.
        if (count > 0 && CurrentState == State.OutOfResource)
            SetState(State.Empty);
    }

    private void SetZoneShown(bool shown)
    {
        if (resourceHolder?.InteractionHandler is { } zone && !zone.IsDestroyed)
            zone.Object.SetActive(shown);
    }

    private void Listen(bool on)
    {
        // The flag keeps the subscription single, as Initialize and OnEnable can both ask for it;
        // a second one would call the handler twice per delivery.
        if (resourceHolder is null || listening == on)
            return;
        listening = on;
        if (on)
            resourceHolder.OnItemsCountUpdated += Holder_OnItemsCountUpdated;
        else
            resourceHolder.OnItemsCountUpdated -= Holder_OnItemsCountUpdated;
    }
}
