using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;

namespace Hotelier.Game.World.Zones;

/// <summary>
/// How a floor zone shows itself: a flat tile (rounded, or a disc) with a thick outline in
/// the colour of its kind, the kind's icon, a price label, and an inner fill that grows with
/// the zone's progress.
/// </summary>
public sealed class FloorZoneLook : Component
{
    public FloorZoneType kind = FloorZoneType.Unlock;
    public Vector2 size = new(2f, 2f);
    public bool isRound;

    /// <summary>A glyph name that replaces the kind's own icon.</summary>
    public string icon = "";

    private readonly List<ShapeRenderer> outline = new();
    private readonly List<ShapeRenderer> fillShapes = new();
    private SceneObject? fill;
    private SceneObject? iconObject;
    private WorldLabel? priceLabel;
    private WorldLabel? nameLabel;
    private float progressShown;
    private string shownIcon = "";

    public float ShownProgress => progressShown;

    public string PriceText => priceLabel?.Text ?? "";

    /// <summary>What the zone buys, written beyond its far edge.</summary>
    public string NameText => nameLabel?.Text ?? "";

    public string IconName => shownIcon;

    /// <summary>The outline colour, the fill colour and the default icon of each kind.</summary>
    public static (Color Outline, Color Fill, string Icon) LookOf(FloorZoneType type) => FamilyOf(type) switch
    {
        FloorZoneType.Upgrade => (Color.FromHex("#2F80ED"), Color.FromHex("#7FB2F5E6"), "arrow"),
        FloorZoneType.Hire => (Color.FromHex("#E8832E"), Color.FromHex("#F7B97AE6"), "person"),
        FloorZoneType.Stand => (Color.FromHex("#9B51E0"), Color.FromHex("#C59BF0E6"), "star"),
        FloorZoneType.Locked => (Color.FromHex("#8C8C8C"), Color.FromHex("#BDBDBD99"), "lock"),
        FloorZoneType.Clean => (Color.FromHex("#E0A23C"), Color.FromHex("#7FD98AE6"), "star"),
        _ => (Color.FromHex("#3FA34D"), Color.FromHex("#6BD17AE6"), "plus"),
    };

    /// <summary>The kind whose colours a zone that names what it buys is drawn in.</summary>
    public static FloorZoneType FamilyOf(FloorZoneType type) => type switch
    {
        FloorZoneType.RoomUpgrade => FloorZoneType.Upgrade,
        FloorZoneType.Receptionist or FloorZoneType.Cleaner or FloorZoneType.Supplier or FloorZoneType.Valet => FloorZoneType.Hire,
        FloorZoneType.Room or FloorZoneType.Hallway or FloorZoneType.Toilet or FloorZoneType.Vending or FloorZoneType.Storage
            or FloorZoneType.Elevator or FloorZoneType.Parking or FloorZoneType.Fountain => FloorZoneType.Unlock,
        _ => type,
    };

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

    public void SetName(string text)
    {
        if (nameLabel is not null)
            nameLabel.Text = text;
    }

    /// <summary>Recolours the zone for another kind; its icon follows unless one was set.</summary>
    public void SetKind(FloorZoneType type)
    {
        kind = type;
        var look = LookOf(type);
        foreach (var shape in outline)
            shape.Color = look.Outline;
        foreach (var shape in fillShapes)
            shape.Color = look.Fill;
        ShowIcon(string.IsNullOrEmpty(icon) ? look.Icon : icon, force: true);
    }

    public void SetIcon(string glyph)
    {
        icon = glyph;
        ShowIcon(string.IsNullOrEmpty(glyph) ? LookOf(kind).Icon : glyph, force: false);
    }

    protected override void Awake()
    {
        var look = LookOf(kind);
        var tile = new SceneObject(Object.Runtime, "Tile", Transform);
        var border = 0.12f * Extent;
        var inner = size - new Vector2(border * 2f);
        var radius = Extent * 0.2f;
        AddTile(tile, size, radius, 0.01f, look.Outline, outline);
        AddTile(tile, inner, radius - border, 0.02f, new Color(1f, 1f, 1f, 0.55f), null);
        fill = new SceneObject(Object.Runtime, "Fill", Transform);
        AddTile(fill, inner, radius - border, 0.03f, look.Fill, fillShapes);
        SetProgress(progressShown);
        priceLabel = Object.AddComponent<WorldLabel>(l =>
        {
            l.Offset = new Vector3(0f, 0.1f, -size.Y * 0.22f);
            l.FontSize = 44f;
        });
        nameLabel = new SceneObject(Object.Runtime, "Name", Transform).AddComponent<WorldLabel>(l =>
        {
            l.Offset = new Vector3(0f, 0.1f, size.Y * 0.5f + 0.3f);
            l.FontSize = 34f;
        });
        nameLabel.ReadsWith = priceLabel;
        ShowIcon(string.IsNullOrEmpty(icon) ? look.Icon : icon, force: true);
    }

    private void AddTile(SceneObject obj, Vector2 tileSize, float radius, float y, Color color, List<ShapeRenderer>? keep)
    {
        var before = obj.GetComponents<ShapeRenderer>().Count;
        if (isRound)
            FloorShapes.AddDisc(obj, tileSize.X, y, color);
        else
            FloorShapes.AddRoundedTile(obj, tileSize, radius, y, color);
        keep?.AddRange(obj.GetComponents<ShapeRenderer>().Skip(before));
    }

    private void ShowIcon(string glyph, bool force)
    {
        if (!force && glyph == shownIcon && iconObject is not null)
            return;
        if (iconObject is not null)
            SceneObject.Destroy(iconObject);
        shownIcon = glyph;
        iconObject = FloorShapes.AddGlyph(Transform, glyph, Extent * 0.4f, 0.05f, LookOf(kind).Outline);
        iconObject.Transform.LocalPosition += new Vector3(0f, 0f, Extent * 0.12f);
    }

    private float Extent => MathF.Min(size.X, size.Y);
}
