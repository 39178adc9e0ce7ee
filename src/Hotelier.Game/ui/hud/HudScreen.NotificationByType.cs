namespace Hotelier.Game.Ui.Hud;

public sealed partial class HudScreen
{
    /// <summary>Which template address a notification type is made from.</summary>
    public sealed record NotificationByType(NotificationType type, string template);
}
