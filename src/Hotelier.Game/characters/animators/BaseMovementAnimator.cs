/*
 * Keeps an animator's parameters in wrappers and runs the animator only while its character is
 * visible. Awake finds the animator and binds "Speed"; subclasses bind their flags after it.
 * OnEnable adds a visibility checker, Update polls it, and its event switches the animator and
 * reapplies the kept values. Initialize supplies the hotel whose camera the immediate checks need.
 */
using Hotelier.Engine.Animation;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Animation;
using Hotelier.Game.Core.Behaviours;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Characters.Animators;

/// <summary>
/// The animator wrapper of every character: it owns the parameter wrappers, drives "Speed",
/// and switches the animator off while the character is off screen. Values set meanwhile are
/// kept and applied in one pass when the character comes back into view.
/// </summary>
public class BaseMovementAnimator : Component
{
    public const float CheckPeriod = 1.0f;

    public Animator? animator;
    public bool disableOffScreen = true;

    protected readonly List<IAnimatorParameter> parameters = new();
    protected IsItemOnScreenChecker? checker;
    protected float currentCheckTime;
    protected Hotel? hotel;
    protected AnimatorFloatParameter? speed;

    public Animator? Anim => animator;

    public bool IsActive => animator is not null && animator.IsActiveAndEnabled;

    public float SpeedValue => speed?.Value ?? 0f;

    public void Initialize(Hotel hotel)
    {
        if (!disableOffScreen)
            return;
        // Kept for CheckNow and for unsubscribing in OnDestroy. If the camera controller does not
        // exist yet, the first check waits for the hotel's OnInitialized.
        this.hotel = hotel;
        if (hotel.cameraController is null)
            hotel.OnInitialized += Hotel_OnInitialized;
        else
            CheckNow();
    }

    public void Move(float speed)
    {
        if (this.speed is not null)
            this.speed.Value = speed;
    }

    public virtual void UpdateAnimator(Animator newAnimator)
    {
        animator = newAnimator;
        // The new animator takes over the current visibility, and the loop below then hands it
        // each kept value, so a change of skin keeps the pose.
        if (checker is not null)
            newAnimator.Enabled = checker.IsVisible;
        foreach (var parameter in parameters)
        {
            parameter.ChangeAnimator(newAnimator);
            parameter.Apply();
        }
    }

    protected override void Awake()
    {
        animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        if (animator is null)
            return;
        speed = animator.CreateFloat("Speed");
        parameters.Add(speed);
    }

    /// <summary>Binds one more bool of the animator, kept with the others.</summary>
    protected AnimatorBoolParameter? Bind(string name)
    {
        if (animator is null)
            return null;
        var parameter = animator.CreateBool(name);
        parameters.Add(parameter);
        return parameter;
    }

    protected override void OnEnable()
    {
        if (!disableOffScreen)
            return;
        checker = Object.AddComponent<IsItemOnScreenChecker>();
        checker.OnVisibleStateChanged += Checker_OnVisibleStateChanged;
        CheckNow();
    }

    protected override void Update()
    {
        if (checker is null)
            return;
        // Time adds up until it reaches the period, and the next frame checks: with frames of 0.25
        // s, four add up to 1.0 and the fifth calls CheckState.
        if (currentCheckTime < CheckPeriod)
        {
            currentCheckTime += Time.DeltaTime;
            return;
        }
        currentCheckTime = 0f;
        checker.CheckState();
    }

    protected override void OnDisable()
    {
        if (checker is null)
            return;
        // The handler is detached before the checker is destroyed; OnEnable adds a fresh one.
        checker.OnVisibleStateChanged -= Checker_OnVisibleStateChanged;
        SceneObject.Destroy(checker);
        checker = null;
    }

    protected override void OnDestroy()
    {
        foreach (var parameter in parameters)
            parameter.Dispose();
        parameters.Clear();
        if (hotel is not null)
            hotel.OnInitialized -= Hotel_OnInitialized;
    }

    protected virtual void Checker_OnVisibleStateChanged(bool isVisible)
    {
        if (animator is not null)
            animator.Enabled = isVisible;
        // A change seen by an immediate check also restarts the wait, so the next poll is a full
        // period away.
        currentCheckTime = 0f;
        if (!isVisible)
            return;
        // The wrappers never wrote to the hidden animator.
        foreach (var parameter in parameters)
            parameter.Apply();
    }

    /// <summary>
    /// A null parameter means that no animator was found when it was bound; the value is then
    /// dropped.
    /// </summary>
    protected static void Set(AnimatorBoolParameter? parameter, bool value)
    {
        if (parameter is not null)
            parameter.Value = value;
    }

    private void Hotel_OnInitialized()
    {
        hotel!.OnInitialized -= Hotel_OnInitialized;
        CheckNow();
    }

    /// <summary>
    /// Does nothing until both the checker and the hotel's camera exist, so OnEnable and Initialize
    /// may run in either order.
    /// </summary>
    private void CheckNow()
    {
        if (checker is not null && hotel?.cameraController?.Camera is { } camera)
            checker.CheckState(camera);
    }
}
