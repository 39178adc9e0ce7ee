/*
 * Keys by which ScreenManager finds a screen's template; Loader bypasses that lookup.
 */
namespace Hotelier.Game.Ui.Screens;

public enum ScreenType
{
    None = 0,
    Loader = 1,
    Hud = 2,
    Map = 3,
}
