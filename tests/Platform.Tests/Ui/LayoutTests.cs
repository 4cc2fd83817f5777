/*
 * Builds small groups on a canvas, runs a frame with Host.Step, and compares the children's world
 * rectangles with sums worked out by hand. Group makes the layout under test, centred on the
 * canvas, and Children adds plain rectangles under it in placing order. Settings are made before
 * the step because the layout runs inside it. Positions are lower left corners with y up, while
 * rows and grids fill from the top down.
 */
using System.Numerics;
using Platform.Device;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>Layout groups on a 1080 x 1920 canvas, in world pixels (one per canvas unit).</summary>
public class LayoutTests : RuntimeTest
{
    private readonly Canvas canvas;

    public LayoutTests() => canvas = UiKit.Canvas();

    [Fact]
    public void AHorizontalRowPlacesChildrenLeftToRightWithPaddingAndSpacing()
    {
        var row = Group<HorizontalLayout>(new Vector2(600, 200));
        // The first edge is the left and the fourth the top: children start at 240 + 10 = 250 and
        // hang from 1060 - 20 = 1040.
        row.Padding = new UiEdges(10, 0, 0, 20);
        row.Spacing = 5;
        var children = Children(row.Transform, new Vector2(100, 50), new Vector2(60, 80), new Vector2(40, 40));

        Host.Step();

        // The row's rectangle spans x 240..840, y 860..1060; children hang from the top padding.
        Assert.Equal(new UiRectangle(250, 990, 100, 50), children[0].WorldRectangle);
        // Each child starts after the one before plus the spacing: 250 + 100 + 5 = 355, then 355 +
        // 60 + 5 = 420. Its bottom is 1040 less its own height, here 1040 - 80 = 960.
        Assert.Equal(new UiRectangle(355, 960, 60, 80), children[1].WorldRectangle);
        Assert.Equal(new UiRectangle(420, 1000, 40, 40), children[2].WorldRectangle);
        // Padding of 10, child widths of 200 and two gaps of 5 across; the top padding and the
        // tallest child down.
        Assert.Equal(new Vector2(10 + 200 + 10, 20 + 80), row.PreferredSize);
    }

    [Fact]
    public void AVerticalColumnRunsDownAndCanControlAndExpandSizes()
    {
        var column = Group<VerticalLayout>(new Vector2(300, 400));
        column.Spacing = 10;
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ForceExpandWidth = column.ForceExpandHeight = true;
        // With both sizes controlled, these sizes are not used as wishes: the first child's 100
        // counts for nothing.
        var children = Children(column.Transform, new Vector2(50, 100), new Vector2(50, 50));
        children[1].Object.AddComponent<LayoutElement>().PreferredHeight = 70;

        Host.Step();

        // The first child states no height, so it asks for 0: 400 - 10 - 70 = 320 spare, 160 each.
        // The column spans y 760..1160; a second frame must not grow anything.
        Assert.Equal(new UiRectangle(390, 1000, 300, 160), children[0].WorldRectangle);
        Assert.Equal(new UiRectangle(390, 760, 300, 230), children[1].WorldRectangle);
        // The first frame wrote the expanded heights into the children. If the group took those as
        // wishes, the sizes would change from frame to frame.
        Host.Step();
        Assert.Equal(new UiRectangle(390, 1000, 300, 160), children[0].WorldRectangle);
    }

    [Fact]
    public void CentredChildAlignmentCentresTheRowAndInactiveChildrenTakeNoRoom()
    {
        var row = Group<HorizontalLayout>(new Vector2(500, 100));
        row.ChildAlignment = TextAlign.MiddleCenter;
        var children = Children(row.Transform, new Vector2(100, 40), new Vector2(999, 40), new Vector2(100, 40));
        // Had its 999 units counted, the row would start far to the left. Without it, 200 units
        // are centred in 290..790 and start at 440.
        children[1].Object.SetActive(false);

        Host.Step();

        Assert.Equal(new UiRectangle(440, 940, 100, 40), children[0].WorldRectangle);
        Assert.Equal(new UiRectangle(540, 940, 100, 40), children[2].WorldRectangle);
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2, 4)]
    [InlineData(GridConstraint.FixedRowCount, 2, 4, 2)]
    public void AGridFillsRowsFromTheTopLeftInCellsOfOneSize(GridConstraint constraint, int count, int columns, int rows)
    {
        var grid = Group<GridLayout>(new Vector2(340, 1000));
        grid.CellSize = new Vector2(100, 150);
        grid.Spacing = new Vector2(20, 10);
        grid.Constraint = constraint;
        // The flexible row passes 0, which is raised to 1 here.
        grid.ConstraintCount = Math.Max(1, count);
        var children = Children(grid.Transform, Enumerable.Repeat(new Vector2(7, 7), 8).ToArray());

        Host.Step();

        // Flexible fits as many 100-wide cells with gaps of 20 as 340 holds: 3 x 100 + 2 x 20 =
        // 340, so exactly 3. Two fixed rows need 8 / 2 = 4 columns, which is 460 wide and runs
        // past the grid's right edge.
        Assert.Equal((columns, rows), grid.Shape(8, 340));
        var left = 540 - 170;
        var top = 960 + 500;
        Assert.Equal(new UiRectangle(left, top - 150, 100, 150), children[0].WorldRectangle);
        Assert.Equal(new UiRectangle(left + 120, top - 150, 100, 150), children[1].WorldRectangle);
        // The last cell of the second row, index 2 x columns - 1, checks where rows break. Its top
        // is one cell and one gap, 160, below the grid's top.
        Assert.Equal(new UiRectangle(left + columns * 120 - 120, top - 160 - 150, 100, 150), children[2 * columns - 1].WorldRectangle);
    }

    [Fact]
    public void AGroupThatFitsItsContentGrowsWithItsChildren()
    {
        var grid = Group<GridLayout>(new Vector2(340, 10));
        grid.CellSize = new Vector2(100, 100);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.FitContentHeight = true;
        Children(grid.Transform, Enumerable.Repeat(Vector2.One, 7).ToArray());

        Host.Step();

        // Seven cells in three columns need three rows of 100, so the height of 10 given above is
        // replaced by 300.
        Assert.Equal(300f, grid.Rect.Size.Y);
    }

    [Fact]
    public void ASafeAreaAnchorsToTheClearPartOfTheScreen()
    {
        // The vector holds x, y, width and height in pixels. At one pixel per unit the rectangle
        // must come out the same, whatever the 5 x 5 size below says.
        Screen.SetSafeArea(new Vector4(0, 80, 1080, 1740));
        var safe = UiRect.Create("safe", canvas.Transform, new Vector2(5, 5)).Object.AddComponent<SafeArea>();

        Host.Step();

        Assert.Equal(new UiRectangle(0, 80, 1080, 1740), safe.Rect.WorldRectangle);
    }

    /// <summary>
    /// Places the group at the canvas's centre, (540, 960), from which the expected numbers are
    /// worked out.
    /// </summary>
    private T Group<T>(Vector2 size)
        where T : LayoutGroup, new() => UiRect.Create(typeof(T).Name, canvas.Transform, size).Object.AddComponent<T>();

    private static UiRect[] Children(Transform parent, params Vector2[] sizes) =>
        [.. sizes.Select((size, i) => UiRect.Create($"child {i}", parent, size))];
}
