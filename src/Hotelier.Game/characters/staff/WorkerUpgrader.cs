using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Meta.Boosters;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Services.Vfx;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Characters.Staff;

/// <summary>
/// The levels of a staff post: a paid level is shown with the camera on the post, the first
/// one hires the worker (placed once, whichever comes last of the hire and the template), later
/// ones make him faster, and a running workers' booster speeds him up.
/// </summary>
public abstract class WorkerUpgrader<TWorker> : BaseUpgrader
    where TWorker : Component
{
    public const float HireDelay = 0.3f;
    public const float ShowDuration = 1f;

    public List<SceneObject> itemsToEnable = [];
    public List<SceneObject> itemsToDisable = [];

    /// <summary>The address of the worker's template.</summary>
    public string workerTemplate = "";

    protected Template? template;
    protected TWorker? worker;
    protected float speedScaler = 1f;

    private AssetHandle<Template>? handle;
    private bool isStaging;
    private bool isListening;

    /// <summary>The hired worker; none before the hire or while his template loads.</summary>
    public TWorker? Worker => worker is not null && !worker.IsDestroyed ? worker : null;

    /// <summary>Where the worker is placed and waits.</summary>
    public abstract Transform? WaitPoint { get; }

    public float SpeedScaler => speedScaler;

    /// <summary>A paid level waits for its camera show; meanwhile another is not taken.</summary>
    public bool IsStaging => isStaging;

    protected virtual bool ListensToBooster => true;

    public override void Initialize(BaseUpgradeData data)
    {
        base.Initialize(data);
        if (ListensToBooster && session is not null && !isListening)
        {
            session.Events.Listener += Events_Listener;
            isListening = true;
        }
        LoadTemplate().Forget();
    }

    public override void Deinitialize()
    {
        handle?.Release();
        handle = null;
        if (isListening && session is not null && !session.IsDestroyed)
            session.Events.Listener -= Events_Listener;
        isListening = false;
    }

    /// <summary>A level the player paid for rises once the camera reached the post; one given by the game at once.</summary>
    public override void Upgrade(bool isImmediate, bool force)
    {
        if (isImmediate || force)
        {
            base.Upgrade(isImmediate, force);
            return;
        }
        if (isStaging)
            return;
        var target = currentLevel == 0 ? WaitPoint : Worker?.Transform ?? WaitPoint;
        if (target is null || session?.Hotel?.VisualUnlockHandler is null)
        {
            base.Upgrade(false, false);
            return;
        }
        isStaging = true;
        Emit(new ShowUpgradeEvent(target, 0f, ShowDuration, () =>
        {
            isStaging = false;
            if (!IsDestroyed)
                base.Upgrade(false, false);
        }));
    }

    public override void PlayMusic() => ServiceLocator<SoundService>.Get()?.Play(SoundType.upgrade_worker);

    /// <summary>The first level's stars fly from the zone, later ones from the worker (or his post while he is not there).</summary>
    protected override Vector3? StarsOrigin()
    {
        if (currentLevel > 1 && (Worker?.Transform ?? WaitPoint) is { } at)
            return at.Position + new Vector3(0f, 0.5f, 0f);
        return base.StarsOrigin() ?? WaitPoint?.Position;
    }

    protected override void UpgradeActions(bool isImmediate, bool force)
    {
        if (currentLevel == 1)
        {
            if (force || WaitPoint is null)
            {
                Hire(force);
                return;
            }
            ServiceLocator<VfxService>.Get()?.PlayVfx(VfxType.WorkerUpgrade, WaitPoint.Position);
            Tween.DelayedCall(HireDelay, () => Hire(force)).BindTo(this);
            return;
        }
        if (Worker is { } hired)
            LevelUp(hired, force);
        SaveLevel();
    }

    /// <summary>Sets a placed worker up for the current level and announces him.</summary>
    protected abstract void SetUp(TWorker placed);

    protected virtual void LevelUp(TWorker hired, bool force)
    {
    }

    /// <summary>Writes the post's level (the hire included) to the saved game.</summary>
    protected abstract void SaveLevel();

    protected virtual void ApplyScaler(TWorker hired)
    {
    }

    protected override void Awake()
    {
        SetAll(itemsToEnable, false);
        SetAll(itemsToDisable, true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Deinitialize();
    }

    private async Task LoadTemplate()
    {
        if (string.IsNullOrEmpty(workerTemplate))
        {
            Log.Error($"Staff post \"{LinkedObject?.id}\" names no worker template; nobody can be hired there.");
            return;
        }
        var token = DestroyCancellationToken;
        handle = Object.Runtime.Assets.LoadTemplate(workerTemplate);
        try
        {
            // An asset may take frames to arrive: nothing here counts on having it at once.
            await Frames.NextFrame(token);
            template = await handle;
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (AssetNotFoundException)
        {
            Log.Error($"Staff post \"{LinkedObject?.id}\": there is no \"{workerTemplate}\" template; nobody can be hired there.");
            handle = null;
            return;
        }
        if (token.IsCancellationRequested || IsDestroyed)
            return;
        if (currentLevel > 0)
            Place();
    }

    /// <summary>The hire: the worker is placed when his template is there; the post's looks switch either way.</summary>
    private void Hire(bool force)
    {
        if (template is not null)
            Place();
        SaveLevel();
        SetAll(itemsToDisable, false);
        SetAll(itemsToEnable, true);
    }

    /// <summary>At most one worker per post, however the hire and the template's arrival interleave.</summary>
    private void Place()
    {
        if (Worker is not null || template is null || WaitPoint is not { } point || point.Object.IsDestroyed)
            return;
        var made = template.Instantiate(point);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        worker = made.GetComponent<TWorker>();
        if (worker is null)
        {
            Log.Error($"Staff post \"{LinkedObject?.id}\": the \"{workerTemplate}\" template has no {typeof(TWorker).Name}.");
            SceneObject.Destroy(made);
            return;
        }
        SetUp(worker);
    }

    private void Events_Listener(IEvent record)
    {
        if (record is not BoosterUsedEvent { limitedOfferType: TimeLimitedOffersController.TimeLimitedOfferType.WorkersBoost } boost)
            return;
        speedScaler = boost.Scaler;
        if (Worker is { } hired)
            ApplyScaler(hired);
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var obj in objects)
        {
            if (obj is not null && !obj.IsDestroyed)
                obj.SetActive(active);
        }
    }
}
