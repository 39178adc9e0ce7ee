using System.Numerics;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Unlock;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// The level model behind every buyable object: the levels bought, the cost of each, the
/// paid zone on the floor that buys the next one, an optional limiter that holds a level
/// back, and the stars a level earns. Kinds say what a level looks like and when it is full.
/// </summary>
public abstract partial class BaseUpgrader : Component
{
    public const string ReleasedFlagPrefix = "WasLastUpgradeUnlocked";

    public UnlockZone? activateZone;
    public FloorZoneType unlockType = FloorZoneType.Unlock;
    public FloorZoneType upgradeType = FloorZoneType.Upgrade;
    public UpgradeEventType upgradeEventType;

    /// <summary>The spending place reported while the zone takes money.</summary>
    public Analytics.MoneySourceTarget analyticsPlacement;

    /// <summary>Levels whose cost is zero are taken at once during set-up.</summary>
    public bool autoUpgrade = true;

    /// <summary>Ask the camera to show the zone once it is ready.</summary>
    public bool previewUpgrade;

    protected bool needReset;
    protected int currentLevel;
    protected BaseUpgradeData? data;
    protected UpgradeLimiter? limiter;
    protected Vector3 activeZoneDefaultScale = Vector3.One;
    protected GameSession? session;
    protected float launchStarsResultDelay = -1f;
    protected bool wereConditionsChecked;
    protected bool wasInitialized;
    protected bool wasSubscribed;
    protected VibrationService? vibration;
    private string hotelName = "";
    private BaseObject? linkedObject;
    private bool isGrantingFullUpgrade;

    /// <summary>Raised at the end of every level gain with the new level and whether it was forced.</summary>
    public event Action<int, bool>? OnItemLevelChanged;

    public abstract bool IsFullyUpgraded { get; }

    /// <summary>The object being levelled, whose id forms the keys; null before set-up.</summary>
    public BaseObject? LinkedObject
    {
        get => linkedObject ?? data?.target;
        protected set => linkedObject = value;
    }

    public UpgradeEventType UpgradeEventType => upgradeEventType;

    public Transform? UnlockZoneRoot => activateZone is not null && !activateZone.IsDestroyed ? activateZone.Transform : null;

    public bool IsUnlocked => currentLevel > 0;

    public int Level => currentLevel;

    public BaseUpgradeData? Data => data;

    /// <summary>The cost of the next level; none when fully upgraded.</summary>
    public Cost? NextUpgradeCost => data is not null && !IsFullyUpgraded && currentLevel < data.costs.Count ? data.costs[currentLevel] : null;

    public UpgradeLimiter? Limiter => limiter;

    /// <summary>Not fully upgraded, and the next level is not held back.</summary>
    public bool CanUpgrade => !IsFullyUpgraded && WasLastUpgradeUnlocked;

    /// <summary>
    /// The next level was let through. Without a limiter nothing holds it back, so goal hints
    /// and previews find ungated objects too.
    /// </summary>
    public bool WasLastUpgradeUnlocked => limiter is null || ReleasedFlag == 1;

    public bool ShouldPreviewUpgrade
    {
        get => previewUpgrade;
        set
        {
            var changed = value != previewUpgrade;
            previewUpgrade = value;
            if (changed && value && wasInitialized)
                Preview(onlyReleased: true);
        }
    }

    public GameSession? Session => session;

    /// <summary>The hallway the object belongs to; set by the hallway.</summary>
    public Hallway? ApartmentZone { get; set; }

    private int ReleasedFlag
    {
        get => Preferences.GetInt(ReleasedFlagKey);
        set => Preferences.SetInt(ReleasedFlagKey, value);
    }

    private string ReleasedFlagKey => ReleasedFlagPrefix + (data?.target?.id ?? "") + "_" + hotelName;

    public virtual void Initialize(BaseUpgradeData data)
    {
        this.data = data;
        session = ServiceLocator<GameSession>.Get();
        vibration = ServiceLocator<VibrationService>.Get();
        hotelName = session?.HotelName ?? "";
        MigrateReleasedFlag();
        launchStarsResultDelay = 1.4f;
        limiter = GetComponent<UpgradeLimiter>();
        if (activateZone is not null)
            activeZoneDefaultScale = activateZone.Transform.LocalScale;
        if (needReset)
            ResetSavedProgress();

        var table = data.target is { } target ? session?.GameData.GetRoomUnlockDataRemote(target.id)?.costs : null;
        while (!IsFullyUpgraded && (currentLevel < data.level || (autoUpgrade && IsFreeStage(currentLevel, table))))
            Upgrade(true, true);

        wasInitialized = true;
        if (CheckFullyUpgraded())
            return;
        if (activateZone is not null)
        {
            var placement = analyticsPlacement.ToString().ToLowerInvariant();
            activateZone.GetPlacement = () => placement + "_" + (currentLevel + 1);
            activateZone.OnUnlock += ActivateZone_OnUnlock;
            activateZone.linkedObject = data.target;
            UpdateUnlockZone();
        }
        if (previewUpgrade)
            Preview(onlyReleased: false);
    }

