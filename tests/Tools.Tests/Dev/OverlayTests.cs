/*
 * Tests the screen overlays: FingerManager and FingerMonitor draw a cursor image at the pointer,
 * and FPSDisplayer shows the frame time and a restart button. The Finger and Monitor helpers build
 * the image on a canvas and fill the fields, and the components start on the first Host.Step.
 * Pointer input goes in through the injector before a step and takes effect during it, so each
 * check follows a step. The text and layout rules are static and are tested with plain numbers.
 */
using System.Globalization;
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Scenes;
using Platform.Ui;
using Tools.Dev;

namespace Tools.Tests.Dev;

public class OverlayTests : ToolsTest
{
    /// <summary>
    /// The x offset is added and the y offset subtracted. With both zero the finger lands at 300 +
    /// 50 and 400 - 100; one zero beside a set value is kept as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 100f)]
    [InlineData(0f, 30f, 0f, 30f)]
    [InlineData(12f, 0f, 12f, 0f)]
    public void FingerManagerTakesTheDefaultOffsetsOnlyWhenBothAreZero(float x, float y, float expectedX, float expectedY)
    {
        var manager = Finger(x, y);
        Host.Injector.MoveTo(300f, 400f);

        Host.Step();

        Assert.Equal(new Vector3(300f + expectedX, 400f - expectedY, 0f), manager.finger.Transform.Position);
    }

    [Fact]
    public void APressGreysTheFingerGrowsItToTwiceItsSizeAndBringsItBack()
    {
        var manager = Finger(0f, 0f, new Rgba(0.2f, 0.4f, 0.6f, 1f));
        var rest = manager.finger.Transform.LocalScale;
        Host.Step();
        // The first step records the image's own colour, 0.2 * 255 = 51 and so on. It has to run
        // before the tap, or there would be no normal colour to return to.
        Assert.Equal(new Rgba32(51, 102, 153, 255), manager.normal);

        Host.Injector.Tap(new Vector2(500f, 500f));
        Host.Step();
        Assert.Equal(FingerManager.ClickedColour.ToRgba(), manager.finger.Color);

        var largest = 0f;
        for (var i = 0; i < 13; i++)
        {
            // Sampled before each step, so the frame right after the press counts as well. The
            // peak must be twice the resting scale, and by the end of the 13 frames scale and
            // colour are back.
            largest = Math.Max(largest, manager.finger.Transform.LocalScale.X);
            Host.Step();
        }

        Assert.Equal(rest.X * 2f, largest, 3);
        Assert.Equal(rest, manager.finger.Transform.LocalScale);
        Assert.Equal(manager.normal.ToRgba(), manager.finger.Color);
    }

    [Fact]
    public void TheMonitorFadesOutAfterASecondAtRestAndBackInOnTheFirstMove()
    {
        var monitor = Monitor();
        Host.Injector.MoveTo(200f, 200f);
        Host.Step();

        // Just past the one second at rest, so the fade has only begun. Half a second later the
        // alpha is near the middle, which puts the whole fade at about a second.
        Host.StepSeconds(1.05f);
        Assert.True(monitor.IsFaded);
        Host.StepSeconds(0.5f);
        Assert.InRange(monitor.image.FadeAlpha, 0.3f, 0.7f);

        // Halfway through the fade-out, one move starts the way back from where it stands.
        Host.Injector.MoveTo(260f, 200f);
        Host.Step();
        Assert.False(monitor.IsFaded);
        // The 69 moves, one a frame, last about 1.15 seconds. Moving on every frame keeps the
        // pointer from coming to rest while the image fades in.
        for (var x = 261f; x < 330f; x++)
        {
            Host.Injector.MoveTo(x, 200f);
            Host.Step();
        }

        Assert.Equal(1f, monitor.image.FadeAlpha, 3);
    }

    [Fact]
    public void TheMonitorTiltsAgainstSidewaysMotionAndShowsThePressedSprite()
    {
        var monitor = Monitor();
        Host.Injector.MoveTo(100f, 300f);
        // Gives the monitor a first position, so the press at x = 700 counts as a move of 600 to
        // the right.
        Host.Step();

        Host.Injector.Press(new Vector2(700f, 300f));
        Host.Step();

        Assert.Same(monitor.TappedFinger, monitor.image.Sprite);
        // A tilt to the negative side reads as 360 minus its size, hence above 180. The upper
        // limit of 359 demands a lean of more than one degree.
        Assert.True(monitor.image.Transform.EulerAngles.Z is > 180f and < 359f, $"tilt {monitor.image.Transform.EulerAngles.Z}");
        Assert.Equal(new Vector3(700f, 300f, 0f), monitor.image.Transform.Position);
    }

