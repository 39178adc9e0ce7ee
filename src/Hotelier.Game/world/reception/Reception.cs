using System.Numerics;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.Animation;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Tutorial;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Ui.Widgets.Timers;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Reception;

/// <summary>
/// The check-in desk: one queue of guests per desk position, filled from the guest controller
/// and lined up behind the desk; its receptionists (the player among them while he stands in
/// the desk zone); and a loop at the end of every frame that pairs a free apartment with a
/// free receptionist whose queue holds a guest.
/// </summary>
public sealed partial class Reception : BaseObject
{
    /// <summary>Seconds between the walks of guests sent to the queue together.</summary>
    public const float QueueStagger = 0.5f;

    public const float IndicatorHeight = 4f;

    public int maxQueueLength = 10;
    public float distanceBetweenCustomer = 2f;
    public List<Concierge> concierges = [];
    public ReceptionZone? zone;
    public Animator? lobbyBorderAnimator;
    public List<QueueEndPosition> positions = [];
    public MoneyCollector? moneyCollector;
    public StackOfMoney? stack;
    public ReceptionUpgrader? upgrader;

    private readonly Dictionary<ConciergeId, Queue<Customer>> generalQueue = [];
    private readonly Dictionary<ConciergeId, Indicator> indicators = [];
    private Rooms.Rooms? rooms;
    private bool isWorking = true;
    private bool isStopped;
    private bool isCustomerAtReception;
    private int nextConcierge;
    private GameSession? session;
    private Hotel? hotel;
    private ConciergeUpgradeSpeedData conciergesData = new();
    private AssetHandle<Template>? indicatorHandle;
    private AnimatorBoolParameter? bounce;

    /// <summary>Some receptionist is the player or is free.</summary>
    public bool HasConcierges => concierges.Any(c => !c.IsDestroyed && (c.IsPlayer || c.IsFree));

    public bool IsStopped => isStopped;

    private string HotelName => hotel?.Id.ToString() ?? "";

    /// <summary>Sets the desk up; it finishes on later frames and then starts pairing.</summary>
    public void Initialize(GameSession session)
    {
        this.session = session;
        hotel = session.Hotel;
        session.Events.Listener -= Events_Listener;
        session.Events.Listener += Events_Listener;
        rooms = hotel?.Rooms;
        conciergesData = session.GameData.GetConciergeData();
        if (zone is not null)
            zone.reception = this;
        SetUpStack();
        SetUp().Forget();
    }

    /// <summary>
    /// A hired receptionist takes his desk position: it opens its own queue, and he stands there
    /// in uniform. The first position is the player's and never gets one.
    /// </summary>
    public void AddConcierge(ConciergeId id)
    {
        if (id == ConciergeId.Reception_1)
        {
            Log.Warning($"Reception \"{this.id}\": the first desk position is the player's; no receptionist is hired there.");
            return;
        }
        var concierge = concierges.FirstOrDefault(c => c.id == id && !c.IsDestroyed)
            ?? Object.GetComponentsInChildren<Concierge>(includeInactive: true).FirstOrDefault(c => c.id == id && !c.IsPlayer);
        if (concierge is null)
        {
            Log.Error($"Reception \"{this.id}\" has no desk position for {id}; the hired receptionist has nowhere to stand.");
            return;
        }
        if (concierges.Contains(concierge))
            return;
        FillQueue(id).Forget();
        AddIndicator(id);
        concierge.Object.SetActive(true);
        concierge.Initialize(conciergesData);
        if (!concierge.Transform.Children.Any(child => child.Object.Name == Characters.Staff.StaffTemplates.Receptionist)
            && Object.Runtime.Assets.TryGetTemplate(Characters.Staff.StaffTemplates.Receptionist, out var look))
            look.Instantiate(concierge.Transform);
        RegisterConcierge(concierge);
    }

    /// <summary>Seconds a check-in takes: the player's own pace, or the hired receptionists' level.</summary>
    public float CheckInSeconds(Concierge concierge)
    {
        if (concierge.IsPlayer || session is null)
            return CheckInDuration;
        var seconds = session.GameData.GetConciergeData().serveTime;
        return seconds > 0f && float.IsFinite(seconds) ? seconds : CheckInDuration;
    }

