/*
 * Checks which UI element receives a touch, by sending touches to a headless scene and reading
 * click counts, button states and recorded events. Each test starts from a fresh Hud, in which a
 * button covers the centre of a full-screen surface, and may then add an overlay, a canvas, a mask
 * or a listener that changes the outcome. Touches take effect as the host steps, either inside
 * Scene.Tap or through Host.Step. Click counts build up over a test, so later asserts expect
 * totals.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests.Ui;

public sealed class PointerTests
{
    /// <summary>The game's layout: a full-screen touch surface at the bottom, a button above it.</summary>
    private sealed class Hud
    {
        /// <summary>
        /// Elements made later lie on top, so the surface has to come before the button. The
        /// closing step runs one frame before a test reads a position or sends a touch.
        /// </summary>
        public Hud()
        {
            Scene = new UiScene();
            var surface = Scene.Element("TouchSurface");
            surface.StretchToParent();
            surface.Object.AddComponent<Image>(i => i.Color = Color.Clear);
            Surface = surface.Object.AddComponent<Recorder>();
            ButtonRect = Scene.Element("Buy", size: new Vector2(300f, 120f));
            ButtonRect.Object.AddComponent<Image>();
            Button = ButtonRect.Object.AddComponent<Button>();
            Button.Clicked += () => Clicks++;
            Scene.Host.Step();
        }

        public UiScene Scene { get; }
        public Recorder Surface { get; }
        public RectTransform ButtonRect { get; }
        public Button Button { get; }
        public int Clicks { get; private set; }
        /// <summary>
        /// Worked out on each read from the button's rectangle. On the 540 x 960 screen the scale
        /// is 0.5, so the 300 x 120 button covers 150 x 60 pixels around (270, 480), and Elsewhere
        /// falls outside it.
        /// </summary>
        public Vector2 OnButton => OnScreen.Center(ButtonRect);
        public static Vector2 Elsewhere => new(50f, 900f);
    }

    [Fact]
    public void A_tap_lands_on_the_top_most_button_and_not_on_the_touch_surface_below()
    {
        var hud = new Hud();
        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(1, hud.Clicks);
        Assert.Empty(hud.Surface.Events);

        hud.Scene.Tap(Hud.Elsewhere);
        Assert.Equal(1, hud.Clicks);
        // The exit is filtered out, so the test fixes the order of down, up and click without
        // saying when the pointer leaves the surface.
        Assert.Equal(["down", "up", "click"], hud.Surface.Events.Where(e => e != "exit"));
    }

    [Theory]
    [InlineData(0f, false, true)]   // invisible and see-through: the tap reaches the button
    [InlineData(0f, true, true)]    // invisible though blocking: nobody sees it, so it eats no tap
    [InlineData(0.5f, false, true)]
    [InlineData(0.5f, true, false)]
    [InlineData(1f, true, false)]
    public void An_overlay_group_lets_a_tap_through_when_it_does_not_block_the_pointer_or_is_faded_out(float alpha, bool blocks, bool clicked)
    {
        var hud = new Hud();
        // Made last on the same canvas, the overlay lies over both button and surface. The surface
        // therefore hears nothing in all five cases: the tap ends at the overlay or at the button.
        var overlay = hud.Scene.Element("Fade");
        overlay.StretchToParent();
        overlay.Object.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = alpha;
            g.BlocksPointer = blocks;
        });
        overlay.Object.AddComponent<Image>(i => i.Color = Color.Black);

        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(clicked ? 1 : 0, hud.Clicks);
        Assert.Empty(hud.Surface.Events);
    }

    [Fact]
    public void A_non_interactable_group_disables_its_buttons_but_still_covers_what_is_below()
    {
        var hud = new Hud();
        // The group sits on the button itself. It stops the click but not the hit, so the tap is
        // used up there.
        var group = hud.Button.Object.AddComponent<CanvasGroup>(g => g.Interactable = false);
        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(0, hud.Clicks);
        Assert.Equal(SelectionState.Disabled, hud.Button.State);
        Assert.Empty(hud.Surface.Events);

        group.Interactable = true;
        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(1, hud.Clicks);
    }

    [Fact]
    public void Later_siblings_and_higher_canvases_are_on_top()
    {
        var hud = new Hud();
        var cover = hud.Scene.Element("Cover", size: new Vector2(400f, 400f));
        var coverHits = cover.Object.AddComponent<Recorder>();
        cover.Object.AddComponent<Image>();
        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(0, hud.Clicks);
        Assert.Contains("click", coverHits.Events);

        cover.Transform.SetAsFirstSibling();
        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(1, hud.Clicks);

        // A popup canvas made later but sorted lower stays underneath.
        var popups = hud.Scene.AddCanvas("Popups", sortingOrder: -1);
        var popup = hud.Scene.Element("Popup", popups, size: new Vector2(800f, 800f));
        popup.Object.AddComponent<Image>();
        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(2, hud.Clicks);

        // The new order counts from the next tap on, which the popup takes, so the total stays at
        // 2.
        popups.SortingOrder = 10;
        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(2, hud.Clicks);
    }

    [Fact]
    public void Dragging_off_a_button_before_release_exits_it_without_a_click()
    {
        var hud = new Hud();
        var watcher = hud.Button.Object.AddComponent<Recorder>();
        hud.Scene.Host.Touches.Down(hud.OnButton);
        hud.Scene.Host.Step(2);
        Assert.Equal(SelectionState.Pressed, hud.Button.State);

        // The finger lifts away from the button. The recorder shares the button's object and so
        // shows that the pressed object still gets the up, after its exit.
        hud.Scene.Host.Touches.Move(Hud.Elsewhere).Up(Hud.Elsewhere);
        hud.Scene.Host.Step(3);
        Assert.Equal(0, hud.Clicks);
        Assert.Equal(["down", "exit", "up"], watcher.Events);
        Assert.Equal(SelectionState.Normal, hud.Button.State);
    }

    [Fact]
    public void A_button_destroyed_while_held_neither_clicks_nor_breaks_the_frame()
    {
        var hud = new Hud();
        using var log = new LogCapture("Buy");
        hud.Scene.Host.Touches.Down(hud.OnButton);
        hud.Scene.Host.Step(2);
        // The press is still open when the button goes. A frame runs before the release, so both
        // that frame and the late release have to cope with a missing target.
        SceneObject.Destroy(hud.Button.Object);
        hud.Scene.Host.Step();
        hud.Scene.Host.Touches.Up(hud.OnButton);
        hud.Scene.Host.Step(2);
        Assert.Equal(0, hud.Clicks);
        Assert.Empty(log.Lines);

        // The surface below takes the next tap as usual.
        hud.Scene.Tap(hud.OnButton);
        Assert.Contains("click", hud.Surface.Events);
    }

    [Fact]
    public void A_mask_clips_the_pointer_to_its_rectangle()
    {
        var hud = new Hud();
        var viewport = hud.Scene.Element("Viewport", size: new Vector2(200f, 200f), position: new Vector2(0f, -500f));
        viewport.Object.AddComponent<RectMask>();
        // The item is 2000 high around y = -500, so it spans -1500 to 500 and crosses the button
        // at -60 to 60. The viewport spans only -600 to -400, which leaves the button free.
        var item = hud.Scene.Element("Item", viewport, size: new Vector2(200f, 2000f));
        var itemHits = item.Object.AddComponent<Recorder>();
        item.Object.AddComponent<Image>();

        // The item reaches up over the button, but only its part inside the viewport takes touches.
        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(1, hud.Clicks);
        hud.Scene.Tap(OnScreen.Center(viewport));
        Assert.Contains("click", itemHits.Events);
    }

    [Fact]
    public void A_faulty_click_listener_is_logged_and_the_others_still_run()
    {
        var hud = new Hud();
        using var log = new LogCapture("Buy");
        // The throwing listener stands between the Hud's counter and this test's own, so after
        // reaches 1 only if the calls go on past the exception.
        hud.Button.Clicked += () => throw new InvalidOperationException("boom");
        var after = 0;
        hud.Button.Clicked += () => after++;
        hud.Scene.Tap(hud.OnButton);
        Assert.Equal(1, hud.Clicks);
        Assert.Equal(1, after);
        Assert.Contains(log.Lines, l => l.Message.Contains("boom"));
    }

    [Fact]
    public void The_interface_reports_a_held_pointer_over_it()
    {
        var hud = new Hud();
        // With the surface out of raycasts only the button can be hit, so moving off it leaves the
        // interface while the finger is still down.
        hud.Surface.Object.GetComponent<Image>()!.RaycastTarget = false;
        hud.Scene.Host.Touches.Down(hud.OnButton);
        hud.Scene.Host.Step(2);
        Assert.True(hud.Scene.Ui.IsPointerOverUi());
        hud.Scene.Host.Touches.Move(Hud.Elsewhere);
        hud.Scene.Host.Step(2);
        Assert.False(hud.Scene.Ui.IsPointerOverUi());
        Assert.Null(hud.Scene.Ui.Raycast(Hud.Elsewhere));
        Assert.Same(hud.ButtonRect.Object, hud.Scene.Ui.Raycast(hud.OnButton)?.Object);
    }
}
