using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>
/// The rectangle of an interface element inside its parent's: anchors (normalised points of the
/// parent's rectangle), a pivot, an offset from the anchors and a size difference. Units are canvas
/// units (reference pixels), y up. The object's own <see cref="Transform"/> keeps scale and rotation
/// about the pivot; moving it moves the anchored position, so position tweens work on interface elements.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 writtenPosition;
    private int passId;
    private Rect passRect;

    public Vector2 AnchorMin { get => anchorMin; set { UiChange.Set(this, ref anchorMin, value); ApplyPosition(); } }
    public Vector2 AnchorMax { get => anchorMax; set { UiChange.Set(this, ref anchorMax, value); ApplyPosition(); } }
    public Vector2 Pivot { get => pivot; set { UiChange.Set(this, ref pivot, value); ApplyPosition(); } }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            SyncFromTransform();
            return anchoredPosition;
        }
        set
        {
            SyncFromTransform();
            UiChange.Set(this, ref anchoredPosition, value);
            ApplyPosition();
        }
    }

    /// <summary>Size minus the span between the anchors; equals the size when both anchors meet.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => UiChange.Set(this, ref sizeDelta, value); }

    /// <summary>Lower-left corner relative to the anchors' lower-left point.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            UiChange.Set(this, ref sizeDelta, offsetMax - value);
            AnchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Upper-right corner relative to the anchors' upper-right point.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            UiChange.Set(this, ref sizeDelta, value - offsetMin);
            AnchoredPosition = offsetMin + sizeDelta * pivot;
        }
    }

    /// <summary>The rectangle in the element's own space: the pivot is the origin.</summary>
    public Rect Rect =>
        passId != 0 && passId == CanvasLayoutPass.Running ? passRect
        : IsCanvasRoot(out var canvas) ? canvas.LocalRect
        : ComputeRect(ParentRect());

    public Vector2 Size => Rect.Size;
    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>The root canvas the element was last laid out in.</summary>
    public Canvas? Canvas => FindRootCanvas();

    /// <summary>From the element's space to its root canvas's space (origin lower left of the screen).</summary>
    public Matrix3x2 CanvasMatrix => ComputeCanvasMatrix();

    /// <summary>Anchors both ends to the parent's edges with no offsets: the element covers its parent.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        UiChange.Touch(this);
    }

    /// <summary>Sets the size along an axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentRect().Size;
        var delta = sizeDelta;
        if (axis == RectAxis.Horizontal)
            delta.X = size - parent.X * (anchorMax.X - anchorMin.X);
        else
            delta.Y = size - parent.Y * (anchorMax.Y - anchorMin.Y);
        UiChange.Set(this, ref sizeDelta, delta);
    }

    public Vector2 LocalToCanvas(Vector2 local) => Vector2.Transform(local, CanvasMatrix);

    public bool CanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (Matrix3x2.Invert(CanvasMatrix, out var inverse))
        {
            local = Vector2.Transform(canvasPoint, inverse);
            return true;
        }
        local = default;
        return false;
    }

    /// <summary>Converts a screen point (pixels, origin top left) into this element's space.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var canvas = FindRootCanvas();
        return canvas is not null && CanvasToLocal(canvas.ScreenToCanvas(screenPoint), out local);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>The four corners in canvas space: lower left, upper left, upper right, lower right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var rect = Rect;
        var matrix = CanvasMatrix;
        corners[0] = Vector2.Transform(rect.Min, matrix);
        corners[1] = Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix);
        corners[2] = Vector2.Transform(rect.Max, matrix);
        corners[3] = Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix);
    }

    /// <summary>While a layout pass runs, an element it has visited keeps the rectangle it got, so children need not recompute it.</summary>
    internal void SetPassRect(Rect rect)
    {
        passRect = rect;
        passId = CanvasLayoutPass.Running;
    }

    internal Rect ComputeRect(Rect parentRect)
    {
        var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Where the pivot sits in the parent's space.</summary>
    internal Vector2 ComputeLocalPosition(Rect parentRect)
    {
        SyncFromTransform();
        var min = parentRect.PointAt(anchorMin);
        var max = parentRect.PointAt(anchorMax);
        return min + (max - min) * pivot + anchoredPosition;
    }

    /// <summary>Where the pivot belongs in the parent's space now, even before a layout pass wrote it.</summary>
    internal Vector2 CurrentLocalPosition() => ComputeLocalPosition(ParentRect());

    /// <summary>Writes the laid-out pivot position into the transform, remembering it to tell outside moves apart.</summary>
    internal void WritePosition(Vector2 local)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local, position.Z);
        writtenPosition = local;
    }

    internal bool IsCanvasRoot(out Canvas canvas)
    {
        canvas = GetComponent<Canvas>()!;
        return canvas is not null && canvas.IsRoot;
    }

    private void SyncFromTransform()
    {
        if (Object is null || IsCanvasRoot(out _))
            return;
        var position = Transform.LocalPosition;
        var now = new Vector2(position.X, position.Y);
        if (now == writtenPosition)
            return;
        anchoredPosition += now - writtenPosition;
        writtenPosition = now;
    }

    private void ApplyPosition()
    {
        if (Object is null || IsCanvasRoot(out _))
            return;
        WritePosition(ComputeLocalPosition(ParentRect()));
    }

    private Rect ParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var rect = t.Object.GetComponent<RectTransform>();
            if (rect is not null)
                return rect.Rect;
        }
        return default;
    }

    private Canvas? FindRootCanvas()
    {
        Canvas? found = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var canvas = t.Object.GetComponent<Canvas>();
            if (canvas is not null)
                found = canvas;
        }
        return found;
    }

    private Matrix3x2 ComputeCanvasMatrix()
    {
        if (IsCanvasRoot(out var root))
            return root.RootMatrix;
        ApplyPosition();
        var matrix = UiMath.LocalMatrix(Transform);
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var rect = t.Object.GetComponent<RectTransform>();
            if (rect is not null)
                return matrix * rect.CanvasMatrix;
            // Plain objects between elements pass their parent's rectangle through but still move it.
            matrix *= UiMath.LocalMatrix(t);
        }
        return matrix;
    }
}
