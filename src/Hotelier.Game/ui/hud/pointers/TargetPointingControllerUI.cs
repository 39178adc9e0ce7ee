/*
 * Keeps one pointer object for each target listed by TargetPointer and moves it every frame on a
 * circle around the player. Initialize creates pointers for the targets already listed, then
 * follows OnTargetUpdated for later ones. Creation is asynchronous, so a pointer joins
 * pointersByTarget only in OnPointerArrived, which checks again that it is still wanted.
 * LateUpdate drops destroyed targets first and then places the pointers that remain.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Cameras;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.Ui.Hud.Pointers;

/// <summary>
/// Draws one arrow per off-screen target on the HUD, circling the player and pointing toward the
/// target. A target inside the middle of the view needs no arrow, and its arrow hides.
/// </summary>
public sealed class TargetPointingControllerUI : Component
{
    /// <summary>
    /// Bounds are fractions of the view. On a canvas 1080 wide, 0.2 to 0.8 is the band from 216 to
    /// 864, and a target outside it gets an arrow although it may still be visible.
    /// </summary>
    public static readonly Vector2 OnScreenMin = new(0.2f, 0.15f);
    public static readonly Vector2 OnScreenMax = new(0.8f, 0.85f);

    public string pointerTemplate = UiAddresses.TargetPointer;
    public float distanceToCenterObject = 250f;
    public Transform? centralPoint;
    public Camera? gameCamera;
    public RectTransform? canvasRect;

    /// <summary>
    /// Holds arrived pointers only; one that is still loading has no entry here.
    /// </summary>
    private readonly Dictionary<Transform, UiTargetPointer> pointersByTarget = [];
    private readonly List<Transform> deadTargets = [];
    private TargetPointer? targets;
    private GameSession? session;

    public IReadOnlyDictionary<Transform, UiTargetPointer> PointersByTarget => pointersByTarget;

    /// <summary>The follow camera gives both the view and the player it follows.</summary>
    public void Initialize(GameSession session)
    {
        var cameras = Object.Runtime.FindObjectOfType<CameraController>();
        Initialize(session, Object.Runtime.FindObjectOfType<TargetPointer>(), cameras?.FollowTarget, cameras?.Camera);
    }

    public void Initialize(GameSession session, TargetPointer? targetPointer, Transform? player, Camera? camera)
    {
        // Drops the former subscription and pointers, so a repeated call does not handle each
        // change twice.
        Deinitialize();
        this.session = session;
        targets = targetPointer;
        centralPoint = player;
        gameCamera = camera;
        // A canvas set beforehand is kept. If none is found it stays null, and LateUpdate does
        // nothing.
        canvasRect ??= UIController.Instance?.ScreenManager.ScreensCanvas.RectTransform;
        if (targets is null)
            return;
        foreach (var (target, _) in targets.CurrentTargets)
            CreatePointer(target);
        targets.OnTargetUpdated += TargetPointer_OnTargetUpdated;
    }

    public void Deinitialize()
    {
        if (targets is not null)
            targets.OnTargetUpdated -= TargetPointer_OnTargetUpdated;
        targets = null;
        session = null;
        // Walks a copy of the keys because RemovePointer takes entries out of the dictionary. With
        // targets already null, a pointer that lands now is released on arrival.
        foreach (var target in pointersByTarget.Keys.ToList())
            RemovePointer(target);
    }

    public UiTargetPointer? GetPointerByTarget(Transform target) => pointersByTarget.GetValueOrDefault(target);

    protected override void OnDisable()
    {
        if (targets is not null && session is { IsDestroyed: false })
            targets.OnTargetUpdated -= TargetPointer_OnTargetUpdated;
    }

    protected override void LateUpdate()
    {
        if (gameCamera is null || gameCamera.IsDestroyed || centralPoint is null || centralPoint.Object.IsDestroyed || canvasRect is null)
            return;
        // Must come before placing, which reads each target's position, and outside the loop
        // below, because it removes entries.
        DropDeadTargets();
        var size = canvasRect.Size;
        // The circle is centred one world unit above the player's own position.
        var center = ToCanvas(gameCamera.WorldToViewportPoint(centralPoint.Position + Vector3.UnitY), size);
        foreach (var (target, pointer) in pointersByTarget)
            Place(pointer, target, center, size);
    }

    private void Place(UiTargetPointer pointer, Transform target, Vector2 center, Vector2 size)
    {
        var camera = gameCamera!;
        var position = target.Position;
        // Signed depth along the view. With a Forward of length 1, a target at -4 is moved 4.04
        // forward and ends 0.04 in front of the camera.
        var along = Vector3.Dot(camera.Forward, position - camera.Transform.Position);
        // A target behind the camera is brought just in front of it, so it projects to its own side.
        if (along <= 0f)
            position += camera.Forward * (1.01f * MathF.Abs(along));
        var viewport = camera.WorldToViewportPoint(position);
        var onScreen = viewport.X >= OnScreenMin.X && viewport.X <= OnScreenMax.X && viewport.Y >= OnScreenMin.Y && viewport.Y <= OnScreenMax.Y;
        // A hidden pointer is not moved, so when it shows again it eases on from its last place.
        pointer.Object.SetActive(!onScreen);
        if (onScreen)
            return;
        var toTarget = ToCanvas(viewport, size) - center;
        // A target that projects onto the player gives no direction, and normalizing a zero vector
        // would give NaN. The arrow then keeps its last place and angle.
        if (toTarget.LengthSquared() < 1e-6f || !float.IsFinite(toTarget.X) || !float.IsFinite(toTarget.Y))
            return;
        var direction = Vector2.Normalize(toTarget);
        // The radius shrinks by 0.7 of the pointer's width: at distance 250 and width 120 the goal
        // lies 250 - 84 = 166 from the player.
        var goal = center + direction * distanceToCenterObject - direction * (0.7f * pointer.Size.X);
        var rect = pointer.GetComponent<RectTransform>()!;
        // Covers a share of the remaining gap on each LateUpdate. At 0.5, a gap of 100 becomes 50,
        // then 25.
        rect.AnchoredPosition = Vector2.Lerp(rect.AnchoredPosition, goal, MathEx.Clamp01(pointer.lerpCoeff));
        // The angle is 0 for a target to the right and a quarter turn for one above, which suits
        // an arrow drawn on the right side of its ring.
        if (pointer.shouldRotate && pointer.arrow is not null)
            pointer.arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));
    }

    /// <summary>
    /// Moves the origin from the view's corner to the canvas centre: on a width of 1080, a viewport
    /// x of 0.75 becomes 810 - 540 = 270.
    /// </summary>
    private static Vector2 ToCanvas(Vector3 viewport, Vector2 size) =>
        new(viewport.X * size.X - size.X * 0.5f, viewport.Y * size.Y - size.Y * 0.5f);

    private void TargetPointer_OnTargetUpdated(UITargetStateChangedEvent change)
    {
        if (change.isShown)
            CreatePointer(change.followTarget);
        else
            RemovePointer(change.followTarget);
    }

    private void CreatePointer(Transform target)
    {
        // Sees arrived pointers only, so a target hidden and shown again during a load can start a
        // second one. OnPointerArrived keeps whichever lands first.
        if (pointersByTarget.ContainsKey(target))
            return;
        UiInstantiator.InstantiateAsync(pointerTemplate, Transform, made => OnPointerArrived(target, made), DestroyCancellationToken);
    }

    /// <summary>A pointer that lands after its target went, or after another pointer for it, is given back.</summary>
    private void OnPointerArrived(Transform target, SceneObject? made)
    {
        // The sprite and action are read from the list on arrival, not when the load began, so a
        // target shown again meanwhile gets its newer ones.
        var pointer = made?.GetComponent<UiTargetPointer>();
        if (pointer is null || targets is null || target.Object.IsDestroyed || pointersByTarget.ContainsKey(target)
            || !targets.CurrentTargets.TryGetValue(target, out var entry))
        {
            UiInstantiator.Release(made);
            return;
        }
        pointer.Initialize(entry.Sprite, entry.ClickAction);
        pointersByTarget[target] = pointer;
    }

    private void RemovePointer(Transform target)
    {
        // No entry means the pointer has not arrived or is already gone. One still loading is
        // dealt with when it lands.
        if (!pointersByTarget.Remove(target, out var pointer))
            return;
        pointer.Deinitialize();
        UiInstantiator.Release(pointer.Object);
    }

    private void DropDeadTargets()
    {
        // The list is reused between frames. Dead targets are gathered first so that the
        // dictionary is not changed while its keys are walked.
        deadTargets.Clear();
        foreach (var target in pointersByTarget.Keys)
        {
            if (target.Object.IsDestroyed)
                deadTargets.Add(target);
        }
        foreach (var target in deadTargets)
            RemovePointer(target);
    }
}
