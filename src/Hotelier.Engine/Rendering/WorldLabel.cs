using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Rendering;

/// <summary>Text over a world object, drawn facing the screen at a constant size (canvas units at the reference resolution).</summary>
public sealed class WorldLabel : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = new(0.1f, 0.12f, 0.2f);

    /// <summary>World-space offset from the object's position.</summary>
    public Vector3 Offset { get; set; } = new(0f, 2f, 0f);

    public Vector3 WorldPosition => Transform.Position + Offset;

    protected override void OnEnable() => RenderWorld.For(Object.Runtime).Add(this);

    protected override void OnDisable() => RenderWorld.For(Object.Runtime).Remove(this);
}
