using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Characters.Movement;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Characters.Crew;

/// <summary>
/// What a supplier and a waiter share: a pile he fills at shelves by a booked list (kinds in the
/// order booked, so many of each), a walk to a holder's hand-over spot, his level's speed and
/// capacity, the look of his level and roller skates under the workers' booster. His state
/// machine acts on one frame in six.
/// </summary>
public abstract class CrewWorker : Component
{
    /// <summary>Frames counted before the one that acts.</summary>
    public const int FramesToUpdateState = 5;

    /// <summary>Seconds without moving, short of the goal, after which a walk counts as ended.</summary>
    public const float StallSeconds = 1.5f;

    public AIMovement? movement;
    public WorkerSkinHandler? skinHandler;
    public CharacterItemsHolder? holder;

    protected readonly Dictionary<TransferableItemType, int> targetAmount = [];
    protected readonly List<TransferableItemType> collectOrder = [];
    protected readonly List<StorageShelf> shelves = [];
    protected Transform? collectionPoint;
    protected GameSession? session;
    protected TrashBin? bin;
    protected StorageShelf? currentShelf;
    protected Vector3 movementTarget;
    protected int maxItems = 1;
    protected float speed = 1f;
    protected int currentFramesPassed;

    private readonly HashSet<TransferableItemType> missingShelfLogged = [];
    private float speedScaler = 1f;
    private float stillFor;
    private bool listening;

    public AIMovement? Movement => movement;

    public CharacterItemsHolder? Holder => holder;

    public int Level { get; private set; }

    public int MaxItems => maxItems;

    /// <summary>The walk speed now: the level's, times the booster's factor.</summary>
    public float WalkSpeed => speed * speedScaler;

    public bool IsWearingRollers => skinHandler?.IsWearingRollers ?? false;

    /// <summary>The booked kinds still to pick up on this trip, in order.</summary>
    public IReadOnlyList<TransferableItemType> CollectOrder => collectOrder;

    /// <summary>Carried items plus those still booked to pick up.</summary>
    public int RequiredItemsCount()
    {
        var sum = holder?.CurrentBoxesCount ?? 0;
        foreach (var amount in targetAmount.Values)
            sum += amount;
        return sum;
    }

    public void UpdateParameters(int level, float speed, int maxItemsCount, bool useVfx)
    {
        Level = level;
        this.speed = speed;
        maxItems = Math.Max(1, maxItemsCount);
        if (holder is not null)
            holder.maxBoxesCount = maxItems;
        ApplySpeed();
        skinHandler?.UpdateLevel(level, useVfx);
    }

    public void SetSpeedScaler(float scaler)
    {
        speedScaler = scaler;
        ApplySpeed();
        skinHandler?.SetWearingRollers(scaler > 1f);
        (movement?.AnimatorHolder as SupplierAnimator)?.SetRollersState(scaler > 1f);
    }

    protected void SetUp(int level, float speed, int maxItemsCount, Transform home, GameSession gameSession, IEnumerable<StorageShelf> from, TrashBin? trash)
    {
        collectionPoint = home;
        session = gameSession;
        shelves.Clear();
        shelves.AddRange(from.Where(shelf => shelf is not null));
        bin = trash;
        if (gameSession.Hotel is { } hotel)
            movement?.Initialize(hotel);
        if (holder is not null)
        {
            holder.Initialize(gameSession);
            holder.IsStopped = static () => true;
        }
        UpdateParameters(level, speed, maxItemsCount, false);
        Listen(true);
    }

    protected override void Awake()
    {
        movement ??= GetComponent<AIMovement>();
        skinHandler ??= GetComponent<WorkerSkinHandler>();
        holder ??= GetComponentInChildren<CharacterItemsHolder>();
    }

    protected override void OnEnable() => Listen(session is not null);

    protected override void OnDisable() => Listen(false);

    protected override void Update()
    {
        if (session is null)
            return;
        TrackStill();
        if (currentFramesPassed < FramesToUpdateState)
        {
            currentFramesPassed++;
            return;
        }
        currentFramesPassed = 0;
        Act();
    }

    /// <summary>One step of the state machine.</summary>
    protected abstract void Act();

