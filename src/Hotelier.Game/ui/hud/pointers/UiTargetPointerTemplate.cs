/*
 * Builds the pointer's badge, arrow ring and icon, then gives UiTargetPointer the parts it changes
 * at run time.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Game.Ui.Kit;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Ui.Hud.Pointers;

/// <summary>A white badge with the target's icon and an arrow on a ring around it.</summary>
public static class UiTargetPointerTemplate
{
    public static SceneObject Build(Transform? parent)
    {
        var pointer = At("TargetPointer", parent!, Center, Vector2.Zero, new Vector2(120f, 120f));
        var arrow = Stretch("Arrow", pointer.Transform);
        // The tip hangs on the right edge of Arrow, 34 beyond the badge. Arrow turns about its
        // centre, so rotating it carries the tip around the badge while the icon stays upright.
        Icon(At("Tip", arrow.Transform, Right, new Vector2(34f, 0f), new Vector2(56f, 56f)), "arrow", UiPalette.Gold);
        Circle(pointer, Color.White, bottomEdge: 8f);
        var button = Pressable(pointer);
        // The star shows until Initialize is given an icon name.
        var icon = Icon(Stretch("Icon", pointer.Transform, 22f), "star", UiPalette.Gold);
        pointer.Object.AddComponent<UiTargetPointer>(p =>
        {
            p.image = icon;
            p.arrow = arrow;
            p.button = button;
        });
        return pointer.Object;
    }
}