    public virtual void Deinitialize()
    {
    }

    public virtual void Upgrade(bool isImmediate, bool force)
    {
        currentLevel++;
        if (!IsFullyUpgraded && data is not null && currentLevel < data.costs.Count)
            UpdateUnlockZone();
        ReleasedFlag = 0;
        LaunchStars(isImmediate, force);
        if (!isImmediate && !force)
        {
            vibration?.PlayVibration(HapticType.MediumImpact, 0f);
            PlayMusic();
        }
        UpgradeActions(isImmediate, force);
        SendAnalytics(force);
        CheckFullyUpgraded();
        if (!IsFullyUpgraded && wereConditionsChecked)
            CheckUpgradeLimited(false);
        if (!IsFullyUpgraded && limiter is null && Object.ActiveInHierarchy && NextUpgradeCost is { IsZero: false })
            Emit(new ItemUpgradeUnlockedEvent(this));
        RaiseItemLevelChanged(force);
    }

    /// <summary>Asks the limiter whether the next level may be bought; hides the zone while it waits.</summary>
    public virtual void CheckUpgradeLimited(bool isImmediate)
    {
        if (limiter is null || !wasInitialized)
            return;
        wereConditionsChecked = true;
        if (!Object.ActiveInHierarchy)
            return;
        // The saved flag first: asking the limiter starts a wait that nobody would end.
        if (IsFullyUpgraded || ReleasedFlag == 1 || limiter.CanUpgradeNextLevel(currentLevel))
        {
            ReleasedFlag = 1;
        }
        else if (!wasSubscribed)
        {
            ChangeActiveZoneScaleState(false, isImmediate);
            limiter.OnUpgradeUnlocked += Limiter_OnUpgradeUnlocked;
            wasSubscribed = true;
        }
        if (!IsFullyUpgraded && (limiter.CurrentCondition is null || limiter.CurrentCondition.IsTrue()) && NextUpgradeCost is { IsZero: false })
            Emit(new ItemUpgradeUnlockedEvent(this));
    }

    public virtual void ChangeActiveZoneScaleState(bool isShown, bool isImmediate)
    {
        if (activateZone is null || activateZone.IsDestroyed)
            return;
        var zone = activateZone.Transform;
        Tween.KillTweensOf(zone);
        // A hidden zone takes no payment: its trigger is off until it is shown again.
        if (activateZone.triggerZone is { } trigger)
            trigger.Enabled = isShown;
        if (!isShown)
            zone.LocalScale = Vector3.Zero;
        else if (isImmediate)
            zone.LocalScale = activeZoneDefaultScale;
        else
            zone.ScaleTo(activeZoneDefaultScale, 0.45f).WithEase(Ease.OutBack).BindTo(activateZone.Object)
                .OnComplete(() => Emit(new ItemUpgradeUnlockedEvent(this)));
    }

    public virtual void ForceFullUpgrade()
    {
        // Bounded by the cost list, so a kind that never reports full cannot spin for ever.
        var guard = (data?.costs.Count ?? 0) + 1;
        isGrantingFullUpgrade = true;
        try
        {
            while (!IsFullyUpgraded && guard-- > 0)
                Upgrade(true, false);
        }
        finally
        {
            isGrantingFullUpgrade = false;
        }
    }

    /// <summary>
    /// What the player has already paid into the next level's stage on the floor: the stage's
    /// price in the sheet less what is left of it. Nothing without a sheet or a next level.
    /// </summary>
    public Cost PaidTowardNext()
    {
        var paid = new Cost();
        if (data?.target is not { } target || currentLevel >= data.costs.Count
            || session?.GameData.GetRoomUnlockDataRemote(target.id) is not { } table || currentLevel >= table.costs.Count)
            return paid;
        var left = data.costs[currentLevel].Price;
        foreach (var price in table.costs[currentLevel].Price)
        {
            var value = price.value - left.Where(p => p.currency == price.currency).Sum(p => p.value);
            if (value > 0)
                paid.Price.Add(new Price(price.currency, value));
        }
        return paid;
    }

    /// <summary>
    /// The next level is bought another way (a staff popup): its stage is settled as paid, so the
    /// saved record reads as if the zone had taken it and the zone takes nothing more for it.
    /// </summary>
    public void SettleNextStage()
    {
        if (data is not null && currentLevel < data.costs.Count)
            data.costs[currentLevel].SetAllPrice(0d);
    }

    public virtual void ResetProgress() => needReset = true;

    public virtual void ResetSavedProgress()
    {
        ReleasedFlag = 0;
        needReset = false;
    }