    /// <summary>What the next delivery step finds.</summary>
    protected enum ServeStep
    {
        /// <summary>No target is open.</summary>
        NoTargets,

        /// <summary>The pile is empty.</summary>
        EmptyPile,

        /// <summary>Nobody open wants what the pile holds.</summary>
        Unwanted,

        /// <summary>The target he is serving still wants it.</summary>
        Same,

        /// <summary>Another target wants it: he turns to that one.</summary>
        Other,
    }

    /// <summary>The first open target that lacks a kind he carries, against the one he serves now.</summary>
    protected ServeStep NextToServe<T>(IReadOnlyList<T> open, Func<T, TransferableItemType, bool> lacks, T? current, out T? next)
        where T : class
    {
        next = null;
        if (open.Count == 0)
            return ServeStep.NoTargets;
        if (holder is not { CurrentBoxesCount: > 0 } pile)
            return ServeStep.EmptyPile;
        // Asked every few frames while he serves: no lists are made for it.
        for (var i = 0; i < open.Count; i++)
        {
            var target = open[i];
            var items = pile.CurrentItems;
            for (var j = 0; j < items.Count; j++)
            {
                if (!items[j].IsDestroyed && lacks(target, items[j].ItemType))
                {
                    next = target;
                    return target == current ? ServeStep.Same : ServeStep.Other;
                }
            }
        }
        return ServeStep.Unwanted;
    }

    /// <summary>The pile holds all it can.</summary>
    protected bool IsFull => (holder?.CurrentBoxesCount ?? 0) >= maxItems;

    /// <summary>Books up to what is left of a kind, within the room left on this trip; nothing to fetch books nothing.</summary>
    protected void Book(TransferableItemType type, int left)
    {
        var add = Math.Clamp(left, 0, Math.Max(0, maxItems - RequiredItemsCount()));
        if (add == 0)
            return;
        if (targetAmount.TryGetValue(type, out var booked))
        {
            targetAmount[type] = booked + add;
            return;
        }
        targetAmount[type] = add;
        collectOrder.Add(type);
    }

    /// <summary>What the pile holds of each kind before this trip's booking.</summary>
    protected Dictionary<TransferableItemType, int> Leftovers()
    {
        var spare = new Dictionary<TransferableItemType, int>();
        if (holder is null)
            return spare;
        foreach (var item in holder.CurrentItems)
        {
            if (!item.IsDestroyed)
                spare[item.ItemType] = spare.GetValueOrDefault(item.ItemType) + 1;
        }
        foreach (var (type, booked) in targetAmount)
            spare[type] = spare.GetValueOrDefault(type) + booked;
        return spare;
    }

    /// <summary>Of what a holder needs, the part leftovers in the pile do not cover; those used are taken off.</summary>
    protected static int FromLeftovers(Dictionary<TransferableItemType, int> spare, TransferableItemType type, int need)
    {
        var use = Math.Min(Math.Max(0, need), spare.GetValueOrDefault(type));
        if (use > 0)
            spare[type] -= use;
        return need - use;
    }

    /// <summary>Whether a kind can be fetched here; a kind without a shelf is said once and left out.</summary>
    protected bool HasShelfFor(TransferableItemType type)
    {
        if (ShelfOf(type) is not null)
            return true;
        if (missingShelfLogged.Add(type))
            Log.Warning($"{Object.Name} at {collectionPoint?.Object.Name} has no shelf of {type}; that kind is skipped.");
        return false;
    }

    /// <summary>Drops the kind at the front once its booked count is carried.</summary>
    protected bool FrontKindCollected()
    {
        if (collectOrder.Count == 0)
            return true;
        var type = collectOrder[0];
        if (Carried(type) < targetAmount.GetValueOrDefault(type))
            return false;
        targetAmount.Remove(type);
        collectOrder.RemoveAt(0);
        return true;
    }

