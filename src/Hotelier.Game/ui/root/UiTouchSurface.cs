using Hotelier.Engine.Input;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Input;

namespace Hotelier.Game.Ui.Root;

/// <summary>
/// The world's touch listener as the full-screen surface under the interface: a press counts
/// only when nothing above the surface takes it, so a tap on a button never moves the player.
/// </summary>
public sealed class UiTouchSurface : Input2DListener
{
    public override void OnPointerDown(PointerEvent pointer)
    {
        var hit = UiSystem.For(Object.Runtime).Raycast(pointer.Position);
        if (hit is not null && hit.Object == Object)
            base.OnPointerDown(pointer);
    }
}
