/*
 * Assembles the objects of a RewardedButton and hands them to the component in one initializer at
 * the end. The advert and ticket badges occupy the same spot, and the component switches between
 * them as the ticket balance changes. The caption is left without a key here, because
 * RewardedButton.Initialize fills it in. Callers choose only the parent, the position and whether
 * a no-thanks button is included.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Localization;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Ui.Widgets.Buttons;

/// <summary>
/// The green reward button offer popups put in their card: the reward text, a small advert badge
/// (a ticket badge when the player holds tickets, a spinner while the advert loads) and an
/// optional no-thanks text button below that fades in late.
/// </summary>
public static class RewardedButtonTemplate
{
    public static RewardedButton Build(Transform parent, Vector2 position, bool withNoThanks)
    {
        var rect = At("RewardedButton", parent, Center, position, new Vector2(520f, 150f));
        var background = Panel(rect, UiPalette.Green, 48f, bottomEdge: 14f);
        var button = Pressable(rect);
        var reward = Localized(Element("Reward", rect.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(-50f, 0f), new Vector2(-180f, -30f)),
            LocalizationKeys.None, 66f, Color.White, outline: 5f);

        var defaultRoot = Badge(rect.Transform, "AdvertBadge", UiPalette.Orange, "play");
        var ticketsRoot = Badge(rect.Transform, "TicketBadge", UiPalette.Gold, "play");
        // The advert look is the starting one; ShowTicketLook picks the right badge once the
        // button is initialized.
        ticketsRoot.SetActive(false);
        // Being a child of the advert badge, the spinner disappears with it when the ticket badge
        // takes over.
        var loading = At("Loading", defaultRoot.Transform, Center, Vector2.Zero, new Vector2(60f, 60f));
        Icon(loading, "clock", Color.White);
        loading.Object.SetActive(false);
        // Only the inner icon is swapped for the spinner, so the badge's circle stays visible
        // during a wait. The name must match the one Badge gives its icon, or Find has nothing to
        // return.
        var advertSign = defaultRoot.Transform.Find("Icon")!.Object;

        // Both stay null without a no-thanks button; RewardedButton checks for that before using
        // them.
        CanvasGroup? noThanksGroup = null;
        Button? noThanks = null;
        if (withNoThanks)
        {
            var noThanksRect = At("NoThanks", rect.Transform, Bottom, new Vector2(0f, -130f), new Vector2(420f, 90f));
            noThanksGroup = Group(noThanksRect.Object);
            Panel(noThanksRect, Color.Clear, 20f);
            Localized(Stretch("Label", noThanksRect.Transform), LocalizationKeys.button_no_thanks, 48f, UiPalette.InkSoft);
            noThanks = Pressable(noThanksRect);
        }

        return rect.Object.AddComponent<RewardedButton>(b =>
        {
            b.image = background;
            b.activeStateSprite = UiSprite.Shape(UiPalette.Green);
            b.deactiveStateSprite = UiSprite.Shape(UiPalette.Grey);
            b.button = button;
            b.rewardTexts = [reward];
            b.loadingSign = loading.Object;
            b.defaultSignSign = advertSign;
            b.ticketsRoot = ticketsRoot;
            b.defaultRoot = defaultRoot;
            // Arms the countdown in Initialize and lets no-thanks clicks through, so it must agree
            // with whether the objects above were built.
            b.shouldUseNoThanks = withNoThanks;
            b.noThanksGroup = noThanksGroup;
            b.noThanksButton = noThanks;
        });
    }

    private static SceneObject Badge(Transform parent, string name, Color color, string icon)
    {
        var badge = At(name, parent, Right, new Vector2(-24f, 0f), new Vector2(104f, 104f));
        // The circle takes no raycasts, so it does not catch presses meant for the button beneath
        // it.
        Circle(badge, color, bottomEdge: 6f).RaycastTarget = false;
        Icon(Stretch("Icon", badge.Transform, 26f), icon, Color.White);
        return badge.Object;
    }
}