    /// <summary>Heads for the shelf of the first booked kind; kinds without a shelf are dropped from the trip.</summary>
    protected bool WalkToNextShelf()
    {
        while (collectOrder.Count > 0)
        {
            var type = collectOrder[0];
            if (ShelfOf(type) is { } shelf)
            {
                currentShelf = shelf;
                if (holder is not null)
                    holder.AdditemCondition = CollectingRule;
                WalkTo(shelf);
                return true;
            }
            HasShelfFor(type);
            targetAmount.Remove(type);
            collectOrder.RemoveAt(0);
        }
        currentShelf = null;
        return false;
    }

    /// <summary>Takes an item only for the kind at the front, up to its booked count and the pile's most.</summary>
    protected bool CollectingRule(TransferableItemType type)
    {
        if (holder is null || collectOrder.Count == 0 || holder.CurrentBoxesCount >= maxItems)
            return false;
        var front = collectOrder[0];
        return type == front && Carried(front) < targetAmount.GetValueOrDefault(front);
    }

    /// <summary>Without a bin, one unwanted item is put away where he stands.</summary>
    protected void DropOne()
    {
        if (holder is { CurrentBoxesCount: > 0 } pile && pile.CurrentItems[^1] is { } item)
        {
            pile.NotifyGiven(item);
            SceneObject.Destroy(item.Object);
        }
    }

    protected void TakeNothing()
    {
        if (holder is not null)
            holder.AdditemCondition = static _ => false;
    }

    protected int Carried(TransferableItemType type)
    {
        if (holder is null)
            return 0;
        var count = 0;
        foreach (var item in holder.CurrentItems)
        {
            if (!item.IsDestroyed && item.ItemType == type)
                count++;
        }
        return count;
    }

    protected bool Carries(TransferableItemType type) => Carried(type) > 0;

    protected StorageShelf? ShelfOf(TransferableItemType type)
    {
        foreach (var shelf in shelves)
        {
            if (!shelf.IsDestroyed && shelf.ItemType == type)
                return shelf;
        }
        return null;
    }

    /// <summary>To the holder's hand-over spot, at the height of home.</summary>
    protected void WalkTo(ItemsHolderBase target)
    {
        var spot = target.InteractionHandler is { IsDestroyed: false } zone ? zone.Transform : target.Transform;
        WalkTo(spot.Position);
    }

    protected void WalkTo(Vector3 position)
    {
        movementTarget = position;
        stillFor = 0f;
        var height = collectionPoint?.Position.Y ?? position.Y;
        movement?.SetDestination(position with { Y = height });
    }

    /// <summary>Home, height included.</summary>
    protected void WalkHome()
    {
        if (collectionPoint is { } home && !home.Object.IsDestroyed)
        {
            movementTarget = home.Position;
            stillFor = 0f;
            movement?.SetDestination(home.Position);
        }
    }

    /// <summary>Within stopping distance of the last goal on the ground, or stopped short of it for good.</summary>
    protected bool HasArrived()
    {
        if (movement?.Agent is not { } agent)
            return true;
        var offset = Transform.Position - movementTarget;
        if (new Vector2(offset.X, offset.Z).Length() <= agent.StoppingDistance + 0.05f)
            return true;
        if (agent.PathPending)
            return false;
        return agent.PathStatus == NavPathStatus.Invalid || agent.RemainingDistance <= agent.StoppingDistance + 0.05f || stillFor >= StallSeconds;
    }

    private void TrackStill()
    {
        if (movement?.Agent is { } agent)
            stillFor = !agent.PathPending && agent.Velocity.LengthSquared() < 1e-4f ? stillFor + Time.DeltaTime : 0f;
    }

    private void ApplySpeed()
    {
        var value = speed * speedScaler;
        if (movement is not null && value > 0f)
            movement.UpdateSpeed(value);
    }

    private void Listen(bool on)
    {
        if (holder is null || listening == on)
            return;
        listening = on;
        if (on)
        {
            holder.OnItemsCountUpdated += Holder_OnItemsCountUpdated;
            Holder_OnItemsCountUpdated(holder.CurrentBoxesCount);
        }
        else
        {
            holder.OnItemsCountUpdated -= Holder_OnItemsCountUpdated;
        }
    }

    private void Holder_OnItemsCountUpdated(int count) => (movement?.AnimatorHolder as SupplierAnimator)?.SetCarryingState(count > 0);
}
