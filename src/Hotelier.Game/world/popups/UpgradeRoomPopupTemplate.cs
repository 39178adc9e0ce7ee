/*
 * Builds the upgrade popup in code: a framed window, a green buy button with a price label, and an
 * UpgradeRoomPopup component wired to them. WorldPopups registers Build under Address.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Popups;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.World.Popups;

/// <summary>The framed card with one green buy button showing its price.</summary>
public static class UpgradeRoomPopupTemplate
{
    public const string Address = "Ui/Popups/UpgradeRoomPopup";

    public static SceneObject Build(Transform? parent)
    {
        var popup = PopupFrame.Build("UpgradeRoomPopup", parent!, new Vector2(820f, 620f), LocalizationKeys.room_upgrade_popup_header,
            out var window, out var group, out var close);
        var buy = At("Buy", window.Transform, Bottom, new Vector2(0f, 90f), new Vector2(460f, 150f));
        Panel(buy, UiPalette.Green, 48f, bottomEdge: 14f);
        // Starts empty because UpgradeRoomPopup.Initialize writes the amount.
        var price = Text(Stretch("Price", buy.Transform, 16f), "", 66f, Color.White, outline: 5f);
        var button = Pressable(buy);
        // The buttons must be set before the component's OnEnable runs, as it skips null ones and
        // does not look again.
        popup.AddComponent<UpgradeRoomPopup>(p =>
        {
            p.popupType = PopupType.UpgradeoomPopup;
            p.canvasGroup = group;
            p.animationRoot = window.Transform;
            p.closeButton = close;
            p.buyButton = button;
            p.priceText = price;
            // Both the label and the charge come from this value: 1000 dollars.
            p.price = new Cost { Price = [new Price(Currency.Dollar, 1000)] };
        });
        return popup;
    }
}
