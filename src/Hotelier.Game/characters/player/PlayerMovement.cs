using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Movement;
using Hotelier.Game.Characters.Rides;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.Game.Data;

namespace Hotelier.Game.Characters.Player;

/// <summary>
/// A drag anywhere on the screen as a floating joystick: from where the finger went down to
/// where it is, taken on the camera's horizontal view, is the way the avatar walks at a
/// constant speed. Dragging up walks along the camera's forward, dragging right along its right.
/// </summary>
public class PlayerMovement : Component
{
    public const float FallSpeed = 5f;

    /// <summary>Slower than this (metres per second) with the finger up counts as standing still.</summary>
    public const float StopSpeed = 0.05f;

    public CharacterController? controller;
    public float speed = 500f;

    /// <summary>The smoothing rate of the direction.</summary>
    public float rotationSpeed = 10f;

    /// <summary>The divisor of the input direction.</summary>
    public float toMeters = 100f;

    protected GameSession? session;
    protected PlayerAnimator? anim;
    protected PlayerAnimator? transportAnimator;
    protected AnimatorController? defaultController;
    protected Input2DListener? input;

    /// <summary>The input on the screen's axes: x to the right, z up the screen; length 1/<see cref="toMeters"/> or zero.</summary>
    protected Vector3 inDirection;

    protected Vector3 direction;
    protected Vector3 pointTouch;
    protected Vector3 lastTouch;
    protected float currentSpeed;
    protected float currentSpeedScaler = 1f;
    protected Camera? mainCamera;
    protected bool isInitialized;

    /// <summary>From a touch-down in game until the touch ends.</summary>
    public bool IsActiveMoving { get; protected set; }

    /// <summary>How fast the controller moved in its last step.</summary>
    public float Speed => controller?.Velocity.Length() ?? 0f;

    public float CurrentSpeed => currentSpeed;

    public Input2DListener? Input => input;

    /// <summary>Where the finger went down and where it is now, in screen pixels.</summary>
    public Vector2 TouchOrigin => new(pointTouch.X, pointTouch.Y);

    public Vector2 TouchPoint => new(lastTouch.X, lastTouch.Y);

    public void Initialize(Input2DListener? input, GameSession session, PlayerAnimator? animator)
    {
        this.input = input;
        this.session = session;
        if (input is not null)
        {
            input.OnTouchDown += Input_OnTouchDown;
            input.OnTouchUp += Input_OnTouchUp;
            input.OnTouchMove += Input_OnTouchMove;
        }
        anim = animator;
        defaultController = animator?.Animator?.Controller;
        mainCamera = Camera.Main;
        isInitialized = true;
    }

    public void SetTransport(CharacterTransport? transport)
    {
        currentSpeedScaler = transport?.SpeedScaler ?? 1f;
        transportAnimator = transport?.TransportAnimator;
        var skin = anim?.Animator;
        if (skin is null)
            return;
        var values = AnimatorValues.Collect(skin);
        skin.Controller = transport?.NewCharAnimator ?? defaultController;
        values.CopyTo(skin);
    }

    public void UpdateAnimator(PlayerAnimator animator)
    {
        var values = AnimatorValues.Collect(anim?.Animator);
        anim = animator;
        defaultController = animator.Animator?.Controller;
        values.CopyTo(animator.Animator);
    }

    /// <summary>The world direction a screen-axis input walks in under a camera.</summary>
    public static Vector3 ToWorld(Vector3 screenInput, Camera? camera) =>
        Vector3.Transform(screenInput, Yaw.Rotation(CameraYaw(camera)));

    protected override void LateUpdate()
    {
        if (!isInitialized || controller is null)
            return;
        if (mainCamera is null || mainCamera.IsDestroyed)
            mainCamera = Camera.Main;
        var dt = Time.DeltaTime;
        var target = ToWorld(inDirection, mainCamera);
        direction += (target - direction) * MathEx.Clamp01(rotationSpeed * dt);
        var scale = speed * currentSpeedScaler;
        // Like a minimum move distance: the easing-out tail would otherwise never reach zero.
        if (inDirection == Vector3.Zero && direction.Length() * scale < StopSpeed)
            direction = Vector3.Zero;
        var gravity = controller.IsGrounded ? Vector3.Zero : -Vector3.UnitY * (FallSpeed * 0.98f);
        controller.Move((gravity + direction * scale) * dt);
        currentSpeed = MathEx.LerpUnclamped(currentSpeed, Speed, 0.2f);
        anim?.Move(currentSpeed);
        transportAnimator?.Move(currentSpeed);
        if (currentSpeed > 0.1f && direction != Vector3.Zero)
            Transform.Rotation = Yaw.Rotation(Yaw.Of(direction));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Release();
    }

    protected override void OnDestroy()
    {
        if (input is null)
            return;
        input.OnTouchDown -= Input_OnTouchDown;
        input.OnTouchUp -= Input_OnTouchUp;
        input.OnTouchMove -= Input_OnTouchMove;
    }

    /// <summary>The camera's horizontal forward as a yaw; looking straight down, the top of the screen.</summary>
    private static float CameraYaw(Camera? camera)
    {
        if (camera is null)
            return 0f;
        var forward = Yaw.Flat(camera.Transform.Forward);
        if (forward == Vector3.Zero)
            forward = Yaw.Flat(camera.Transform.Up);
        return forward == Vector3.Zero ? 0f : Yaw.Of(forward);
    }

    private static bool InGame => ServiceLocator<GameStateService>.Get()?.CurrentState == GameStateType.Ingame;

    private void Input_OnTouchDown(Touch2DEvent touch)
    {
        IsActiveMoving = InGame;
        if (IsActiveMoving)
            pointTouch = lastTouch = touch.TouchPoint;
    }

    private void Input_OnTouchMove(Touch2DEvent touch)
    {
        if (!InGame)
        {
            // The last direction holds until the finger lifts.
            IsActiveMoving = false;
            return;
        }
        if (!IsActiveMoving)
            return;
        lastTouch = touch.TouchPoint;
        // Screen y grows downwards, so up the screen is minus y.
        var drag = new Vector3(touch.TouchPoint.X - pointTouch.X, 0f, -(touch.TouchPoint.Y - pointTouch.Y));
        inDirection = drag == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(drag) / toMeters;
    }

    private void Input_OnTouchUp(Touch2DEvent touch) => Release();

    private void Release()
    {
        inDirection = Vector3.Zero;
        IsActiveMoving = false;
    }
}
