/*
 * Builds flat floor graphics from box and cylinder primitives, each piece being a ShapeRenderer
 * added to a scene object. AddRoundedTile and AddDisc put their pieces straight on the object they
 * are given, and FloorZoneLook counts on that when it picks out the renderers a call has added.
 * AddGlyph makes a child object instead and returns it, so an icon can be moved or destroyed as a
 * whole. All drawing ends in Add, and no state is kept between calls.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;

namespace Hotelier.Game.World.Zones;

/// <summary>Flat pieces laid on the floor from primitives: rounded tiles, discs and the icon glyphs.</summary>
public static class FloorShapes
{
    public const float Thickness = 0.02f;

    /// <summary>A rounded rectangle: two crossed slabs and a disc in each corner.</summary>
    public static void AddRoundedTile(SceneObject obj, Vector2 size, float radius, float y, Color color)
    {
        // Beyond half the shorter side a slab would get a negative length. Negative sizes are not
        // allowed: Math.Clamp throws when its upper bound is below zero. A 2 by 2 tile with radius
        // 0.4 gives slabs of 2 by 1.2 and 1.2 by 2, with discs 0.8 wide centred at ±0.6.
        radius = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) * 0.5f);
        Add(obj, PrimitiveShape.Box, new Vector3(size.X, Thickness, size.Y - 2f * radius), new Vector3(0f, y, 0f), color);
        Add(obj, PrimitiveShape.Box, new Vector3(size.X - 2f * radius, Thickness, size.Y), new Vector3(0f, y, 0f), color);
        // With square corners both slabs already cover the full rectangle.
        if (radius <= 0f)
            return;
        var corner = new Vector2(size.X * 0.5f - radius, size.Y * 0.5f - radius);
        // The two low bits of i pick the signs of x and z: 0 is (-,-), 1 is (+,-), 2 is (-,+) and
        // 3 is (+,+).
        for (var i = 0; i < 4; i++)
        {
            var x = (i & 1) == 0 ? -corner.X : corner.X;
            var z = (i & 2) == 0 ? -corner.Y : corner.Y;
            Add(obj, PrimitiveShape.Cylinder, new Vector3(2f * radius, Thickness, 2f * radius), new Vector3(x, y, z), color);
        }
    }

    public static void AddDisc(SceneObject obj, float diameter, float y, Color color) =>
        Add(obj, PrimitiveShape.Cylinder, new Vector3(diameter, Thickness, diameter), new Vector3(0f, y, 0f), color);

    /// <summary>
    /// A flat icon about <paramref name="size"/> across on its own child object: "plus", "arrow"
    /// (pointing away from the camera), "person", "star", "lock"; an unknown name draws a dot.
    /// </summary>
    public static SceneObject AddGlyph(Transform parent, string glyph, float size, float y, Color color)
    {
        var icon = new SceneObject("Icon", parent);
        icon.Transform.LocalPosition = new Vector3(0f, y, 0f);
        // One stroke width for all glyphs, so they scale evenly with size.
        var bar = size * 0.22f;
        switch (glyph)
        {
            case "plus":
                Add(icon, PrimitiveShape.Box, new Vector3(size, Thickness, bar), Vector3.Zero, color);
                Add(icon, PrimitiveShape.Box, new Vector3(bar, Thickness, size), Vector3.Zero, color);
                break;
            case "arrow":
                Add(icon, PrimitiveShape.Box, new Vector3(bar, Thickness, size * 0.6f), new Vector3(0f, 0f, -size * 0.15f), color);
                // For size 1 the two turned bars meet near x = 0, z = 0.39, which makes the tip;
                // their other ends reach back to about x = ±0.37, z = 0.
                AddBar(icon, size * 0.55f, bar, 45f, new Vector3(-size * 0.18f, 0f, size * 0.2f), color);
                AddBar(icon, size * 0.55f, bar, -45f, new Vector3(size * 0.18f, 0f, size * 0.2f), color);
                break;
            case "person":
                Add(icon, PrimitiveShape.Cylinder, new Vector3(size * 0.4f, Thickness, size * 0.4f), new Vector3(0f, 0f, size * 0.28f), color);
                AddRoundedPiece(icon, new Vector2(size * 0.7f, size * 0.45f), new Vector3(0f, 0f, -size * 0.22f), color);
                break;
            case "star":
                // Three full-length bars crossing at the centre, 60 degrees apart, give six
                // points.
                for (var i = 0; i < 3; i++)
                    AddBar(icon, size, bar, 60f * i, Vector3.Zero, color);
                break;
            case "lock":
                AddRoundedPiece(icon, new Vector2(size * 0.7f, size * 0.5f), new Vector3(0f, 0f, -size * 0.15f), color);
                // The posts start at 0.075 of the size and the body ends at 0.1, so they overlap
                // without a gap.
                Add(icon, PrimitiveShape.Box, new Vector3(bar, Thickness, size * 0.35f), new Vector3(-size * 0.22f, 0f, size * 0.25f), color);
                Add(icon, PrimitiveShape.Box, new Vector3(bar, Thickness, size * 0.35f), new Vector3(size * 0.22f, 0f, size * 0.25f), color);
                Add(icon, PrimitiveShape.Box, new Vector3(size * 0.66f, Thickness, bar), new Vector3(0f, 0f, size * 0.4f), color);
                break;
            default:
                Add(icon, PrimitiveShape.Cylinder, new Vector3(size * 0.3f, Thickness, size * 0.3f), Vector3.Zero, color);
                break;
        }
        return icon;
    }

    /// <summary>
    /// AddRoundedTile centres its tile on the object, so an off-centre piece needs a child object
    /// of its own.
    /// </summary>
    private static void AddRoundedPiece(SceneObject icon, Vector2 size, Vector3 at, Color color)
    {
        var piece = new SceneObject("Piece", icon.Transform);
        piece.Transform.LocalPosition = at;
        AddRoundedTile(piece, size, MathF.Min(size.X, size.Y) * 0.3f, 0f, color);
    }

    /// <summary>
    /// Add takes an offset but no rotation, so the yaw, in degrees, goes on a child object.
    /// </summary>
    private static void AddBar(SceneObject icon, float length, float width, float yaw, Vector3 at, Color color)
    {
        var piece = new SceneObject("Bar", icon.Transform);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathEx.Deg2Rad);
        Add(piece, PrimitiveShape.Box, new Vector3(width, Thickness, length), Vector3.Zero, color);
    }

    private static void Add(SceneObject obj, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color) =>
        obj.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = shape;
            r.Size = size;
            r.Offset = offset;
            r.Color = color;
        });
}
