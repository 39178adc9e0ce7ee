using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Loop;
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
public sealed class Money : Component
{
    private const float DefaultForce = 5f;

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

    private async Task DropRoutine(float collectTimeout, float force)
    {
        var direction = Object.Runtime.Random.InsideUnitCircle();
        if (force < 0)
            force = DefaultForce;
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
