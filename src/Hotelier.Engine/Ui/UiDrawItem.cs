using System.Numerics;

namespace Hotelier.Engine.Ui;

/// <summary>
/// A graphic as laid out this frame, in drawing order: its rectangle in its own space, the matrix
/// from there to canvas space, the canvas groups' combined alpha and pointer rule, and the clip
/// of the masks above (canvas space) when there is one.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Matrix3x2 Matrix, Rect Rect, float Alpha, bool BlocksPointer, bool HasClip, Rect Clip)
{
    /// <summary>A group alpha at or below this is not drawn, and so takes no pointer.</summary>
    public const float InvisibleAlpha = 0.002f;

    /// <summary>Whether a canvas point lands on this item, ignoring its pointer rules.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (HasClip && !Clip.Contains(canvasPoint))
            return false;
        return Matrix3x2.Invert(Matrix, out var inverse) && Rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }
}
