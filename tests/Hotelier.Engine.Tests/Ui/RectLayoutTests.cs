/*
 * Checks where anchors, pivots, offsets and scale put elements on the screen. Each test builds a
 * UiScene, steps the host so that the layout is worked out, and compares the result with values
 * computed by hand, for rectangles through AssertRect. Canvas positions grow upwards while screen
 * positions grow downwards, so a y offset changes sign on its way to the screen.
 */
using System.Numerics;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests.Ui;

public sealed class RectLayoutTests
{
    // Matching the width, a 1080-unit-wide canvas fills any window's width; the height follows the window.
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(720, 1600, 2f / 3f)]
    public void Anchors_and_pivot_place_elements_from_the_screen_edges_at_any_window_size(int width, int height, float scale)
    {
        // At 540 x 960 the scale is 0.5: the 200 x 100 corner element, 20 units in from the upper
        // right, covers (430, 10) to (530, 60).
        var scene = new UiScene(width, height, match: 0f);
        var corner = scene.Element("Settings", anchorMin: Vector2.One, pivot: Vector2.One, position: new Vector2(-20f, -20f), size: new Vector2(200f, 100f));
        var bar = scene.Element("BottomBar", anchorMin: Vector2.Zero, anchorMax: new Vector2(1f, 0f), pivot: new Vector2(0.5f, 0f),
            position: new Vector2(0f, 30f), size: new Vector2(-40f, 150f));
        scene.Host.Step();

        Assert.Equal(scale, scene.Canvas.ScaleFactor, 4);
        AssertRect(scene, corner, (width - 220f * scale, 20f * scale, width - 20f * scale, 120f * scale));
        AssertRect(scene, bar, (20f * scale, height - 180f * scale, width - 20f * scale, height - 30f * scale));
        // The anchors span the canvas width and SizeDelta.X is added to that span: 1080 - 40 =
        // 1040 units, whatever the window.
        Assert.Equal(new Vector2(1040f, 150f), bar.Size);
    }

    [Fact]
    public void A_blended_match_scales_by_the_geometric_mean_of_the_width_and_height_ratios()
    {
        var scene = new UiScene(1080, 3840, match: 0.5f);
        scene.Host.Step();
        // The width ratio is 1080 / 1080 = 1 and the height ratio 3840 / 1920 = 2. Their geometric
        // mean is 1.414, where a plain average would give 1.5.
        Assert.Equal(MathF.Sqrt(1f * 2f), scene.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Children_follow_their_parent_and_scale_about_their_own_pivot()
    {
        var scene = new UiScene(1080, 1920);
        var panel = scene.Element("Panel", size: new Vector2(600f, 400f), position: new Vector2(0f, 200f));
        var title = scene.Element("Title", panel, anchorMin: new Vector2(0f, 1f), anchorMax: Vector2.One, pivot: new Vector2(0.5f, 1f),
            size: new Vector2(0f, 100f));
        var badge = scene.Element("Badge", panel, anchorMin: Vector2.One, pivot: Vector2.One, size: new Vector2(80f, 80f));
        // Scaling about the upper-right pivot keeps that corner fixed. About its centre the badge
        // would cover (780, 580) to (820, 620) instead.
        badge.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        scene.Host.Step();

        // Panel centre at (540, 1160) canvas = screen (540, 760); its top edge is 200 above.
        AssertRect(scene, title, (240f, 560f, 840f, 660f));
        // Half size, still tucked into the panel's upper-right corner.
        AssertRect(scene, badge, (800f, 560f, 840f, 600f));
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_so_position_tweens_work()
    {
        var scene = new UiScene(1080, 1920);
        var icon = scene.Element("Icon", position: new Vector2(10f, 0f));
        scene.Host.Step();
        icon.Transform.LocalPosition += new Vector3(5f, -3f, 0f);
        scene.Host.Step();
        Assert.Equal(new Vector2(15f, -3f), icon.AnchoredPosition);
        Assert.Equal(new Vector2(540f + 15f, 960f + 3f), OnScreen.Center(icon));
    }

    [Fact]
    public void Offsets_of_a_stretched_element_inset_it_from_its_parent()
    {
        var scene = new UiScene(1080, 1920);
        var full = scene.Element("Full");
        full.StretchToParent();
        full.OffsetMin = new Vector2(10f, 20f);
        // OffsetMin counts from the parent's lower-left corner and OffsetMax from its upper-right
        // one, so the screen top is 40 and the bottom 1920 - 20 = 1900.
        full.OffsetMax = new Vector2(-30f, -40f);
        scene.Host.Step();
        AssertRect(scene, full, (10f, 40f, 1050f, 1900f));
    }

    private static void AssertRect(UiScene scene, RectTransform rect, (float Left, float Top, float Right, float Bottom) expected)
    {
        var actual = OnScreen.Rect(rect);
        Assert.True(Near(actual.Left, expected.Left) && Near(actual.Top, expected.Top) && Near(actual.Right, expected.Right) && Near(actual.Bottom, expected.Bottom),
            $"{rect.Name} at {actual}, expected {expected}");
    }

    /// <summary>
    /// The tolerance in pixels absorbs float rounding, as with the scale of 2/3.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.05f;
}
