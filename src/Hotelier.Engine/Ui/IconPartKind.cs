using System.Text.Json.Serialization;

namespace Hotelier.Engine.Ui;

/// <summary>The strokes an icon is drawn with; the backend draws each kind.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<IconPartKind>))]
public enum IconPartKind
{
    /// <summary>A filled disc: <c>at</c>, <c>radius</c>.</summary>
    Circle,

    /// <summary>A ring segment: <c>at</c>, <c>radius</c>, <c>width</c>, <c>angles</c> (from, to, in radians).</summary>
    Arc,

    /// <summary>A thick segment: <c>from</c>, <c>to</c>, <c>width</c>.</summary>
    Line,

    /// <summary>A rectangle: <c>rect</c> (left, bottom, width, height), rounded by <c>corner</c> when above 0.</summary>
    Rect,

    /// <summary>A filled polygon drawn as a convex shape: <c>points</c>.</summary>
    Polygon,

    /// <summary>A five-pointed star: <c>at</c>, <c>radius</c>.</summary>
    Star,
}
