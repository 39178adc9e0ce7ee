/*
 * Checks that a canvas is laid out again when something in it changed and is otherwise left alone.
 * The constructor builds two canvases and lets them settle; a test then makes a change, steps some
 * frames and compares each canvas's LayoutCount with its earlier value. Counting alone would miss
 * a stale picture, so the draw items are also compared with those of a forced full layout. A
 * second test follows a tween, which changes the layout over many frames.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests.Ui;

public sealed class LayoutInvalidationTests
{
    /// <summary>
    /// The test framework creates a new instance for each case, so no change made by one case
    /// reaches the next.
    /// </summary>
    private readonly UiScene scene = new(1080, 1920);
    /// <summary>
    /// A second canvas that most cases leave untouched, to show that a change in one does not cause
    /// work in the other.
    /// </summary>
    private readonly Canvas other;
    private readonly RectTransform row;
    private readonly Label money;
    private readonly RectTransform badge;

    public LayoutInvalidationTests()
    {
        other = scene.AddCanvas("Other", 1);
        // Gives the other canvas something to draw, so comparing its items is not a comparison of
        // two empty lists.
        scene.Element("Backdrop", other).Object.AddComponent<Image>();
        row = scene.Element("Row", size: new Vector2(600f, 100f));
        row.Object.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = 10f);
        var moneyRect = scene.Element("Money", row);
        money = moneyRect.Object.AddComponent<Label>(l => { l.Text = "12"; l.FontSize = 50f; });
        moneyRect.Object.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        badge = scene.Element("Badge", row, size: new Vector2(80f, 80f));
        badge.Object.AddComponent<Image>();
        badge.Object.AddComponent<LayoutElement>(e => e.PreferredWidth = 80f);
        // A row of fitted children settles in a second pass.
        scene.Host.Step(3);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the same text", false)]
    [InlineData("longer text", true)]
    [InlineData("hide the badge", true)]
    [InlineData("switch the badge's image off", true)]
    [InlineData("scale the badge", true)]
    [InlineData("resize the row", true)]
    [InlineData("move the row", true)]
    [InlineData("fade the row", true)]
    [InlineData("widen the badge's layout element", true)]
    [InlineData("add an element", true)]
    [InlineData("destroy the badge", true)]
    [InlineData("move the badge to the other canvas", true)]
    public void A_canvas_is_laid_out_again_only_after_something_in_it_changed_and_shows_the_change(string change, bool changes)
    {
        // Read after the constructor's frames, when the layout has settled. Otherwise leftover
        // passes would count as caused by the change.
        var passes = scene.Canvas.LayoutCount;
        var otherPasses = other.LayoutCount;
        Change(change);
        // More than one frame, because a change to a fitted child can need a second pass before
        // the row is right.
        scene.Host.Step(3);

        // Only a changed canvas is laid out again, until its layout settles.
        Assert.Equal(changes, scene.Canvas.LayoutCount > passes);
        // Moving the badge is the one case that changes both canvases: one loses an element and
        // the other gains it.
        Assert.Equal(change.Contains("other canvas"), other.LayoutCount > otherPasses);
        // Must be captured before the forced layout below, which would overwrite a stale result
        // and hide the fault.
        var shown = Items(scene.Canvas);
        var shownOther = Items(other);
        // The same as a layout of everything from scratch.
        RelayoutAll();
        Assert.Equal(Items(scene.Canvas), shown);
        Assert.Equal(Items(other), shownOther);
    }

    [Fact]
    public void A_tweened_element_is_laid_out_on_every_frame_of_its_move_and_then_left_alone()
    {
        var from = OnScreen.Rect(row);
        // World y points up while screen y points down, so a rising row has a shrinking Top.
        row.Transform.MoveTo(row.Transform.Position + new Vector3(0f, 200f, 0f), 0.5f);
        var seen = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            scene.Host.Step();
            seen.Add(OnScreen.Rect(row).Top);
        }
        // Equal neighbours are allowed, since an ease may barely move at its ends; the total rise
        // of more than 50 rules out a row that stands still.
        Assert.True(seen.Zip(seen.Skip(1)).All(pair => pair.First >= pair.Second) && seen[^1] < from.Top - 50f, "the row rises frame by frame");
        var passes = scene.Canvas.LayoutCount;
        // The tween ended with the 30th frame, so a further pass here would mean that something
        // still marks the canvas as changed.
        scene.Host.Step(20);
        Assert.Equal(passes, scene.Canvas.LayoutCount);
    }

    private void Change(string change)
    {
        // Each case makes a single change, so a failure points at the one property that did not
        // invalidate the layout.
        switch (change)
        {
            case "nothing": break;
            // Assigns the value the label already has: the setter runs, but this must not count as
            // a change.
            case "the same text": money.Text = "12"; break;
            case "longer text": money.Text = "12.5K"; break;
            case "hide the badge": badge.Object.SetActive(false); break;
            // The object stays active and just its graphic is switched off, unlike hiding the
            // whole badge.
            case "switch the badge's image off": badge.GetComponent<Image>()!.Enabled = false; break;
            case "scale the badge": badge.Transform.LocalScale = new Vector3(2f); break;
            case "resize the row": row.SizeDelta = new Vector2(900f, 100f); break;
            case "move the row": row.AnchoredPosition = new Vector2(30f, -40f); break;
            // Alters the opacity of the row's children and not their place, which is why the
            // compared items include alpha.
            case "fade the row": row.Object.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
            case "widen the badge's layout element": badge.GetComponent<LayoutElement>()!.PreferredWidth = 200f; break;
            case "add an element": scene.Element("Extra", row).Object.AddComponent<Image>(); break;
            case "destroy the badge": SceneObject.Destroy(badge.Object); break;
            case "move the badge to the other canvas": badge.Transform.SetParent(other.Transform, worldPositionStays: false); break;
            // A mistyped name fails here instead of passing as a case where nothing changes.
            default: throw new ArgumentException(change);
        }
    }

    /// <summary>What each drawn element is drawn as: its graphic, where, how big and how faded.</summary>
    private static List<(string, Matrix3x2, Rect, float)> Items(Canvas canvas) =>
        canvas.DrawItems.Select(item => (item.Graphic.Object.Name, item.Matrix, item.Rect, item.Alpha)).ToList();

    private void RelayoutAll()
    {
        var input = scene.Host.Runtime.Input;
        var size = input.ScreenSize;
        // A different screen size makes every canvas out of date. The second update, at the
        // restored size, then produces items that can be compared with those captured before.
        input.ScreenSize = size + Vector2.One;
        scene.Ui.UpdateLayout();
        input.ScreenSize = size;
        scene.Ui.UpdateLayout();
    }
}
