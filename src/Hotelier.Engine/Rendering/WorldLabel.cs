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

    /// <summary>
    /// The label this one is read with (a zone's name with its price): when either lies under the
    /// interface, neither is drawn, so no price shows without what it is the price of.
    /// </summary>
    public WorldLabel? ReadsWith { get; set; }

    /// <summary>
    /// Marks in <paramref name="hidden"/> every label whose box (screen pixels, none when off screen)
    /// a panel overlaps, with the label it is read with.
    /// </summary>
    public static void MarkCovered(IReadOnlyList<WorldLabel> labels, IReadOnlyList<Ui.Rect?> boxes, List<Ui.Rect> panels, HashSet<WorldLabel> hidden)
    {
        hidden.Clear();
        for (var i = 0; i < labels.Count; i++)
        {
            if (boxes[i] is not { } box || !Ui.UiCover.Hides(panels, box))
                continue;
            hidden.Add(labels[i]);
            if (labels[i].ReadsWith is { } partner)
                hidden.Add(partner);
        }
        // The partner may name this one only the other way round.
        for (var i = 0; i < labels.Count; i++)
        {
            if (labels[i].ReadsWith is { } partner && hidden.Contains(partner))
                hidden.Add(labels[i]);
        }
    }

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
