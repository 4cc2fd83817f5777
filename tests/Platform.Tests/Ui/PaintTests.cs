/*
 * Checks what the UI paint pass emits: canvases are built through UiKit, UiSystem.Paint runs with
 * a RecordingPainter, and the recorded calls are compared as text. Rectangles read as x, y, then
 * width x height, in screen units with y growing upwards. Images without a sprite are recorded as
 * fills, while the bars from BarImage carry a sprite and appear as image or nine calls. Two tests
 * paint nothing and read the clamped fill amount or the fade alpha straight from the image.
 */
using System.Numerics;
using Platform.Device;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class PaintTests : RuntimeTest
{
    [Fact]
    public void CanvasesPaintBySortOrderAndParentsBeforeChildren()
    {
        // The canvas with the higher order is created first, so painting in creation order would
        // give a different list.
        var top = UiKit.Canvas(sortOrder: 5, name: "top");
        var bottom = UiKit.Canvas(sortOrder: -1, name: "bottom");
        var parent = UiKit.Image(top.Transform, "parent", new Vector2(100, 100));
        UiKit.Image(parent.Transform, "child", new Vector2(10, 10));
        UiKit.Image(bottom.Transform, "first", new Vector2(1080, 1920));
        var painter = new RecordingPainter();

        UiSystem.Paint(painter);

        // The images are centred on a 1080 x 1920 screen: 490 is (1080 - 100) / 2 and 535 is (1080
        // - 10) / 2.
        Assert.Equal(["fill [0,0 1080x1920] a=1", "fill [490,910 100x100] a=1", "fill [535,955 10x10] a=1"], painter.Calls);
    }

    [Fact]
    public void HiddenThingsAreSkippedAndGroupAlphaMultipliesDown()
    {
        var canvas = UiKit.Canvas();
        var outer = canvas.Object.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        var faded = UiKit.Image(canvas.Transform, "faded", new Vector2(10, 10));
        faded.Color = Rgba.White.WithAlpha(0.8f);
        UiKit.Image(canvas.Transform, "flat", new Vector2(10, 10)).Transform.LocalScale = new Vector3(1, 0, 1);
        UiKit.Image(canvas.Transform, "off", new Vector2(10, 10)).Object.SetActive(false);
        var gone = UiKit.Image(canvas.Transform, "gone", new Vector2(10, 10));
        gone.Object.AddComponent<CanvasGroup>().Alpha = 0f;
        var painter = new RecordingPainter();

        UiSystem.Paint(painter);

        // Single also proves that the flattened, inactive and zero-alpha images emit no fill. The
        // one left has 0.5 x 0.8 = 0.4.
        Assert.Equal(0.4f, painter.Fills.Single().Colour.A, 4);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, "image bar [0,0 100x20] uv=(0,0,0.25,1)")]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, "image bar [300,0 100x20] uv=(0.75,0,1,1)")]
    [InlineData(FillMethod.Vertical, 0, 0.5f, "image bar [0,0 400x10] uv=(0,0,1,0.5)")]
    [InlineData(FillMethod.Vertical, 1, 0.5f, "image bar [0,10 400x10] uv=(0,0.5,1,1)")]
    public void AFilledImageDrawsOnlyItsFilledPart(FillMethod method, int origin, float amount, string expected)
    {
        var image = BarImage();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var painter = new RecordingPainter();

        UiSystem.Paint(painter);

        // A quarter from origin 1 keeps 400 x 0.25 = 100 units, starting at 400 - 100 = 300. The
        // uvs are cut to the same last quarter, so the picture is cropped and not squeezed.
        Assert.Equal([expected], painter.Calls);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void FillAmountIsClamped(float set, float stored)
    {
        var image = BarImage();
        image.FillAmount = set;
        Assert.Equal(stored, image.FillAmount);
    }

    [Theory]
    [InlineData(1080, "nine bar [0,0 400x20] border=(8,10,8,10)")]
    [InlineData(540, "nine bar [0,0 200x10] border=(4,5,4,5)")]
    public void ANineSliceBorderScalesWithTheCanvasAndNeverOverlaps(int screenWidth, string expected)
    {
        // Multiplying before dividing keeps the integer result exact: 540 x 16 / 9 = 960, which
        // halves the canvas scale.
        Screen.SetSize(screenWidth, screenWidth * 16 / 9);
        var image = BarImage();
        image.Type = ImageType.Sliced;
        // The heights shrink by 20 / 32, from 16 to 10, and to 5 at half scale. The widths 8 + 8
        // fit and only follow the canvas.
        image.Sprite!.Border = new UiEdges(8, 16, 8, 16);
        var painter = new RecordingPainter();

        UiSystem.Paint(painter);

        // 16 + 16 does not fit the 20-unit height, so the top and bottom shrink in proportion.
        Assert.Equal([expected], painter.Calls);
    }

    [Fact]
    public void ACrossFadeRunsOnItsClockAndLeavesTheColourAlone()
    {
        var image = BarImage();
        Host.Step();
        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        Host.StepSeconds(0.5f);
        Assert.Equal(0.5f, image.FadeAlpha, 2);

        // With the scaled clock stopped, two more seconds must not move this fade.
        Platform.Frame.Time.TimeScale = 0f;
        Host.StepSeconds(2f);
        Assert.Equal(0.5f, image.FadeAlpha, 2);

        Platform.Frame.Time.TimeScale = 1f;
        image.CrossFadeAlpha(1f, 1f, ignoreTimeScale: true);
        Host.StepSeconds(1f);
        Assert.Equal(1f, image.FadeAlpha, 2);
        Assert.Equal(1f, image.Color.A);
    }

    /// <summary>
    /// Anchoring at zero without an offset puts the bar at the screen's origin, so expected
    /// rectangles count from 0 at either canvas scale.
    /// </summary>
    private static Image BarImage()
    {
        var canvas = UiKit.Canvas();
        var image = UiKit.Image(canvas.Transform, "bar", new Vector2(400, 20));
        image.Rect.AnchorAt(Vector2.Zero, Vector2.Zero);
        image.Sprite = new Sprite(new Texture(64, 16, "bar"));
        return image;
    }
}
