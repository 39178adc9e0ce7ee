/*
 * Checks the sizes and positions that layout groups and content fitters give their children on a
 * 1080 by 1920 screen. Each test builds a small scene, adds the layout components and steps one
 * frame so that the layout runs. It then compares element sizes or screen rectangles, given as
 * left, top, right, bottom with y pointing down. The last test also changes a label and rebuilds
 * the layout without a further frame.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests.Ui;

public sealed class LayoutGroupTests
{

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing_and_skips_ignored_ones()
    {
        var scene = new UiScene(1080, 1920);
        var list = scene.Element("List", size: new Vector2(500f, 1000f));
        list.Object.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Padding = new RectOffset(10f, 10f, 20f, 0f);
            g.Spacing = 15f;
            g.ChildControlWidth = true;
            g.ChildForceExpandWidth = true;
        });
        var rows = Enumerable.Range(0, 4).Select(i => scene.Element($"Row{i}", list, size: new Vector2(50f, 100f))).ToArray();
        // The two middle rows drop out in different ways: one asks to be ignored and the other is
        // inactive.
        rows[1].Object.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
        rows[2].Object.SetActive(false);
        scene.Host.Step();

        // List spans 290..790 and starts 460 from the top; rows fill its inner width 480.
        Assert.Equal((300f, 480f, 780f, 580f), OnScreen.Rect(rows[0]));
        // Row 0 ends at 580, and one spacing of 15 puts this row at 595. The skipped rows take
        // neither height nor spacing. The height of 100 is the row's own, since the group controls
        // just the width.
        Assert.Equal((300f, 595f, 780f, 695f), OnScreen.Rect(rows[3]));
    }

    [Fact]
    public void A_flexible_child_takes_the_room_the_others_leave_in_a_row()
    {
        var scene = new UiScene(1080, 1920);
        var bar = scene.Element("Bar", size: new Vector2(1000f, 100f));
        bar.Object.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 20f;
            g.ChildControlWidth = true;
            g.ChildControlHeight = true;
            g.ChildForceExpandHeight = true;
        });
        var icon = scene.Element("Icon", bar);
        icon.Object.AddComponent<LayoutElement>(e => e.PreferredWidth = 100f);
        var text = scene.Element("Text", bar);
        // The one child with a flexible width, so it receives all of the spare room on top of its
        // preferred 200.
        text.Object.AddComponent<LayoutElement>(e => { e.PreferredWidth = 200f; e.FlexibleWidth = 1f; });
        var close = scene.Element("Close", bar);
        close.Object.AddComponent<LayoutElement>(e => e.PreferredWidth = 100f);
        scene.Host.Step();

        Assert.Equal(new Vector2(100f, 100f), icon.Size);
        // Of 1000, two gaps take 40 and the preferred widths 400, which leaves 560 spare: 200 +
        // 560 = 760.
        Assert.Equal(new Vector2(760f, 100f), text.Size);
        // The centred bar spans 40 to 1040, so the last child ends exactly at its right edge.
        Assert.Equal((940f, 910f, 1040f, 1010f), OnScreen.Rect(close));
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_cells_and_a_fitter_sizes_it_to_its_content()
    {
        var scene = new UiScene(1080, 1920);
        // The pivot is the top left corner, so the grid grows downwards when the fitter changes
        // its height, and the cells keep their places.
        var grid = scene.Element("Grid", anchorMin: new Vector2(0f, 1f), pivot: new Vector2(0f, 1f), size: new Vector2(500f, 10f));
        grid.Object.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(200f, 100f);
            g.Spacing = new Vector2(10f, 20f);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 2;
        });
        grid.Object.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var cells = Enumerable.Range(0, 5).Select(i => scene.Element($"Cell{i}", grid)).ToArray();
        scene.Host.Step();

        // Five cells in two columns need three rows: 3 × 100 + 2 × 20 = 340, in place of the
        // height of 10. The width stays 500 because the fitter was given a vertical fit alone.
        Assert.Equal(new Vector2(500f, 340f), grid.Size);
        Assert.Equal((210f, 0f, 410f, 100f), OnScreen.Rect(cells[1]));
        // Index 4 is the first cell of the third row: its top is 2 × (100 + 20) = 240.
        Assert.Equal((0f, 240f, 200f, 340f), OnScreen.Rect(cells[4]));
    }

    [Fact]
    public void A_fitted_label_grows_with_its_text_and_a_layout_rebuild_shows_it_at_once()
    {
        var scene = new UiScene(1080, 1920);
        var rect = scene.Element("Money", size: new Vector2(10f, 10f));
        var label = rect.Object.AddComponent<Label>(l => { l.Text = "12"; l.FontSize = 50f; });
        rect.Object.AddComponent<ContentSizeFitter>(f => { f.HorizontalFit = FitMode.PreferredSize; f.VerticalFit = FitMode.PreferredSize; });
        scene.Host.Step();
        var narrow = rect.Size.X;

        label.Text = "12.5K";
        // No frame is stepped after the text change, so the new size can come only from this call.
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        Assert.True(rect.Size.X > narrow);
        Assert.Equal(ApproximateTextMeasurer.Instance.MeasureWidth("12.5K", 50f), rect.Size.X, 3);
        // One line of text is 1.2 times the font size high: 50 × 1.2 = 60.
        Assert.Equal(60f, rect.Size.Y, 3);
    }
}