    [Fact]
    public void AMonitorSwitchedOffHidesTheCursorAndStopsMovingIt()
    {
        var monitor = Monitor();
        Host.Injector.MoveTo(100f, 100f);
        Host.Step();

        monitor.CursorEnabled = false;
        Host.Injector.MoveTo(500f, 500f);
        Host.Step();
        Assert.False(monitor.image.Object.ActiveSelf);
        // The pointer went to (500, 500), but the image stays where it was when the monitor was
        // switched off.
        Assert.Equal(new Vector3(100f, 100f, 0f), monitor.image.Transform.Position);

        monitor.CursorEnabled = true;
        Host.Step();
        Assert.True(monitor.image.Object.ActiveSelf);
    }

    [Fact]
    public void TheOverlayConvergesOnASteadyFrameTime()
    {
        var overlay = new SceneObject("overlay").AddComponent<FPSDisplayer>();
        Host.FrameLength = 0.02f;

        // The displayed time is smoothed over frames, so it needs many equal ones to settle: 0.02
        // seconds shows as 20.0 ms, and 1 / 0.02 = 50 fps.
        Host.Step(200);

        Assert.Equal("20.0 ms (50 fps)", FPSDisplayer.Text(overlay.deltaTime));
    }

    /// <summary>
    /// Two per cent with the fraction dropped: 1920 gives 38.4, so 38. At 600 it would be 12, which
    /// is raised to the minimum of 16.
    /// </summary>
    [Theory]
    [InlineData(1920, 38)]
    [InlineData(960, 19)]
    [InlineData(600, 16)]
    public void TheOverlaysTextIsTwoPerCentOfTheScreenButStaysReadable(int height, int size) =>
        Assert.Equal(size, FPSDisplayer.TextSize(height));

    [Fact]
    public void TheOverlaysNumbersIgnoreTheMachinesCulture()
    {
        // The invariant culture itself is read-only, so a clone is changed. With the decimal comma
        // in force, culture-dependent formatting would give "16,7".
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("16.7 ms (60 fps)", FPSDisplayer.Text(1f / 60f));
        }
        finally
        {
            // Restored even when the assertion fails, so the comma doesn't leak into later code on
            // this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    // Screen sizes; then whether the button stands at 750 there.
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(540, 960, false)]
    [InlineData(1024, 600, false)]
    [InlineData(200, 400, false)]
    public void TheRestartButtonSitsAt750UnlessThatWouldPutItInTheTopRightQuarterOrOffTheScreen(int width, int height, bool at750)
    {
        var restart = FPSDisplayer.RestartRect(width, height);

        Assert.Equal(at750, restart.X == FPSDisplayer.RestartX);
        Assert.InRange(restart.X, 0f, width);
        // The button must end within the left three quarters or be pushed to the left edge. At
        // 1920 wide the limit is 1440, so 750 fits; at 1080 it is 810, too little for a button
        // that starts at 750.
        Assert.True(restart.Right <= (width * 0.75f) || restart.X == 0f, $"the button ends at {restart.Right}, in the top right quarter of {width}");
        Assert.Equal(FPSDisplayer.TextSize(height), restart.Height);
    }

    [Fact]
    public void RestartLoadsTheActiveSceneAgain()
    {
        var builds = 0;
        SceneFlow.SetBuildList(new SceneDefinition("overlay scene", () =>
        {
            // The scene's build callback runs on each load, so this counter shows the reload: 1
            // after LoadNow, 2 after the tap.
            builds++;
            new SceneObject("overlay").AddComponent<FPSDisplayer>();
        }));
        SceneFlow.LoadNow(0);
        Host.Step();

        var restart = FPSDisplayer.RestartRect(1080, 1920);
        // The rectangle is measured from the top of the screen and the tap from the bottom, so y
        // is flipped: 1920 minus half the button's height.
        Tap(restart.X + (restart.Width / 2f), 1920f - (restart.Height / 2f));
        Host.Step();

        Assert.Equal(2, builds);
    }

    private FingerManager Finger(float offsetX, float offsetY, Rgba? colour = null)
    {
        var image = UiRect.Create("finger", Canvas(), new Vector2(64f, 64f)).Object.AddComponent<Image>();
        image.Color = colour ?? Rgba.White;
        // The manager sits on the image's own object, and the offsets are set before its first
        // step, which is when zeros are replaced by the defaults.
        var manager = image.Object.AddComponent<FingerManager>();
        (manager.finger, manager.offsetX, manager.offsetY) = (image, offsetX, offsetY);
        return manager;
    }

    private FingerMonitor Monitor()
    {
        var image = UiRect.Create("finger", Canvas(), new Vector2(64f, 64f)).Object.AddComponent<Image>();
        // Kept on an object of its own, so hiding the image leaves the monitor active and able to
        // show it again.
        var monitor = new SceneObject("monitor").AddComponent<FingerMonitor>();
        monitor.image = image;
        monitor.NormalFinger = new Sprite(Platform.Rendering.Textures.White(), "normal");
        monitor.TappedFinger = new Sprite(Platform.Rendering.Textures.White(), "tapped");
        return monitor;
    }

    private static Transform Canvas()
    {
        var canvas = new SceneObject("cursor canvas");
        canvas.AddComponent<Canvas>();
        return canvas.Transform;
    }
}
