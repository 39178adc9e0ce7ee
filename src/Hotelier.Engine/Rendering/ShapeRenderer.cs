using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Rendering;

/// <summary>
/// Draws a lit primitive at its object: size in metres before the object's scale, centred on
/// <see cref="Offset"/> in the object's space. A colour with alpha below 1 draws see-through.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    public Color Color { get; set; } = Color.White;
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Offset { get; set; }

    /// <summary>Tile lines on the top face of a box or plane, this far apart in metres; 0 draws none.</summary>
    public float GridSpacing { get; set; }

    /// <summary>From the unit shape (one metre across, centred on the origin) to world space.</summary>
    public Matrix4x4 WorldMatrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;

    protected override void OnEnable() => RenderWorld.For(Object.Runtime).Add(this);

    protected override void OnDisable() => RenderWorld.For(Object.Runtime).Remove(this);
}
