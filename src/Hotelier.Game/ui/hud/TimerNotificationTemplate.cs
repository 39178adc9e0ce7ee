/*
 * Builds, in code, the scene objects of a timed HUD notification and hands them to one
 * NotificationWithTimer. The slot is the outer 170 by 210 box that the caller gets back, and the
 * root stretched inside it carries the visuals. The visuals are made first because the component
 * added at the end takes references to them. VipNotificationTemplate is a thin call into this
 * builder.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Widgets.Timers;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Ui.Hud;

/// <summary>A round card with an icon, a countdown below and a bar that turns red as time runs out.</summary>
public static class TimerNotificationTemplate
{
    public static SceneObject Build(Transform parent, string name, string icon, Color iconColor, Color card, bool pressable, HudScreen.NotificationType type)
    {
        var slot = Element(name, parent, TopRight, TopRight, TopRight, Vector2.Zero, new Vector2(170f, 210f));
        var root = Stretch("Root", slot.Transform);
        var cardRect = Element("Card", root.Transform, Top, Top, Top, Vector2.Zero, new Vector2(150f, 150f));
        Circle(cardRect, card, bottomEdge: 10f);
        // A card that is not pressable leaves this null, and the notification is given that null
        // as its button.
        var button = pressable ? Pressable(cardRect) : null;
        var iconHolder = Stretch("IconHolder", cardRect.Transform, 24f);
        var image = Icon(iconHolder, icon, iconColor);

        // Root is 210 high, so the card covers heights 60 to 210 and this bar 40 to 66: it
        // overlaps the card's lower edge by 6. The time text covers 0 to 44.
        var barBack = At("BarBack", root.Transform, Bottom, new Vector2(0f, 40f), new Vector2(150f, 26f));
        Panel(barBack, UiPalette.Outline.WithAlpha(0.4f), 13f).RaycastTarget = false;
        var bar = Panel(Stretch("Bar", barBack.Transform, 4f), UiPalette.Green, 9f);
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;

        var time = At("Time", root.Transform, Bottom, new Vector2(0f, 0f), new Vector2(170f, 44f));
        var timerText = Localized(time, Ui.LocalizationKeys.None, 38f, Color.White, outline: 4f);

        slot.Object.AddComponent<NotificationWithTimer>(n =>
        {
            n.type = type;
            n.icon = image;
            n.timerText = timerText;
            n.progressBar = bar;
            n.button = button;
            n.changeProgressBarColor = true;
            n.colorSettings =
            [
                new NotificationWithTimer.ColorByFillProgress(UiPalette.Green, 0.5f),
                new NotificationWithTimer.ColorByFillProgress(UiPalette.Gold, 0.2f),
                new NotificationWithTimer.ColorByFillProgress(UiPalette.Red, 0f),
            ];
            n.useBounceOnTimeEnd = true;
            // The bounce and the animation get different transforms, so the icon can bounce inside
            // a root that is itself moving.
            n.bounceRoot = iconHolder.Transform;
            n.animationRoot = root.Transform;
        });
        return slot.Object;
    }
}
