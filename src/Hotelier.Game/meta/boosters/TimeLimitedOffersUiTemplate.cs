using Hotelier.Engine.Assets;
using Hotelier.Engine.Objects;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Kit;

namespace Hotelier.Game.Meta.Boosters;

/// <summary>The booster notices at the HUD's left edge: a gold card to tap while on offer, a green one while running.</summary>
public static class TimeLimitedOffersUiTemplate
{
    public static readonly Template Offer = new("Ui/Hud/BoosterOffer", parent =>
        TimerNotificationTemplate.Build(parent!, "BoosterOffer", "play", Engine.Color.White, UiPalette.Gold, pressable: true, HudScreen.NotificationType.None));

    public static readonly Template Active = new("Ui/Hud/BoosterActive", parent =>
        TimerNotificationTemplate.Build(parent!, "BoosterActive", "play", Engine.Color.White, UiPalette.Green, pressable: false, HudScreen.NotificationType.None));

    public static TimeLimitedOffersUiController Build(Transform slot) =>
        slot.Object.AddComponent<TimeLimitedOffersUiController>(c =>
        {
            c.offerTemplate = Offer;
            c.offerActiveTemplate = Active;
            c.notificationRoot = slot;
        });
}
