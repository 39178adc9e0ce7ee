using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Scenes;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Analytics;

namespace Hotelier.Game.Data.Economy;

/// <summary>
/// One bill in the world: lying in a pile or thrown on the floor until a collector takes it.
/// Its value is kept as the base value; the income booster's factor applies when it is paid.
/// </summary>
public sealed class Money : Component, IFallOutListener
{
    private const float DefaultForce = 5f;
    // A throw is kept when walkable floor lies this near where the bill comes down.
    private const float LandingReach = 0.25f;
    // How far below the bill the floor it is thrown over may lie.
    private const float FloorReach = 3f;
    private const int ThrowTries = 8;

    public Currency currency;
    public Template? defaultSkin;

    /// <summary>The look of bills while the income booster runs.</summary>
    public Template? premiumSkin;

    [SceneField] private Rigidbody? rb;
    [SceneField] private Collider? col;
    private double v;
    private GameSession? session;
    private SceneObject? skin;

    /// <summary>True once a thrown bill may be picked up.</summary>
    public bool IsCanCollect { get; set; }

    public Analytics.MoneySourceTarget Source { get; private set; }

    public Collider? Col => col;

    public Rigidbody? Body => rb;

    public GameSession? Session => session;

    /// <summary>What the bill pays when collected now.</summary>
    public double Value
    {
        get => Source == Analytics.MoneySourceTarget.Instant_Offer ? v : v * ValueScaler;
        set => v = value;
    }

    /// <summary>The value before the booster: what piles count.</summary>
    public double BaseValue => v;

    /// <summary>The lower-case source name every report about this bill carries.</summary>
    public string Place => MoneyPlaces.Of(Source);

    /// <summary>Shared by every bill of the game: the booster's special skin is on.</summary>
    public static bool IsSpecialSkinUsed
    {
        get => MoneyBoost.Current.IsSpecialSkinUsed;
        set => MoneyBoost.Current.IsSpecialSkinUsed = value;
    }

    /// <summary>Shared by every bill of the game: the booster's money factor, 1 without one.</summary>
    public static float ValueScaler => MoneyBoost.Current.ValueScaler;

    /// <summary>The pile the bill lies in (or flies to); null once handed over or thrown.</summary>
    internal StackOfMoney? Stack { get; set; }

    /// <summary>The pile the bill was collected from, told when the bill is paid; null for any other bill.</summary>
    internal StackOfMoney? Origin { get; set; }

    /// <summary>The collector that took the bill; no other may take it after.</summary>
    internal MoneyCollector? Collector { get; private set; }

    /// <summary>Taken by a collector that still exists.</summary>
    internal bool IsClaimed => Collector is { IsDestroyed: false };

    public void SetValue(double value) => v = value;

    public Price ToPrice() => new(currency, Value);

    /// <summary>Sets where the money comes from and dresses the bill in the current skin.</summary>
    public void Init(Analytics.MoneySourceTarget source)
    {
        Source = source;
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(Transform.GetChild(i).Object);
        skin = null;
        PutOnSkin(IsSpecialSkinUsed && source != Analytics.MoneySourceTarget.Instant_Offer);
        session = ServiceLocator<GameSession>.Get();
        MoneyBoost.Of(Object.Runtime).Track(this, session);
    }

    /// <summary>Throws the bill in a random direction; it may be picked up after <paramref name="collectTimeout"/> seconds.</summary>
    public void Drop(float collectTimeout, float force) => DropRoutine(collectTimeout, force).Forget($"bill '{Name}'");

    /// <summary>
    /// The income booster started or ended: the shared flag and factor follow it and this bill
    /// changes its skin. Bills of an instant offer keep their own.
    /// </summary>
    public void ApplyIncomeBoost(bool wasUsed, float scaler)
    {
        if (Source == Analytics.MoneySourceTarget.Instant_Offer)
            return;
        if (skin is not null)
            SceneObject.Destroy(skin);
        skin = null;
        MoneyBoost.Current.Set(wasUsed, wasUsed ? scaler : 1f);
        PutOnSkin(wasUsed);
    }

    /// <summary>Takes the bill for one collector; false when it is taken already.</summary>
    internal bool TryClaim(MoneyCollector collector)
    {
        if (IsClaimed)
            return false;
        Collector = collector;
        // Driven by code from here on, not by gravity.
        if (rb is not null)
            rb.IsKinematic = true;
        return true;
    }

