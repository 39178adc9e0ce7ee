using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>One pointer as the interface sees it, passed to the handlers; positions in screen pixels, origin top left.</summary>
public sealed class UiPointerEvent
{
    internal UiPointerEvent(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The element the pointer went down on (the one that handles down or click), if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The element that receives drags, if any.</summary>
    public SceneObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The top-most element under the pointer now.</summary>
    public SceneObject? CurrentTarget { get; internal set; }

    internal bool EligibleForClick { get; set; }
    internal List<SceneObject> Hovered { get; } = [];
}
