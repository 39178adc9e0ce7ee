/*
 * Builds the offer popup's object tree in code and wires it to an OfferPopup component. Build
 * takes the window, canvas group and close button from PopupFrame, adds the picture, four
 * alternative reward layouts, the time row and two buttons, and attaches the component last, when
 * the objects it refers to exist. The layouts overlap in one area and the buttons share one spot,
 * so the result is only presentable after OfferPopup.Initialize has hidden the unused ones. The
 * text and icon lists are filled along the way and handed over as they are.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Widgets.Buttons;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Meta.Offers;

/// <summary>
/// The offer card: the title ribbon, the offer's picture in a sky-blue disc, the reward lines in
/// one of the layouts, the duration with a clock, and the rewarded or the free button.
/// </summary>
public static class OfferPopupTemplate
{
    public const string Address = "Ui/Popups/OfferPopup";

    public static SceneObject Build(Transform? parent)
    {
        var popup = PopupFrame.Build("OfferPopup", parent!, new Vector2(860f, 1080f), LocalizationKeys.None, out var window, out var group, out var close);
        // This and the backdrop are looked up by path, so renaming those objects in PopupFrame
        // breaks the build of this popup with a null reference.
        var title = window.Transform.Find("Ribbon/Title")!.Object.GetComponent<LocalizedText>()!;
        var backdrop = popup.Transform.Find("Backdrop")!.Object.GetComponent<Image>()!;
        // A second canvas group, on the window alone: OnShow fades the content through it, while
        // the frame's own group goes to the component's canvasGroup.
        var content = Group(window.Object);

        var disc = At("Picture", window.Transform, Top, new Vector2(0f, -150f), new Vector2(300f, 300f));
        Circle(disc, UiPalette.Sky, bottomEdge: 10f).RaycastTarget = false;
        // The star stays visible when the offer names no sprite or its load is invalid.
        var icon = Icon(Stretch("Icon", disc.Transform, 60f), "star", Color.White);

        var rewards = At("Rewards", window.Transform, Center, new Vector2(0f, -20f), new Vector2(760f, 260f));
        // Shared by all layouts: in the end there are four reward texts (short, long, front,
        // back), two addition texts (front, back) and two currency icons (short, long).
        var rewardTexts = new List<LocalizedText>();
        var additionTexts = new List<LocalizedText>();
        var currencyIcons = new List<Image>();

        // The short layout gets the larger type: size 90 gives an icon 126 wide, and the long
        // one's 70 gives 98.
        var moneyShort = MoneyRoot("MoneyShort", rewards.Transform, 90f, rewardTexts, currencyIcons);
        var moneyLong = MoneyRoot("MoneyLong", rewards.Transform, 70f, rewardTexts, currencyIcons);

        // Front puts the reward above the addition; the back layout below mirrors it, with the
        // addition on top.
        var front = Stretch("TextFront", rewards.Transform);
        rewardTexts.Add(Localized(At("Reward", front.Transform, Top, Vector2.Zero, new Vector2(740f, 130f)), LocalizationKeys.None, 110f, UiPalette.Green, outline: 6f));
        additionTexts.Add(Localized(At("Addition", front.Transform, Bottom, Vector2.Zero, new Vector2(740f, 120f)), LocalizationKeys.None, 48f, UiPalette.Ink));

        var back = Stretch("TextBack", rewards.Transform);
        additionTexts.Add(Localized(At("Addition", back.Transform, Top, Vector2.Zero, new Vector2(740f, 120f)), LocalizationKeys.None, 48f, UiPalette.Ink));
        rewardTexts.Add(Localized(At("Reward", back.Transform, Bottom, Vector2.Zero, new Vector2(740f, 130f)), LocalizationKeys.None, 110f, UiPalette.Green, outline: 6f));

        var time = At("Time", window.Transform, Center, new Vector2(0f, -200f), new Vector2(420f, 90f));
        Panel(time, UiPalette.PanelTint, 45f).RaycastTarget = false;
        Icon(At("Clock", time.Transform, Left, new Vector2(20f, 0f), new Vector2(64f, 64f)), "clock", UiPalette.InkSoft);
        // OfferPopup reads this key back from the label and supplies the time as its argument, so
        // changing the key here changes the wording around the time.
        var timeText = Localized(Element("Text", time.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(36f, 0f), new Vector2(-100f, -10f)),
            LocalizationKeys.soft_boost_popup_time, 54f, UiPalette.Ink);

        var rewarded = RewardedButtonTemplate.Build(window.Transform, new Vector2(0f, -400f), withNoThanks: false);
        // Replaces the key of the button's first label, so RewardedButtonTemplate must supply at
        // least one reward text.
        rewarded.rewardTexts[0].key = LocalizationKeys.button_get;
        // Same position as the rewarded button; isFree decides which of the two stays active.
        var free = At("FreeButton", window.Transform, Center, new Vector2(0f, -400f), new Vector2(520f, 150f));
        Panel(free, UiPalette.Green, 48f, bottomEdge: 14f);
        Localized(Stretch("Label", free.Transform, 16f), LocalizationKeys.button_free, 66f, Color.White, outline: 5f);
        var freeButton = Pressable(free);

        // Timings, offsets and easings are not set here, so the defaults declared in OfferPopup
        // apply.
        popup.AddComponent<OfferPopup>(p =>
        {
            p.popupType = PopupType.OfferPopup;
            p.canvasGroup = group;
            p.icon = icon;
            p.currencyIcons = currencyIcons;
            p.offerText = title;
            p.rewardText = rewardTexts;
            p.rewardAdditionText = additionTexts;
            p.rewardRootLong = moneyLong;
            p.rewardRootShort = moneyShort;
            p.rewardRootPlainTextFront = front.Object;
            p.rewardRootPlainTextBackLong = back.Object;
            p.button = rewarded;
            p.freeButton = freeButton;
            p.closeButton = close;
            p.timeObject = time.Object;
            p.timeText = timeText;
            p.background = backdrop;
            p.content = window;
            p.contentCanvasGroup = content;
        });
        return popup;
    }

    /// <summary>
    /// Builds one currency-and-amount row and appends its widgets to the caller's lists, which is
    /// how Initialize reaches both money layouts; only the root is returned, for switching the row
    /// on and off.
    /// </summary>
    private static SceneObject MoneyRoot(string name, Transform parent, float size, List<LocalizedText> texts, List<Image> icons)
    {
        var root = Stretch(name, parent);
        icons.Add(Icon(At("Currency", root.Transform, Left, new Vector2(60f, 0f), new Vector2(size * 1.4f, size * 1.4f)), "cash", UiPalette.Cash));
        texts.Add(Localized(Element("Amount", root.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(80f, 0f), new Vector2(-200f, 0f)),
            LocalizationKeys.None, size, UiPalette.Green, outline: 6f));
        return root.Object;
    }
}
