/*
 * Spawns throwaway bill models that fly to a target for as long as one is set. CreateMoneyVfx and
 * StopVfx only set or clear that target; Update does the spawning, at most one bill a frame.
 * Enabling fills the models by currency and disabling empties them, so a bill can be made only in
 * between. Each bill hangs under its own holder, whose axes shape the arc and whose destruction
 * ends the flight.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Tweens;
using Time = Hotelier.Engine.Loop.Time;

namespace Hotelier.Game.Data.Economy;

/// <summary>
/// On the player: while a target is set, throws bills of the current currency at it in
/// arcs. Only a show: the unlock zone takes the money itself.
/// </summary>
public sealed class MoneyGiver : Component
{
    private static readonly Currency[] preloadedCurrencies = [Currency.Dollar, Currency.SpookyDollar];

    public Transform? moneySpawnPosition;
    public float heightAddition = 0.4f;
    public float flightDuration = 0.5f;
    public float flightDurationDelta = 0.2f;
    public float moneySpawnRate = 0.1f;

    /// <summary>Degrees a bill turns through on each axis in flight, from and to.</summary>
    public Vector2 rotationDelta = new(80f, 240f);

    /// <summary>Degrees the flight arc leans to either side, from and to.</summary>
    public Vector2 rotationAngleX = new(-30f, 30f);
    public Curve? heightCurve1;
    public Curve? heightCurve2;
    public Curve? xzCurve;
    public Curve? scaleCurve;

    /// <summary>Where bills fly to; none means idle.</summary>
    public Transform? target;
    public Currency currentCurrency;
    public GameSession? session;

    private readonly Dictionary<Currency, Template> models = [];
    private readonly List<AssetHandle<Template>> handles = [];
    /// <summary>
    /// Never cleared, so a missing model is logged once per currency rather than at each spawn.
    /// </summary>
    private readonly HashSet<Currency> reportedMissing = [];
    /// <summary>
    /// Keeps its value when the target goes: stopped at 0.07 of 0.1 s, the next target gets its
    /// first bill after 0.03 s.
    /// </summary>
    private float currentSpawnTimer;

    public void Initialize(GameSession session) => this.session = session;

    public void CreateMoneyVfx(Transform target, Currency currency)
    {
        this.target = target;
        currentCurrency = currency;
    }

    public void StopVfx() => target = null;

    // Loaded on every enable: a giver disabled and enabled again still has its bills.
    protected override void OnEnable()
    {
        // Must come before the loads, which ask for the same keys.
        MoneyTemplates.Register(Object.Runtime);
        foreach (var currency in preloadedCurrencies)
        {
            var handle = Object.Runtime.Assets.LoadTemplate(MoneyTemplates.KeyOf(currency));
            // Kept even when the load failed, so OnDisable releases it as well.
            handles.Add(handle);
            if (handle.Status == AssetStatus.Succeeded)
                models[currency] = handle.Result;
            else
                Log.Warning($"MoneyGiver on '{Name}': no bill model for {currency}.");
        }
    }

    protected override void OnDisable()
    {
        foreach (var handle in handles)
            handle.Release();
        handles.Clear();
        models.Clear();
    }

    protected override void Update()
    {
        if (target is null || target.Object.IsDestroyed)
            return;
        currentSpawnTimer += Time.DeltaTime;
        if (currentSpawnTimer < moneySpawnRate)
            return;
        // Drops the overshoot: with 0.06 s frames and a rate of 0.1, bills come every 0.12 s.
        currentSpawnTimer = 0f;
        CreateFlyingBill(target);
    }

    private void CreateFlyingBill(Transform goal)
    {
        if (!models.TryGetValue(currentCurrency, out var model))
        {
            if (reportedMissing.Add(currentCurrency))
                Log.Warning($"MoneyGiver on '{Name}': no bill model for {currentCurrency}; nothing is shown.");
            return;
        }
        var random = Object.Runtime.Random;
        var spin = new Vector3(RangeOf(random, rotationDelta), RangeOf(random, rotationDelta), RangeOf(random, rotationDelta));
        // 0.5 give or take 0.2 lasts 0.3 to 0.7 s; the delta must stay below the duration or the
        // time can reach 0.
        var time = flightDuration + random.Range(-flightDurationDelta, flightDurationDelta);

        // Not a child of the giver, so bills in the air don't follow its movement.
        var holder = new SceneObject(Object.Runtime, "MoneyHolder", session?.Transform);
        holder.Transform.Position = (moneySpawnPosition ?? Transform).Position;
        var along = goal.Position - Transform.Position;
        along.Y = 0f;
        // A goal straight above or below leaves no flat direction to look along.
        var facing = along.LengthSquared() > 1e-6f ? MathEx.LookRotation(along) : Quaternion.Identity;
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RangeOf(random, rotationAngleX) * MathEx.Deg2Rad);
        // The lean applies first, about the holder's own Z, so the rise tilts sideways to the
        // flight.
        holder.Transform.Rotation = facing * lean;

        var bill = model.Instantiate(holder.Transform).Transform;
        bill.LocalPosition = Vector3.Zero;
        // A shown bill is no money: nothing may pick it up.
        if (bill.Object.GetComponent<Collider>() is { } col)
            col.Enabled = false;
        // Taken once in the leaned holder's space: the local moves still end on the goal, but a
        // goal that moves later is not followed.
        var p = holder.Transform.InverseTransformPoint(goal.Position);
        // Height takes two steps while X and Z run throughout: a 0.5 s flight rises for 0.1 s,
        // then heads to the goal's height for 0.4 s.
        new Sequence()
            .Append(bill.MoveLocalYTo(heightAddition, 0.2f * time).Eased(heightCurve1))
            .Append(bill.MoveLocalYTo(p.Y, 0.8f * time).Eased(heightCurve2))
            .BindTo(holder);
        bill.MoveLocalXTo(p.X, time).Eased(xzCurve).BindTo(holder);
        // Destroying the holder takes the bill with it.
        bill.MoveLocalZTo(p.Z, time).Eased(xzCurve).BindTo(holder).OnComplete(() => SceneObject.Destroy(holder));
        bill.LocalScale = Vector3.Zero;
        bill.ScaleTo(1.2f, time).Eased(scaleCurve).BindTo(holder);
        bill.RotateLocalTo(spin, time).BindTo(holder);
    }

    private static float RangeOf(GameRandom random, Vector2 range) => random.Range(range.X, range.Y);
}
