using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Popups;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.World.Popups;

/// <summary>A wide card low on the screen, so the room stays in view above it: the title, the level and a row of cells.</summary>
public static class SeveralOptionsPopupTemplate
{
    public const string Address = "Ui/Popups/SeveralOptionsPopup";

    public static SceneObject Build(Transform? parent)
    {
        var popup = PopupFrame.Build("SeveralOptionsPopup", parent!, new Vector2(1000f, 900f), LocalizationKeys.room_upgrade_popup_header,
            out var window, out var group, out var close);
        // The room is previewed behind the popup: the card sits low and the backdrop stays clear.
        window.AnchoredPosition = new Vector2(0f, -450f);
        if (popup.Transform.Find("Backdrop")?.Object.GetComponent<Hotelier.Engine.Ui.Image>() is { } backdrop)
            backdrop.Color = backdrop.Color.WithAlpha(0f);
        // The level line has a band of its own under the ribbon, clear of the cells and of their slide in.
        var level = Localized(At("Level", window.Transform, Top, new Vector2(0f, -130f), new Vector2(600f, 80f)),
            LocalizationKeys.ui_level, 60f, UiPalette.Ink);
        var cells = At("Cells", window.Transform, Center, new Vector2(0f, -120f), new Vector2(940f, 520f));
        return Attach(popup, group, close, level, cells.Transform);
    }

    private static SceneObject Attach(SceneObject popup, Hotelier.Engine.Ui.CanvasGroup group, Hotelier.Engine.Ui.Button close,
        Hotelier.Game.Ui.Localization.LocalizedText level, Transform cells)
    {
        popup.AddComponent<SeveralOptionsPopup>(p =>
        {
            p.popupType = PopupType.SeveralOptionsPopup;
            p.canvasGroup = group;
            p.cellsRoot = cells;
            p.levelNumber = level;
            p.closeButton = close;
        });
        return popup;
    }
}
