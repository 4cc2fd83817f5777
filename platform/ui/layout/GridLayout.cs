/*
 * Turns a child count and a width into a column and row count, then places equal cells from that
 * shape. Both the preferred size and the arranging step go through Shape and Extent, so the size
 * the group asks for and the grid it lays out follow the same arithmetic. Setters go through Set,
 * which has the next layout pass arrange the group again.
 */
using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// Children in cells of one size, filled row by row from the top left (or column by column when
/// <see cref="FillColumnsFirst"/>); every child is sized to <see cref="CellSize"/>.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private int constraintCount = 2;

    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100f, 100f);

    public Vector2 Spacing { get; set => Set(ref field, value); }

    public GridConstraint Constraint { get; set => Set(ref field, value); } = GridConstraint.Flexible;

    /// <summary>Columns (or rows) for a fixed constraint; at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        // Clamped to at least 1 because Shape divides by this count.
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    public bool FillColumnsFirst { get; set => Set(ref field, value); }

    public override Vector2 PreferredSize
    {
        get
        {
            var count = LayoutChildren().Count;
            // A flexible grid wraps at the group's current width, so its preferred height depends
            // on that width.
            var (columns, rows) = Shape(count, Rect.Size.X);
            return Extent(columns, rows) + new Vector2(Padding.Left + Padding.Right, Padding.Bottom + Padding.Top);
        }
    }

    /// <summary>Columns and rows for a number of children in a group of a given width.</summary>
    public (int Columns, int Rows) Shape(int count, float width)
    {
        // An empty grid leaves early, as the divisions below would otherwise divide by zero.
        if (count == 0)
        {
            return (0, 0);
        }

        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                columns = (count + constraintCount - 1) / constraintCount;
                break;
            default:
                var inner = width - Padding.Left - Padding.Right;
                var step = CellSize.X + Spacing.X;
                // The last column needs no spacing after it, so one spacing is added before
                // dividing: 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3. The
                // 0.001 keeps rounding error from dropping a column that just fits.
                columns = step > 0f ? Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / step)) : 1;
                break;
        }

        columns = Math.Min(columns, count);
        var rows = Constraint == GridConstraint.FixedRowCount ? Math.Min(constraintCount, count) : (count + columns - 1) / columns;
        if (Constraint == GridConstraint.FixedRowCount)
        {
            columns = (count + rows - 1) / rows;
        }

        return (columns, rows);
    }

    protected override void ArrangeChildren(IReadOnlyList<UiRect> items, Vector2 size)
    {
        var (columns, rows) = Shape(items.Count, size.X);
        if (columns == 0)
        {
            return;
        }

        var inner = size - new Vector2(Padding.Left + Padding.Right, Padding.Bottom + Padding.Top);
        var extent = Extent(columns, rows);
        // When the cells overflow, the leftover is held at 0, so the grid starts at the left and
        // top padding whatever the alignment.
        var start = new Vector2(
            Padding.Left + Math.Max(0f, inner.X - extent.X) * HorizontalAlignment,
            Padding.Top + Math.Max(0f, inner.Y - extent.Y) * VerticalAlignmentFromTop);
        for (var i = 0; i < items.Count; i++)
        {
            var column = FillColumnsFirst ? i / rows : i % columns;
            var row = FillColumnsFirst ? i % rows : i / columns;
            var fromTop = start.Y + row * (CellSize.Y + Spacing.Y);
            // Rows count down but y runs up from the group's bottom: at height 300, a row 110 from
            // the top with cells of 100 gets its lower corner at 90.
            var corner = new Vector2(start.X + column * (CellSize.X + Spacing.X), size.Y - fromTop - CellSize.Y);
            PlaceChild(items[i], corner, CellSize, setWidth: true, setHeight: true);
        }
    }

    private Vector2 Extent(int columns, int rows) => new(
        columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
        rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
}
