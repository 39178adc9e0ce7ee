/*
 * Builds the level-up popup's objects in code and wires them into a StarsPopup component. Build
 * makes the backdrop, the star group, the card and the rewarded button, then sets the component's
 * fields. The cells and slots are not made here: Build only passes on the two templates and the
 * rows they belong in, and StarsPopup.Initialize instantiates one cell per non-zero reward and one
 * slot per unlocked thing. Parenting matters to the entrance, because StarsPopup scales whole
 * parts and their children scale along.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Widgets.Buttons;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Meta.Stars;

/// <summary>
/// The level-up popup over a dark backdrop: a big gold star with the level, small stars around
/// it, "Level Up!" on a ribbon, a card with the reward cells and the new things, and the green
/// doubling button with "No, thanks" below.
/// </summary>
public static class StarsPopupTemplate
{
    public const string Address = "Ui/Popups/StarsPopup";

    public static readonly Template RewardCellTemplate = new("Ui/Popups/StarsPopup/RewardCell", BuildRewardCell);
    public static readonly Template SlotTemplate = new("Ui/Popups/StarsPopup/NewItemSlot", BuildSlot);

    public static SceneObject Build(Transform? parent)
    {
        var popup = Stretch("StarsPopup", parent!);
        var group = Group(popup.Object);
        Panel(Stretch("Backdrop", popup.Transform), UiPalette.Backdrop, radius: 0f);

        var top = At("Top", popup.Transform, Center, new Vector2(0f, 520f), new Vector2(900f, 560f));
        var smallStars = new List<Image>();
        // Each entry is x, y and size, measured from the centre of Top. The first star covers x
        // from -355 to -245, clear of the big star, which covers -190 to 190.
        foreach (var (x, y, size) in new[] { (-300f, 80f, 110f), (300f, 80f, 110f), (-200f, 220f, 80f), (210f, 230f, 70f) })
            smallStars.Add(Icon(At("SmallStar", top.Transform, Center, new Vector2(x, y), new Vector2(size, size)), "star", UiPalette.Gold));
        var bigStarRect = At("BigStar", top.Transform, Center, new Vector2(0f, 90f), new Vector2(380f, 380f));
        var bigStar = Icon(bigStarRect, "star", UiPalette.Gold);
        // An inset of 110 on each side of the 380 star leaves a 160 square for the number. As a
        // child of the star it grows with it and needs no tween of its own.
        var level = Localized(Stretch("Level", bigStarRect.Transform, 110f), LocalizationKeys.None, 120f, Color.White, outline: 8f);

        // The title and the moving star are children of the ribbon, so its scale multiplies
        // theirs. While StarsPopup holds the ribbon at zero neither can be seen, whatever their
        // own tweens have reached.
        var line = At("Ribbon", top.Transform, Bottom, new Vector2(0f, 0f), new Vector2(700f, 140f));
        var ribbon = Panel(line, UiPalette.Blue, 44f, bottomEdge: 14f);
        ribbon.RaycastTarget = false;
        var header = Localized(Stretch("Title", line.Transform, 16f), LocalizationKeys.level_up_popup_header, 86f, Color.White, outline: 6f);
        var moving = Icon(At("MovingStar", line.Transform, Right, new Vector2(-20f, 50f), new Vector2(90f, 90f)), "star", Color.White);

        // The two blocks share the 640 height exactly: Rewards runs from 40 to 300 below the top,
        // and Unlocked, 300 high and 40 above the bottom, starts at 300. Making either taller
        // makes them overlap.
        var card = At("Card", popup.Transform, Center, new Vector2(0f, -130f), new Vector2(860f, 640f));
        Panel(Stretch("Back", card.Transform), UiPalette.Panel, 56f, bottomEdge: 18f).RaycastTarget = false;
        var rewards = At("Rewards", card.Transform, Top, new Vector2(0f, -40f), new Vector2(780f, 260f));
        Localized(At("Label", rewards.Transform, Top, Vector2.Zero, new Vector2(700f, 70f)), LocalizationKeys.level_up_popup_reward, 54f, UiPalette.Ink);
        var cells = At("Cells", rewards.Transform, Bottom, new Vector2(0f, 0f), new Vector2(760f, 180f));
        // Two cells of 300 with a spacing of 30 take 630 of the 760 width; a third would bring it
        // to 960.
        cells.Object.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = 30f;
            l.ChildAlignment = TextAnchor.MiddleCenter;
        });
        var unlocked = At("Unlocked", card.Transform, Bottom, new Vector2(0f, 40f), new Vector2(780f, 300f));
        Localized(At("Label", unlocked.Transform, Top, Vector2.Zero, new Vector2(700f, 70f)), LocalizationKeys.level_up_popup_available, 48f, UiPalette.InkSoft);
        var slots = At("Slots", unlocked.Transform, Bottom, Vector2.Zero, new Vector2(760f, 220f));
        // Three slots of 220 with two gaps of 24 take 708 of the 760 width; a fourth would bring
        // it to 952.
        slots.Object.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = 24f;
            l.ChildAlignment = TextAnchor.MiddleCenter;
        });

        var button = RewardedButtonTemplate.Build(popup.Transform, new Vector2(0f, -580f), withNoThanks: true);
        // Over the dark backdrop, not a light card: white with an outline reads.
        if (button.Transform.Find("NoThanks/Label")?.Object.GetComponent<Label>() is { } noThanks)
        {
            noThanks.Color = Color.White;
            noThanks.OutlineWidth = 4f;
            noThanks.OutlineColor = UiPalette.Outline;
        }

        popup.Object.AddComponent<StarsPopup>(p =>
        {
            p.popupType = PopupType.StarsPopup;
            p.canvasGroup = group;
            p.starsCount = level;
            p.extraRewardButton = button;
            p.bigStar = bigStar;
            p.smallStars = smallStars;
            // Despite its name this is the ribbon's title; the level number itself goes to
            // starsCount.
            p.levelText = header.text;
            p.starLine = ribbon;
            p.starMoving = moving;
            // The whole card is the reward root, so the unlocked slots also grow with it, on top
            // of their own scaling.
            p.rewardRoot = card.Transform;
            p.slotTemplate = SlotTemplate;
            p.unlockedItemsRoot = slots.Transform;
            p.rewardCellTemplate = RewardCellTemplate;
            p.rewardCellRoot = cells.Transform;
        });
        return popup.Object;
    }

    private static SceneObject BuildRewardCell(Transform? parent)
    {
        var cell = At("RewardCell", parent!, Center, Vector2.Zero, new Vector2(300f, 170f));
        // The row's layout group goes by preferred sizes, so these repeat the size given above;
        // change both together.
        cell.Object.AddComponent<LayoutElement>(l =>
        {
            l.PreferredWidth = 300f;
            l.PreferredHeight = 170f;
        });
        Panel(Stretch("Back", cell.Transform), UiPalette.PanelTint, 36f).RaycastTarget = false;
        var icon = Icon(At("Icon", cell.Transform, Left, new Vector2(20f, 0f), new Vector2(120f, 120f)), "cash", UiPalette.Cash);
        // Width 160 smaller and a shift of 70 give insets of 150 on the left and 10 on the right.
        // The icon ends at 140, which leaves a gap of 10 before the amount.
        var text = Localized(Element("Amount", cell.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(70f, 0f), new Vector2(-160f, -20f)),
            LocalizationKeys.None, 70f, UiPalette.Ink, alignment: TextAnchor.MiddleLeft);
        cell.Object.AddComponent<RewardCell>(c =>
        {
            c.icon = icon;
            c.text = text;
        });
        return cell.Object;
    }

    private static SceneObject BuildSlot(Transform? parent)
    {
        var slot = At("NewItemSlot", parent!, Center, Vector2.Zero, new Vector2(220f, 220f));
        slot.Object.AddComponent<LayoutElement>(l =>
        {
            l.PreferredWidth = 220f;
            l.PreferredHeight = 220f;
        });
        // The visuals sit under their own root because StarsPopup scales that root from zero. The
        // slot object keeps its size, so the row does not shift while slots pop in.
        var root = Stretch("Root", slot.Transform);
        Circle(At("Back", root.Transform, Top, Vector2.Zero, new Vector2(150f, 150f)), UiPalette.Sky, bottomEdge: 8f).RaycastTarget = false;
        var icon = Icon(At("Icon", root.Transform, Top, new Vector2(0f, -25f), new Vector2(100f, 100f)), "star", Color.White);
        var name = Localized(At("Name", root.Transform, Bottom, Vector2.Zero, new Vector2(220f, 60f)), LocalizationKeys.None, 40f, UiPalette.Ink);
        slot.Object.AddComponent<NewItemSlot>(s =>
        {
            s.animationRoot = root.Transform;
            s.icon = icon;
            s.itemName = name;
            // Captions by kind of unlocked thing; None has no entry, so a new enum member needs
            // one added here.
            s.texts =
            [
                new(StarsPopup.StarsUnlockItemType.Zone, LocalizationKeys.level_up_popup_zone),
                new(StarsPopup.StarsUnlockItemType.Transport, LocalizationKeys.level_up_popup_vehicle),
                new(StarsPopup.StarsUnlockItemType.Design, LocalizationKeys.level_up_popup_design),
                new(StarsPopup.StarsUnlockItemType.Hotel, LocalizationKeys.level_up_popup_hotel),
            ];
        });
        return slot.Object;
    }
}
