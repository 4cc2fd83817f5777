/*
 * Covers MeshGraphic from its dirty marks to the triangles in the draw list. Make puts a graphic
 * on the canvas, and then a test calls Rebuild itself, paints through UiSystem.Paint, or steps the
 * Host. The small subclasses at the end override one part each, to count rebuilds, throw, add more
 * corners or state sizes. Painting tests read the shared list, whose vertices lie apart from its
 * commands, and others read the graphic's marks, its mesh or the object found under a point.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>Custom graphics that fill their own mesh, on a 1080 x 1920 canvas (one world pixel per canvas unit).</summary>
public sealed class MeshGraphicTests : RuntimeTest
{
    /// <summary>
    /// Not readonly, because the test that restarts the runtime has to make a new canvas
    /// afterwards.
    /// </summary>
    private Canvas canvas;
    private readonly DrawList list = new();

    public MeshGraphicTests() => canvas = UiKit.Canvas();

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("vertices", 1, 0)]
    [InlineData("material", 0, 1)]
    [InlineData("layout", 0, 0)]
    [InlineData("all", 1, 1)]
    [InlineData("resize", 1, 0)]
    [InlineData("move", 0, 0)]
    [InlineData("colour", 0, 0)]
    public void OnlyDirtyVerticesOrANewSizeRebuildTheMeshAndOnlyADirtyMaterialUpdatesIt(string change, int rebuilds, int materialUpdates)
    {
        var graphic = Make<CountingGraphic>(new Vector2(200, 100));
        // A new graphic starts out dirty, so this first call builds once and updates the material
        // once. Later counts are taken relative to it.
        graphic.Rebuild();
        var (built, updated) = (graphic.Builds, graphic.MaterialUpdates);
        Assert.Equal((1, 1), (built, updated));

        switch (change)
        {
            case "vertices":
                graphic.SetVerticesDirty();
                break;
            case "material":
                graphic.SetMaterialDirty();
                break;
            case "layout":
                graphic.SetLayoutDirty();
                Assert.True(graphic.LayoutDirty);
                break;
            case "all":
                graphic.SetAllDirty();
                break;
            case "resize":
                // No mark is set by hand here: Rebuild has to notice that the size differs from
                // the one the mesh was built for. A move keeps the size and therefore the mesh.
                graphic.Rect.SizeDelta = new Vector2(220, 100);
                break;
            case "move":
                graphic.Rect.AnchoredPosition = new Vector2(50, 50);
                break;
            case "colour":
                // Colour is a tint put on when painting, so changing it needs no new vertices.
                graphic.Color = Rgba.Red;
                break;
        }

        graphic.Rebuild();

        Assert.Equal((built + rebuilds, updated + materialUpdates), (graphic.Builds, graphic.MaterialUpdates));
        // Rebuild clears the marks, the layout mark included, so a second call would have nothing
        // to do.
        Assert.False(graphic.VerticesDirty || graphic.MaterialDirty || graphic.LayoutDirty);
    }

    public static TheoryData<float, float, Vector2, UiRectangle, Vector2> Placements => new()
    {
        // A 200 x 100 graphic centred on the canvas at (540, 960), moved by an offset; then its
        // bounds and where its first corner, the mesh's bottom left, is drawn. Unturned, its
        // edges fall on whole pixels; turned, they stay where the turn puts them.
        { 0f, 1f, Vector2.Zero, new UiRectangle(440, 910, 200, 100), new Vector2(440, 910) },
        { 0f, 2f, Vector2.Zero, new UiRectangle(340, 860, 400, 200), new Vector2(340, 860) },
        { 90f, 1f, Vector2.Zero, new UiRectangle(490, 860, 100, 200), new Vector2(590, 860) },
        { 0f, 1f, new Vector2(0.4f, 0.3f), new UiRectangle(440, 910, 200, 100), new Vector2(440, 910) },
        { 90f, 1f, new Vector2(0.4f, 0.3f), new UiRectangle(490.4f, 860.3f, 100, 200), new Vector2(590.4f, 860.3f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheMeshIsDrawnInWorldPixelsTurnedAndScaledWithItsObject(float degrees, float scale, Vector2 offset, UiRectangle expectedBounds, Vector2 firstCorner)
    {
        var graphic = Make<MeshGraphic>(new Vector2(200, 100));
        graphic.Color = new Rgba(1f, 0.5f, 0f);
        graphic.Rect.AnchoredPosition = offset;
        graphic.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        // The offset rows tell snapping apart: unturned, 440.4 is drawn at 440, and turned by 90
        // degrees the edge stays at 490.4. For the turn, the corner at (-100, -50) from the centre
        // goes to (50, -100), which is (590, 860) on the canvas.
        graphic.Transform.LocalScale = new Vector3(scale, scale, 1f);

        UiSystem.Paint(new DrawListPainter(list));

        var command = list.Commands.ToArray().Single();
        // One rectangle is two triangles, so six indices.
        Assert.Equal((DrawCommandKind.Triangles, 6), (command.Kind, command.IndexCount));
        Assert.Same(MeshGraphic.WhiteTexture, command.Texture);
        // The vertices are read after painting and are already in world pixels, so their smallest
        // and largest values give the bounds directly.
        var corners = list.Vertices.ToArray();
        var min = corners.Select(c => c.Position).Aggregate(Vector2.Min);
        var max = corners.Select(c => c.Position).Aggregate(Vector2.Max);
        Assert.True(Vector2.Distance(expectedBounds.Min, min) < 0.01f && Vector2.Distance(expectedBounds.Max, max) < 0.01f, $"drawn over {min}..{max}");
        Assert.True(Vector2.Distance(firstCorner, corners[0].Position) < 0.01f, $"first corner at {corners[0].Position}");
        // The colour reaches the corners as bytes: 0.5 x 255 = 127.5, rounded up to 128.
        Assert.All(corners, c => Assert.Equal(new Rgba32(255, 128, 0), c.Color));
    }

    [Fact]
    public void AMeshOfMoreCornersThanTheFirstBufferHoldsIsDrawnWhole()
    {
        Make<StripGraphic>(new Vector2(200, 100));

        UiSystem.Paint(new DrawListPainter(list));

        var corners = list.Vertices.ToArray();
        // Five quads of four corners make 20 corners and 30 indices. Corners lost or overwritten
        // while a buffer grows would show in these counts or in the position below.
        Assert.Equal(StripGraphic.Quads * 4, corners.Length);
        Assert.Equal(StripGraphic.Quads * 6, list.Commands[0].IndexCount);
        // The fourth from the end is the lower left corner of the last quad: 440 + 4 x 40 = 600.
        Assert.Equal(new Vector2(600, 910), corners[^4].Position);
    }

    [Fact]
    public void CanvasGroupsAndCrossFadesTintTheMeshAndAMaterialTextureIsDrawn()
    {
        var graphic = Make<MeshGraphic>(new Vector2(200, 100));
        canvas.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // With a duration of 0 the fade is complete at once, so no frame has to pass before
        // painting.
        graphic.CrossFadeAlpha(0.5f, 0f, ignoreTimeScale: true);
        var texture = new Texture(2, 2, "pattern");
        graphic.Material = new Material("Patterned", Material.UnlitShader) { MainTexture = texture };

        UiSystem.Paint(new DrawListPainter(list));

        var command = list.Commands[0];
        // The group's alpha and the fade multiply: 0.5 x 0.5 = 0.25.
        Assert.Equal(0.25f, command.Color.A, 1e-5f);
        Assert.Same(texture, command.Texture);
    }

    [Fact]
    public void ABuilderThatThrowsIsReportedOnceDrawsNothingAndIsTriedAgainWhenMarkedDirty()
    {
        Restart(services => services with { UiPainter = new DrawListPainter(list) });
        // Made again after the restart, so that the graphic hangs on a canvas of the running
        // scene.
        canvas = UiKit.Canvas();
        var graphic = Make<CountingGraphic>(new Vector2(200, 100));
        graphic.Throws = true;

        Host.Step(3);

        // Three frames but one error: a failed build is not tried again on its own, which would
        // otherwise fill the log each frame.
        Assert.Single(Log.Errors, e => e.Contains("builder broke", StringComparison.Ordinal));
        // The builder had added one corner before it threw, so a count of 0 shows that the
        // half-built mesh was dropped.
        Assert.Equal(0, graphic.Mesh.VertexCount);
        graphic.Throws = false;
        // The mark is what brings the next attempt. The step then builds the plain rectangle with
        // its four corners.
        graphic.SetVerticesDirty();
        Host.Step();
        Assert.Equal(4, graphic.Mesh.VertexCount);
    }

    [Fact]
    public void TrianglesMustNameCornersThatWereAdded()
    {
        var mesh = new UiMeshBuilder();
        mesh.AddVertex(Vector3.Zero, Rgba32.White, Vector2.Zero);
        mesh.AddVertex(Vector3.UnitX, Rgba32.White, Vector2.UnitX);

        // With two corners the valid indices are 0 and 1, so 2 is just past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.AddTriangle(0, 1, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.AddTriangle(-1, 0, 1));
        // Two of the three indices were valid in each call, yet none was kept. A partly stored
        // triangle would shift the ones after it.
        Assert.Equal(0, mesh.IndexCount);
    }

    [Fact]
    public void ALayoutGroupSizesAGraphicByTheLargerOfItsMinimumAndPreferredSizes()
    {
        var row = UiRect.Create("Row", canvas.Transform, new Vector2(600, 200)).Object.AddComponent<HorizontalLayout>();
        row.ControlChildWidth = row.ControlChildHeight = true;
        var sized = Make<SizedGraphic>(new Vector2(10, 10), row.Transform);
        var plain = Make<MeshGraphic>(new Vector2(10, 10), row.Transform);
        // A plain graphic states no wish: -1 stands for "not set", and as the minimum of 0 is
        // larger, its size in the group becomes 0.
        Assert.Equal((0f, -1f, -1f), (plain.MinWidth, plain.PreferredWidth, plain.FlexibleWidth));

        Host.Step();

        // The minimum width of 30 beats the preferred 20, and the height is the preferred 40.
        Assert.Equal(new Vector2(30, 40), sized.Rect.Size);
        Assert.Equal(new Vector2(0, 0), plain.Rect.Size);
    }

    /// <summary>
    /// Point x, whether the filter is on, and the object expected. Both points lie inside both
    /// graphics: Front spans x 340..740 and Back 240..840.
    /// </summary>
    public static TheoryData<float, bool, string> FilterCases => new()
    {
        { 450f, true, "Front" },
        { 600f, true, "Back" },
        { 600f, false, "Front" },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void AHitTestFilterOnTheGraphicLetsPointsItRefusesThroughToWhatIsBelow(float x, bool filterEnabled, string expected)
    {
        // Made first, so it lies below Front, which is added to the same canvas after it.
        Make<MeshGraphic>(new Vector2(600, 600)).Object.Name = "Back";
        var front = Make<MeshGraphic>(new Vector2(400, 400));
        front.Object.Name = "Front";
        var filter = front.Object.AddComponent<LeftHalfOnly>();
        filter.Enabled = filterEnabled;

        var hit = UiSystem.GraphicAt(new Vector2(x, 960));

        Assert.Equal(expected, hit?.Object.Name);
        // The filter is asked once, with the screen point as given, and when disabled it is not
        // asked at all.
        Assert.Equal(filterEnabled ? [new Vector2(x, 960)] : [], filter.Asked);
    }

    [Fact]
    public void ContentThatKeepsItsSizeLeavesTheLayoutAloneAndANewWantedSizeMarksItsGroup()
    {
        var row = UiRect.Create("Row", canvas.Transform, new Vector2(600, 200)).Object.AddComponent<HorizontalLayout>();
        var graphic = Make<MeshGraphic>(new Vector2(100, 100), row.Transform);
        // The first layout clears the marks left by building the row. Without it the checks below
        // would see those instead.
        Host.Step();

        graphic.SetVerticesDirty();
        Assert.False(graphic.Transform.LayoutDirty || row.Transform.LayoutDirty, "new vertices marked the layout");

        graphic.SetLayoutDirty();
        Assert.True(graphic.Transform.LayoutDirty && row.Transform.LayoutDirty, "a new wanted size left the group unmarked");

        // Clears the marks again, so the last check can only pass through SetAllDirty.
        Host.Step();
        graphic.SetAllDirty();
        Assert.True(graphic.Transform.LayoutDirty && row.Transform.LayoutDirty, "a change of what the graphic shows left the group unmarked");
    }

    /// <summary>
    /// Without a parent the graphic goes on the canvas. Graphics made later are later siblings and
    /// cover earlier ones.
    /// </summary>
    private T Make<T>(Vector2 size, Transform? parent = null)
        where T : MeshGraphic, new()
    {
        var rect = UiRect.Create(typeof(T).Name, parent ?? canvas.Transform, size);
        return rect.Object.AddComponent<T>();
    }

    private sealed class CountingGraphic : MeshGraphic
    {
        public int Builds { get; private set; }

        public int MaterialUpdates { get; private set; }

        public bool Throws { get; set; }

        protected override void PopulateMesh(UiMeshBuilder builder)
        {
            // Counted before the throw, so failed attempts are included.
            Builds++;
            if (Throws)
            {
                // Leaves a corner behind on purpose, to show that a failed build is cleaned up.
                builder.AddVertex(Vector3.Zero, Rgba32.White, Vector2.Zero);
                throw new InvalidOperationException("builder broke");
            }

            base.PopulateMesh(builder);
        }

        /// <summary>
        /// Counts without calling the base method.
        /// </summary>
        protected override void UpdateMaterial() => MaterialUpdates++;
    }

    /// <summary>A row of quads across the rectangle, more corners than a plain rectangle needs.</summary>
    private sealed class StripGraphic : MeshGraphic
    {
        public const int Quads = 5;

        protected override void PopulateMesh(UiMeshBuilder builder)
        {
            var r = Rect.LocalRectangle;
            var width = r.Width / Quads;
            for (var q = 0; q < Quads; q++)
            {
                var x = r.X + q * width;
                // Indices run over the whole mesh, so each quad's triangles start from the count
                // before its own corners: 0, 4, 8 and so on. Neighbouring quads share no corners.
                var first = builder.VertexCount;
                builder.AddVertex(new Vector3(x, r.Y, 0f), Rgba32.White, Vector2.Zero);
                builder.AddVertex(new Vector3(x, r.Top, 0f), Rgba32.White, Vector2.UnitY);
                builder.AddVertex(new Vector3(x + width, r.Top, 0f), Rgba32.White, Vector2.One);
                builder.AddVertex(new Vector3(x + width, r.Y, 0f), Rgba32.White, Vector2.UnitX);
                builder.AddTriangle(first, first + 1, first + 2);
                builder.AddTriangle(first + 2, first + 3, first);
            }
        }
    }

    private sealed class SizedGraphic : MeshGraphic
    {
        /// <summary>
        /// Larger than the preferred width, so the layout test can tell which of the two was used.
        /// </summary>
        public override float MinWidth => 30f;

        public override float PreferredWidth => 20f;

        public override float PreferredHeight => 40f;
    }

    /// <summary>Accepts only points left of the screen's middle.</summary>
    private sealed class LeftHalfOnly : Component, IHitTestFilter
    {
        public List<Vector2> Asked { get; } = [];

        public bool AcceptsHit(Vector2 screenPoint, Camera? eventCamera)
        {
            // Recorded before the answer, so refused points are listed too. The middle itself, x =
            // 540, is refused.
            Asked.Add(screenPoint);
            return screenPoint.X < 540f;
        }
    }
}
