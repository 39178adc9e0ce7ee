namespace Hotelier.Engine.Ui;

public interface IPointerExitHandler
{
    /// <summary>A held pointer left the element, or was lifted over it.</summary>
    void OnPointerExit(UiPointerEvent pointer);
}
