using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Ui.Popups;

/// <summary>
/// The frame every popup template starts from: a darkened backdrop that swallows taps, a white
/// card with a soft lower edge, a ribbon with the title and a round close button in the corner.
/// </summary>
public static class PopupFrame
{
    public static SceneObject Build(string name, Transform parent, Vector2 size, LocalizationKeys title,
        out RectTransform window, out CanvasGroup group, out Button close)
    {
        var popup = Stretch(name, parent);
        group = Group(popup.Object);
        Panel(Stretch("Backdrop", popup.Transform), UiPalette.Backdrop, radius: 0f);

        window = At("Window", popup.Transform, Center, new Vector2(0f, -20f), size);
        Panel(Stretch("Card", window.Transform), UiPalette.Panel, 56f, bottomEdge: 18f);

        var ribbon = At("Ribbon", window.Transform, Top, new Vector2(0f, 60f), new Vector2(size.X - 160f, 150f));
        Panel(ribbon, UiPalette.Blue, 44f, bottomEdge: 14f);
        Localized(Stretch("Title", ribbon.Transform, 18f), title, 84f, Color.White, outline: 6f);

        var closeRect = At("Close", window.Transform, TopRight, new Vector2(36f, 36f), new Vector2(130f, 130f));
        Circle(closeRect, UiPalette.Red, bottomEdge: 10f);
        Icon(Stretch("Cross", closeRect.Transform, 34f), "close", Color.White);
        close = Pressable(closeRect);
        return popup.Object;
    }
}
