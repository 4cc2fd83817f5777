/*
 * Checks the geometry a Sprite derives from its rectangle, border and padding, and its refusal of
 * unusable padding. Framed builds a sprite with uneven edges, so mixed-up sides would show, and
 * Measures pairs a property's label with its expected value. Edges are given as left, bottom,
 * right, top.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class SpriteTests : RuntimeTest
{
    /// <summary>A 40 x 20 sprite at (10, 30) of a 100 x 50 texture, border (4, 2, 6, 3), padding (1, 1, 2, 0).</summary>
    private static Sprite Framed() => new(new Texture(100, 50, "sheet"), 10, 30, 40, 20, "frame")
    {
        Border = new UiEdges(4, 2, 6, 3),
        Padding = new UiEdges(1, 1, 2, 0),
        PixelsPerUnit = 200f,
    };

    /// <summary>
    /// Padding trims the texture rect: x is 10 + 1 = 11 and the width 40 - 1 - 2 = 37. Outer uvs
    /// follow it, 11 / 100 = 0.11, but inner uvs apply the border to the untrimmed rect: (10 + 4) /
    /// 100 = 0.14 and (50 - 6) / 100 = 0.44. The minimum size adds opposite borders, 4 + 6 and 2 +
    /// 3.
    /// </summary>
    public static TheoryData<string, object> Measures => new()
    {
        { "rect", new UiRectangle(10, 30, 40, 20) },
        { "texture rect", new UiRectangle(11, 31, 37, 19) },
        { "outer uv", new UvRect(0.11f, 0.62f, 0.48f, 1f) },
        { "inner uv", new UvRect(0.14f, 0.64f, 0.44f, 0.94f) },
        { "min size", new Vector2(10, 5) },
        { "pixels per unit", 200f },
        { "has border", true },
    };

    [Theory]
    [MemberData(nameof(Measures))]
    public void ASpriteReportsItsRectanglesUvsAndSizes(string measure, object expected)
    {
        var sprite = Framed();

        object actual = measure switch
        {
            "rect" => sprite.Rect,
            "texture rect" => sprite.TextureRect,
            "outer uv" => Round(sprite.OuterUv),
            "inner uv" => Round(sprite.InnerUv),
            "min size" => sprite.MinSize,
            "pixels per unit" => sprite.PixelsPerUnit,
            _ => sprite.HasBorder,
        };

        Assert.Equal(expected, actual);
    }

    [Fact]
    public void ABorderWiderThanThePictureKeepsTheInnerUvsInsideTheOuterOnes()
    {
        // 8 + 8 is more than the 10 available, so plain subtraction would give 0.8 on the left and
        // 0.2 on the right, crossed over.
        var sprite = new Sprite(new Texture(10, 10), "tiny") { Border = new UiEdges(8, 8, 8, 8) };

        var inner = sprite.InnerUv;

        Assert.True(inner.U0 <= inner.U1 && inner.V0 <= inner.V1, $"inner {inner}");
        Assert.InRange(inner.U0, 0f, 1f);
        Assert.InRange(inner.U1, 0f, 1f);
    }

    [Theory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(20, 0, 20, 0)]
    [InlineData(0, 10, 0, 10)]
    public void APaddingThatIsNegativeOrLeavesNothingIsRefused(float left, float bottom, float right, float top)
    {
        var sprite = new Sprite(new Texture(40, 20), "frame");

        // 20 + 20 uses up the width of 40, and 10 + 10 the height of 20.
        Assert.Throws<ArgumentOutOfRangeException>(() => sprite.Padding = new UiEdges(left, bottom, right, top));
        Assert.Equal(UiEdges.None, sprite.Padding);
    }

    /// <summary>
    /// Values are compared exactly as objects, so float noise has to be rounded away first.
    /// </summary>
    private static UvRect Round(UvRect uv) =>
        new(MathF.Round(uv.U0, 4), MathF.Round(uv.V0, 4), MathF.Round(uv.U1, 4), MathF.Round(uv.V1, 4));
}
