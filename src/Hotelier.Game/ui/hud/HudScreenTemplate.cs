/*
 * Builds the HUD's object tree in code and, as the last step, adds HudScreen with references to
 * the parts just made. Build lays out the fixed areas and calls Counter, Carried and FingerHint
 * for the composite pieces, each returning the component HudScreen needs. Positions are offsets
 * from the anchor given, with y growing upwards, so places below the top edge have a negative y.
 * Elements anchored from zero to one stretch with their parent, and their size is added to the
 * parent's.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Boosters;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Ui.Hud.Pointers;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Screens;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Ui.Hud;

/// <summary>
/// The HUD: money top left, the stars bar beside it, settings top right, notifications down the
/// right edge, the finger hint low in the middle. Empty slots wait for the goal and map buttons
/// (bottom corners), the event-hotel button and rides; boosters sit at the left edge.
/// </summary>
public static class HudScreenTemplate
{
    public const float Margin = 40f;
    public const float TopMargin = 70f;

    public static SceneObject Build(Transform? parent)
    {
        var screen = Stretch("Hud", parent!);
        // This group covers the whole screen and becomes HudScreen's canvasGroup, so fading it
        // fades all the parts below together.
        var group = Group(screen.Object);

        var pointers = Stretch("Pointers", screen.Transform);
        var pointer = pointers.Object.AddComponent<TargetPointingControllerUI>();

        var counters = Element("Counters", screen.Transform, TopLeft, TopLeft, TopLeft, new Vector2(Margin, -TopMargin), new Vector2(360f, 400f));
        // The layout group stacks the counters, which is why Counter gives them no position of
        // their own.
        counters.Object.AddComponent<VerticalLayoutGroup>(l => l.Spacing = 22f);
        var moneyCounters = new List<MoneyCounter>
        {
            Counter(counters.Transform, Currency.Dollar, "cash", UiPalette.Cash, disableBeforeUse: false),
            Counter(counters.Transform, Currency.SpookyDollar, "coin", UiPalette.Purple, disableBeforeUse: true),
            Counter(counters.Transform, Currency.Ticket, "play", UiPalette.Gold, disableBeforeUse: true),
        };

        var starsBar = StarsBarTemplate.Build(At("StarsBar", screen.Transform, Top, new Vector2(90f, -TopMargin), new Vector2(420f, 120f)));

        var settings = At("SettingsButton", screen.Transform, TopRight, new Vector2(-Margin, -TopMargin + 6f), new Vector2(128f, 128f));
        Circle(settings, Color.White, bottomEdge: 10f);
        Icon(Stretch("Gear", settings.Transform, 26f), "gear", UiPalette.InkSoft);
        var settingsButton = Pressable(settings);

        // The slot sits at -70 - 170 = -240 from the top edge.
        At("SpecialHotelButton", screen.Transform, TopRight, new Vector2(-Margin, -TopMargin - 170f), new Vector2(150f, 150f));
        // Starts at -70 - 360 = -430, which is 190 below the offset of the SpecialHotelButton
        // slot. That slot is 150 high, so keep the difference larger than this when moving either
        // one.
        var notifications = Element("Notifications", screen.Transform, TopRight, TopRight, TopRight, new Vector2(-Margin, -TopMargin - 360f), new Vector2(170f, 800f));
        notifications.Object.AddComponent<VerticalLayoutGroup>(l =>
        {
            l.Spacing = 24f;
            l.ChildAlignment = TextAnchor.UpperRight;
        });
        // Below the middle of the left edge: higher up, the card hides the lobby's first zone for sale.
        var boosters = TimeLimitedOffersUiTemplate.Build(Element("Boosters", screen.Transform, Left, Left, Left, new Vector2(Margin, -150f), new Vector2(170f, 500f)).Transform);
        // These three are bare placeholders that only reserve a place and size; HudScreen gets no
        // reference to them.
        At("Rides", screen.Transform, Bottom, new Vector2(0f, 300f), new Vector2(600f, 170f));
        At("GoalButton", screen.Transform, BottomLeft, new Vector2(Margin, 80f), new Vector2(200f, 200f));
        At("MapButton", screen.Transform, BottomRight, new Vector2(-Margin, 80f), new Vector2(200f, 200f));

        var carried = Carried(screen.Transform);
        var finger = FingerHint(screen.Transform);

        screen.Object.AddComponent<HudScreen>(h =>
        {
            h.screenType = ScreenType.Hud;
            h.canvasGroup = group;
            h.moneyCounters = moneyCounters;
            h.starsBar = starsBar;
            h.fingerTutorial = finger;
            // A new NotificationType needs its entry here, otherwise ShowNotification finds no
            // template and shows nothing.
            h.notificationTemplates = [new HudScreen.NotificationByType(HudScreen.NotificationType.Vip, UiAddresses.VipNotification)];
            h.notificationRoot = notifications.Transform;
            h.settingsButton = settingsButton;
            // SettingsPopup is not in this list, so the HUD stays visible behind it.
            h.popupsToHideFrom = [PopupType.StarsPopup, PopupType.HotelStatsPopup, PopupType.PrestigeUpgradePopup, PopupType.HalloweenPopup];
            h.pointer = pointer;
            h.timeLimitedOffersController = boosters;
            h.carriedItems = carried;
        });
        return screen.Object;
    }

    /// <summary>A dark pill with the currency's badge overlapping its left end and the balance in white.</summary>
    private static MoneyCounter Counter(Transform parent, Currency currency, string icon, Color badge, bool disableBeforeUse)
    {
        var pill = Element(currency + "Counter", parent, TopLeft, TopLeft, TopLeft, Vector2.Zero, new Vector2(330f, 96f));
        // Stretched between the pill's edges: 330 - 48 = 282 wide and moved right by 24, it runs
        // from 48 to 330. The left 48 units stay free for the badge, and the right edge stays
        // flush.
        var back = Element("Back", pill.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(24f, 0f), new Vector2(-48f, 0f));
        // The counter only displays, so its graphics are kept from catching touches meant for what
        // lies behind.
        Panel(back, UiPalette.HudPill, 48f).RaycastTarget = false;
        var badgeRect = At("Badge", pill.Transform, Left, new Vector2(-6f, 0f), new Vector2(112f, 112f));
        Circle(badgeRect, Color.White, bottomEdge: 8f).RaycastTarget = false;
        Icon(Stretch("Icon", badgeRect.Transform, 18f), icon, badge);
        // 330 - 150 = 180 wide with its centre moved right by 60, so the amount runs from 135 to
        // 315, past the badge. Resizing the pill or badge means working out both numbers again.
        var label = Element("Amount", pill.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(60f, 0f), new Vector2(-150f, -16f));
        var text = Localized(label, Ui.LocalizationKeys.None, 64f, Color.White, outline: 5f, TextAnchor.MiddleLeft);
        return pill.Object.AddComponent<MoneyCounter>(m =>
        {
            m.currency = currency;
            m.text = text;
            m.disableBeforeUse = disableBeforeUse;
        });
    }

    /// <summary>A dark pill under the stars bar: the carried kind's colour in a white badge, and the count.</summary>
    private static CarriedItemsView Carried(Transform parent)
    {
        // At -70 - 150 = -220, so it clears the stars bar, which is 120 high and placed at -70.
        var root = At("CarriedItems", parent, Top, new Vector2(0f, -TopMargin - 150f), new Vector2(250f, 96f));
        var pill = Stretch("Pill", root.Transform);
        var back = Element("Back", pill.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(24f, 0f), new Vector2(-48f, 0f));
        Panel(back, UiPalette.HudPill, 48f).RaycastTarget = false;
        var badge = At("Badge", pill.Transform, Left, new Vector2(-6f, 0f), new Vector2(104f, 104f));
        Circle(badge, Color.White, bottomEdge: 8f).RaycastTarget = false;
        var swatch = Circle(Stretch("Kind", badge.Transform, 22f), Color.White);
        swatch.RaycastTarget = false;
        // By the same sum as for the money counters, 250 - 130 = 120 wide and moved by 56, the
        // count runs from 121 to 241.
        var label = Element("Count", pill.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(56f, 0f), new Vector2(-130f, -16f));
        var count = Text(label, "", 60f, Color.White, outline: 5f, TextAnchor.MiddleLeft);
        return root.Object.AddComponent<CarriedItemsView>(v =>
        {
            // The panel is the inner pill, not the root that carries the view. Hiding the root
            // would stop the view's own Update, and it would not notice the next holder.
            v.panel = pill.Object;
            v.swatch = swatch;
            v.count = count;
        });
    }

    /// <summary>
    /// A ring and dot with four arrows around them, under one group so that HudScreen can fade them
    /// together.
    /// </summary>
    private static CanvasGroup FingerHint(Transform parent)
    {
        var hint = At("FingerHint", parent, Bottom, new Vector2(0f, 420f), new Vector2(260f, 260f));
        var group = Group(hint.Object);
        // The hint lies over the play area, so touches must pass through it; HudScreen dismisses
        // it from the input listener, not from a press on the hint.
        group.BlocksPointer = false;
        Circle(Stretch("Ring", hint.Transform), Color.White.WithAlpha(0.35f));
        Circle(Stretch("Dot", hint.Transform, 80f), Color.White.WithAlpha(0.9f));
        // The arrow icon is used unrotated for Right, and positive angles turn it
        // counter-clockwise, so Up is 90 and Down is -90. The offset of 160 is more than half of
        // the hint's 260, which puts the arrows around the ring.
        foreach (var (name, angle, offset) in new[] { ("Up", 90f, new Vector2(0f, 160f)), ("Down", -90f, new Vector2(0f, -160f)), ("Left", 180f, new Vector2(-160f, 0f)), ("Right", 0f, new Vector2(160f, 0f)) })
        {
            var arrow = At(name, hint.Transform, Center, offset, new Vector2(70f, 70f));
            Icon(arrow, "arrow", Color.White);
            // CreateFromAxisAngle takes radians, so 90 degrees becomes about 1.57; the turn is
            // about z, which keeps the icon flat on the screen.
            arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathEx.Deg2Rad);
        }
        return group;
    }
}
