using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Game.Ui.Kit;

namespace Hotelier.Game.Ui.Hud;

/// <summary>The VIP guest's notice at the right edge: a white card with the guest, tapped to answer him.</summary>
public static class VipNotificationTemplate
{
    public static SceneObject Build(Transform? parent) =>
        TimerNotificationTemplate.Build(parent!, "VipNotification", "person", UiPalette.Purple, Color.White, pressable: true, HudScreen.NotificationType.Vip);
}
