using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.Ui.Screens;

/// <summary>Base of screens; the screen manager shows one at a time by type.</summary>
public abstract class ScreenBase : UiItemBase
{
    public ScreenType screenType;

    public ScreenType ScreenType => screenType;
}
