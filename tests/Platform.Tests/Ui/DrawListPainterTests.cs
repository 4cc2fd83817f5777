/*
 * Checks the commands a DrawListPainter leaves in a DrawList: rectangles, texture coordinates,
 * borders, clips and texts. The tests reach the painter by calling its methods directly, by
 * painting a canvas through UiSystem.Paint, or by stepping the Host with a painter installed as a
 * service. The first two ways read the list held in the field below, while the tests that step the
 * Host read ScreenDrawList.Current. Expected numbers have y running up and elements centred on the
 * canvas, so a 400 x 200 image spans x 340..740 and y 860..1060.
 */
using System.Numerics;
using Platform.Device;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>The UI painted into a draw list: where the list's commands land, on a 1080 x 1920 canvas unless a test resizes the screen.</summary>
public class DrawListPainterTests : RuntimeTest
{
    private readonly DrawList list = new();
    private readonly DrawListPainter painter;

    /// <summary>
    /// The painter writes into the same list the tests read, so a command can be checked as soon as
    /// the call that adds it returns.
    /// </summary>
    public DrawListPainterTests() => painter = new DrawListPainter(list);

    /// <summary>
    /// Pivot x, pivot y and degrees. Pivots away from (0.5, 0.5) matter because the list turns a
    /// rectangle about its centre, so the painter has to move the centre to make up for the pivot.
    /// </summary>
    public static TheoryData<float, float, float> Turns => new()
    {
        { 0f, 0f, 30f },
        { 0f, 0f, 90f },
        { 0.5f, 0.5f, 45f },
        { 1f, 0f, -120f },
        { 0.2f, 0.9f, 180f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void ARotatedElementCoversTheCornersOfItsRectangle(float pivotX, float pivotY, float degrees)
    {
        var image = UiKit.Image(UiKit.Canvas().Transform, "arm", new Vector2(300, 60), new Vector2(40, -80));
        image.Rect.Pivot = new Vector2(pivotX, pivotY);
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        // Snapping is off so that no rounding enters a comparison that allows only 0.01 of a
        // pixel.
        painter.SnapToPixels = false;

        UiSystem.Paint(painter);

        var command = list.Commands.ToArray().Single();
        Span<Vector2> expected = stackalloc Vector2[4];
        image.Rect.WorldCorners(expected);
        var drawn = CornersOf(command);
        // Corners are compared index by index, so WorldCorners and CornersOf must both go lower
        // left, upper left, upper right, lower right. A rectangle turned to the wrong quarter
        // fails even where it covers the same area.
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector2.Distance(expected[i], drawn[i]) < 0.01f, $"corner {i}: expected {expected[i]}, drawn {drawn[i]}");
        }
    }

    [Fact]
    public void ASpriteOfAnAtlasShowsItsOwnTexelsRightWayUp()
    {
        // An 8 x 4 atlas whose sprite is the 4 x 2 block from texel (2, 1): red below, green above.
        var atlas = new Texture(8, 4, "atlas");
        for (var x = 2; x < 6; x++)
        {
            atlas.SetPixel(x, 1, Rgba.Red);
            atlas.SetPixel(x, 2, Rgba.Green);
        }

        var image = UiKit.Image(UiKit.Canvas().Transform, "half", new Vector2(400, 200));
        image.Sprite = new Sprite(atlas, 2, 1, 4, 2);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = 1;
        image.FillAmount = 0.5f;

        UiSystem.Paint(painter);

        // Filled from the top by half: the upper half of the box shows the sprite's upper row.
        var command = list.Commands[0];
        // The box spans y 860..1060, and its upper half starts at 960 and is 100 high.
        Assert.Equal(new ScreenRect(340, 960, 400, 100), command.Rect);
        // Texture coordinates are fractions of the whole atlas: x starts at texel 2 of 8, y at
        // texel row 2 of 4, and the part shown is 4 texels wide and 1 high.
        Assert.Equal(new ScreenRect(2f / 8f, 2f / 4f, 4f / 8f, 1f / 4f), command.Uv);
        // The centre of that part is (0.5, 0.625), which is texel (4, 2), one of the green ones. A
        // picture drawn upside down would give red here.
        Assert.Equal(Rgba.Green, atlas.SamplePoint(command.Uv.Center));
    }

