using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;

namespace Hotelier.Game.World.Zones;

/// <summary>
/// How a floor zone shows itself: a flat tile (rounded, or a disc) with a thick outline, an
/// icon, a price label, and an inner fill that grows with the zone's progress.
/// </summary>
public sealed class FloorZoneLook : Component
{
    public Vector2 size = new(2f, 2f);
    public bool isRound;
    public Color tileColor = new(1f, 1f, 1f, 0.55f);
    public Color outlineColor = new(0.2f, 0.62f, 0.35f);
    public Color fillColor = new(0.35f, 0.82f, 0.45f, 0.9f);
    public Color iconColor = new(0.2f, 0.62f, 0.35f);
    public string icon = "";

    private SceneObject? fill;
    private SceneObject? iconObject;
    private WorldLabel? priceLabel;
    private float progressShown;

    public float ShownProgress => progressShown;

    public string PriceText => priceLabel?.Text ?? "";

    public string IconName => icon;

    public void SetProgress(float value)
    {
        progressShown = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        if (fill is null)
            return;
        // The fill grows from the middle; empty it is switched off rather than drawn as a speck.
        fill.SetActive(progressShown > 0f);
        fill.Transform.LocalScale = new Vector3(progressShown, 1f, progressShown);
    }

    public void SetPrice(string text)
    {
        if (priceLabel is not null)
            priceLabel.Text = text;
    }

    public void SetIcon(string glyph)
    {
        if (glyph == icon && iconObject is not null)
            return;
        icon = glyph;
        if (iconObject is not null)
            SceneObject.Destroy(iconObject);
        iconObject = string.IsNullOrEmpty(glyph) ? null : FloorShapes.AddGlyph(Transform, glyph, Extent * 0.4f, 0.05f, iconColor);
        if (iconObject is not null)
            iconObject.Transform.LocalPosition += new Vector3(0f, 0f, Extent * 0.12f);
    }

    protected override void Awake()
    {
        var tile = new SceneObject("Tile", Transform);
        var outline = 0.12f * Extent;
        if (isRound)
        {
            FloorShapes.AddDisc(tile, size.X, 0.01f, outlineColor);
            FloorShapes.AddDisc(tile, size.X - outline * 2f, 0.02f, tileColor);
        }
        else
        {
            FloorShapes.AddRoundedTile(tile, size, Extent * 0.2f, 0.01f, outlineColor);
            FloorShapes.AddRoundedTile(tile, size - new Vector2(outline * 2f), Extent * 0.2f - outline, 0.02f, tileColor);
        }

        fill = new SceneObject("Fill", Transform);
        if (isRound)
            FloorShapes.AddDisc(fill, size.X - outline * 2f, 0.03f, fillColor);
        else
            FloorShapes.AddRoundedTile(fill, size - new Vector2(outline * 2f), Extent * 0.2f - outline, 0.03f, fillColor);
        SetProgress(progressShown);

        priceLabel = Object.AddComponent<WorldLabel>(l =>
        {
            l.Offset = new Vector3(0f, 0.1f, -size.Y * 0.22f);
            l.FontSize = 44f;
        });
        var glyph = icon;
        icon = "";
        SetIcon(glyph);
    }

    private float Extent => MathF.Min(size.X, size.Y);
}
