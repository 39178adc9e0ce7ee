/*
 * Builds one option tile and wires its parts into a PopupOptionCell. Build works out the tile's
 * place in a centred row from its index and the row's count, then adds the selection frame, the
 * lens, two badges and both take buttons. Colours, icon and texts set here are starting values
 * that the cell's Initialize replaces; it also picks which take button shows.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Widgets.Buttons;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.World.Popups;

/// <summary>A tall tile: the picture in a lens, the stars and money badges, and the take button under them.</summary>
public static class PopupOptionCellTemplate
{
    public const float Width = 290f;
    public const float Spacing = 25f;

    public static PopupOptionCell Build(Transform parent, int index, int count)
    {
        // Centres the row on zero with a step of 290 + 25 = 315: three cells land at -315, 0 and
        // 315, two at -157.5 and 157.5. Three cells span 920, which fits the 940 wide row of
        // SeveralOptionsPopupTemplate.
        var x = (index - (count - 1) * 0.5f) * (Width + Spacing);
        var rect = At("Cell_" + index, parent, UiBuild.Center, new Vector2(x, 0f), new Vector2(Width, 500f));
        Panel(rect, UiPalette.PanelTint, 36f, bottomEdge: 10f);

        // The negative inset lets the frame stick out 8 past the tile on each side, so it shows as
        // a rim.
        var selected = Stretch("Selected", rect.Transform, -8f);
        var selection = Panel(selected, UiPalette.Gold, 42f);
        selection.RaycastTarget = false;
        // First among its siblings, so it is drawn behind the lens, badges and buttons.
        selected.Transform.SetSiblingIndex(0);

        var lens = At("Lens", rect.Transform, Top, new Vector2(0f, -20f), new Vector2(240f, 240f));
        var lensBack = Circle(lens, UiPalette.Blue, bottomEdge: 8f);
        // The whole lens is the preview button; the fill above it ignores raycasts so that it
        // doesn't take the tap.
        var image = Pressable(lens);
        var fill = Circle(At("Fill", lens.Transform, UiBuild.Center, Vector2.Zero, new Vector2(200f, 200f)), UiPalette.Blue);
        fill.RaycastTarget = false;
        var icon = Icon(Stretch("Icon", lens.Transform, 50f), "star", Color.White);

        // The badges are 120 wide at -65 and 65, which leaves a gap of 10 between them.
        var stars = At("Stars", rect.Transform, UiBuild.Center, new Vector2(-65f, -50f), new Vector2(120f, 70f));
        var starsBack = Panel(stars, UiPalette.Blue, 30f);
        starsBack.RaycastTarget = false;
        var starsText = Text(Stretch("Count", stars.Transform, 6f), "", 44f, Color.White, outline: 3f);

        var money = At("Money", rect.Transform, UiBuild.Center, new Vector2(65f, -50f), new Vector2(120f, 70f));
        var moneyBack = Panel(money, UiPalette.Blue, 30f);
        moneyBack.RaycastTarget = false;
        var moneyText = Text(Stretch("Count", money.Transform, 6f), "", 44f, Color.White, outline: 3f);

        var ok = At("Ok", rect.Transform, Bottom, new Vector2(0f, 30f), new Vector2(240f, 110f));
        Panel(ok, UiPalette.Green, 40f, bottomEdge: 10f);
        Localized(Stretch("Label", ok.Transform, 10f), Hotelier.Game.Ui.LocalizationKeys.button_get, 54f, Color.White, outline: 4f);
        var okButton = Pressable(ok);

        // Shares the lower part of the tile with the plain button, which works because Initialize
        // leaves only one of them active.
        var rewarded = RewardedButtonTemplate.Build(rect.Transform, new Vector2(0f, -180f), withNoThanks: false);
        // Narrowed to 260 to stay inside the 290 wide tile.
        if (rewarded.Object.GetComponent<Hotelier.Engine.Ui.RectTransform>() is { } rwRect)
            rwRect.SizeDelta = new Vector2(260f, 110f);
        rewarded.Object.SetActive(false);

        return rect.Object.AddComponent<PopupOptionCell>(c =>
        {
            // The cell's OnEnable attaches handlers only to buttons already assigned, so these
            // have to be set before it runs.
            c.icon = icon;
            c.okButton = okButton;
            c.rwButton = rewarded;
            c.imageButton = image;
            c.selectedRoot = selected.Object;
            c.selectionImage = selection;
            c.lensBack = lensBack;
            c.fillImage = fill;
            c.starsBack = starsBack;
            c.starsCount = starsText;
            c.moneyBack = moneyBack;
            c.moneyCount = moneyText;
        });
    }
}
