using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.Ui.Widgets.Buttons;

namespace Hotelier.Game.Ui.Kit;

/// <summary>
/// Small builders the interface templates are written with: elements placed by anchor, rounded
/// panels, icons, outlined text and pressable buttons. Sizes are reference pixels (1080 x 1920).
/// </summary>
public static class UiBuild
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>An element whose anchor and pivot are the same point of the parent.</summary>
    public static RectTransform At(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Element(name, parent, anchor, anchor, anchor, position, size);

    public static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        return obj.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = anchorMin;
            r.AnchorMax = anchorMax;
            r.Pivot = pivot;
            r.SizeDelta = size;
            r.AnchoredPosition = position;
        });
    }

    /// <summary>An element covering its parent, less an inset on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rect = Element(name, parent, Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = new Vector2(-2f * inset);
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, float radius = 24f, float bottomEdge = 0f) =>
        rect.Object.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Shape = radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
            i.CornerRadius = radius;
            i.BottomEdge = bottomEdge;
        });

    public static Image Circle(RectTransform rect, Color color, float bottomEdge = 0f) =>
        rect.Object.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Shape = ImageShape.Circle;
            i.BottomEdge = bottomEdge;
        });

    /// <summary>A glyph that lets the pointer through to the button under it.</summary>
    public static Image Icon(RectTransform rect, string icon, Color color) =>
        rect.Object.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.Color = color;
            i.RaycastTarget = false;
        });

    /// <summary>Bold text; an outline makes it read on the world behind the HUD.</summary>
    public static Label Text(RectTransform rect, string text, float size, Color color, float outline = 0f, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        rect.Object.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.OutlineWidth = outline;
            l.OutlineColor = UiPalette.Outline;
            l.Alignment = alignment;
            l.AutoSize = true;
            l.MinFontSize = size * 0.5f;
        });

    /// <summary>A text that shows a key's message in the player's language.</summary>
    public static LocalizedText Localized(RectTransform rect, LocalizationKeys key, float size, Color color, float outline = 0f, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Text(rect, "", size, color, outline, alignment);
        return rect.Object.AddComponent<LocalizedText>(t =>
        {
            t.text = label;
            t.key = key;
        });
    }

    /// <summary>
    /// Makes an element a button: the clickable, the press scale and the click sound, on the
    /// element that takes the pointer.
    /// </summary>
    public static Button Pressable(RectTransform rect)
    {
        var button = rect.Object.AddComponent<Button>(b =>
        {
            b.PressedColor = new Color(0.92f, 0.92f, 0.92f);
            b.DisabledColor = new Color(0.85f, 0.85f, 0.85f);
        });
        rect.Object.AddComponent<ButtonScaleBehaviour>();
        rect.Object.AddComponent<ButtonSoundBehaviour>();
        return button;
    }

    public static CanvasGroup Group(SceneObject obj) => obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
}
