namespace Hotelier.Engine.Ui;

public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up on the element without dragging away.</summary>
    void OnPointerClick(UiPointerEvent pointer);
}
