/*
 * Tests how a ScrollView turns a normalized position or a drag into an offset of its content, and
 * when a press still counts as a click. The tests read the content's top edge, which runs from
 * 1160 at position 1 to 1760 at position 0, because 1000 - 400 = 600 units overflow the view.
 */
using System.Numerics;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>A 400 x 400 clipped view at the screen's centre (y 760..1160) over 1000 units of content, with a button near its top.</summary>
public class ScrollViewTests : RuntimeTest
{
    private readonly List<string> clicks = [];
    private readonly ScrollView scroll;
    private readonly UiRect content;

    public ScrollViewTests()
    {
        var canvas = UiKit.Canvas();
        var view = UiKit.Image(canvas.Transform, "view", new Vector2(400, 400));
        view.Object.AddComponent<ClipRect>();
        scroll = view.Object.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        content = UiRect.Create("content", view.Transform, new Vector2(400, 1000));
        // Hangs the content from the view's top centre, so at position 1 both top edges meet.
        content.AnchorAt(new Vector2(0.5f, 1f), Vector2.Zero);
        scroll.Content = content;
        var button = UiKit.Button(content.Transform, "item", new Vector2(200, 100), Vector2.Zero, clicks);
        // Unscrolled, the button covers x 440..640 and y 960..1060, where the presses at
        // (540,1000) land.
        button.Rect.AnchorAt(new Vector2(0.5f, 1f), new Vector2(0, -100));
    }

    [Theory]
    [InlineData(1f, 1160f)]
    [InlineData(0f, 1760f)]
    [InlineData(0.5f, 1460f)]
    public void TheNormalizedPositionPlacesTheContentBetweenItsTopAndItsBottom(float position, float contentTop)
    {
        scroll.VerticalNormalizedPosition = position;

        Assert.Equal(contentTop, content.WorldRectangle.Top, 2);
        Assert.Equal(position, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void DraggingScrollsWithinTheContentsEdgesAndCancelsTheClickItBeganOn()
    {
        Host.Injector.Press(540, 1000);
        Host.Step();
        Host.Injector.MoveTo(540, 1120);
        Host.Step();
        Assert.Equal(1160f + 120f, content.WorldRectangle.Top, 2);

        // Far more travel than the content has left, so it must stop at its 600-unit limit.
        Host.Injector.MoveTo(540, 3000);
        Host.Step();
        Host.Injector.Release(540, 3000);
        Host.Step();

        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(1760f, content.WorldRectangle.Top, 2);
        Assert.Empty(clicks);
    }

    [Fact]
    public void AShortWobbleStillClicksAndContentOutsideTheViewTakesNoPointer()
    {
        Host.Injector.Press(540, 1000);
        Host.Step();
        // 3 across and 4 up is a move of 5 units, which must not turn the press into a scroll.
        Host.Injector.MoveTo(543, 1004);
        Host.Step();
        Host.Injector.Release(543, 1004);
        Host.Step();

        Assert.Equal(["item"], clicks);
        // y 600 is below the view's lower edge at 760, while y 800 is inside it.
        Assert.Null(UiSystem.GraphicAt(new Vector2(540, 600)));
        Assert.NotNull(UiSystem.GraphicAt(new Vector2(540, 800)));
    }
}
