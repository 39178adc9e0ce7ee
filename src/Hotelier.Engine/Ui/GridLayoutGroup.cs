/*
 * Reports a grid's size to parent layouts and places the children in equal cells, both from the
 * same column and row arithmetic. Columns come first, from the constraint or the available width,
 * and rows follow from the child count. Arrange then aligns the whole block inside the padding and
 * hands each cell to Place, which measures down from the top edge.
 */
using System.Numerics;

namespace Hotelier.Engine.Ui;

/// <summary>Children in cells of one size, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 2;

    public Vector2 CellSize { get; set => UiChange.Set(this, ref field, value); } = new(100f, 100f);
    public Vector2 Spacing { get; set => UiChange.Set(this, ref field, value); }
    public GridConstraint Constraint { get; set => UiChange.Set(this, ref field, value); }

    public int ConstraintCount
    {
        get => constraintCount;
        // Kept at 1 or more, because Columns divides by it for a fixed row count.
        set => UiChange.Set(this, ref constraintCount, Math.Max(1, value));
    }

    public override float MinWidth => Width(Constraint == GridConstraint.FixedColumnCount ? constraintCount : 1);
    public override float PreferredWidth => Width(PreferredColumns(LayoutChildren().Count));
    /// <summary>
    /// Under the flexible constraint the height depends on the current width, so the width must be
    /// settled before this is read.
    /// </summary>
    public override float MinHeight => Height(Rows(LayoutChildren().Count, Columns(Self.Rect.Width, LayoutChildren().Count)));
    public override float PreferredHeight => MinHeight;

    internal override void Arrange()
    {
        var rect = Self.Rect;
        var children = LayoutChildren();
        if (children.Count == 0)
            return;
        var columns = Columns(rect.Width, children.Count);
        var rows = Rows(children.Count, columns);
        // With fewer children than columns, only the occupied columns count, so alignment centres
        // what is really there: 2 children in 5 columns make a block 2 cells wide.
        var usedColumns = Math.Min(columns, children.Count);
        var blockWidth = usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X;
        var blockHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var startX = Padding.Left + (rect.Width - Padding.Horizontal - blockWidth) * AlignmentAlong(RectAxis.Horizontal);
        var startY = Padding.Top + (rect.Height - Padding.Vertical - blockHeight) * AlignmentAlong(RectAxis.Vertical);
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], RectAxis.Horizontal, startX + column * (CellSize.X + Spacing.X), CellSize.X, setSize: true);
            Place(children[i], RectAxis.Vertical, startY + row * (CellSize.Y + Spacing.Y), CellSize.Y, setSize: true);
        }
    }

    /// <summary>
    /// The flexible case adds one spacing because the last cell has none after it: width 320, cells
    /// of 100, spacing 10 and no padding give 330 / 110 = 3. The extra 0.001 keeps rounding from
    /// losing a column that fits exactly.
    /// </summary>
    private int Columns(float width, int count) => Constraint switch
    {
        GridConstraint.FixedColumnCount => constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, (int)Math.Ceiling(count / (double)constraintCount)),
        _ when CellSize.X + Spacing.X <= 0f => 1,
        _ => Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
    };

    /// <summary>
    /// Flexible aims for a near-square grid, so 10 children prefer 4 columns. The other constraints
    /// don't use the width, hence the 0.
    /// </summary>
    private int PreferredColumns(int count) => Constraint switch
    {
        GridConstraint.Flexible => Math.Max(1, (int)Math.Ceiling(Math.Sqrt(count))),
        _ => Columns(0f, count),
    };

    private static int Rows(int count, int columns) => Math.Max(1, (int)Math.Ceiling(count / (double)Math.Max(1, columns)));

    private float Width(int columns) => Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X;
    private float Height(int rows) => Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
}