    /// <summary>
    /// Granted levels stay unforced, so the world still reacts to them, but they are not the
    /// player's doing: no advert, no global level.
    /// </summary>
    public virtual void SendAnalytics(bool isForce) =>
        Emit(new ItemUpgradeEvent(this, isForce, !isGrantingFullUpgrade, new ItemUpgradeEvent.AnalyticsParameters(!isForce && !isGrantingFullUpgrade)));

    public virtual bool CheckFullyUpgraded()
    {
        if (!IsFullyUpgraded)
            return false;
        if (activateZone is not null && !activateZone.IsDestroyed)
            SceneObject.Destroy(activateZone.Object);
        activateZone = null;
        return true;
    }

    /// <summary>True without a zone; else the zone lies in the world camera's view, in front of it.</summary>
    public bool IsZoneInsideCamFrustrum()
    {
        if (UnlockZoneRoot is not { } zone)
            return true;
        var camera = session?.Hotel?.WorldCamera;
        return camera is null || VisibilityHelper.IsVisible(zone.Position, camera);
    }

    public virtual void LaunchStars(bool isImmediate, bool force)
    {
        if (isImmediate || force || session is null || StarsOrigin() is not { } origin)
            return;
        var stars = session.GameData.GetStarsForItemUpgrade(upgradeEventType, currentLevel);
        if (stars > 0)
        {
            session.CollectStars(stars, origin,
                upgradeEventType.ToString().ToLowerInvariant(), launchStarsResultDelay > 0f ? launchStarsResultDelay : 0.85f);
        }
    }

    /// <summary>Where a level's stars fly from: just above the zone; none without a zone.</summary>
    protected virtual Vector3? StarsOrigin() =>
        activateZone is not null && !activateZone.IsDestroyed ? activateZone.Transform.Position + new Vector3(0f, 0.5f, 0f) : null;

    public virtual void UpdateUnlockZone()
    {
        if (activateZone is null || data is null || currentLevel >= data.costs.Count)
            return;
        var icons = session?.GameData.RoomUpgradeData;
        activateZone.Initialize(data.costs[currentLevel], icons?.GetIconInfoByZoneType(currentLevel == 0 ? unlockType : upgradeType), []);
    }

    public virtual void PlayMusic()
    {
    }

    protected abstract void UpgradeActions(bool isImmediate, bool force);

    protected virtual void ActivateZone_OnUnlock(string id) => Upgrade(false, false);

    protected override void OnEnable()
    {
        if (wereConditionsChecked)
            CheckUpgradeLimited(true);
    }

    protected override void OnDisable()
    {
        if (!wasSubscribed || limiter is null)
            return;
        limiter.OnUpgradeUnlocked -= Limiter_OnUpgradeUnlocked;
        limiter.ReleaseCondition();
        wasSubscribed = false;
    }

    protected override void OnDestroy()
    {
        if (activateZone is not null)
            activateZone.OnUnlock -= ActivateZone_OnUnlock;
    }

    protected void Emit(Core.Events.IEvent evt) => session?.Events.Emit(evt);

    protected void RaiseItemLevelChanged(bool force) => OnItemLevelChanged?.Invoke(currentLevel, force);

    /// <summary>
    /// A stage taken for free at set-up must be free in the balance too: one paid down to zero
    /// in the save, whose level was never recorded, waits for the player instead of being given.
    /// </summary>
    private bool IsFreeStage(int level, List<Cost>? table) =>
        level < data!.costs.Count && data.costs[level].IsZero && (table is null || level >= table.Count || table[level].IsZero);

    private void Limiter_OnUpgradeUnlocked()
    {
        if (limiter is not null)
            limiter.OnUpgradeUnlocked -= Limiter_OnUpgradeUnlocked;
        wasSubscribed = false;
        ReleasedFlag = 1;
        Emit(new ShowUpgradeUnlockEvent(this, 0.5f));
    }

    /// <summary>
    /// A preview asked for later (the launch's show of what is new) looks only at levels a limiter
    /// held back, then let through, and nobody bought yet; a level nothing held back is always
    /// buyable, so showing it would fly the camera over every zone at every launch. One the layout
    /// marks is shown either way.
    /// </summary>
    private void Preview(bool onlyReleased)
    {
        var released = onlyReleased
            ? ReleasedFlag == 1 && limiter is not null && limiter.HoldsBack(currentLevel)
            : WasLastUpgradeUnlocked;
        if (!IsFullyUpgraded && released && Object.ActiveInHierarchy && UnlockZoneRoot is { } zone)
            Emit(new SimpleShowEvent(0f, zone, null, true));
        previewUpgrade = false;
    }

    private void MigrateReleasedFlag()
    {
        var legacy = ReleasedFlagPrefix + (data?.target?.id ?? "");
        if (!Preferences.HasKey(legacy))
            return;
        ReleasedFlag = Preferences.GetInt(legacy);
        Preferences.DeleteKey(legacy);
    }
}
