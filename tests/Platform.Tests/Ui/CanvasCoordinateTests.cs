/*
 * Checks how canvas units map to world pixels. Tests set a screen size, build a canvas with a 1080
 * x 1920 reference and place rectangles on it, then compare world rectangles, which are in screen
 * pixels, with anchored positions and sizes, which are in canvas units. The scale factor links the
 * two. Several tests write through the transform and read through the rectangle, or the reverse,
 * since both describe the same place and must agree.
 */
using System.Numerics;
using Platform.Device;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class CanvasCoordinateTests : RuntimeTest
{
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(2160, 3840, 2f)]
    public void ACanvasCoversTheScreenInWorldPixelsAtTheScaleOfTheReference(int width, int height, float scale)
    {
        Screen.SetSize(width, height);
        var canvas = UiKit.Canvas();

        // The three sizes share the reference's 9:16 shape, so the width and height ratios agree.
        // At 540 x 960 the scale is 0.5: the world rectangle shrinks to the screen while the
        // canvas keeps its size of 1080 x 1920 units.
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new UiRectangle(0, 0, width, height), canvas.Rect.WorldRectangle);
        Assert.Equal(new Vector2(1080, 1920), canvas.Rect.Size);
    }

    [Fact]
    public void AWiderScreenBlendsTheWidthAndHeightRatiosLogarithmically()
    {
        Screen.SetSize(2160, 1920);
        var canvas = UiKit.Canvas();

        // Width ratio 2, height ratio 1: half way in log space is the square root of 2.
        Assert.Equal(MathF.Sqrt(2f), canvas.ScaleFactor, 4);
        // A match of 1 uses the height ratio alone, 1920 / 1920 = 1, and takes effect without a
        // frame being stepped.
        canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(1f, canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(300, 900)]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(2000, 1920)]
    public void AFitInsideCanvasKeepsTheWholeReferenceRectangleOnScreen(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = UiKit.Canvas();
        canvas.ScaleMode = CanvasScaleMode.FitInside;
        canvas.FitToScreen();
        var corner = UiRect.Create("corner", canvas.Transform, new Vector2(200, 200));
        corner.AnchorAt(new Vector2(1f, 0f), Vector2.Zero);
        // As wide as the whole reference, so any scale above width / 1080 would push it off the
        // sides.
        var centred = UiRect.Create("wide", canvas.Transform, new Vector2(1080, 300));
        centred.AnchorAt(new Vector2(0.5f, 1f), Vector2.Zero);

        var screen = new UiRectangle(0, 0, width, height);
        foreach (var rect in new[] { corner.WorldRectangle, centred.WorldRectangle })
        {
            Assert.True(rect.X >= -0.01f && rect.Y >= -0.01f && rect.Right <= width + 0.01f && rect.Top <= height + 0.01f, $"{rect} leaves {screen}");
        }

        // The smaller ratio wins: 1280 x 720 gives min(1.185, 0.375) = 0.375, so the height
        // decides, while 300 x 900 is decided by its width.
        Assert.Equal(MathF.Min(width / 1080f, height / 1920f), canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void AnAnchoredElementLandsOnTheScaledScreenPixels(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = UiKit.Canvas();
        var panel = UiRect.Create("panel", canvas.Transform, new Vector2(1080, 250));
        panel.AnchorAt(new Vector2(0.5f, 0f), new Vector2(0, 40));
        var s = width / 1080f;

        // AnchorAt moves the pivot along with the anchor, so the panel's bottom edge, not its
        // centre, sits 40 units up. At 540 x 960 the rectangle is (0, 20, 540, 125), and the
        // transform's position is the pivot at (270, 20).
        Assert.Equal(new UiRectangle(0, 40 * s, 1080 * s, 250 * s), panel.WorldRectangle);
        Assert.Equal(new Vector3(540 * s, 40 * s, 0), panel.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(100f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 50f)]
    [InlineData(10f, 360f, 20f, 450f)]
    public void AStretchedRectangleFillsItsParentLessItsMargins(float left, float bottom, float right, float top)
    {
        Screen.SetSize(1080, 1920);
        var canvas = UiKit.Canvas();
        var view = UiRect.Create("view", canvas.Transform, new Vector2(10, 10));
        // Gives the view an unrelated anchor, offset and size first, so Stretch has to replace all
        // of them. The last case then gives 1080 - 10 - 20 = 1050 wide and 1920 - 360 - 450 = 1110
        // high.
        view.AnchorAt(new Vector2(0.3f, 0.7f), new Vector2(5, 5));

        view.Stretch(left, bottom, right, top);

        Assert.Equal(new UiRectangle(left, bottom, 1080 - left - right, 1920 - bottom - top), view.WorldRectangle);
    }

    [Fact]
    public void ASizeSetAfterTheTransformWasMovedKeepsTheMove()
    {
        Screen.SetSize(1080, 1920);
        var canvas = UiKit.Canvas();
        var panel = UiRect.Create("panel", canvas.Transform, new Vector2(200, 200));
        panel.AnchorAt(new Vector2(0.5f, 0.5f), Vector2.Zero);

        panel.Transform.LocalPosition += new Vector3(30, 40, 0);
        // Setting the size must take the transform's move into the anchored position rather than
        // put the panel back at its old one. The centre is then (570, 1000), and the corner (420,
        // 950).
        panel.SizeDelta = new Vector2(300, 100);

        Assert.Equal(new Vector2(30, 40), panel.AnchoredPosition);
        Assert.Equal(new UiRectangle(540 + 30 - 150, 960 + 40 - 50, 300, 100), panel.WorldRectangle);
    }

    [Fact]
    public void MovingAPanelsTransformToWorldYIsReadBackAsItsAnchoredPosition()
    {
        Screen.SetSize(540, 960);
        var canvas = UiKit.Canvas();
        var panel = UiRect.Create("bodyColorScroll", canvas.Transform, new Vector2(1080, 250));
        panel.AnchorAt(new Vector2(0.5f, 0f), Vector2.Zero);

        var position = panel.Transform.Position;
        panel.Transform.Position = position with { Y = -300 };

        // 300 pixels at half scale are 600 canvas units below the anchor.
        Assert.Equal(new Vector2(0, -600), panel.AnchoredPosition);
        Assert.Equal(-300f, panel.WorldRectangle.Y, 3);
        // The top edge is at -300 + 250 * 0.5 = -175 pixels.
        Assert.True(panel.WorldRectangle.Top < 0f, "a panel under 300 reference units tall is off screen");

        // The link also runs the other way: writing the anchored position moves the transform
        // back.
        panel.AnchoredPosition = Vector2.Zero;
        Assert.Equal(0f, panel.Transform.Position.Y, 3);
    }

    [Fact]
    public void AResizedScreenKeepsAnchoredPositionsAndStretchedSizes()
    {
        var canvas = UiKit.Canvas();
        var bar = UiRect.Create("top bar", canvas.Transform, Vector2.Zero);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // The anchors span the full width, so the size delta is added to the parent's width: 1080
        // - 40 = 1040, leaving 20 on each side.
        bar.SizeDelta = new Vector2(-40, 120);
        bar.AnchoredPosition = new Vector2(0, -45);
        Assert.Equal(new UiRectangle(20, 1920 - 45 - 120, 1040, 120), bar.WorldRectangle);

        Screen.SetSize(540, 1200);
        // The step lets the canvas take up the new screen size before its scale is read.
        Host.Step();

        // The canvas now scales by sqrt(0.5 * 0.625); the bar keeps its units against the new top edge.
        var s = canvas.ScaleFactor;
        var world = bar.WorldRectangle;
        Assert.Equal(new Vector2(0, -45), bar.AnchoredPosition);
        Assert.Equal(1200 - 45 * s, world.Top, 2);
        Assert.Equal(20 * s, world.X, 2);
        Assert.Equal(540 - 40 * s, world.Width, 2);
    }

    [Fact]
    public void ChildPositionsFollowTheParentsPivotAndScale()
    {
        var canvas = UiKit.Canvas();
        var parent = UiRect.Create("parent", canvas.Transform, new Vector2(400, 200), new Vector2(100, 0));
        var child = UiRect.Create("child", parent.Transform, new Vector2(50, 50));
        child.AnchorAt(new Vector2(1, 1), new Vector2(-10, -10));

        // The parent is centred at (640, 960), so its top right corner is (840, 1060). Ten units
        // in and 50 back from there put the child's corner at (780, 1000).
        Assert.Equal(new UiRectangle(540 + 100 + 200 - 10 - 50, 960 + 100 - 10 - 50, 50, 50), child.WorldRectangle);

        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var world = child.WorldRectangle;
        // Scaling works about the parent's pivot at (640, 960): the child's offset of (140, 40)
        // doubles, and so does its size.
        Assert.Equal(new UiRectangle(640 + 2 * 140, 960 + 2 * 40, 100, 100), world);
        Assert.True(child.ContainsWorldPoint(world.Center));

        parent.Transform.LocalScale = new Vector3(0, 1, 1);
        // With an X scale of 0 the child has no width left, so not even its former centre counts
        // as inside.
        Assert.False(child.ContainsWorldPoint(world.Center));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPlaceOrTheAnchoredPlaceAsAsked(bool keepWorldPose)
    {
        var canvas = UiKit.Canvas();
        var left = UiRect.Create("left", canvas.Transform, new Vector2(200, 200), new Vector2(-300, 0));
        var right = UiRect.Create("right", canvas.Transform, new Vector2(400, 400), new Vector2(300, 0));
        var item = UiRect.Create("item", left.Transform, new Vector2(50, 50));
        item.AnchorAt(new Vector2(0, 0), new Vector2(10, 10));
        var before = item.WorldRectangle;

        item.Transform.SetParent(right.Transform, keepWorldPose);
        // The result must also survive a layout step, not just the call to SetParent.
        Host.Step();

        if (keepWorldPose)
        {
            Assert.Equal(before, item.WorldRectangle);
            // The item's corner is (150, 870) and the new parent's is (640, 760), so keeping the
            // world place turns the anchored position into (-490, 110).
            Assert.Equal(before.Min - right.WorldRectangle.Min, item.AnchoredPosition);
        }
        else
        {
            Assert.Equal(new Vector2(10, 10), item.AnchoredPosition);
            Assert.Equal(right.WorldRectangle.Min + new Vector2(10, 10), item.WorldRectangle.Min);
        }
    }

    [Fact]
    public void PanelsMovedInWorldPixelsWhileASceneIsBuiltStayWhereTheyWerePut()
    {
        Screen.SetSize(540, 960);
        UiRect panel;
        using (BuildScope.Begin())
        {
            var root = new SceneObject("canvas");
            root.AddComponent<Canvas>();
            panel = UiRect.Create("wheelColorScroll", root.Transform, new Vector2(1080, 250));
            panel.AnchorAt(new Vector2(0.5f, 0f), Vector2.Zero);
            // The move is made in world pixels while the build scope is still open. At half scale,
            // -370 pixels are -740 units, and both values must hold once the scope has closed and
            // a frame has run.
            panel.Transform.Position = panel.Transform.Position with { Y = -370 };
        }

        Host.Step();

        Assert.Equal(-370f, panel.Transform.Position.Y, 3);
        Assert.Equal(new Vector2(0, -740), panel.AnchoredPosition);
    }
}
