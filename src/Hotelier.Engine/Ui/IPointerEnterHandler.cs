namespace Hotelier.Engine.Ui;

public interface IPointerEnterHandler
{
    /// <summary>A held pointer moved onto the element.</summary>
    void OnPointerEnter(UiPointerEvent pointer);
}
