using System.Numerics;
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Ui;

/// <summary>
/// The interface of one runtime: its canvases in drawing order, the layout pass (before input
/// and again at the end of each frame, so what is drawn is current) and pointer hit-testing,
/// where the top-most graphic that takes the pointer wins and nothing below sees the touch.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> registered = [];
    private readonly List<Canvas> sorted = [];
    private readonly CanvasLayoutPass pass = new();
    private readonly PointerDispatcher dispatcher;
    private Vector2 laidOutFor;

    private UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        dispatcher = new PointerDispatcher(this);
        runtime.AddSystem(FrameSystem.InterfacePointers, OnInput);
        runtime.AddSystem(FrameSystem.InterfaceLayout, UpdateLayout);
    }

    public static UiSystem For(Runtime runtime) => runtime.GetSystem(static r => new UiSystem(r));

    /// <summary>Root canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => sorted;

    /// <summary>Measures text for layout; another measurer lays every canvas out again.</summary>
    public ITextMeasurer TextMeasurer
    {
        get;
        set
        {
            field = value;
            foreach (var canvas in registered)
                canvas.InvalidateLayout();
        }
    } = ApproximateTextMeasurer.Instance;

    /// <summary>How far a pressed pointer moves before it drags, in pixels: 2 % of the shorter screen side.</summary>
    public float DragThreshold
    {
        get
        {
            var screen = runtime.Input.ScreenSize;
            return Math.Max(4f, 0.02f * Math.Min(screen.X, screen.Y));
        }
    }

    /// <summary>Lays out the canvases something changed in since their last layout (all of them when the screen changed).</summary>
    public void UpdateLayout()
    {
        var screen = runtime.Input.ScreenSize;
        var resized = screen != laidOutFor;
        laidOutFor = screen;
        sorted.Clear();
        for (var i = 0; i < registered.Count; i++)
        {
            var canvas = registered[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
            {
                Insert(canvas);
                continue;
            }
            canvas.DrawItemList.Clear();
            // Laid out afresh when it is a root canvas again.
            canvas.InvalidateLayout();
        }
        for (var i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            if (!canvas.LayoutDirty && !resized)
                continue;
            canvas.BeginLayout();
            pass.Run(canvas);
            canvas.EndLayout();
        }
    }

    /// <summary>Canvases laid out since the system started: what invalidation saves shows in how slowly it grows.</summary>
    public int LayoutPasses => pass.Passes;

    /// <summary>The top-most graphic under a screen point that takes the pointer, as of the last layout.</summary>
    public Graphic? Raycast(Vector2 screenPosition) => Cast(screenPosition, null);

    /// <summary>Every graphic under a screen point that takes the pointer, top-most first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<Graphic> results)
    {
        results.Clear();
        Cast(screenPosition, results);
    }

    /// <summary>Whether a held pointer is over an element that takes it.</summary>
    public bool IsPointerOverUi(int pointerId = 0)
    {
        var touches = runtime.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == pointerId)
                return Raycast(touches[i].Position) is not null;
        }
        return false;
    }

    internal void Register(Canvas canvas)
    {
        if (!registered.Contains(canvas))
            registered.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        registered.Remove(canvas);
        sorted.Remove(canvas);
    }

    /// <summary>Walks the items top-most first; stops at the first hit unless every hit is wanted.</summary>
    private Graphic? Cast(Vector2 screenPosition, List<Graphic>? all)
    {
        for (var c = sorted.Count - 1; c >= 0; c--)
        {
            var canvas = sorted[c];
            var point = canvas.ScreenToCanvas(screenPosition);
            var items = canvas.DrawItems;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                if (!TakesPointer(items[i]) || !items[i].Contains(point))
                    continue;
                if (all is null)
                    return items[i].Graphic;
                all.Add(items[i].Graphic);
            }
        }
        return null;
    }

    /// <summary>What is not drawn takes no touch: a group faded out, or a mask that clips everything, passes the pointer on.</summary>
    private static bool TakesPointer(in UiDrawItem item) =>
        item.BlocksPointer && item.Graphic.RaycastTarget && item.Graphic.IsActiveAndEnabled
        && item.Alpha > UiDrawItem.InvisibleAlpha && !(item.HasClip && item.Clip.IsEmpty);

    private void OnInput()
    {
        // The end-of-frame layout still stands unless something moved since; only touches need it fresh.
        if (runtime.Input.FrameEvents.Count == 0)
            return;
        UpdateLayout();
        dispatcher.Process(runtime.Input.FrameEvents, DragThreshold);
    }

    /// <summary>Stable by sorting order: equal orders keep the order the canvases were enabled in.</summary>
    private void Insert(Canvas canvas)
    {
        var at = sorted.Count;
        while (at > 0 && sorted[at - 1].SortingOrder > canvas.SortingOrder)
            at--;
        sorted.Insert(at, canvas);
    }
}
