/*
 * Run empties the canvas's own draw list, then Visit refills it by walking down from the canvas
 * object. Rectangle, matrix, group and clip state are passed by value, so what one child changes
 * never leaks to its siblings. Nested canvases get no special case and are drawn as part of the
 * walk. While a pass runs, Running is non-zero, which Canvas reads to tell moves made by the
 * layout from outside changes.
 */
using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>
/// Lays out one canvas top-down in sibling order: fitters size their element, the element's
/// rectangle and matrix follow from its parent, groups and masks combine, layout groups place
/// the children before they are visited, and every graphic is listed in drawing order.
/// </summary>
internal sealed class CanvasLayoutPass
{
    /// <summary>
    /// Per thread, while the counter below is shared, so passes on different threads get different
    /// numbers.
    /// </summary>
    [ThreadStatic] private static int running;
    private static int lastPass;
    private List<UiDrawItem> items = [];

    /// <summary>The pass now running on this thread, 0 when none is.</summary>
    public static int Running => running;

    public int Passes { get; private set; }

    public void Run(Canvas canvas)
    {
        Passes++;
        items = canvas.DrawItemList;
        items.Clear();
        running = Interlocked.Increment(ref lastPass);
        try
        {
            var rect = canvas.LocalRect;
            canvas.RectTransform.SetPassRect(rect);
            Visit(canvas.Object, rect, canvas.RootMatrix, GroupState.Open, default);
        }
        finally
        {
            // Must happen even when a component throws: a number left behind would make Canvas
            // take later changes on this thread for moves within a pass and not mark itself dirty.
            running = 0;
        }
    }

    private void Visit(SceneObject obj, Rect rect, Matrix3x2 matrix, GroupState group, ClipState clip)
    {
        var components = obj.Components;
        // Groups are combined in a loop of their own, so a graphic or button that comes before the
        // group on the same object still gets its values.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup canvasGroup && canvasGroup.IsActiveAndEnabled)
                group = group.With(canvasGroup);
        }

        // A mask narrows only what the children get; graphics on the masked object itself keep the
        // inherited clip.
        var childClip = clip;
        LayoutGroup? layout = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed)
                continue;
            switch (component)
            {
                case Graphic graphic:
                    items.Add(new UiDrawItem(graphic, matrix, rect, group.Alpha, group.BlocksPointer, clip.Has, clip.Rect));
                    break;
                case Button button:
                    button.RefreshState(group.Interactable);
                    break;
                case RectMask:
                    childClip = clip.Intersect(rect.Transformed(matrix));
                    break;
                case LayoutGroup found:
                    layout = found;
                    break;
            }
        }

        layout?.Arrange();

        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            var childObject = child.Object;
            if (!childObject.ActiveSelf || childObject.IsDestroyed)
                continue;
            // A child without a RectTransform hands its parent's rectangle on to its own children.
            var childRect = rect;
            var element = childObject.GetComponent<RectTransform>();
            if (element is not null)
            {
                var fitter = childObject.GetComponent<ContentSizeFitter>();
                // Fitting comes before ComputeRect, which would otherwise use the old size.
                if (fitter is not null && fitter.Enabled)
                    fitter.Fit(element);
                childRect = element.ComputeRect(rect);
                element.WritePosition(element.ComputeLocalPosition(rect));
                element.SetPassRect(childRect);
            }
            // Row-vector order: the child's local matrix applies first, then the parent's. It is
            // read after WritePosition has stored the new position.
            Visit(childObject, childRect, UiMath.LocalMatrix(child) * matrix, group, childClip);
        }
    }

    private readonly record struct GroupState(float Alpha, bool BlocksPointer, bool Interactable)
    {
        public static GroupState Open => new(1f, true, true);

        /// <summary>
        /// Alpha 0.5 inside 0.5 gives 0.25, or 0.5 when the inner group ignores its parents.
        /// </summary>
        public GroupState With(CanvasGroup group) => group.IgnoreParentGroups
            ? new GroupState(group.Alpha, group.BlocksPointer, group.Interactable)
            : new GroupState(Alpha * group.Alpha, BlocksPointer && group.BlocksPointer, Interactable && group.Interactable);
    }

    private readonly record struct ClipState(bool Has, Rect Rect)
    {
        public ClipState Intersect(Rect other) => new(true, Has ? Rect.Intersect(other) : other);
    }
}
