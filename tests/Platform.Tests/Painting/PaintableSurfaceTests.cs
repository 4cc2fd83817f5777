/*
 * Checks what PaintableSurface does to a renderer's material and to the pixels of its texture,
 * with no camera or pointer involved. Apart from the test of a bare object, the tests get a
 * painted quad from the Surface helper, lay paint by texture coordinate from 0 to 1, and read the
 * outcome from the texture's pixels, version or changed region. The helper hands the same material
 * to a second renderer, so a test can tell whether paint or a replaced material leaks into what is
 * shared. Colours that went through 8-bit pixels are mostly compared with PaintScene.Bytes, since
 * 0.5 does not come back as exactly 0.5.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Painting;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public class PaintableSurfaceTests : RuntimeTest
{
    [Fact]
    public void CreationGivesTheRendererItsOwnMaterialWithATextureOfTheColourAndLeavesTheSharedOneAlone()
    {
        var shared = Material.Lit(new Rgba(0.2f, 0.4f, 0.6f), "Body");
        var painted = Surface(shared, out var other);

        // Read after the surface exists, because creation is what swaps the material in slot 0.
        var material = painted.Renderer!.GetSharedMaterial(0)!;
        Assert.NotSame(shared, material);
        Assert.Same(painted.Texture, material.MainTexture);
        // The old colour now sits in the texture, so the material's own must be white; left in
        // place it would tint a second time, turning 0.2 into 0.04.
        Assert.Equal(Rgba.White, material.Color);
        Assert.Equal((PaintableSurface.DefaultTextureSize, PaintableSurface.DefaultTextureSize), (painted.Texture!.Width, painted.Texture.Height));
        Assert.Equal(PaintScene.Bytes(new Rgba(0.2f, 0.4f, 0.6f)), PaintScene.Bytes(painted.Texture.GetPixel(17, 200)));

        // Painting comes before the checks on the shared material, so they cover paint as well as
        // creation.
        painted.PaintDisc(new Vector2(0.5f, 0.5f), 0.1f, Rgba.Red);
        Assert.Null(shared.MainTexture);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f), shared.Color);
        Assert.Same(shared, other.GetSharedMaterial(0));
    }

    [Fact]
    public void AnExistingMainTextureIsCarriedOverTintedByTheColourAtTheChosenSize()
    {
        // Rows are listed from the top while GetPixel counts y from the bottom: red and green read
        // back near y 60, blue and white near y 5.
        var checker = Texture.FromTopDownRgba(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255], "Checker");
        // Point filtering keeps the four texels as flat 32-pixel blocks once scaled to 64, so a
        // probe 5 pixels from a corner sees an unblended colour.
        checker.Filter = TextureFilter.Point;
        var shared = new Material("Body") { Color = new Rgba(1f, 0.5f, 1f), MainTexture = checker };

        var painted = Surface(shared, out _, textureSize: 64);

        var texture = painted.Texture!;
        Assert.Equal(64, texture.Width);
        Assert.Same(checker, shared.MainTexture);
        // Expected values are texel times tint (1, 0.5, 1): red and blue pass unchanged, green
        // halves to (0, 0.5, 0), and white becomes the tint itself.
        Assert.Equal(PaintScene.Bytes(new Rgba(1f, 0f, 0f)), PaintScene.Bytes(texture.GetPixel(5, 60)));
        Assert.Equal(PaintScene.Bytes(new Rgba(0f, 0.5f, 0f)), PaintScene.Bytes(texture.GetPixel(60, 60)));
        Assert.Equal(PaintScene.Bytes(new Rgba(0f, 0f, 1f)), PaintScene.Bytes(texture.GetPixel(5, 5)));
        Assert.Equal(PaintScene.Bytes(new Rgba(1f, 0.5f, 1f)), PaintScene.Bytes(texture.GetPixel(60, 5)));
    }

    [Fact]
    public void PaintingMarksTheTextureChangedOnlyWhenAPixelWasCovered()
    {
        var painted = Surface(Material.Lit(Rgba.White), out _);
        // Taken after creation, so that just the paint calls below can move it.
        var version = painted.Texture!.Version;

        // Two ways to cover nothing: a disc wholly off the texture, and a zero radius in the
        // middle of it.
        Assert.False(painted.PaintDisc(new Vector2(3f, 3f), 0.1f, Rgba.Red));
        Assert.False(painted.PaintDisc(new Vector2(0.5f, 0.5f), 0f, Rgba.Red));
        Assert.Equal(version, painted.Texture.Version);

        // Centred on the corner, three quarters of the disc fall outside; the quarter that lands
        // is enough to count as painted.
        Assert.True(painted.PaintDisc(new Vector2(1f, 1f), 0.1f, Rgba.Red));
        Assert.NotEqual(version, painted.Texture.Version);
        Assert.Equal(Rgba.Red, painted.Texture.GetPixel(255, 255));
    }

    [Fact]
    public void ATranslucentColourIsLaidOverWhatIsThere()
    {
        var painted = Surface(Material.Lit(Rgba.Blue), out _);

        painted.PaintDisc(new Vector2(0.5f, 0.5f), 0.1f, new Rgba(1f, 0f, 0f, 0.5f));

        // Half red over opaque blue leaves 0.5 of both, and 127.5 rounds to 128; alpha stays at
        // 255 instead of dropping to the brush's half.
        Assert.Equal(((byte)128, (byte)0, (byte)128, (byte)255), PaintScene.Bytes(painted.Texture!.GetPixel(128, 128)));
    }

    /// <summary>A round brush's edge fades over one pixel: solid inside, untouched outside, shaded between, and as much paint as the disc's area.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.013f)]
    public void ABrushEdgeIsSmoothAndLaysTheDiscSArea(float radius)
    {
        var painted = Surface(Material.Lit(Rgba.White), out _);
        var texture = painted.Texture!;
        var centre = new Vector2(0.5f, 0.5f);
        // Black on white makes one minus the red channel a direct reading of how much of a pixel
        // the brush covered.
        painted.PaintDisc(centre, radius, Rgba.Black);

        var size = texture.Width;
        var (covered, shaded) = (0f, 0);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var coverage = 1f - texture.GetPixel(x, y).R;
                // Measured in pixels between pixel centres and the brush centre, which is (128,
                // 128) on a 256-pixel texture.
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre * size);
                // Pixels within one pixel of the rim get neither check, as that is where the fade
                // may happen. For radius 0.1 the rim is at 25.6 pixels, so 24.6 and below must be
                // solid and 26.6 and above untouched.
                if (distance <= (radius * size) - 1f)
                {
                    Assert.True(coverage > 0.99f, $"({x}, {y}) inside the brush is only {coverage:0.00} covered");
                }
                else if (distance >= (radius * size) + 1f)
                {
                    Assert.True(coverage < 0.01f, $"({x}, {y}) outside the brush is {coverage:0.00} covered");
                }

                // Partly covered pixels add their fraction, so the sum estimates the disc's area
                // in pixels.
                covered += coverage;
                shaded += coverage is > 0.02f and < 0.98f ? 1 : 0;
            }
        }

        // About 2059 pixels for radius 0.1 and 35 for radius 0.013. A fade placed too far in or
        // out would pass the checks in the loop yet miss this by more than 3%.
        var area = MathF.PI * radius * size * radius * size;
        Assert.InRange(covered, area * 0.97f, area * 1.03f);
        // The rim is about 6.3 radii long, so a fading edge shades well over two radii of pixels,
        // while a hard edge would shade none.
        Assert.True(shaded > radius * size * 2f, $"only {shaded} pixels shade the edge of a {radius * size:0.0}-pixel brush");
    }

    /// <summary>The changed region holds every pixel a paint call changed, a pixel to spare at most, and a take starts a new one.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.05f)]
    [InlineData(0.1f, 0.2f, 0.7f, 0.3f, 0.02f)]
    [InlineData(0.98f, 0.98f, 0.98f, 0.98f, 0.05f)]
    public void PaintingChangesOnlyTheRegionItReports(float ax, float ay, float bx, float by, float radius)
    {
        var painted = Surface(Material.Lit(Rgba.White), out _);
        var texture = painted.Texture!;
        // A dot away from the line, then a take to clear it: if the take did not start a new
        // region, the one read below would still reach out to this dot and fail the one-pixel
        // limits.
        painted.PaintDisc(new Vector2(0.05f, 0.9f), 0.02f, Rgba.Blue);
        texture.TakeChangedRegion();
        // A copy is needed, because the paint call changes the texture's pixels in place.
        var before = texture.PixelData.ToArray();

        painted.PaintLine(new Vector2(ax, ay), new Vector2(bx, by), radius, Rgba.Red);
        var region = texture.TakeChangedRegion();

        // Starts inside out, so the first changed pixel sets all four sides. If nothing changed,
        // the huge minimum fails the range checks below.
        var (x0, y0, x1, y1) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var i = 0; i < before.Length; i += 4)
        {
            if (before.AsSpan(i, 4).SequenceEqual(texture.PixelData.Slice(i, 4)))
            {
                continue;
            }

            // Four bytes make a pixel and rows follow one another: at width 256, byte 1028 is
            // pixel 257, which is (1, 1).
            var (x, y) = ((i / 4) % texture.Width, (i / 4) / texture.Width);
            (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        }

        Assert.InRange(x0 - region.X, 0, 1);
        Assert.InRange(y0 - region.Y, 0, 1);
        // The region's last column is X + Width - 1. With the disc at 0.98 the brush runs off the
        // texture, so the region must stop at the edge too.
        Assert.InRange(region.X + region.Width - 1 - x1, 0, 1);
        Assert.InRange(region.Y + region.Height - 1 - y1, 0, 1);
        Assert.True(texture.TakeChangedRegion().IsEmpty);
    }

    [Fact]
    public void WithoutARendererMaterialNothingIsPaintedAndOneWarningSaysWhy()
    {
        var bare = new SceneObject("Bare").AddComponent<PaintableSurface>();

        Assert.False(bare.PaintDisc(new Vector2(0.5f, 0.5f), 0.1f, Rgba.Red));
        Assert.Null(bare.Texture);
        // Both the paint call and the read of Texture have happened by now, and together they may
        // log just one warning naming the object.
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'Bare'", StringComparison.Ordinal));
    }

    /// <summary>A quad sharing <paramref name="shared"/> with a second renderer that is not painted.</summary>
    private static PaintableSurface Surface(Material shared, out MeshRenderer other, int textureSize = PaintableSurface.DefaultTextureSize)
    {
        other = new SceneObject("Other").AddComponent<MeshRenderer>();
        // The same instance goes to both renderers, which is what lets a test see a change leak
        // from one to the other.
        other.SharedMaterial = shared;
        var target = new SceneObject("Painted");
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Quad();
        renderer.SharedMaterial = shared;
        // The size is set before the scope closes, so the surface makes its texture at that size
        // and not at the default.
        using (BuildScope.Begin())
        {
            target.AddComponent<PaintableSurface>().TextureSize = textureSize;
        }

        return target.GetComponent<PaintableSurface>()!;
    }
}