    /// <summary>The receptionist of that desk position, or the desk itself without one.</summary>
    public Transform GetConciergePosition(ConciergeId id) =>
        (concierges.FirstOrDefault(c => c.id == id && !c.IsDestroyed)
            ?? Object.GetComponentsInChildren<Concierge>(includeInactive: true).FirstOrDefault(c => c.id == id && !c.IsPlayer))?.Transform ?? Transform;

    public void SetZoneBounce(bool isBouncing)
    {
        if (lobbyBorderAnimator is null)
            return;
        bounce ??= lobbyBorderAnimator.CreateBool("isBouncing");
        bounce.Value = isBouncing;
    }

    public void RegisterConcierge(Concierge concierge)
    {
        if (concierges.Contains(concierge))
            return;
        concierges.Add(concierge);
        session?.Events.Emit(new OnConciergesCountChanged(concierges.Count));
    }

    public void UnRegisterConcierge(Concierge concierge)
    {
        concierges.Remove(concierge);
        session?.Events.Emit(new OnConciergesCountChanged(concierges.Count));
    }

    public Indicator? GetIndicator(ConciergeId id) => indicators.TryGetValue(id, out var indicator) && !indicator.IsDestroyed ? indicator : null;

    /// <summary>Takes the head of that queue; guests who are gone are dropped on the way.</summary>
    public Customer? GetNexCustomer(ConciergeId id)
    {
        var queue = Queue(id);
        while (queue.Count > 0)
        {
            var head = queue.Dequeue();
            if (!head.IsDestroyed)
                return head;
        }
        return null;
    }

    /// <summary>The first free receptionist, in list order.</summary>
    public Concierge? GetFreeConcierge() => concierges.FirstOrDefault(c => !c.IsDestroyed && c.IsFree);

    /// <summary>The full queue once the first guest has been served; one guest during the tutorial.</summary>
    public int GetMaxQueueLength() => WasFirstCustomerServed() ? maxQueueLength : 1;

    /// <summary>The guests waiting at that desk position, head first.</summary>
    public IReadOnlyCollection<Customer> QueueOf(ConciergeId id) => Queue(id);

    /// <summary>Sends new guests to the free places of that queue, each 0.5 s after the one before.</summary>
    public async Task FillQueue(ConciergeId conciergeId)
    {
        var queue = Queue(conciergeId);
        PruneQueue(queue);
        if (QueueEnd(conciergeId) is not { } end || hotel?.CustomersController is not { } guests)
            return;
        var count = Places(end, GetMaxQueueLength()) - queue.Count;
        var step = end.Transform.Right * distanceBetweenCustomer;
        var slot = end.Transform.Position - step * queue.Count;
        var entrance = WasFirstCustomerServed() ? hotel.MainEntrance : hotel.TutorialEntrance ?? hotel.MainEntrance;
        for (var i = 0; i < count; i++)
        {
            var customer = await guests.CreateCustomer(hotel.Transform, entrance?.Position ?? Transform.Position, true);
            if (customer is null || IsDestroyed)
                return;
            var place = slot;
            if (i == 0)
                customer.Movement?.SetDestination(place);
            else
                Tween.DelayedCall(i * QueueStagger, () => customer.Movement?.SetDestination(place)).BindTo(customer);
            queue.Enqueue(customer);
            slot -= step;
        }
        if (queue.Count > 0)
            AnnounceHead(conciergeId, queue.Peek(), true).Forget();
    }

