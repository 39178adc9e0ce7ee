using Hotelier.Engine.Haptics;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Physics;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.World.Upgrades;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Unlock;

/// <summary>
/// The paid floor zone: once the player has stood still in it for the zone's delay, money flows
/// from the wallet into the current cost stage at a rate that keeps growing; a paid stage is
/// reported to the owner.
/// The stage is the owner's own saved cost, so what was paid stays paid.
/// </summary>
public class UnlockZone : ActivateZone
{
    public FloorZoneLook? look;

    /// <summary>Money per second being paid now.</summary>
    public float rate = 1f;

    /// <summary>The starting rate of the current stage.</summary>
    public float savedRate = 1f;

    /// <summary>Money per second added to the rate every second.</summary>
    public float acceleration = 60f;

    public List<HapticType> haptics = [HapticType.Selection, HapticType.LightImpact];

    protected GameSession? session;
    protected PlayerCharacter? character;
    protected Cost? cost;
    protected bool isActivate;
    protected float accumulatedValue;
    protected int currentHapticIndex;
    private double stageStart;
    // The player in the zone, paying or not: after a stop he still has to step out, and that is told too.
    private PlayerCharacter? inside;
    private float stillFor;

    /// <summary>Raised with the linked object's id when the stage is paid.</summary>
    public event Action<string>? OnUnlock;

    /// <summary>The spending place reported with every payment.</summary>
    public Func<string> GetPlacement { get; set; } = static () => "";

    public Cost? Cost => cost;

    public bool IsPaying => isActivate;

    public void Initialize(Cost cost, RoomUpgradeData.IconVisualInfo? iconInfo, string[] stringParams)
    {
        this.cost = cost;
        if (iconInfo is not null && look is not null)
        {
            look.SetKind(iconInfo.type);
            look.SetIcon(iconInfo.icon);
            look.SetName(ZoneName(iconInfo, stringParams));
        }
        session = ServiceLocator<GameSession>.Get();
        var largest = cost.Price.Count == 0 ? 0d : cost.MaxValue();
        stageStart = largest;
        savedRate = (float)(largest / Math.Max(1, session?.GameData.TimeToWithdrawMoney ?? 1));
        ShowCost();
    }

    /// <summary>The entry's name with the owner's parameters (a room's next level), in the entry's own format when it has one.</summary>
    public static string ZoneName(RoomUpgradeData.IconVisualInfo iconInfo, string[] stringParams) =>
        iconInfo.name == LocalizationKeys.None ? ""
            : LocalizedFormat.Compose(LocalizedText.GetLocalizedText(iconInfo.name), stringParams, iconInfo.specialFormat, false);

    public override void OnTriggerEnter(Collider other)
    {
        if (TryGetMarker(other, out var marker) && marker.Player is { } player && !IsHidden)
        {
            character = inside = player;
            stillFor = 0f;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        // Only the player leaving counts, whether he was still paying or had stopped; a guest walking across does not.
        if (TryGetMarker(other, out var marker) && marker.Player is { } player && player == inside)
            Leave();
    }

    protected override void Awake()
    {
        base.Awake();
        look ??= GetComponent<FloorZoneLook>();
    }

    protected override void Update()
    {
        base.Update();
        if (inside is { IsDestroyed: true })
        {
            Leave();
            return;
        }
        if (character is null)
            return;
        if (character.Movement.Speed > 0f || ServiceLocator<GameStateService>.Get()?.CurrentState != GameStateType.Ingame || cost is null || session is null)
        {
            stillFor = 0f;
            return;
        }
        var first = cost.Price.Count > 0 ? cost.Price[0] : null;
        if (!isActivate)
        {
            // Paying starts only once the player has stood still here a moment, so walking
            // through a doorway or past a zone never buys anything.
            stillFor += Time.UnscaledDeltaTime;
            if (stillFor < delay)
                return;
            isActivate = true;
            character.SetWidthdrawVfx(true, Transform, first?.currency ?? Currency.Dollar);
            rate = savedRate;
        }
        if (first is not null && !cost.IsZero && first.value >= 1d)
            Pay(first);
        else
            Finish(first);
    }

    protected override void StopActivate()
    {
        base.StopActivate();
        if (character is not null && !character.IsDestroyed)
            character.SetWidthdrawVfx(false, null, FirstCurrency);
        character = null;
        isActivate = false;
        stillFor = 0f;
    }

    protected override void OnComplete()
    {
        if (cost is null || !cost.IsZero)
            return;
        ServiceLocator<SoundService>.Get()?.Play(SoundType.cash_register);
        OnUnlock?.Invoke(TargetId);
    }

    private bool IsHidden => Transform.LossyScale.X == 0f;

    private Currency FirstCurrency => cost is { Price.Count: > 0 } ? cost.Price[0].currency : Currency.Dollar;

    private void Pay(Price first)
    {
        PlayHaptic();
        var dt = Time.DeltaTime;
        rate += acceleration * dt;
        accumulatedValue += rate * dt;
        if (accumulatedValue < 1f)
            return;
        double step = Math.Clamp(accumulatedValue, 0d, first.value);
        if (step > 1d)
            step = Math.Floor(step);
        accumulatedValue = 0f;

        var wallet = session!.GameData.Wallet;
        var before = wallet.GetValue(first.currency);
        var taken = wallet.ContinueWithdraw(cost!.CreateWithValue(step));
        if (taken.IsZero)
        {
            session.Events.Emit(new OnCharacterStoppedAddingMoneyEvent(true));
            StopActivate();
            return;
        }
        // What the wallet really gave, which is less than the step when it ran dry.
        session.Events.Emit(new CurrencyChangeEvent(GetPlacement(), -taken.Price[0].value, before, first.currency));
        cost.Decrease(taken);
        // The stage is part of the saved record: without this a partial payment is lost on quit.
        session.GameData.Dirty();
        ShowCost();
    }

    private void Finish(Price? first)
    {
        // A remainder below 1 is not charged.
        if (first is not null)
            first.value = 0d;
        session!.Events.Emit(new OnCharacterStoppedAddingMoneyEvent(false));
        StopActivate();
        OnComplete();
    }

    private void Leave()
    {
        inside = null;
        session?.Events.Emit(new OnCharacterStoppedAddingMoneyEvent(false));
        StopActivate();
    }

    private void PlayHaptic()
    {
        if (haptics.Count == 0 || ServiceLocator<VibrationService>.Get() is not { } vibration)
            return;
        currentHapticIndex %= haptics.Count;
        if (vibration.PlayVibration(haptics[currentHapticIndex], 0f))
            currentHapticIndex = (currentHapticIndex + 1) % haptics.Count;
    }

    private void ShowCost()
    {
        if (look is null || cost is null)
            return;
        look.SetPrice(cost.ToPriceString(true));
        var left = cost.Price.Count == 0 ? 0d : cost.MaxValue();
        look.SetProgress(stageStart > 0d ? (float)(1d - left / stageStart) : 0f);
    }
}
