/*
 * Builds the object tree of the closed-zone popup and hands its parts to a ClosedZonePopup
 * component. The content box is what follows the zone and the bubble inside it is what scales, so
 * the two movements act on separate transforms. Both texts get their values later, in the popup's
 * Initialize.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Popups;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.World.Popups;

/// <summary>A small white bubble with a lock badge, the requirement and the number of stars.</summary>
public static class ClosedZonePopupTemplate
{
    public const string Address = "Ui/Popups/ClosedZonePopup";

    public static SceneObject Build(Transform? parent)
    {
        var popup = Stretch("ClosedZonePopup", parent!);
        var group = Group(popup.Object);
        // The root stretches over its whole parent, so without this it could catch taps meant for
        // the scene.
        group.BlocksPointer = false;
        // The centre anchor is what the offset computed in ClosedZonePopup.Follow relies on.
        var content = At("Content", popup.Transform, UiBuild.Center, Vector2.Zero, new Vector2(520f, 220f));
        var bubble = Stretch("Bubble", content.Transform);
        Panel(bubble, UiPalette.Panel, 40f, bottomEdge: 12f).RaycastTarget = false;
        var badge = At("Badge", bubble.Transform, Left, new Vector2(30f, 0f), new Vector2(130f, 130f));
        Circle(badge, UiPalette.Gold, bottomEdge: 8f).RaycastTarget = false;
        var number = Text(Stretch("Number", badge.Transform, 18f), "", 60f, Color.White, outline: 4f);
        // Stretched over the 520 wide bubble but 200 narrower and shifted 70 right, the text spans
        // 170 to 490 and so leaves room for the badge on the left.
        var amount = Localized(Element("Requirement", bubble.Transform, Vector2.Zero, Vector2.One, UiBuild.Center, new Vector2(70f, 0f), new Vector2(-200f, -30f)),
            LocalizationKeys.zone_lock_req, 46f, UiPalette.Ink);
        popup.Object.AddComponent<ClosedZonePopup>(p =>
        {
            p.popupType = PopupType.ClosedZone;
            p.canvasGroup = group;
            p.content = content;
            p.bubble = bubble.Transform;
            p.starsAmountText = amount;
            p.starsNumberText = number;
        });
        return popup.Object;
    }
}
