using System.Numerics;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Core.Animation;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Services.Vfx;
using Hotelier.Game.Ui.Widgets.Timers;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Cleaning;

/// <summary>
/// The floor zone in front of a piece of furniture that is cleaned by standing in it. The
/// character who starts a fill sets its rate to the end: the player at the zone's own rate with
/// sound and haptics, a cleaner in its own time per zone.
/// </summary>
public partial class CleaningZone : ActivateZone, ITriggerListener
{
    public Animator? animator;
    public Transform? targetPoint;
    public Indicator? creanIndicator;
    public Transform? fx;
    /// <summary>
    /// The one mark on the floor that shows where to stand while the zone is dirty, filling with
    /// the indicator's progress; nothing floats where it could hide the player's head.
    /// </summary>
    public Transform? floorMark;
    public List<HapticType> fillibrationTypes = [HapticType.Selection, HapticType.LightImpact];

    protected readonly State<FurnitureState> state = new();
    protected GameSession? session;
    protected VfxService? vfx;

    private int hapticIndex;
    private bool isActivatedByChar;
    private SoundWrapper? progressSound;
    private AnimatorBoolParameter? isDirtyAnim;
    private bool isListening;

    /// <summary>Raised after every change of state with the zone and its new state.</summary>
    public event Action<CleaningZone, FurnitureState>? OnStateChanged;

    public FurnitureState CurrentState => state.CurrentState;

    public bool IsReady => state.CurrentState == FurnitureState.Ready;

    /// <summary>Where a cleaner stands to clean it.</summary>
    public Vector3 TargetPoint => (targetPoint ?? Transform).Position;

    public Apartment? Apartment { get; private set; }

    /// <summary>Set by the owning room while its upgrade is being chosen: the zone then stays clean.</summary>
    public bool IsBlocked { get; set; }

    public int HapticIndex => hapticIndex;

    public void Initialize(Camera? worldCamera)
    {
        if (animator is not null)
        {
            isDirtyAnim?.Dispose();
            isDirtyAnim = animator.CreateBool("IsDirty");
        }
        if (!isListening)
        {
            state.OnChangeState += State_onChangeState;
            isListening = true;
        }
        if (creanIndicator is not null && worldCamera is not null)
            creanIndicator.Transform.AddFollowing(worldCamera.Transform, false);
        session = ServiceLocator<GameSession>.Get();
        vfx = ServiceLocator<VfxService>.Get();
        Apartment = GetComponentInParent<Apartment>();
        linkedObject ??= GetComponentInParent<Furniture>();
    }

    public void SetDirty()
    {
        if (!IsBlocked)
            state.SetState(FurnitureState.Dirty);
    }

    public void SetCleaning() => state.SetState(FurnitureState.Cleaning);

    public void ForceSetClean() => state.SetState(FurnitureState.Ready);

    /// <summary>A zone that turns dirty under a standing character starts its fill without a step out and in.</summary>
    public void OnTriggerStay(Collider other)
    {
        if (!IsActivated && characters.Count > 0)
            StartActivate();
    }

    protected override void StartActivate()
    {
        if (IsReady)
            return;
        IsActivated = true;
        // Even no delay goes through the delayed call, in real time, like any other.
        delayStartTween = Tween.DelayedCall(Math.Max(0f, delay), Activate).IgnoreTimeScale().BindTo(this);
    }

    protected override void Activate()
    {
        var first = characters.Count > 0 ? characters[0] : null;
        if (first is not null && WorkerSeconds(first) is { } seconds)
        {
            currentTimeToActivate = 1f / seconds;
            if (isActivatedByChar)
                StartSound();
        }
        else
        {
            isActivatedByChar = true;
            currentTimeToActivate = timeToActivate;
            StartSound();
        }
        base.Activate();
    }

    protected override void OnActivateProgress(float value)
    {
        progress = value;
        if (isActivatedByChar && fillibrationTypes.Count > 0
            && ServiceLocator<VibrationService>.Get() is { } haptics
            && haptics.PlayVibration(fillibrationTypes[hapticIndex], 0f))
            hapticIndex = (hapticIndex + 1) % fillibrationTypes.Count;
        creanIndicator?.SetProgress(value);
    }

    protected override void StopActivate()
    {
        base.StopActivate();
        EndPlayerFill();
        if (state.CurrentState == FurnitureState.Cleaning)
            state.SetState(FurnitureState.Dirty);
    }

    protected override void OnComplete()
    {
        base.OnComplete();
        EndPlayerFill();
        state.SetState(FurnitureState.Ready);
    }

    protected virtual void State_onChangeState(FurnitureState previous, FurnitureState next)
    {
        switch (next)
        {
            case FurnitureState.Ready:
                creanIndicator?.Object.SetActive(false);
                floorMark?.Object.SetActive(false);
                SetDirtyLook(false);
                if (fx is not null)
                    vfx?.PlayLocalVfx(VfxType.StarsPoof, fx, Vector3.Zero);
                session?.Events.Emit(new ClearedZoneEvent(this));
                break;
            case FurnitureState.Dirty:
                creanIndicator?.SetProgress(0f);
                creanIndicator?.Object.SetActive(true);
                floorMark?.Object.SetActive(true);
                SetDirtyLook(true);
                break;
        }
        OnStateChanged?.Invoke(this, next);
    }

    protected override void OnDestroy()
    {
        if (isListening)
            state.OnChangeState -= State_onChangeState;
        isDirtyAnim?.Dispose();
        StopSound();
    }

    /// <summary>The seconds a hired worker needs for one zone, when the character is one; a bad speed is logged and counts as one second.</summary>
    private float? WorkerSeconds(InteractionWithZone character)
    {
        float seconds;
        if (character.GetComponent<Cleaner>() is { } cleaner)
            seconds = cleaner.CleaningSpeed;
        else if (character.GetComponent<PoolCleaner>() is { } poolCleaner)
            seconds = poolCleaner.CleaningSpeed;
        else
            return null;
        if (seconds > 0f && float.IsFinite(seconds))
            return seconds;
        Log.Warning($"Cleaning zone '{Object.Name}': '{character.Object.Name}' has the cleaning time {seconds}; one second is used.");
        return 1f;
    }

    private void SetDirtyLook(bool isDirty)
    {
        if (isDirtyAnim is not null)
            isDirtyAnim.Value = isDirty;
    }

    private void EndPlayerFill()
    {
        isActivatedByChar = false;
        StopSound();
    }

    private void StartSound()
    {
        StopSound();
        progressSound = ServiceLocator<SoundService>.Get()?.Play(SoundType.cleaning_process);
    }

    private void StopSound()
    {
        if (progressSound is null)
            return;
        if (!progressSound.IsDestroyed)
            ServiceLocator<SoundService>.Get()?.Stop(progressSound);
        progressSound = null;
    }
}
