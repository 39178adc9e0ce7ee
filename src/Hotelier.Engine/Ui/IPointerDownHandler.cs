namespace Hotelier.Engine.Ui;

public interface IPointerDownHandler
{
    /// <summary>The pointer went down on the element.</summary>
    void OnPointerDown(UiPointerEvent pointer);
}
