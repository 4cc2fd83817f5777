/*
 * Checks a texture's pixel access, sampling and change tracking on sizes small enough to work out
 * by hand. Edits leave two traces: a version that moves on, and a changed region that grows until
 * TakeChangedRegion returns and clears it. Sampling takes u and v as fractions of the size, with
 * Wrap deciding what lies beyond the edges, and IsReadable can forbid reading altogether.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void EveryChangeMovesTheVersionOn()
    {
        var texture = new Texture(4, 4);
        var seen = new List<int> { texture.Version };

        texture.SetPixel(1, 2, Rgba.Red);
        seen.Add(texture.Version);
        texture.Pixels[0] = 255;
        texture.MarkChanged();
        seen.Add(texture.Version);
        texture.Fill(Rgba.Blue);
        seen.Add(texture.Version);
        texture.Wrap = TextureWrap.Repeat;
        seen.Add(texture.Version);

        // No repeats among the five versions means each step gave a new one, whatever the numbers
        // are.
        Assert.Equal(seen.Distinct().Count(), seen.Count);
        Assert.Equal(Rgba.Blue, texture.GetPixel(1, 2));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.5f, 0f)]
    [InlineData(0.75f, 0.9f, 1f)]
    [InlineData(-3f, 0.5f, 0f)]
    [InlineData(4f, 0.5f, 1f)]
    public void BilinearSamplingBlendsNeighbouringPixelsAndClampsAtTheEdges(float u, float v, float expectedRed)
    {
        // Pixel centres lie at u = 0.25 and 0.75, so 0.5 is an even blend, while -3 and 4 clamp to
        // the black and the red pixel.
        var texture = new Texture(2, 1);
        texture.SetPixel(0, 0, Rgba.Black);
        texture.SetPixel(1, 0, Rgba.Red);

        var sample = texture.SampleBilinear(new Vector2(u, v));

        Assert.Equal(expectedRed, sample.R, 1e-3f);
    }

    [Theory]
    [InlineData("bilinear")]
    [InlineData("point")]
    [InlineData("pixel")]
    public void ATextureKeptForDrawingOnlyRefusesToBeRead(string read)
    {
        var texture = new Texture(2, 2, "atlas") { IsReadable = false };

        Action reading = read switch
        {
            "bilinear" => () => texture.SampleBilinear(new Vector2(0.5f, 0.5f)),
            "point" => () => texture.SamplePoint(new Vector2(0.5f, 0.5f)),
            _ => () => texture.GetPixel(0, 0),
        };

        var error = Assert.Throws<TextureNotReadableException>(reading);
        Assert.Contains("'atlas'", error.Message, StringComparison.Ordinal);
        texture.IsReadable = true;
        // The same read must now run without throwing, so only the flag stood in its way.
        reading();
    }

    [Fact]
    public void RepeatingTexturesWrapAroundWhenSampled()
    {
        var texture = new Texture(2, 1) { Wrap = TextureWrap.Repeat };
        texture.SetPixel(0, 0, Rgba.Black);
        texture.SetPixel(1, 0, Rgba.Red);

        // u = 1 lies midway between red at 0.75 and the repeated black at 1.25; clamping would
        // give 1.
        Assert.Equal(0.5f, texture.SampleBilinear(new Vector2(1f, 0.5f)).R, 1e-3f);
        // -0.25 wraps to 0.75, the red pixel.
        Assert.Equal(Rgba.Red, texture.SamplePoint(new Vector2(-0.25f, 0f)));
    }

    [Fact]
    public void ChangedRegionsAddUpUntilTakenAndARegionCopiesRowByRow()
    {
        var texture = new Texture(8, 4);
        Assert.True(texture.TakeChangedRegion().IsEmpty);
        texture.SetPixel(1, 2, Rgba.Red);
        texture.SetPixel(5, 0, Rgba.Blue);
        texture.MarkChanged(new PixelRegion(6, 3, 10, 10));

        // The marked region is cut to the 8 by 4 texture. Together the three changes span columns
        // 1 to 7 and rows 0 to 3, hence a width of 7 and a height of 4.
        Assert.Equal(new PixelRegion(1, 0, 7, 4), texture.TakeChangedRegion());
        Assert.True(texture.TakeChangedRegion().IsEmpty);
        texture.Fill(Rgba.Green);
        Assert.Equal(new PixelRegion(0, 0, 8, 4), texture.TakeChangedRegion());

        texture.SetPixel(2, 1, Rgba.Red);
        texture.SetPixel(3, 2, Rgba.Blue);
        var copy = new byte[2 * 2 * 4];
        texture.CopyRegion(new PixelRegion(2, 1, 2, 2), copy);
        // Four bytes a pixel, row 1 before row 2: red, green, then green, blue.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255 }, copy);
        // It starts inside, but columns 7 and 8 are asked for and 7 is the last.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.CopyRegion(new PixelRegion(7, 0, 2, 1), copy));
    }

    [Fact]
    public void PixelsOutsideTheTextureAndEmptySizesAreRefused()
    {
        var texture = new Texture(2, 2);

        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(2, 0, Rgba.Red));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(0, 4));
    }

    [Fact]
    public void ARoundedRectangleIsSolidInsideAndClearInItsCorners()
    {
        var texture = Textures.RoundedRectangle(32, 8f);

        Assert.Equal(1f, texture.GetPixel(16, 16).A);
        // The middle of an edge is solid, as the rounding reaches only 8 pixels from each corner.
        Assert.Equal(1f, texture.GetPixel(16, 0).A);
        Assert.Equal(0f, texture.GetPixel(0, 0).A);
        Assert.Equal(0f, texture.GetPixel(31, 31).A);
    }
}
