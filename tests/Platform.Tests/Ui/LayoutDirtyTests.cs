/*
 * Compares two copies of one Tree: the first is laid out and then changed by an entry of
 * Mutations, the second is changed before its first frame. Places turns each tree into text lines
 * of names and rectangles, and the two lists must match. A second test reads the LayoutDirty and
 * LayoutDirtyBelow marks directly, after a quiet frame and after a change to one row. The copies
 * are never alive together, because the first is destroyed before the second is built.
 */
using System.Numerics;
using Platform.Device;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>
/// The layout places only what changed: each change below, made to a laid-out tree, must show in
/// the next frame exactly as it does in a tree that had it from the start (laid out whole), and a
/// frame with no change leaves nothing marked.
/// </summary>
public class LayoutDirtyTests : RuntimeTest
{
    /// <summary>
    /// Taken from the dictionary's keys, so a new entry in Mutations becomes a test case without
    /// further work.
    /// </summary>
    public static TheoryData<string> Changes => [.. Mutations.Keys];

    /// <summary>
    /// Each action runs on a laid-out tree and on one that has had no frame, and must leave both
    /// with the same settings. Relative changes such as += are used on the panel, which no layout
    /// group places, so both trees start from the same value. The screen entries change global
    /// state that the test does not put back, so the second tree is already built on the changed
    /// screen.
    /// </summary>
    private static readonly Dictionary<string, Action<Tree>> Mutations = new()
    {
        ["size"] = t => t.Panel.SizeDelta += new Vector2(-120f, 0f),
        ["anchors"] = t => (t.Loose.AnchorMin, t.Loose.AnchorMax) = (new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.4f)),
        ["pivot"] = t => t.Panel.Pivot = new Vector2(0f, 1f),
        ["anchored position"] = t => t.Panel.AnchoredPosition += new Vector2(30f, -40f),
        ["stretch"] = t => t.Loose.Stretch(10f, 20f, 30f, 40f),
        ["child deactivated"] = t => t.Rows[0].Object.SetActive(false),
        ["child reactivated"] = t => t.Hidden.Object.SetActive(true),
        ["scale"] = t => t.Panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f),
        ["sibling order"] = t => t.Rows[2].Transform.SetAsFirstSibling(),
        ["child added"] = t => UiRect.Create("added", t.Column.Transform, new Vector2(200f, 90f)),
        ["child moved out"] = t => t.Rows[1].Transform.SetParent(t.Loose.Transform, keepWorldPose: false),
        ["child destroyed"] = t => SceneObject.DestroyImmediately(t.Rows[1].Object),
        ["text of a content-sized label"] = t => t.Caption.Text = "a much longer caption than before",
        ["font size of a content-sized label"] = t => t.Caption.FontSize = 60f,
        ["group spacing"] = t => t.Column.GetComponent<VerticalLayout>()!.Spacing = 35f,
        ["group padding"] = t => t.Column.GetComponent<VerticalLayout>()!.Padding = new UiEdges(5f, 6f, 7f, 8f),
        ["group alignment"] = t => t.Column.GetComponent<VerticalLayout>()!.ChildAlignment = TextAlign.LowerRight,
        ["group fits its content"] = t => t.Column.GetComponent<VerticalLayout>()!.FitContentWidth = true,
        ["grid cell size"] = t => t.Grid.CellSize = new Vector2(70f, 50f),
        ["grid columns"] = t => (t.Grid.Constraint, t.Grid.ConstraintCount) = (GridConstraint.FixedColumnCount, 2),
        ["layout element width"] = t => t.Rows[0].GetComponent<LayoutElement>()!.PreferredHeight = 140f,
        ["layout element ignored"] = t => t.Rows[0].GetComponent<LayoutElement>()!.IgnoreLayout = true,
        ["layout element heeded again"] = t => t.Ignored.GetComponent<LayoutElement>()!.IgnoreLayout = false,
        ["canvas reference resolution"] = t => t.Canvas.ReferenceResolution = new Vector2(720f, 1280f),
        ["canvas match"] = t => t.Canvas.MatchWidthOrHeight = 1f,
        ["screen size"] = _ => Screen.SetSize(900, 1600),
        ["safe area"] = _ => Screen.SetSafeArea(new Vector4(0f, 80f, 1080f, 1740f)),
        ["slider direction"] = t => t.Slider.Direction = SliderDirection.RightToLeft,
        ["slider range"] = t => t.Slider.MaxValue = 4f,
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeToALaidOutTreeShowsInTheNextFrameAsInATreeBuiltWithIt(string change)
    {
        var mutate = Mutations[change];
        var laidOut = new Tree();
        // Lets the first tree settle, so that what moves afterwards is due to the change alone.
        Host.Step(3);
        mutate(laidOut);

        // Two passes: a frame lays out before the pointer and again before drawing, and a group
        // fitted to its content inside another group settles on the second.
        Host.Step(2);
        // Read before the tree is destroyed, as strings, so the result does not depend on the
        // objects any more.
        var seen = laidOut.Places();
        DestroyAll(laidOut);

        // The second tree is changed before any frame, so its first layout covers the whole tree
        // and serves as the reference.
        var fresh = new Tree();
        mutate(fresh);
        Host.Step(3);

        // A rectangle a group let go of keeps the place the group gave it; a fresh one never had one.
        string[] LeftByTheGroup(string[] places) => [.. places.Where(p => !p.StartsWith("row 0:", StringComparison.Ordinal) || change != "layout element ignored").Where(p => !p.StartsWith("row 1:", StringComparison.Ordinal) || change != "child moved out")];
        // The filter drops row 0 only for "layout element ignored" and row 1 only for "child moved
        // out"; the other changes compare each line. Lines are in hierarchy order, so a wrong
        // order of siblings fails too.
        Assert.Equal(LeftByTheGroup(fresh.Places()), LeftByTheGroup(seen));
    }

    [Fact]
    public void AFrameWithoutAChangeLeavesNothingToPlace()
    {
        var tree = new Tree();
        Host.Step(3);

        // Inactive objects are left out of the check. The query is lazy and runs inside the
        // assertion below; evaluated after the size change further down, it would find the marks
        // that change makes.
        var marked = Everything(tree.Canvas.Transform).Where(t => t.Object.ActiveInHierarchy && (t.LayoutDirty || t.LayoutDirtyBelow)).Select(t => t.Object.Name);
        Assert.Empty(marked);

        // Row 2 lies two levels below the canvas's panel, so its mark has to be passed up through
        // column and panel to reach the canvas.
        tree.Rows[2].SizeDelta += new Vector2(0f, 10f);
        Assert.True(tree.Canvas.Transform.LayoutDirtyBelow, "a change deep in the tree is not seen from the canvas");
        // The loose rectangle and the grid sit beside the column, not above it, and must stay
        // unmarked, or one small change would lay out the whole panel again.
        Assert.False(tree.Loose.Transform.LayoutDirty || tree.Grid.Transform.LayoutDirty, "a change marked what it does not touch");
    }

    /// <summary>
    /// Removing the canvas object takes its children with it, so the whole tree goes in one call.
    /// </summary>
    private static void DestroyAll(Tree tree) => SceneObject.DestroyImmediately(tree.Canvas.Object);

    /// <summary>
    /// Parents come before their children and siblings keep their order. Inactive transforms are
    /// included, so callers filter for themselves.
    /// </summary>
    private static IEnumerable<Transform> Everything(Transform root) => root.Children.SelectMany(Everything).Prepend(root);

    /// <summary>A canvas with a panel holding a content-fitted column of rows (one a caption), a
    /// grid of cells, a loose rectangle, a safe area and a slider.</summary>
    private sealed class Tree
    {
        /// <summary>
        /// Children are created in the order in which the groups place them, so moving a line here
        /// changes the expected places of both trees alike.
        /// </summary>
        public Tree()
        {
            Canvas = Platform.Ui.Canvas.Create();
            Panel = UiRect.Create("panel", Canvas.Transform, new Vector2(800f, 1400f));
            Column = UiRect.Create("column", Panel.Transform, new Vector2(600f, 100f), new Vector2(0f, 300f)).Object;
            var column = Column.AddComponent<VerticalLayout>();
            column.Spacing = 10f;
            // The column sets its children's heights from their LayoutElement values, so the 80
            // given to each row below is replaced, and FitContentHeight replaces the column's own
            // 100.
            column.ControlChildHeight = true;
            column.FitContentHeight = true;
            for (var i = 0; i < 3; i++)
            {
                // Widths are 500, 450 and 400 and preferred heights 60, 70 and 80. As no two rows
                // are alike, dropping or reordering one shows in the places.
                var row = UiRect.Create($"row {i}", Column.Transform, new Vector2(500f - (i * 50f), 80f));
                row.Object.AddComponent<LayoutElement>().PreferredHeight = 60f + (i * 10f);
                Rows.Add(row);
            }

            Hidden = UiRect.Create("hidden row", Column.Transform, new Vector2(300f, 100f));
            Hidden.Object.AddComponent<LayoutElement>().PreferredHeight = 100f;
            // Starts inactive, so the tree is first laid out without it and "child reactivated"
            // has to make room for it.
            Hidden.Object.SetActive(false);

            // The group leaves this row out at first. Its preferred height of 45 counts only once
            // "layout element heeded again" clears IgnoreLayout.
            Ignored = UiRect.Create("ignored row", Column.Transform, new Vector2(250f, 100f));
            var ignored = Ignored.Object.AddComponent<LayoutElement>();
            (ignored.PreferredHeight, ignored.IgnoreLayout) = (45f, true);

            var captionRow = UiRect.Create("caption", Column.Transform, new Vector2(300f, 50f));
            // A fitted group inside a fitted group: the text decides this row's width and height,
            // and the height in turn moves the column. This is the case that needs a second pass.
            var fit = captionRow.Object.AddComponent<HorizontalLayout>();
            fit.ControlChildWidth = fit.ControlChildHeight = true;
            fit.FitContentWidth = true;
            Caption = UiRect.Create("caption text", captionRow.Transform, Vector2.Zero).Object.AddComponent<Label>();
            Caption.Text = "caption";

            Grid = UiRect.Create("grid", Panel.Transform, new Vector2(700f, 400f), new Vector2(0f, -400f)).Object.AddComponent<GridLayout>();
            Grid.CellSize = new Vector2(120f, 80f);
            Grid.Spacing = new Vector2(8f, 8f);
            for (var i = 0; i < 7; i++)
            {
                // Cells are made 1 x 1 so that any other size found in Places must come from the
                // grid.
                UiRect.Create($"cell {i}", Grid.Transform, Vector2.One).Object.AddComponent<Image>();
            }

            Loose = UiRect.Create("loose", Panel.Transform, new Vector2(100f, 100f), new Vector2(200f, -650f));
            // Stretched with a margin of 5 on each side, so a change to the loose rectangle must
            // also reach its child. That row of the comparison fails if only the parent is placed
            // again.
            UiRect.Create("inside loose", Loose.Transform, Vector2.Zero).Stretch(5f, 5f, 5f, 5f);

            // The 1 x 1 size is replaced by the safe area, and the stretched child below shows
            // whether the new area is passed on.
            var safe = UiRect.Create("safe", Canvas.Transform, Vector2.One).Object.AddComponent<SafeArea>();
            UiRect.Create("under safe", safe.Transform, Vector2.Zero).Stretch(0f, 0f, 0f, 0f);

            var track = UiRect.Create("track", Canvas.Transform, new Vector2(600f, 40f), new Vector2(0f, -850f));
            Slider = track.Object.AddComponent<Slider>();
            Slider.FillRect = UiRect.Create("fill", track.Transform, Vector2.Zero);
            Slider.HandleRect = UiRect.Create("handle", track.Transform, new Vector2(20f, 40f));
            // The maximum is set before the value, so 3 lies within the range when it is assigned.
            Slider.MaxValue = 10f;
            Slider.Value = 3f;
        }

        public Canvas Canvas { get; }

        public UiRect Panel { get; }

        public SceneObject Column { get; }

        /// <summary>
        /// In order of creation, not of siblings: after "sibling order" has run, Rows[2] is still
        /// the row named "row 2".
        /// </summary>
        public List<UiRect> Rows { get; } = [];

        public UiRect Hidden { get; }

        public UiRect Ignored { get; }

        public Label Caption { get; }

        public GridLayout Grid { get; }

        public UiRect Loose { get; }

        public Slider Slider { get; }

        /// <summary>Every active rectangle's name and world rectangle, in hierarchy order.</summary>
        public string[] Places() =>
            [.. Everything(Canvas.Transform)
                .Where(t => t.Object.ActiveInHierarchy && t.Object.GetComponent<UiRect>() is not null)
                .Select(t => $"{t.Object.Name}: {Describe(t.Object.GetComponent<UiRect>()!.WorldRectangle)}")];

        /// <summary>
        /// Rounds to one decimal, so tiny float differences between the two ways of laying out do
        /// not count as a mismatch.
        /// </summary>
        private static string Describe(UiRectangle r) => $"[{r.X:0.#},{r.Y:0.#} {r.Width:0.#}x{r.Height:0.#}]";
    }
}