    [Fact]
    public void ANineSliceKeepsTheSpritesBorderInTexelsAndTheUisBorderOnScreen()
    {
        // Half the usual screen in both directions, so one canvas unit becomes half a pixel: the
        // 400 x 200 panel is drawn 200 x 100 about (270, 480).
        Screen.SetSize(540, 960);
        var image = UiKit.Image(UiKit.Canvas().Transform, "panel", new Vector2(400, 200));
        image.Sprite = new Sprite(new Texture(64, 64, "atlas"), 32, 0, 32, 32) { Border = new UiEdges(10, 6, 10, 6) };
        image.Type = ImageType.Sliced;
        image.FillCenter = false;

        UiSystem.Paint(painter);

        var command = list.Commands[0];
        Assert.Equal(DrawCommandKind.NineSlice, command.Kind);
        Assert.Equal(new ScreenRect(170, 430, 200, 100), command.Rect);
        Assert.Equal(new ScreenRect(0.5f, 0f, 0.5f, 0.5f), command.Uv);
        // Two borders travel with the command: the one in texels says where to cut the texture and
        // ignores the screen's scale, and the one on screen is halved with the canvas, from 10 and
        // 6 to 5 and 3.
        Assert.Equal(new SliceBorder(10, 6, 10, 6), command.Border);
        Assert.Equal(new SliceBorder(5, 3, 5, 3), command.ScreenBorder);
        Assert.False(command.FillCenter);
    }

    [Theory]
    [InlineData(10.4f, 20.6f, 30.2f, 5.5f, 10f, 21f, 31f, 5f)]
    [InlineData(10.5f, 0.49f, 0.3f, 0.3f, 11f, 0f, 1f, 1f)]
    [InlineData(-3.7f, 99.5f, 7.4f, 0.5f, -4f, 100f, 8f, 1f)]
    public void UnrotatedBoxesLandOnWholePixelsAndNeverVanish(float x, float y, float width, float height, float left, float bottom, float snappedWidth, float snappedHeight)
    {
        // The edges are rounded, not the size: x 10.4 and right edge 40.6 become 10 and 41, so the
        // width is 31 although 30.2 alone would round to 30. Halves go up, as 10.5 to 11 shows. In
        // the second row both x edges land on 11, and the width is then raised from 0 to 1.
        painter.FillRect(new UiBox(new UiRectangle(x, y, width, height)), Rgba.White);

        Assert.Equal(new ScreenRect(left, bottom, snappedWidth, snappedHeight), list.Commands[0].Rect);
    }

    [Fact]
    public void ClipsSnapButAnEmptyClipStaysEmpty()
    {
        // The edges round as a box's do, y 10.2 and 10.4 both to 10, but the height stays 0.
        // Raising it to one pixel, as for a box, would let a line of content show through a clip
        // that should hide everything.
        painter.PushClip(new UiRectangle(10.6f, 10.2f, 100.3f, 0.2f));
        painter.PopClip();

        Assert.Equal(new ScreenRect(11f, 10f, 100f, 0f), list.Commands[0].Rect);
        Assert.Equal(DrawCommandKind.PopClip, list.Commands[1].Kind);
    }

