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

    /// <summary>Has text, and its object is not shrunk away: a label goes with what it names.</summary>
    public bool IsShown
    {
        get
        {
            if (string.IsNullOrEmpty(Text))
                return false;
            var scale = Transform.LossyScale;
            return MathF.Abs(scale.X) > 1e-4f && MathF.Abs(scale.Y) > 1e-4f && MathF.Abs(scale.Z) > 1e-4f;
        }
    }

    protected override void OnEnable() => RenderWorld.For(Object.Runtime).Add(this);

    protected override void OnDisable() => RenderWorld.For(Object.Runtime).Remove(this);
}
