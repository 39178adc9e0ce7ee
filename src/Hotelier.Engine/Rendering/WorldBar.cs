using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Rendering;

/// <summary>A progress bar over a world object, facing the screen; size in canvas units at the reference resolution.</summary>
public sealed class WorldBar : Component
{
    private float value;

    public float Value
    {
        get => value;
        set => this.value = float.IsFinite(value) ? MathEx.Clamp01(value) : 0f;
    }

    public Vector2 Size { get; set; } = new(120f, 18f);
    public Color FillColor { get; set; } = new(0.35f, 0.8f, 0.35f);
    public Color BackColor { get; set; } = new(0.1f, 0.12f, 0.2f, 0.6f);
    public Vector3 Offset { get; set; } = new(0f, 2f, 0f);

    public Vector3 WorldPosition => Transform.Position + Offset;

    protected override void OnEnable() => RenderWorld.For(Object.Runtime).Add(this);

    protected override void OnDisable() => RenderWorld.For(Object.Runtime).Remove(this);
}
