/*
 * Selects the template HudScreen makes a timer notification from.
 */
namespace Hotelier.Game.Ui.Hud;

public sealed partial class HudScreen
{
    public enum NotificationType
    {
        None = 0,
        Vip = 1,
    }
}
