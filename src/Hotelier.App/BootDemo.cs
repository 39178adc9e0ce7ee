/*
 * Puts together a small walkable lobby from plain shapes and a screen interface, all in one call
 * to Build. The room and the guests only stand there, while the player figure is handed on by its
 * Transform: to the follow camera, to the DemoMover that walks it, and to the caller through the
 * out parameter. World pieces are made by Shape, each as an object of its own, or by Child, which
 * hangs parts on a figure's root; interface pieces are made by Element. After the build, the play
 * button's click handler is the only code here that still runs.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Effects;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Scenes;
using Hotelier.Engine.Ui;

namespace Hotelier.App;

/// <summary>
/// A small lit lobby with a figure to walk around and a title with a button: what the window
/// shows until the game's own boot scene takes over.
/// </summary>
public static class BootDemo
{
    public const string SceneName = "Boot";

    private static readonly Color Cream = Color.FromHex("#F3E6CC");
    private static readonly Color Mint = Color.FromHex("#A8E0C8");
    private static readonly Color Peach = Color.FromHex("#F7C6A3");
    private static readonly Color Sky = Color.FromHex("#A9D3F2");
    private static readonly Color Wood = Color.FromHex("#B97A4A");
    private static readonly Color Water = Color.FromHex("#4FB3E8");
    private static readonly Color BillGreen = Color.FromHex("#5DBB63");
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color Ink = Color.FromHex("#27304A");

    /// <summary>Builds the scene; <paramref name="onPlay"/> runs when the button is pressed (the window plays a sound).</summary>
    public static void Build(Scene scene, Action? onPlay, out Transform figure)
    {
        BuildRoom();
        // The figure has to exist before the camera and the interface are built, as both are given
        // its Transform. It starts within the area DemoMover clamps it to, x up to 6.5 and z up to
        // 9 either way.
        figure = BuildFigure(new Vector3(0f, 0f, -3f), Color.FromHex("#3D7BF2"), Color.FromHex("#FF5A5F"));
        BuildGuest(new Vector3(-2.5f, 0f, 4.2f), Peach.Shade(0.9f));
        BuildGuest(new Vector3(-3.4f, 0f, 3.2f), Color.FromHex("#9B7BE0"));
        BuildCamera(figure);
        BuildInterface(figure, onPlay);
    }

    /// <summary>
    /// Positions are centres, so a piece rests on y = 0 when it is placed at half its height: a
    /// wall 1.2 high sits at 0.6, and the floor's top is -0.1 + 0.1 = 0. Keep that top at 0, since
    /// the figures and the flat zone are placed from it.
    /// </summary>
    private static void BuildRoom()
    {
        Shape("Floor", PrimitiveShape.Box, Cream, new Vector3(0f, -0.1f, 0f), new Vector3(16f, 0.2f, 22f)).GridSpacing = 1f;
        Shape("WallLeft", PrimitiveShape.Box, Mint, new Vector3(-8f, 0.6f, 0f), new Vector3(0.3f, 1.2f, 22f));
        Shape("WallRight", PrimitiveShape.Box, Sky, new Vector3(8f, 0.6f, 0f), new Vector3(0.3f, 1.2f, 22f));
        Shape("WallBack", PrimitiveShape.Box, Peach, new Vector3(0f, 0.6f, 11f), new Vector3(16f, 1.2f, 0.3f));

        var desk = Shape("Reception", PrimitiveShape.Box, Wood, new Vector3(-2.5f, 0.55f, 6f), new Vector3(4f, 1.1f, 1f));
        // Runs from 1.08 to 1.16, sinking 0.02 into the desk, whose top is at 1.1, so no gap
        // shows, and overhangs it by 0.1 on each side.
        Shape("DeskTop", PrimitiveShape.Box, Wood.Shade(1.2f), new Vector3(-2.5f, 1.12f, 6f), new Vector3(4.2f, 0.08f, 1.2f));
        desk.Object.AddComponent<WorldLabel>(l => { l.Text = "Reception"; l.Offset = new Vector3(0f, 1.7f, 0f); });
        desk.Object.AddComponent<WorldBar>(b => { b.Value = 0.65f; b.Offset = new Vector3(0f, 1.3f, 0f); });

        Shape("PoolRim", PrimitiveShape.Box, Color.FromHex("#E9EEF2"), new Vector3(3.5f, 0.1f, 4f), new Vector3(4.4f, 0.2f, 5.4f));
        // The water's top is at 0.22 against the rim's 0.2. The rim is a solid box, so water any
        // lower would be hidden inside it. The smaller footprint leaves 0.3 of rim showing all
        // round.
        Shape("Pool", PrimitiveShape.Box, Water, new Vector3(3.5f, 0.12f, 4f), new Vector3(3.8f, 0.2f, 4.8f));
        for (var i = 0; i < 3; i++)
            Shape("Plant", PrimitiveShape.Sphere, Color.FromHex("#62C370"), new Vector3(6.8f, 0.6f, -4f + i * 3f), new Vector3(1f, 1.1f, 1f));

        // A neat stack of bills waiting to be collected.
        for (var i = 0; i < 6; i++)
            Shape("Bill", PrimitiveShape.Box, BillGreen, new Vector3(1.5f + (i % 2) * 0.55f, 0.06f + (i / 2) * 0.12f, -1f), new Vector3(0.5f, 0.1f, 0.3f));

        var zone = Shape("Zone", PrimitiveShape.Box, Gold.WithAlpha(0.85f), new Vector3(-4f, 0.02f, -2f), new Vector3(2.4f, 0.04f, 2.4f));
        zone.Object.AddComponent<WorldLabel>(l => { l.Text = "$ 250"; l.Offset = new Vector3(0f, 0.3f, 0f); l.FontSize = 48f; });

        // Sparkles over the bills, so they catch the eye.
        var sparkle = new SceneObject("Sparkle");
        // Centred on top of the bills: their two columns are at x = 1.5 and 2.05, with the middle
        // at 1.775, and the third layer is at 0.06 + 2 * 0.12 = 0.3 with its top at 0.35. Move
        // this along with the stack.
        sparkle.Transform.Position = new Vector3(1.78f, 0.35f, -1f);
        sparkle.AddComponent<ParticleEmitter>(e =>
        {
            e.Looping = true;
            e.RateOverTime = 24f;
            e.Lifetime = new ParticleRange(0.8f, 1.4f);
            e.Speed = new ParticleRange(1.2f, 2.2f);
            e.Gravity = new Vector3(0f, -1.5f, 0f);
            e.StartSize = 0.22f;
            e.EndSize = 0.04f;
            e.StartColor = new Vector4(1f, 0.78f, 0.15f, 1f);
            e.EndColor = new Vector4(1f, 0.98f, 0.8f, 0f);
        });
    }

    /// <summary>The main camera follows the figure from behind and above through a virtual camera.</summary>
    private static void BuildCamera(Transform figure)
    {
        // The tag marks this camera as the main one, which MainCameraView looks through; with no
        // main camera that view falls back to a fixed one.
        var main = new SceneObject("Main Camera") { Tag = CameraSystem.MainCameraTag };
        main.AddComponent<Camera>(c => c.FieldOfView = 40f);
        main.AddComponent<CameraBrain>();
        new SceneObject("Follow Camera").AddComponent<VirtualCamera>(v =>
        {
            v.Follow = figure;
            v.LookAt = figure;
            // With the figure at its start, (0, 0, -3), the two offsets put the camera at (0,
            // 11.8, -11.5) looking at (0, 0.8, -1.5), a little ahead of the figure, so more of the
            // room before it is in view.
            v.FollowOffset = new Vector3(0f, 11.8f, -8.5f);
            v.TrackedObjectOffset = new Vector3(0f, 0.8f, 1.5f);
            v.FieldOfView = 40f;
        });
    }

    /// <summary>
    /// The root stands at floor level and has no shape itself; moving or turning the returned
    /// Transform takes all the parts along.
    /// </summary>
    private static Transform BuildFigure(Vector3 at, Color body, Color cap)
    {
        var root = new SceneObject("Player");
        root.Transform.Position = at;
        Child(root, "Shadow", PrimitiveShape.Cylinder, Ink.WithAlpha(0.22f), new Vector3(0f, 0.01f, 0f), new Vector3(1f, 0.02f, 1f));
        Child(root, "Body", PrimitiveShape.Capsule, body, new Vector3(0f, 0.7f, 0f), new Vector3(0.7f, 1.1f, 0.55f));
        Child(root, "Head", PrimitiveShape.Sphere, Color.FromHex("#F5CBA7"), new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        Child(root, "Cap", PrimitiveShape.Cylinder, cap, new Vector3(0f, 1.72f, 0f), new Vector3(0.52f, 0.16f, 0.52f));
        // Sticks out towards +z, away from the camera at the start, and turns with the root, so it
        // shows which way the figure faces.
        Child(root, "Visor", PrimitiveShape.Box, cap, new Vector3(0f, 1.66f, 0.28f), new Vector3(0.36f, 0.04f, 0.22f));
        return root.Transform;
    }

    private static void BuildGuest(Vector3 at, Color body)
    {
        var root = new SceneObject("Guest");
        root.Transform.Position = at;
        Child(root, "Shadow", PrimitiveShape.Cylinder, Ink.WithAlpha(0.22f), new Vector3(0f, 0.01f, 0f), new Vector3(0.9f, 0.02f, 0.9f));
        Child(root, "Body", PrimitiveShape.Capsule, body, new Vector3(0f, 0.65f, 0f), new Vector3(0.65f, 1.05f, 0.5f));
        Child(root, "Head", PrimitiveShape.Sphere, Color.FromHex("#E8B58F"), new Vector3(0f, 1.42f, 0f), new Vector3(0.46f, 0.46f, 0.46f));
    }

    private static void BuildInterface(Transform figure, Action? onPlay)
    {
        var canvasObject = new SceneObject("Interface");
        canvasObject.AddComponent<CanvasScaler>();
        var canvas = canvasObject.AddComponent<Canvas>();

        // Created before its siblings so that they lie over it, and a press on a button reaches
        // the button rather than this surface. The clear image shows nothing but fills the whole
        // canvas.
        var surface = Element("TouchSurface", canvas);
        surface.StretchToParent();
        surface.Object.AddComponent<Image>(i => i.Color = Color.Clear);
        surface.Object.AddComponent<DemoMover>(m => m.Figure = figure);

        var money = Element("Money", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -60f), new Vector2(330f, 110f));
        money.Object.AddComponent<Image>(i => { i.Shape = ImageShape.RoundedRectangle; i.CornerRadius = 55f; i.Color = Ink.WithAlpha(0.55f); });
        var coin = Element("Coin", money, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(90f, 90f));
        coin.Object.AddComponent<Image>(i => { i.Icon = "coin"; i.Color = Gold; });
        // Stretched, so its width is the parent's plus the delta: 330 - 120 = 210. Its centre is
        // at 165 + 50 = 215, so it runs from 110 to 320 and starts just right of the coin, which
        // ends at 12 + 90 = 102.
        var amount = Element("Amount", money, Vector2.Zero, Vector2.One, new Vector2(50f, 0f), new Vector2(-120f, 0f));
        amount.Object.AddComponent<Label>(l => { l.Text = "1.25K"; l.FontSize = 60f; l.OutlineWidth = 4f; l.Alignment = TextAnchor.MiddleLeft; });

        var settings = Element("Settings", canvas, Vector2.One, Vector2.One, new Vector2(-40f, -60f), new Vector2(110f, 110f));
        settings.Object.AddComponent<Image>(i => { i.Shape = ImageShape.Circle; i.Color = Ink.WithAlpha(0.55f); });
        settings.Object.AddComponent<Button>();
        var gear = Element("Gear", settings, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-30f, -30f));
        gear.Object.AddComponent<Image>(i => i.Icon = "gear");

        var level = Element("Level", canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(300f, 44f));
        level.Object.AddComponent<Image>(i => { i.Shape = ImageShape.RoundedRectangle; i.CornerRadius = 22f; i.Color = Ink.WithAlpha(0.55f); });
        var stars = Element("Stars", level, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-12f, -12f));
        stars.Object.AddComponent<Image>(i => { i.Shape = ImageShape.RoundedRectangle; i.CornerRadius = 16f; i.Color = Gold; i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0.6f; });
        var star = Element("Star", level, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(-10f, 0f), new Vector2(100f, 100f));
        star.Object.AddComponent<Image>(i => { i.Icon = "star"; i.Color = Gold; });

        var title = Element("Title", canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(900f, 180f));
        title.Object.AddComponent<Label>(l => { l.Text = "Hotelier"; l.FontSize = 150f; l.OutlineWidth = 9f; l.AutoSize = true; });

        var play = Element("Play", canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(520f, 170f));
        play.Object.AddComponent<Image>(i => { i.Shape = ImageShape.RoundedRectangle; i.CornerRadius = 40f; i.Color = Color.FromHex("#4CCB5A"); i.BottomEdge = 14f; });
        var button = play.Object.AddComponent<Button>();
        var caption = Element("Caption", play, Vector2.Zero, Vector2.One, new Vector2(0f, 4f), Vector2.Zero);
        var label = caption.Object.AddComponent<Label>(l => { l.Text = "PLAY"; l.FontSize = 80f; l.OutlineWidth = 5f; l.OutlineColor = Color.FromHex("#2E7D32"); });
        // Captured by the handler below, so the count lives on after this method returns and
        // starts from 0 with each build.
        var presses = 0;
        button.Clicked += () =>
        {
            presses++;
            label.Text = $"PLAY x{presses}";
            onPlay?.Invoke();
        };

        var timer = Element("Timer", canvas, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-80f, 200f), new Vector2(110f, 110f));
        timer.Object.AddComponent<Image>(i => { i.Shape = ImageShape.Circle; i.Color = Ink.WithAlpha(0.35f); });
        var sweep = Element("Sweep", timer, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16f, -16f));
        sweep.Object.AddComponent<Image>(i => { i.Shape = ImageShape.Circle; i.Color = Color.FromHex("#FF8A3D"); i.FillMethod = FillMethod.Radial; i.FillOrigin = 2; i.FillAmount = 0.7f; });
        var clock = Element("Clock", timer, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-50f, -50f));
        clock.Object.AddComponent<Image>(i => i.Icon = "clock");
    }

    /// <summary>
    /// Without anchors an element hangs from its parent's centre, and a missing anchorMax repeats
    /// anchorMin. When the two are equal, size is the element's own size; when they differ, it is
    /// added to the span between the anchors, so a negative size is an inset: the gear, with -30 in
    /// its 110 button, comes out 80 across.
    /// </summary>
    private static RectTransform Element(string name, Component parent, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2 position = default, Vector2? size = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        var min = anchorMin ?? new Vector2(0.5f);
        var max = anchorMax ?? min;
        return obj.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = min;
            r.AnchorMax = max;
            // Corner elements hang from their corner, stretched ones from their centre.
            r.Pivot = min == max ? min : new Vector2(0.5f);
            r.AnchoredPosition = position;
            r.SizeDelta = size ?? new Vector2(100f);
        });
    }

    /// <summary>
    /// Places a world piece by its object's position, with at as its centre, and returns the
    /// renderer so the caller can set more on it or reach the object.
    /// </summary>
    private static ShapeRenderer Shape(string name, PrimitiveShape shape, Color color, Vector3 at, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        return obj.AddComponent<ShapeRenderer>(s => { s.Shape = shape; s.Color = color; s.Size = size; });
    }

    /// <summary>
    /// Here at becomes the renderer's Offset and the new object stays at its parent's origin, so at
    /// is measured from the figure's feet, not in world space.
    /// </summary>
    private static void Child(SceneObject parent, string name, PrimitiveShape shape, Color color, Vector3 at, Vector3 size) =>
        new SceneObject(name, parent.Transform).AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = shape;
            s.Color = color;
            s.Size = size;
            s.Offset = at;
        });
}
