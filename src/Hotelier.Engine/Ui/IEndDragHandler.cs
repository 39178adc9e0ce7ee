namespace Hotelier.Engine.Ui;

public interface IEndDragHandler
{
    /// <summary>A dragging pointer was lifted.</summary>
    void OnEndDrag(UiPointerEvent pointer);
}