    [Fact]
    public void InvisibleOrEmptyThingsAddNothing()
    {
        var sprite = new Sprite(new Texture(4, 4));
        // Each call has one reason to be dropped: no alpha, no width, a negative height, no
        // characters, or text with no alpha. The list must stay empty rather than carry commands
        // that draw nothing.
        painter.FillRect(new UiBox(new UiRectangle(0, 0, 10, 10)), Rgba.Clear);
        painter.FillRect(new UiBox(new UiRectangle(0, 0, 0, 10)), Rgba.White);
        painter.Image(new UiBox(new UiRectangle(0, 0, 10, -1)), sprite, UvRect.Whole, Rgba.White);
        painter.Text(Vector2.Zero, "", 20f, false, Rgba.White);
        painter.Text(Vector2.Zero, "hidden", 20f, false, Rgba.White.WithAlpha(0f));

        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void TextIsKeptUntilDrawnEvenWhenItsSourceChangesOrTheStoreGrows()
    {
        var buffer = "score 10".ToCharArray();
        var longer = new string('x', 1500);
        // The buffer is overwritten straight after this call, so the list must hold its own copy
        // of the characters. The 1500 characters that follow make the store grow, and the first
        // text must still read back whole afterwards.
        painter.Text(new Vector2(5.4f, 100.6f), buffer, 20f, true, Rgba.White);
        "score 99".CopyTo(0, buffer, 0, 8);
        painter.Text(Vector2.Zero, longer, 20f, false, Rgba.White);
        painter.Text(Vector2.Zero, buffer, 20f, false, Rgba.White);

        var texts = list.Commands.ToArray().Select(c => c.Text.ToString()).ToArray();
        Assert.Equal(["score 10", longer, "score 99"], texts);
        Assert.Equal(5f, list.Commands[0].Rect.X);
        // The given point is the text's upper left corner, so y 100.6 is found, rounded, in Top
        // and not in Y.
        Assert.Equal(101f, list.Commands[0].Rect.Top);
        Assert.True(list.Commands[0].Bold);
    }

    [Fact]
    public void TheFrameDrawsCanvasesThenTheGuiIntoTheScreenListEveryFrame()
    {
        Restart(services => services with { UiPainter = new DrawListPainter() });
        var canvas = UiKit.Canvas();
        UiKit.Image(canvas.Transform, "panel", new Vector2(100, 100)).Color = Rgba.Blue;
        new SceneObject("tools").AddComponent<GuiBox>();

        // The second frame finds exactly the same two quads, blue canvas before red box. A list
        // that was not emptied between frames would hold four.
        for (var frame = 0; frame < 2; frame++)
        {
            Host.Step();

            var commands = ScreenDrawList.Current.Commands.ToArray();
            Assert.Equal([Rgba.Blue, Rgba.Red], commands.Where(c => c.Kind == DrawCommandKind.Quad).Select(c => c.Color));
            Assert.Equal("tools", commands.Single(c => c.Kind == DrawCommandKind.Text).Text.ToString());
        }
    }

    [Fact]
    public void WithoutAPainterTheFrameDrawsNothing()
    {
        // Both sources of drawing are present, a canvas image and an OnGui box, so the empty list
        // comes from the absent painter and not from a lack of things to draw.
        UiKit.Image(UiKit.Canvas().Transform, "panel", new Vector2(100, 100));
        new SceneObject("tools").AddComponent<GuiBox>();

        Host.Step();

        Assert.Equal(0, ScreenDrawList.Current.Count);
    }

    /// <summary>The corners of a list rectangle turned about its centre, in the order lower left, upper left, upper right, lower right.</summary>
    private static Vector2[] CornersOf(DrawCommand command)
    {
        var centre = command.Rect.Center;
        var half = new Vector2(command.Rect.Width, command.Rect.Height) * 0.5f;
        // Rotation is in degrees and MathF works in radians.
        var (sin, cos) = MathF.SinCos(command.Rotation * MathF.PI / 180f);
        // Turns an offset anticlockwise about the centre, with y up: at 90 degrees (150, 30)
        // becomes (-30, 150).
        Vector2 Turn(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
        return [Turn(-half.X, -half.Y), Turn(-half.X, half.Y), Turn(half.X, half.Y), Turn(half.X, -half.Y)];
    }

    private sealed class GuiBox : Component
    {
        /// <summary>
        /// Gives one quad from the background colour and one text, which the frame test tells apart
        /// by command kind.
        /// </summary>
        protected internal override void OnGui() =>
            Gui.Box(new GuiRect(0, 0, 200, 50), "tools", new GuiStyle { Background = Rgba.Red });
    }
}
