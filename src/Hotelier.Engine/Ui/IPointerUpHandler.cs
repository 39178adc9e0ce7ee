namespace Hotelier.Engine.Ui;

public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on the element was lifted, wherever it is now.</summary>
    void OnPointerUp(UiPointerEvent pointer);
}