    protected override void OnDestroy() => MoneyBoost.Of(Object.Runtime).Untrack(this);

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
        col ??= GetComponent<Collider>();
    }

    private void PutOnSkin(bool premium)
    {
        var template = premium ? premiumSkin : defaultSkin;
        skin = template?.Instantiate(Transform);
    }

    /// <summary>
    /// A bill that left the world is paid back where it belongs: into the nearest pile of the
    /// hotel, or to the player when there is none. Money is never lost to a fall.
    /// </summary>
    public void OnFellOutOfWorld()
    {
        IsCanCollect = false;
        var hotel = session?.Hotel;
        if (hotel is not null && NearestPile(hotel.Object) is { } pile)
        {
            Log.Warning($"Bill '{Name}' ({Value} {currency}) fell out of the world; it goes to the pile '{pile.Object.Name}'.");
            if (rb is not null)
                rb.Enabled = true;
            pile.Add(this);
            return;
        }
        if (hotel?.playerCharacter?.MoneyCollector is { } player)
        {
            Log.Warning($"Bill '{Name}' ({Value} {currency}) fell out of the world; it is paid to the player.");
            player.AddMoneyImmediately(ToPrice(), Place);
        }
        else
        {
            Log.Error($"Bill '{Name}' ({Value} {currency}) fell out of the world with no pile or player to take it.");
        }
        SceneObject.Destroy(Object);
    }

    private StackOfMoney? NearestPile(SceneObject hotel)
    {
        StackOfMoney? nearest = null;
        var best = float.PositiveInfinity;
        var here = Transform.Position with { Y = 0f };
        foreach (var pile in hotel.GetComponentsInChildren<StackOfMoney>())
        {
            var distance = Vector3.DistanceSquared(here, pile.Transform.Position with { Y = 0f });
            if (distance < best)
            {
                best = distance;
                nearest = pile;
            }
        }
        return nearest;
    }

    /// <summary>
    /// A random direction whose throw comes down on walkable floor, turning the first pick round
    /// until one does; the first pick when none does (or there is no walkable surface here).
    /// </summary>
    private Vector2 ThrowDirection(float force)
    {
        var picked = Object.Runtime.Random.InsideUnitCircle();
        var navigation = NavWorld.For(Object.Runtime);
        var start = Transform.Position;
        if (rb is null || !navigation.SamplePosition(start, FloorReach, out var floor))
            return picked;
        var speed = force / MathF.Max(rb.Mass, 1e-4f);
        var gravity = MathF.Max(-PhysicsWorld.For(Object.Runtime).Gravity.Y, 1e-3f);
        var drop = MathF.Max(0f, start.Y - floor.Position.Y);
        var flight = (speed + MathF.Sqrt(speed * speed + 2f * gravity * drop)) / gravity;
        for (var i = 0; i < 2 * ThrowTries; i++)
        {
            // Half as far on the second round of tries: a narrow room may have no full-length throw.
            var direction = Rotate(picked, MathF.Tau * (i % ThrowTries) / ThrowTries) * (i < ThrowTries ? 1f : 0.5f);
            if (ClearThrow(navigation, start with { Y = floor.Position.Y }, direction * (speed * flight)))
                return direction;
        }
        return picked;
    }

    /// <summary>
    /// Walkable floor under the last three quarters of the flight: nothing there to come down on
    /// (a wall top, furniture) and floor where it lands. The first quarter is still high in the air.
    /// </summary>
    private static bool ClearThrow(NavWorld navigation, Vector3 start, Vector2 flight)
    {
        const int samples = 8;
        for (var k = samples / 4; k <= samples; k++)
        {
            var at = start + new Vector3(flight.X, 0f, flight.Y) * ((float)k / samples);
            if (!navigation.SamplePosition(at, LandingReach, out _))
                return false;
        }
        return true;
    }

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private async Task DropRoutine(float collectTimeout, float force)
    {
        if (force < 0)
            force = DefaultForce;
        var direction = ThrowDirection(force);
        if (rb is not null)
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
            rb.AddImpulse(new Vector3(direction.X * force, force, direction.Y * force));
        }
        await Frames.Delay(collectTimeout, DestroyCancellationToken);
        IsCanCollect = true;
    }
}
