using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests.Ui;

/// <summary>Notes every pointer event it gets, like the game's full-screen touch surface would.</summary>
internal sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    public List<string> Events { get; } = [];

    public void OnPointerDown(UiPointerEvent pointer) => Events.Add("down");
    public void OnPointerUp(UiPointerEvent pointer) => Events.Add("up");
    public void OnPointerClick(UiPointerEvent pointer) => Events.Add("click");
    public void OnPointerExit(UiPointerEvent pointer) => Events.Add("exit");
}
