/*
 * Moves money bills to a target point and credits the wallet when they get there. A bill is
 * claimed through AddAttract or, after touching the trigger, once it becomes collectable, and
 * waits in a list keyed by the place it will be paid under. Each Update then either pulls the
 * waiting bills straight in, or launches them and later homes them in through followingItems. Both
 * ways end in Pay, which reports the change, credits the session and tells the pile of origin.
 * Initialize must run first, since Update does nothing without a session.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;
using Time = Hotelier.Engine.Loop.Time;

namespace Hotelier.Game.Data.Economy;

/// <summary>
/// Pulls bills towards its target and pays each one into the wallet when it arrives: bills a
/// pile hands over, and loose bills that touch its trigger once they may be picked up.
/// A bill belongs to the first collector that takes it.
/// </summary>
public sealed class MoneyCollector : Component, ITriggerListener
{
    /// <summary>
    /// A bill counts as arrived within this distance; moving by a share of the remaining way would
    /// only creep up on the exact point.
    /// </summary>
    private const float ArriveDistance = 0.5f;
    /// <summary>
    /// Share of the remaining way covered per second of frame time: a frame of 0.02 s moves a bill
    /// 20% closer, and one of 0.1 s or more puts it on the target.
    /// </summary>
    private const float PullRate = 10f;
    private const float HomingRate = 15f;
    /// <summary>
    /// Seconds a homing bill may run past its timer before it is paid wherever it is.
    /// </summary>
    private const float OverdueTime = 0.25f;

    private static readonly SoundType[] moneySoundsUp = [SoundType.fundraising_up_once_1, SoundType.fundraising_up_once_2, SoundType.fundraising_up_once_3];
    private static readonly SoundType[] moneySoundsDown = [SoundType.fundraising_down_once_1, SoundType.fundraising_down_once_2, SoundType.fundraising_down_once_3];

    /// <summary>The point bills fly to; the collector itself when unset.</summary>
    public Transform? target;
    public Collider? trigger;

    /// <summary>Bills fly up and away first, then home in; otherwise they are pulled straight in.</summary>
    public bool useSpecialAnimation;
    public Curve? flyAwayCurve;
    public Curve? rotationCurve;
    public float flyAwayDuration = 0.4f;
    public float flyToTargetDuration = 0.4f;

    /// <summary>
    /// Claimed bills still to be pulled or launched, keyed by the place they are paid under.
    /// </summary>
    private readonly Dictionary<string, List<Money>> attractionBySource = new(StringComparer.Ordinal);
    /// <summary>
    /// Bills that touched the trigger before they could be picked up. They aren't claimed yet, so
    /// another collector may still take them.
    /// </summary>
    private readonly Dictionary<string, List<Money>> temporaryItems = new(StringComparer.Ordinal);
    /// <summary>
    /// Launched bills that finished flying away and are now homing in.
    /// </summary>
    private readonly Dictionary<Money, MoneyInfoStorage> followingItems = [];
    /// <summary>
    /// Bills that Home is done with, paid or already destroyed. They are dropped at the start of
    /// the next Update, so Home doesn't change followingItems while going through it.
    /// </summary>
    private readonly List<Money> itemsToDelete = [];
    private GameSession? session;
    private bool iscancollect;

    public Transform TargetTransform => target ?? Transform;

    /// <summary>
    /// Without any collider this is an empty box at the collector's own position.
    /// </summary>
    public Bounds ColliderBounds => (trigger ?? GetComponent<Collider>())?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>The collector the player carries.</summary>
    public bool IsPlayer { get; private set; }

    /// <summary>Whether it picks money up; switches its trigger with it.</summary>
    public bool IsCanCollect
    {
        get => iscancollect;
        set
        {
            iscancollect = value;
            if (trigger is not null)
                trigger.Enabled = value;
        }
    }

    /// <summary>Bills taken and not yet paid.</summary>
    public int PendingCount
    {
        get
        {
            var count = followingItems.Count;
            foreach (var (_, list) in attractionBySource)
                count += list.Count;
            return count;
        }
    }

    /// <summary>
    /// Before this call claimed bills only queue up and AddMoneyImmediately pays nothing. IsPlayer
    /// is settled once from the parents, so the collector must already hang under its character.
    /// </summary>
    public void Initialize(bool isCanCollect)
    {
        IsCanCollect = isCanCollect;
        session = ServiceLocator<GameSession>.Get();
        IsPlayer = GetComponentInParent<PlayerCharacter>() is not null;
    }

    /// <summary>Takes a bill to pay under <paramref name="place"/>; a bill another collector took is left alone.</summary>
    public void AddAttract(Money bill, string place)
    {
        if (!bill.TryClaim(this))
            return;
        // The waiting list is keyed by the bill's own source, which may differ from the place it
        // is to be paid under.
        if (temporaryItems.TryGetValue(bill.Place, out var touching))
            touching.Remove(bill);
        ListOf(attractionBySource, place).Add(bill);
    }

    public void AddAttract(List<Money> bills, string place)
    {
        foreach (var bill in bills)
            AddAttract(bill, place);
    }

    /// <summary>Pays an amount that has no bill, reporting it first.</summary>
    public void AddMoneyImmediately(Price price, string place)
    {
        if (session is null || session.IsDestroyed)
            return;
        Pay(price, place);
    }

    /// <summary>Whether the collider is this collector's trigger.</summary>
    public bool Owns(Collider collider) => trigger is null ? collider.Object == Object : collider == trigger;

    public void OnTriggerEnter(Collider other)
    {
        // Bills still in a pile are skipped, because the pile hands them over itself.
        if (!iscancollect || other.GetComponent<Money>() is not { } bill || bill.Stack is not null || bill.IsClaimed)
            return;
        if (bill.IsCanCollect)
        {
            AddAttract(bill, bill.Place);
            return;
        }
        // Too early to pick up: the bill waits here and TakeCollectable looks at it again each
        // frame until it may be taken or leaves the trigger.
        var touching = ListOf(temporaryItems, bill.Place);
        if (!touching.Contains(bill))
            touching.Add(bill);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<Money>() is { } bill && temporaryItems.TryGetValue(bill.Place, out var touching))
            touching.Remove(bill);
    }

    protected override void Update()
    {
        if (session is null || session.IsDestroyed)
            return;
        var dt = Time.DeltaTime;
        // Must come before Home: a bill paid in the last frame is still in followingItems and
        // would be paid a second time.
        DeleteArrived();
        TakeCollectable();
        if (useSpecialAnimation)
            LaunchAll();
        else
            Pull(dt);
        Home(dt);
    }

    private void DeleteArrived()
    {
        for (var i = itemsToDelete.Count - 1; i >= 0; i--)
        {
            var bill = itemsToDelete[i];
            followingItems.Remove(bill);
            if (!bill.IsDestroyed)
                SceneObject.Destroy(bill.Object);
            itemsToDelete.RemoveAt(i);
        }
    }

    private void TakeCollectable()
    {
        foreach (var (place, touching) in temporaryItems)
        {
            // Runs backwards so that RemoveAt doesn't shift the bills still to be visited.
            for (var i = touching.Count - 1; i >= 0; i--)
            {
                var bill = touching[i];
                if (bill.IsDestroyed || bill.IsClaimed)
                {
                    touching.RemoveAt(i);
                    continue;
                }
                if (!bill.IsCanCollect)
                    continue;
                touching.RemoveAt(i);
                if (bill.TryClaim(this))
                    ListOf(attractionBySource, place).Add(bill);
            }
        }
    }

    private void Pull(float dt)
    {
        var goal = TargetTransform.Position;
        foreach (var (place, bills) in attractionBySource)
        {
            for (var i = bills.Count - 1; i >= 0; i--)
            {
                var bill = bills[i];
                if (bill.IsDestroyed)
                {
                    bills.RemoveAt(i);
                    continue;
                }
                // A claimed bill that may not be collected yet keeps its place in the list and is
                // tried again next frame.
                if (!bill.IsCanCollect)
                    continue;
                var position = Vector3.Lerp(bill.Transform.Position, goal, MathEx.Clamp01(dt * PullRate));
                bill.Transform.Position = position;
                if (Vector3.Distance(position, goal) > ArriveDistance)
                    continue;
                // Leaves the list before it is paid, so each bill is credited once.
                bills.RemoveAt(i);
                Pay(bill, place);
                SceneObject.Destroy(bill.Object);
            }
        }
    }

    private void LaunchAll()
    {
        foreach (var (place, bills) in attractionBySource)
        {
            foreach (var bill in bills)
            {
                if (!bill.IsDestroyed)
                    Launch(bill, place);
            }
            // The launched bills now live only in their tweens until the fly-away ends and adds
            // them to followingItems.
            bills.Clear();
        }
    }

    /// <summary>Throws the bill up and away with a spin; when it lands in the air it starts homing in.</summary>
    private void Launch(Money bill, string place)
    {
        var random = Object.Runtime.Random;
        var spin = new Vector3(random.Range(120f, 250f), random.Range(120f, 250f), random.Range(120f, 250f));
        var u = InsideUnitSphere(random);
        // Turns the vertical part of the random point into a factor: -1 gives 1, 0 gives 1.5 and 1
        // gives 2.
        var heightScale = MathEx.Lerp(1f, 2f, MathEx.InverseLerp(-1f, 1f, u.Y));
        var reach = random.Range(1.5f, 1.75f);
        var height = random.Range(2.8f, 3f);
        var duration = flyAwayDuration + random.Range(-0.05f, 0.05f);
        // The spread makes bills launched together arrive one after another; with the default 0.4
        // the timer starts between 0.2 and 0.6 seconds.
        var homing = flyToTargetDuration + random.Range(-0.2f, 0.2f);
        // With its collider off, the bill sets off no more triggers on its way.
        if (bill.Col is { } col)
            col.Enabled = false;

        var start = bill.Transform.Position;
        // X and Z are offsets from the start, but the height is absolute in the world, between 2.8
        // and 6.
        var away = new Vector3(start.X + u.X * reach, height * heightScale, start.Z + u.Z * reach);
        var move = bill.Transform.MoveTo(away, duration).Eased(flyAwayCurve);
        var turn = bill.Transform.RotateBy(spin, duration).Eased(rotationCurve);
        // Move and spin run side by side, and the callback appended after the move hands the bill
        // over to Home.
        new Sequence()
            .Append(move)
            .Insert(0f, turn)
            .AppendCallback(() => followingItems[bill] = new MoneyInfoStorage { placement = place, timer = homing })
            .BindTo(bill.Object);
        Feedback(HapticType.Selection, moneySoundsUp, start);
    }

    private void Home(float dt)
    {
        var goal = TargetTransform;
        var duration = flyToTargetDuration;
        foreach (var (bill, info) in followingItems)
        {
            if (bill.IsDestroyed)
            {
                itemsToDelete.Add(bill);
                continue;
            }
            info.timer -= dt;
            var t = bill.Transform;
            // The pull grows as the timer runs down. With a duration of 0.4 and a frame of 0.02 s,
            // a timer of 0.2 gives 0.02 * 15 * 0.5 = 0.15 of the remaining way, and a timer of 0
            // gives 0.3. While the timer is above the duration the step is 0 and the bill hangs in
            // the air.
            var step = MathEx.Clamp01(dt * HomingRate * MathEx.InverseLerp(0f, duration, duration - info.timer));
            t.Position = Vector3.Lerp(t.Position, goal.Position, step);
            t.LocalScale = new Vector3(MathEx.Lerp(1f, 0.75f, dt * 0.25f));
            t.Rotation = Quaternion.Slerp(t.Rotation, goal.Rotation, MathEx.Clamp01(2f * dt));
            // The time limit ensures payment even when the target keeps moving away from the bill.
            if (Vector3.Distance(t.Position, goal.Position) > ArriveDistance && info.timer > -OverdueTime)
                continue;
            itemsToDelete.Add(bill);
            Feedback(HapticType.LightImpact, moneySoundsDown, Transform.Position);
            Pay(bill, info.placement);
        }
    }

    /// <summary>The wallet gains the bill and the pile it came from loses it, in the same frame.</summary>
    private void Pay(Money bill, string place)
    {
        Pay(bill.ToPrice(), place);
        var origin = bill.Origin;
        // Cleared before the pile is told, so a bill can be reported to its pile only once; a pile
        // destroyed meanwhile is passed over.
        bill.Origin = null;
        if (origin is { IsDestroyed: false })
            origin.Landed(bill);
    }

    /// <summary>
    /// Needs a live session, which Update and AddMoneyImmediately check before they get here.
    /// </summary>
    private void Pay(Price price, string place)
    {
        var wallet = session!.GameData.Wallet;
        // Must come before CollectMoney, because the event carries the balance before the change:
        // a bill of 5 on a wallet of 100 reports 5 and 100.
        session.Events.Emit(new CurrencyChangeEvent(place, price.value, wallet.GetValue(price.currency), price.currency));
        session.CollectMoney(price);
    }

    private void Feedback(HapticType haptic, SoundType[] sounds, Vector3 position)
    {
        ServiceLocator<VibrationService>.Get()?.PlayVibration(haptic, 0f);
        ServiceLocator<SoundService>.Get()?.PlayAtPosition(Object.Runtime.Random.Pick(sounds), position);
    }

    /// <summary>
    /// Draws points in a cube and discards those outside the unit ball, so the corners don't favour
    /// diagonal directions. About half the draws pass, so the loop ends after about two on average.
    /// </summary>
    private static Vector3 InsideUnitSphere(GameRandom random)
    {
        while (true)
        {
            var point = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }

    /// <summary>
    /// Creates the list at the first use of a place; emptied lists stay in the dictionary and are
    /// used again.
    /// </summary>
    private static List<Money> ListOf(Dictionary<string, List<Money>> lists, string place)
    {
        if (!lists.TryGetValue(place, out var list))
            lists[place] = list = [];
        return list;
    }
}