    /// <summary>Moves every guest of the queue one place on and fills it up to its full length from the main entrance.</summary>
    public async Task MoveQueue(ConciergeId conciergeId)
    {
        var queue = Queue(conciergeId);
        PruneQueue(queue);
        if (QueueEnd(conciergeId) is not { } end)
            return;
        var step = end.Transform.Right * distanceBetweenCustomer;
        var slot = end.Transform.Position;
        foreach (var customer in queue)
        {
            customer.Movement?.SetDestination(slot);
            slot -= step;
        }
        var count = Places(end, maxQueueLength) - queue.Count;
        if (hotel?.CustomersController is { } guests)
        {
            for (var i = 0; i < count; i++)
            {
                var customer = await guests.CreateCustomer(hotel.Transform, hotel.MainEntrance?.Position ?? Transform.Position, true);
                if (customer is null || IsDestroyed)
                    return;
                customer.Movement?.SetDestination(slot);
                queue.Enqueue(customer);
                slot -= step;
            }
        }
        if (queue.Count > 0)
            AnnounceHead(conciergeId, queue.Peek(), false).Forget();
    }

    protected override void OnDisable()
    {
        indicatorHandle?.Release();
        indicatorHandle = null;
        if (stack is not null)
            stack.OnMoneyAmountChanged -= Stack_OnMoneyAmountChanged;
    }

    protected override void OnDestroy()
    {
        isWorking = false;
        bounce?.Dispose();
        if (session is not null && !session.IsDestroyed)
            session.Events.Listener -= Events_Listener;
    }

    private async Task SetUp()
    {
        var token = DestroyCancellationToken;
        // Before the upgrader replays its levels: each hired receptionist adds an indicator.
        indicatorHandle = Object.Runtime.Assets.LoadTemplate(CustomerIndicatorTemplate.Address);
        try
        {
            await indicatorHandle;
        }
        catch (AssetNotFoundException)
        {
            Log.Error($"Reception \"{id}\": there is no \"{CustomerIndicatorTemplate.Address}\" template; the desk checks nobody in.");
            indicatorHandle = null;
        }
        if (token.IsCancellationRequested || session is null)
            return;
        RepairHiredList();
        if (upgrader is not null)
        {
            var preview = upgrader.previewUpgrade;
            upgrader.Initialize(new BaseUpgrader.BaseUpgradeData
            {
                target = this,
                level = session.GameData.GetConciergeUpgrades(),
                costs = session.GameData.GetRoomUnlockData(id).costs,
            });
            upgrader.CheckUpgradeLimited(true);
            if (preview && upgrader.CanUpgrade && upgrader.UnlockZoneRoot is { } root)
                session.Events.Emit(new Upgrades.SimpleShowEvent(0f, root, null, true));
        }
        moneyCollector?.Initialize(session.GameData.CurrentHotel.conciergeCanCollectMoney);
        await FillQueue(ConciergeId.Reception_1);
        AddIndicator(ConciergeId.Reception_1);
        await Working(token);
    }

    /// <summary>
    /// The hired receptionists are kept as the desk positions they stand at, the player's first
    /// one never among them; a list that holds it (written when the first hire took it) is
    /// renumbered, so every receptionist bought is still there.
    /// </summary>
    private void RepairHiredList()
    {
        var hired = session!.GameData.GetUnlockConcierges();
        if (!hired.Contains(ConciergeId.Reception_1))
            return;
        var count = hired.Count;
        hired.Clear();
        for (var level = 1; level <= count; level++)
            hired.Add(ReceptionUpgrader.HireId(level));
        session.GameData.Dirty();
        Log.Warning($"Reception \"{id}\": the saved receptionists held the player's desk position; they are renumbered to {string.Join(", ", hired)}.");
    }

    private void SetUpStack()
    {
        if (stack is null || session is null)
            return;
        stack.Placement = Analytics.MoneySourceTarget.Reception;
        stack.Initialize(session);
        var stored = GetStoredMoney(id, HotelName);
        if (stored < 1)
            SetStoredMoney(id, HotelName, 0);
        else
            hotel?.StackMoney(stack, stack.Transform.Position, new Price(session.GameData.HotelsData.GetCurrencyByHotel(hotel.Id), stored), false);
        stack.OnMoneyAmountChanged -= Stack_OnMoneyAmountChanged;
        stack.OnMoneyAmountChanged += Stack_OnMoneyAmountChanged;
    }

    private void Stack_OnMoneyAmountChanged(double amount) => SetStoredMoney(id, HotelName, amount);

