namespace Hotelier.Engine.Ui;

public interface IDragHandler
{
    /// <summary>A dragging pointer moved.</summary>
    void OnDrag(UiPointerEvent pointer);
}
