namespace Hotelier.Engine.Ui;

public interface IBeginDragHandler
{
    /// <summary>A pointer pressed on the element moved past the drag threshold.</summary>
    void OnBeginDrag(UiPointerEvent pointer);
}
