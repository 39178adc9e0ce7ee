/*
 * Builds the HUD stars bar as a tree of objects inside the given slot and returns the StarsBar
 * component wired to it. Build lays one pill across the slot, puts two alternative looks in it, a
 * default one with fills and counts and a completed one that starts switched off, then adds the
 * badge and hands the pieces over. BuildStar takes no part in that pass: it is the factory of the
 * Star template, which the component receives with the rest.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Kit;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Meta.Stars;

/// <summary>
/// The stars bar in the HUD's top slot: a gold star badge with the level, a dark pill with the
/// fill and "stars / target", and a "max level" look for a finished hotel.
/// </summary>
public static class StarsBarTemplate
{
    public static readonly Template Star = new("Ui/Hud/FlyingStar", BuildStar);

    public static StarsBar Build(RectTransform slot)
    {
        // The anchors span the slot, so a width 80 smaller and a shift of 40 to the right put the
        // whole inset on the left: 80 there, 0 on the right. The 140 wide badge at the left edge
        // thus overlaps the pill by 60.
        var back = Element("Back", slot.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(40f, 0f), new Vector2(-80f, -24f));
        Panel(back, UiPalette.HudPill, 48f).RaycastTarget = false;

        var normal = Stretch("Default", back.Transform);
        var barBack = Element("BarBack", normal.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(40f, 0f), new Vector2(-120f, -40f));
        Panel(barBack, UiPalette.Outline.WithAlpha(0.5f), 28f).RaycastTarget = false;
        // Made before Fill, with the same parent and the same inset of 5, so both fills cover the
        // same area and the gold one comes later in the tree.
        var secondary = Panel(Stretch("Secondary", barBack.Transform, 5f), Color.White.WithAlpha(0.7f), 24f);
        secondary.RaycastTarget = false;
        secondary.FillMethod = FillMethod.Horizontal;
        var fill = Panel(Stretch("Fill", barBack.Transform, 5f), UiPalette.Gold, 24f);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        var counts = Element("Counts", barBack.Transform, Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        // Each number gets one half of the bar, moved 14 away from the middle and aligned towards
        // it, so longer numbers grow outwards and stay clear of the slash.
        var current = Localized(Element("Current", counts.Transform, Vector2.Zero, new Vector2(0.5f, 1f), Center, new Vector2(-14f, 0f), Vector2.Zero),
            LocalizationKeys.None, 44f, Color.White, outline: 4f, TextAnchor.MiddleRight);
        Text(At("Slash", counts.Transform, Center, Vector2.Zero, new Vector2(30f, 60f)), "/", 44f, Color.White, outline: 4f);
        var target = Localized(Element("Target", counts.Transform, new Vector2(0.5f, 0f), Vector2.One, Center, new Vector2(14f, 0f), Vector2.Zero),
            LocalizationKeys.None, 44f, Color.White, outline: 4f, TextAnchor.MiddleLeft);

        var completed = Stretch("Completed", back.Transform);
        Localized(Element("Max", completed.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(40f, 0f), new Vector2(-120f, 0f)),
            LocalizationKeys.ui_level_max, 50f, UiPalette.Gold, outline: 4f);
        // Both looks fill the same pill, so only the default one may start active.
        completed.Object.SetActive(false);

        var badge = At("Badge", slot.Transform, Left, new Vector2(0f, 0f), new Vector2(140f, 140f));
        Icon(badge, "star", UiPalette.Gold);
        var level = Localized(Stretch("Level", badge.Transform, 30f), LocalizationKeys.None, 52f, Color.White, outline: 5f);

        return slot.Object.AddComponent<StarsBar>(b =>
        {
            b.currentText = current;
            b.targetText = target;
            b.currentLevelText = level;
            b.barFill = fill;
            b.secondaryBarFill = secondary;
            b.defaultRoot = normal.Object;
            b.completedRoot = completed.Object;
            b.starTemplate = Star;
            b.moneyFlightRoot = badge;
        });
    }

    private static SceneObject BuildStar(Transform? parent)
    {
        var star = At("FlyingStar", parent!, Center, Vector2.Zero, new Vector2(56f, 56f));
        Icon(star, "star", UiPalette.Gold);
        return star.Object;
    }
}
