using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>
/// A clickable element: a press and release on it raises <see cref="Clicked"/> while it is
/// interactable (itself and every canvas group above). Its target graphic is tinted by state.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool held;
    private bool over;

    public bool Interactable { get; set => UiChange.Set(this, ref field, value); } = true;

    /// <summary>The graphic tinted by state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set => UiChange.Set(this, ref field, value); }

    public Color NormalColor { get; set => UiChange.Set(this, ref field, value); } = Color.White;
    public Color PressedColor { get; set => UiChange.Set(this, ref field, value); } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledColor { get; set => UiChange.Set(this, ref field, value); } = new(0.7f, 0.7f, 0.7f, 0.85f);

    public SelectionState State { get; private set; }

    public event Action? Clicked;

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    public void OnPointerDown(UiPointerEvent pointer)
    {
        if (!IsInteractable())
            return;
        held = true;
        over = true;
        RefreshState();
    }

    public void OnPointerUp(UiPointerEvent pointer)
    {
        held = false;
        RefreshState();
    }

    public void OnPointerEnter(UiPointerEvent pointer)
    {
        over = true;
        RefreshState();
    }

    public void OnPointerExit(UiPointerEvent pointer)
    {
        over = false;
        RefreshState();
    }

    public void OnPointerClick(UiPointerEvent pointer)
    {
        if (IsInteractable())
            Click();
    }

    /// <summary>Raises the click as a tap would; each listener's fault is logged and the rest still run.</summary>
    public void Click()
    {
        if (Clicked is null)
            return;
        foreach (var listener in Clicked.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"a click listener of '{Object.Name}'");
            }
        }
    }

    /// <summary>Called by the layout pass with whether the canvas groups above allow interaction.</summary>
    internal void RefreshState(bool groupsAllow)
    {
        var state = !Interactable || !groupsAllow ? SelectionState.Disabled
            : held && over ? SelectionState.Pressed
            : SelectionState.Normal;
        if (state == SelectionState.Disabled)
            held = false;
        State = state;
        var target = TargetGraphic ?? GetComponent<Graphic>();
        if (target is not null)
            target.Tint = state switch
            {
                SelectionState.Pressed => PressedColor,
                SelectionState.Disabled => DisabledColor,
                _ => NormalColor,
            };
    }

    protected override void OnDisable()
    {
        held = false;
        over = false;
    }

    private void RefreshState() => RefreshState(CanvasGroup.AllowsInteraction(Object));
}