    private void AddIndicator(ConciergeId conciergeId)
    {
        if (indicators.ContainsKey(conciergeId))
        {
            Log.Warning($"Reception \"{id}\": desk position {conciergeId} has an indicator already; the second is not made.");
            return;
        }
        if (QueueEnd(conciergeId) is not { } end || indicatorHandle is not { Status: AssetStatus.Succeeded } handle)
            return;
        var spot = end.Transform.Position;
        var made = handle.Result.Instantiate(new Vector3(spot.X, IndicatorHeight, spot.Z), Quaternion.Identity, Transform);
        if (hotel?.WorldCamera is { } camera)
            made.Transform.AddFollowing(camera.Transform, false);
        made.SetActive(false);
        if (made.GetComponent<Indicator>() is { } indicator)
            indicators[conciergeId] = indicator;
        else
            Log.Error($"Reception \"{id}\": the \"{CustomerIndicatorTemplate.Address}\" template has no indicator.");
    }

    /// <summary>The pairing loop: at most one check-in starts per frame, and none before the hotel has restored its rooms.</summary>
    private async Task Working(CancellationToken token)
    {
        while (isWorking)
        {
            if (!isStopped)
            {
                TryServe();
                foreach (var indicator in indicators.Values)
                {
                    if (!indicator.IsDestroyed)
                        indicator.Object.SetActive(indicator.InProcess || isCustomerAtReception);
                }
            }
            await Frames.EndOfFrame(token);
        }
    }

    private void TryServe()
    {
        if (hotel is not { IsInitialized: true } || rooms?.GetFreeApartment() is not { } apartment)
            return;
        // A free receptionist who has a guest waiting, taking turns: one with an empty queue would
        // hold up the others, and the first in the list would take every room that comes free.
        for (var i = 0; i < concierges.Count; i++)
        {
            var concierge = concierges[(nextConcierge + i) % concierges.Count];
            if (concierge.IsDestroyed || !concierge.IsFree || QueueOf(concierge.id).Count == 0)
                continue;
            if (GetNexCustomer(concierge.id) is { } customer)
            {
                nextConcierge = (nextConcierge + i + 1) % concierges.Count;
                Serve(apartment, concierge, customer);
                return;
            }
        }
    }

    private async Task AnnounceHead(ConciergeId conciergeId, Customer head, bool withArrival)
    {
        if (head.Movement is { } walker)
            await walker.WaitStopped();
        if (head.IsDestroyed || IsDestroyed || session is null)
            return;
        if (withArrival)
            session.Events.Emit(new CustomerAtReception(conciergeId, head));
        session.Events.Emit(new ZoneStateEvent(false, true, false, UpgradeEventType.Reception));
    }

    private static int Places(QueueEndPosition end, int length) => end.places > 0 ? Math.Min(end.places, length) : length;

    private QueueEndPosition? QueueEnd(ConciergeId conciergeId)
    {
        var end = positions.FirstOrDefault(p => p is not null && !p.IsDestroyed && p.Id == conciergeId);
        if (end is null)
            Log.Error($"Reception \"{id}\" has no queue end position for {conciergeId}.");
        return end;
    }

    private Queue<Customer> Queue(ConciergeId id)
    {
        if (!generalQueue.TryGetValue(id, out var queue))
            generalQueue[id] = queue = new Queue<Customer>();
        return queue;
    }

    private static void PruneQueue(Queue<Customer> queue)
    {
        if (queue.All(customer => !customer.IsDestroyed))
            return;
        var alive = queue.Where(customer => !customer.IsDestroyed).ToList();
        queue.Clear();
        foreach (var customer in alive)
            queue.Enqueue(customer);
    }

    private static bool WasFirstCustomerServed() =>
        ServiceLocator<TutorialService>.Get()?.WasTutorialCompleted(TutorialService.TutorialStateNew.FirstCustomerServe)
        ?? TutorialSaves.TutorialCompletedStates.Contains(TutorialService.TutorialStateNew.FirstCustomerServe);

    private void Events_Listener(IEvent record)
    {
        if (record is CustomerAtReception)
            isCustomerAtReception = true;
    }
}
