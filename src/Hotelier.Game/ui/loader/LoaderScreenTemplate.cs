/*
 * Builds the loading screen's object tree in code and returns the LoaderScreen that runs it. Build
 * stretches a root over the parent, adds the group and layout size, then has Background,
 * HotelPicture and Bar add their pieces beneath it, from the back ones to the front ones. Bar also
 * wires a LoaderBarHandler to the fill and rider it has made. LoaderScreen is added last because
 * its fields point to the group, layout and handler created before it.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Screens;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Ui.Loader;

/// <summary>The loader: a soft sky, a little hotel, the game's name and the bar with its rider.</summary>
public static class LoaderScreenTemplate
{
    public const string GameName = "Hotelier";
    /// <summary>
    /// Also the rider's travel, since the handler multiplies its share by the track's width: at 0.5
    /// the rider stands at X 380.
    /// </summary>
    public const float BarWidth = 760f;

    public static LoaderScreen Build(Transform parent, CanvasScaler scaler)
    {
        var screen = Stretch("Loader", parent);
        var group = Group(screen.Object);
        var layout = screen.Object.AddComponent<LayoutElement>(l =>
        {
            // The design size that LoaderScreen.CoverScreen divides the screen by. A 1080 by 2400
            // screen gives ratios 1 and 1.25, and the larger becomes the scale, so the sides spill
            // over rather than leave a gap.
            l.PreferredWidth = 1080f;
            l.PreferredHeight = 1920f;
        });
        Background(screen.Transform);
        HotelPicture(At("Hotel", screen.Transform, Center, new Vector2(0f, 330f), new Vector2(520f, 520f)).Transform);

        var title = At("Title", screen.Transform, Center, new Vector2(0f, -40f), new Vector2(960f, 200f));
        Text(title, GameName, 170f, Color.White, outline: 10f);

        var bar = Bar(screen.Transform);
        return screen.Object.AddComponent<LoaderScreen>(l =>
        {
            l.screenType = ScreenType.Loader;
            l.canvasGroup = group;
            l.layoutElement = layout;
            // The caller's scaler is kept and changed: each show sets its scale mode and factor.
            l.canvasScaler = scaler;
            l.barHandler = bar;
        });
    }

    /// <summary>
    /// Blob positions are offsets from the centre, and the big ones reach past the design on
    /// purpose of covering its edges: Mint, 900 across at X -360, extends to -810 while the design
    /// ends at -540.
    /// </summary>
    private static void Background(Transform parent)
    {
        Panel(Stretch("Sky", parent), Color.FromHex("#FFE9D9"), radius: 0f);
        Blob(parent, "Mint", new Vector2(-360f, 700f), 900f, UiPalette.Mint.WithAlpha(0.55f));
        Blob(parent, "Blue", new Vector2(420f, -650f), 1100f, UiPalette.Sky.WithAlpha(0.45f));
        Blob(parent, "Peach", new Vector2(460f, 420f), 520f, UiPalette.Peach.WithAlpha(0.6f));
        Blob(parent, "Glow", new Vector2(-300f, -380f), 360f, Color.White.WithAlpha(0.35f));
        Blob(parent, "Spark1", new Vector2(330f, 760f), 90f, Color.White.WithAlpha(0.5f));
        Blob(parent, "Spark2", new Vector2(-420f, 120f), 60f, Color.White.WithAlpha(0.5f));
        Blob(parent, "Spark3", new Vector2(380f, -260f), 70f, Color.White.WithAlpha(0.45f));
    }

    /// <summary>
    /// One size serves as both width and height, which keeps the shape round. It is left out of
    /// raycasts, so decoration does not catch touches.
    /// </summary>
    private static void Blob(Transform parent, string name, Vector2 position, float size, Color color)
    {
        var blob = At(name, parent, Center, position, new Vector2(size));
        Circle(blob, color).RaycastTarget = false;
    }

    private static void HotelPicture(Transform parent)
    {
        Panel(At("Shadow", parent, Bottom, new Vector2(0f, -10f), new Vector2(500f, 60f)), UiPalette.Outline.WithAlpha(0.12f), 30f);
        Panel(At("Body", parent, Bottom, new Vector2(0f, 20f), new Vector2(400f, 330f)), Color.FromHex("#FFF7EE"), 28f, bottomEdge: 14f);
        Panel(At("Roof", parent, Bottom, new Vector2(0f, 330f), new Vector2(460f, 84f)), UiPalette.Red, 32f, bottomEdge: 12f);
        var sign = At("Sign", parent, Bottom, new Vector2(0f, 400f), new Vector2(110f, 110f));
        Circle(sign, UiPalette.Gold, bottomEdge: 8f);
        Icon(Stretch("Star", sign.Transform, 22f), "star", Color.White);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Columns stand at X -120, 0 and 120, and rows at Y 262 and 182, so row 0 is the
                // upper one. Windows of 80 by 66 leave gaps of 40 across and 14 between rows.
                var window = At($"Window{row}{column}", parent, Bottom, new Vector2(-120f + 120f * column, 262f - 80f * row), new Vector2(80f, 66f));
                Panel(window, UiPalette.Sky, 16f, bottomEdge: 6f);
            }
        }
        Panel(At("Door", parent, Bottom, new Vector2(0f, 20f), new Vector2(96f, 120f)), Color.FromHex("#C98B5B"), 20f);
        Panel(At("Awning", parent, Bottom, new Vector2(0f, 146f), new Vector2(150f, 26f)), UiPalette.Green, 13f);
    }

    private static LoaderBarHandler Bar(Transform parent)
    {
        var track = At("BarTrack", parent, Center, new Vector2(0f, -330f), new Vector2(BarWidth, 64f));
        Panel(track, UiPalette.Outline.WithAlpha(0.28f), 32f);
        var fillArea = Stretch("Fill", track.Transform, 8f);
        var fill = Panel(fillArea, UiPalette.Green, 24f);
        // The handler only writes FillAmount; this method makes that amount grow along the bar's
        // length.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        // It must be a direct child of the track, because the handler takes its travel width from
        // the rider's parent. The handler rewrites X and keeps the Y of 84 given here.
        var rider = Element("Rider", track.Transform, Left, Left, Center, new Vector2(0f, 84f), new Vector2(118f, 118f));
        Circle(rider, Color.White, bottomEdge: 8f);
        var person = Icon(Stretch("Cleaner", rider.Transform, 18f), "person", UiPalette.Blue);
        var wheel = At("Wheel", rider.Transform, Bottom, new Vector2(0f, -34f), new Vector2(40f, 40f));
        Circle(wheel, UiPalette.Orange).RaycastTarget = false;

        return track.Object.AddComponent<LoaderBarHandler>(h =>
        {
            h.fillImage = fill;
            h.cleanerIcon = person;
            // The two states differ only in the sign of the last value, and the handler swaps them
            // as the bar advances.
            h.state1 = new UiSprite("person", UiPalette.Blue, 9f);
            h.state2 = new UiSprite("person", UiPalette.Blue, -9f);
            h.movingIcon = rider;
        });
    }
}
