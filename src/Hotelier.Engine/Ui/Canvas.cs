using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>
/// A screen-space interface root. Its space has the origin at the lower-left corner of the
/// screen, y up, in canvas units; a <see cref="CanvasScaler"/> on the same object says how big
/// a unit is. Canvases draw in <see cref="SortingOrder"/>, higher on top; a canvas inside
/// another is part of it.
/// </summary>
public sealed class Canvas : Component, ILayoutRoot
{
    private readonly List<UiDrawItem> drawItems = [];

    public int SortingOrder { get; set; }

    /// <summary>Something under the canvas changed since its last layout; a clean canvas keeps the one it has.</summary>
    public bool LayoutDirty { get; private set; } = true;

    /// <summary>Times this canvas was laid out.</summary>
    internal int LayoutCount { get; private set; }

    private bool movedInPass;

    // A pass that moved or resized something (a fitter sized a child its group had already placed)
    // has not settled: the canvas is laid out again next frame, until a pass changes nothing.
    void ILayoutRoot.InvalidateLayout()
    {
        if (CanvasLayoutPass.Running == 0)
            LayoutDirty = true;
        else
            movedInPass = true;
    }

    internal void InvalidateLayout() => LayoutDirty = true;

    internal void BeginLayout()
    {
        LayoutCount++;
        LayoutDirty = false;
        movedInPass = false;
    }

    internal void EndLayout() => LayoutDirty |= movedInPass;

    public IReadOnlyList<UiDrawItem> DrawItems => drawItems;

    /// <summary>True when no ancestor holds a canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.Object.GetComponent<Canvas>() is not null)
                    return false;
            }
            return true;
        }
    }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    public Vector2 ScreenSize => Object.Runtime.Input.ScreenSize;

    public float ScaleFactor => GetComponent<CanvasScaler>()?.ComputeScaleFactor(ScreenSize) ?? 1f;

    /// <summary>The canvas size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>The root rectangle around the canvas centre, which is its pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
    }

    internal Matrix3x2 RootMatrix => Matrix3x2.CreateTranslation(Size * 0.5f);

    internal List<UiDrawItem> DrawItemList => drawItems;

    /// <summary>Screen pixels (origin top left, y down) to canvas units (origin lower left, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var scale = ScaleFactor;
        return new Vector2(screen.X / scale, (ScreenSize.Y - screen.Y) / scale);
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var scale = ScaleFactor;
        return new Vector2(canvasPoint.X * scale, ScreenSize.Y - canvasPoint.Y * scale);
    }

    /// <summary>A viewport point (0..1, origin lower left) in canvas units.</summary>
    public Vector2 ViewportToCanvas(Vector2 viewport) => viewport * Size;

    protected override void Awake()
    {
        Object.LayoutRoot = this;
        if (GetComponent<RectTransform>() is null)
            Object.AddComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        LayoutDirty = true;
        UiSystem.For(Object.Runtime).Register(this);
    }

    protected override void OnDisable()
    {
        drawItems.Clear();
        LayoutDirty = true;
        UiSystem.For(Object.Runtime).Unregister(this);
    }

    protected override void OnDestroy()
    {
        if (Object.LayoutRoot == this)
            Object.LayoutRoot = null;
    }
}
