/*
 * Draws the joystick from what PlayerMovement has recorded of the touch and takes no input itself.
 * Start builds a separate canvas with two hidden circles; LateUpdate shows them only while a drag
 * is active, putting the base at the touch origin and the knob toward the finger. OnDestroy
 * removes the canvas. The movement reference must be set from outside, and nothing appears without
 * it.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Characters.Player;

/// <summary>
/// The floating joystick drawn while the player drags: its base where the finger went down,
/// its knob following the finger up to the base's rim.
/// </summary>
public sealed class PlayerJoystickView : Component
{
    public PlayerMovement? movement;

    /// <summary>Base and knob diameters in canvas units at the reference resolution.</summary>
    public float baseSize = 260f;
    /// <summary>
    /// Must not exceed baseSize, or the reach in LateUpdate turns negative. Both sizes are given to
    /// the circles once, in Start; a later change alters only the reach.
    /// </summary>
    public float knobSize = 120f;

    private SceneObject? root;
    private Canvas? canvas;
    private RectTransform? baseRect;
    private RectTransform? knobRect;

    public bool IsShown => root is not null && baseRect is not null && baseRect.Object.ActiveSelf;

    /// <summary>Where the knob is drawn, in screen pixels.</summary>
    public Vector2 KnobScreenPoint => canvas is null || knobRect is null ? default : canvas.CanvasToScreen(knobRect.AnchoredPosition);

    public Vector2 BaseScreenPoint => canvas is null || baseRect is null ? default : canvas.CanvasToScreen(baseRect.AnchoredPosition);

    protected override void Start()
    {
        root = new SceneObject(Object.Runtime, "Joystick");
        root.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f);
        canvas = root.AddComponent<Canvas>(c => c.SortingOrder = 5);
        baseRect = Circle(root.Transform, "Base", baseSize, new Color(1f, 1f, 1f, 0.25f));
        // The knob is the base's sibling, not its child, so both positions are measured on the
        // canvas and Show has to switch both.
        knobRect = Circle(baseRect.Transform.Parent!, "Knob", knobSize, new Color(1f, 1f, 1f, 0.7f));
        Show(false);
    }

    protected override void LateUpdate()
    {
        if (canvas is null || baseRect is null || knobRect is null || movement is null)
            return;
        var shown = movement.IsActiveMoving;
        Show(shown);
        if (!shown)
            return;
        var origin = canvas.ScreenToCanvas(movement.TouchOrigin);
        var finger = canvas.ScreenToCanvas(movement.TouchPoint);
        var offset = finger - origin;
        // Keeps the knob's rim inside the base's: (260 - 120) / 2 = 70, so a finger 100 units to
        // the right draws the knob 70 units right of the origin. Shorter drags are left as they
        // are.
        var reach = (baseSize - knobSize) * 0.5f;
        if (offset.Length() > reach)
            offset = Vector2.Normalize(offset) * reach;
        baseRect.AnchoredPosition = origin;
        knobRect.AnchoredPosition = origin + offset;
    }

    protected override void OnDestroy()
    {
        // The root has no parent, so it does not go with the player's object.
        if (root is not null && !root.IsDestroyed)
            SceneObject.Destroy(root);
    }

    private void Show(bool shown)
    {
        if (baseRect!.Object.ActiveSelf != shown)
        {
            baseRect.Object.SetActive(shown);
            knobRect!.Object.SetActive(shown);
        }
    }

    private static RectTransform Circle(Transform parent, string name, float size, Color color)
    {
        var obj = new SceneObject(parent.Object.Runtime, name, parent);
        var rect = obj.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = new Vector2(0.5f);
            r.SizeDelta = new Vector2(size);
        });
        obj.AddComponent<Image>(i =>
        {
            i.Shape = ImageShape.Circle;
            i.Color = color;
            i.RaycastTarget = false;
        });
        return rect;
    }
}
