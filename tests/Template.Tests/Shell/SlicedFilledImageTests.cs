/*
 * Checks a filled, sliced bar image by rendering its mesh and reading the pixels back as colour
 * letters. The constructor paints a three-colour sprite, the Image method puts it on a canvas, and
 * a test then sets properties and calls MeshPixels.Render. A red, green or blue letter shows which
 * slice covers a sample point, and a dot shows that nothing does. Other tests ask the image itself
 * about pointer hits, a late atlas and its preferred size.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Ui;
using TalloTemplateNamespace;
using static TalloTemplateNamespace.SlicedFilledImage;

namespace Template.Tests.Shell;

/// <summary>
/// A 100 x 40 image of a 10 x 4 bar sprite: a red left cap and a blue right cap of one texel each
/// (the border), green between. At a multiplier of 0.1 each cap is 10 units wide: a tenth of the bar.
/// Rows are read in ten samples across, at heights 10 (lower) and 30 (upper).
/// </summary>
public sealed class SlicedFilledImageTests : TemplateTest
{
    private readonly Canvas canvas;
    private readonly Texture bar;

    public SlicedFilledImageTests()
    {
        canvas = Canvas.Create();
        bar = Texture.Filled(10, 4, Rgba.Green, "bar");
        for (var y = 0; y < 4; y++)
        {
            bar.SetPixel(0, y, Rgba.Red);
            bar.SetPixel(9, y, Rgba.Blue);
        }
    }

    /// <summary>
    /// The fill edge lies at fill times length along the direction. Right at 0.07 ends at x 7 and
    /// Left at 0.93 starts there, so the two rows show both sides of one edge. Up at 0.5 ends at
    /// height 20, between the two heights read.
    /// </summary>
    public static TheoryData<FillDirection, float, bool, string, string> Fills => new()
    {
        // direction, fill, centre, lower row, upper row
        { FillDirection.Right, 1f, true, "RGGGGGGGGB", "RGGGGGGGGB" },
        { FillDirection.Right, 0.5f, true, "RGGGG.....", "RGGGG....." },
        { FillDirection.Right, 0.07f, true, "R.........", "R........." },
        { FillDirection.Left, 0.5f, true, ".....GGGGB", ".....GGGGB" },
        { FillDirection.Left, 0.93f, true, ".GGGGGGGGB", ".GGGGGGGGB" },
        { FillDirection.Up, 0.5f, true, "RGGGGGGGGB", ".........." },
        { FillDirection.Down, 0.5f, true, "..........", "RGGGGGGGGB" },
        { FillDirection.Right, 1f, false, "R........B", "R........B" },
        { FillDirection.Right, 0.0005f, true, "..........", ".........." },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void TheBarFillsAlongItsDirectionWithWholeCapsAndACutMiddle(FillDirection direction, float fill, bool centre, string lower, string upper)
    {
        var image = Image(new Vector2(100, 40));
        image.fillDirection = direction;
        image.fillAmount = fill;
        image.fillCenter = centre;

        var pixels = MeshPixels.Render(image, bar);

        Assert.Equal((lower, upper), (MeshPixels.Row(pixels, 10, 10, Letter), MeshPixels.Row(pixels, 30, 10, Letter)));
        // Eighteen triangles are nine quads, one for each cell of a three-by-three slice; a fill
        // may cut or drop quads but not add any.
        Assert.InRange(image.Mesh.TriangleCount, 0, 18);
    }

    // An upright 40 x 100 bar of an upright sprite, red cap at the bottom and blue at the top:
    // the direction and the fill; then the column read from the bottom up.
    [Theory]
    [InlineData(FillDirection.Up, 1f, "RGGGGGGGGB")]
    [InlineData(FillDirection.Up, 0.5f, "RGGGG.....")]
    [InlineData(FillDirection.Up, 0.07f, "R.........")]
    [InlineData(FillDirection.Down, 0.5f, ".....GGGGB")]
    [InlineData(FillDirection.Down, 0.93f, ".GGGGGGGGB")]
    public void AnUprightBarFillsUpOrDownWithWholeCaps(FillDirection direction, float fill, string column)
    {
        var upright = Texture.Filled(4, 10, Rgba.Green, "upright bar");
        for (var x = 0; x < 4; x++)
        {
            upright.SetPixel(x, 0, Rgba.Red);
            upright.SetPixel(x, 9, Rgba.Blue);
        }

        var image = Image(new Vector2(40, 100), new Sprite(upright) { Border = new UiEdges(0, 1, 0, 1) });
        image.fillDirection = direction;
        image.fillAmount = fill;

        var pixels = MeshPixels.Render(image, upright);

        // Samples lie in the middle of ten bands, at y 5, 15 and on to 95. With Up at 0.07 the
        // edge is at 7, so the sample at 5 is red; Down at 0.93 leaves out the part below 7, so
        // the same sample is empty.
        Assert.Equal(column, new string([.. Enumerable.Range(0, 10).Select(i => pixels[20, 5 + i * 10] is { } c ? Letter(c) : '.')]));
    }

    [Fact]
    public void ABarNarrowerThanItsTwoCapsShrinksThemUntilTheyMeetInTheMiddle()
    {
        // Two caps of 10 units need 20, but the bar has 16, so each must shrink to 8. Row samples
        // at every unit here: eight red, then eight blue.
        var image = Image(new Vector2(16, 40));

        var row = MeshPixels.Row(MeshPixels.Render(image, bar), 20, 1, Letter);

        Assert.Equal("RRRRRRRRBBBBBBBB", row);
    }

    [Fact]
    public void ANewPixelsPerUnitMultiplierRedrawsTheCapsAtTheirNewWidth()
    {
        var image = Image(new Vector2(100, 40));
        // Builds the mesh at the old cap width first; otherwise the test could not show that a new
        // multiplier causes a redraw. At 0.2 a cap is 5 units, one sample wide.
        MeshPixels.Render(image, bar);

        image.pixelsPerUnitMultiplier = 0.2f;

        Assert.Equal("RGGGGGGGGGGGGGGGGGGB", MeshPixels.Row(MeshPixels.Render(image, bar), 20, 5, Letter));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void TheFillAmountIsKeptBetween0And1(float written, float stored)
    {
        var image = Image(new Vector2(100, 40));
        image.fillAmount = written;
        image.pixelsPerUnitMultiplier = 0f;

        Assert.Equal((stored, 0.01f), (image.fillAmount, image.pixelsPerUnitMultiplier));
    }

    /// <summary>
    /// Half of 100 units puts the fill edge at x 50. A threshold of 0 lets even x 90 hit, while 1.5
    /// is above any alpha, so x 20 misses although it is filled.
    /// </summary>
    public static TheoryData<float, float, bool> Hits => new()
    {
        // threshold, x in the bar, hit
        { 0f, 90f, true },
        { 1.5f, 20f, false },
        { 0.5f, 20f, true },
        { 0.5f, 45f, true },
        { 0.5f, 55f, false },
        { 0.5f, 95f, false },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void ThePointerHitsOnlyTheFilledPartOfABarPackedInAnAtlas(float threshold, float x, bool hit)
    {
        // The bar sits in the right half of a wider texture: its texture coordinates say nothing of the fill.
        var atlas = Texture.Filled(20, 4, new Rgba(0f, 0f, 0f, 0f), "atlas");
        for (var tx = 10; tx < 20; tx++)
        {
            for (var y = 0; y < 4; y++)
            {
                atlas.SetPixel(tx, y, Rgba.Green);
            }
        }

        // The edge at x 50 falls on texel 15 of 20, a texture coordinate of 0.75. Comparing that
        // coordinate with the fill of 0.5 would refuse x 45, which must hit.
        var image = Image(new Vector2(100, 40), new Sprite(atlas, 10, 0, 10, 4, "packed bar") { Border = new UiEdges(1, 0, 1, 0) });
        image.fillAmount = 0.5f;
        image.alphaHitTestMinimumThreshold = threshold;
        var corner = image.Rect.WorldRectangle.Min;

        Assert.Equal(hit, image.AcceptsHit(corner + new Vector2(x, 20), null));
    }

    [Fact]
    public void AnUnreadableTextureAcceptsThePointWithOneError()
    {
        var image = Image(new Vector2(100, 40));
        bar.IsReadable = false;
        image.alphaHitTestMinimumThreshold = 0.5f;

        Assert.True(image.AcceptsHit(image.Rect.WorldRectangle.Min + new Vector2(20, 20), null));
        Assert.Contains("Using alphaHitTestMinimumThreshold greater than 0 on Image whose sprite texture cannot be read. ", Assert.Single(Log.Errors));
    }

    [Fact]
    public void AnImageWaitingForItsAtlasIsTrackedOnceAndRedrawsWhenTheAtlasComes()
    {
        var first = new Sprite("ui", "bar", 0, 0, 10, 4) { Border = new UiEdges(1, 0, 1, 0) };
        var second = new Sprite("ui", "bar 2", 0, 0, 10, 4);
        var image = Image(new Vector2(100, 40), first);
        // Swapping the override in and out and enabling again could each register the image a
        // second time; the count must stay 1, with no vertices until the texture exists.
        image.overrideSprite = second;
        image.overrideSprite = null;
        image.Enabled = true;
        image.Rebuild();
        Assert.Equal((1, 0), (SlicedFilledImage.TrackedCount, image.Mesh.VertexCount));

        SpriteAtlases.Register(new SpriteAtlas("ui", bar));

        Assert.Equal(0, SlicedFilledImage.TrackedCount);
        Assert.True(image.VerticesDirty);
        Assert.Equal("RGGGGGGGGB", MeshPixels.Row(MeshPixels.Render(image, bar), 20, 10, Letter));
    }

    [Fact]
    public void ThePreferredSizeIsTheSpritesBorderAtItsPixelsPerUnit()
    {
        var image = Image(new Vector2(100, 40));

        // Two side borders of one texel at 0.1 make 20 units of width; the border has no top or
        // bottom, so the height is 0.
        Assert.Equal((20f, 0f, -1f), (image.PreferredWidth, image.PreferredHeight, image.FlexibleWidth), new ToleranceComparer());
    }

    private SlicedFilledImage Image(Vector2 size, Sprite? sprite = null)
    {
        var rect = UiRect.Create("bar", canvas.Transform, size);
        var image = rect.Object.AddComponent<SlicedFilledImage>();
        image.sprite = sprite ?? new Sprite(bar) { Border = new UiEdges(1, 0, 1, 0) };
        image.pixelsPerUnitMultiplier = 0.1f;
        return image;
    }

    /// <summary>
    /// Alpha is tested first, so a transparent pixel reads as empty whatever its colour; an opaque
    /// pixel without a strong channel gives '?', which no expected row contains.
    /// </summary>
    private static char Letter(Rgba colour) =>
        colour.A < 0.5f ? '.' : colour.R > 0.5f ? 'R' : colour.G > 0.5f ? 'G' : colour.B > 0.5f ? 'B' : '?';

    private sealed class ToleranceComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;

        /// <summary>
        /// Tuples within the tolerance count as equal and so must share a hash code, which a
        /// constant ensures.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
