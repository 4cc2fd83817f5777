/*
 * Checks the widgets that pulse while a bool asset is true: ButtonTweener scales its object and
 * ArrowTweener moves its object to and fro. Tests write flag.Value, which the widget hears at
 * once, and use Host.Step only to let the tween advance. Turning the flag off must put back the
 * exact starting scale or position, so the tests compare with the values they set up. The loops
 * that sample frame by frame look for extremes, since a pulse has no end state to wait for.
 */
using System.Numerics;
using Game.Kit.UI;
using Game.Kit.Values;
using Platform.Objects;
using Platform.Tests;
using Platform.Tweens;

namespace Game.Tests.Kit.Widgets;

public class PulseWidgetTests : RuntimeTest
{
    /// <summary>
    /// Shared by the helper and the arrow test. The test class is created anew for each case, so a
    /// flag left on does not reach the next one.
    /// </summary>
    private readonly BoolValueSO flag = DataAsset.Create<BoolValueSO>();

    private ButtonTweener Button(bool startsOn)
    {
        // Written to the backing field before the button exists, so the widget meets this as its
        // starting state and not as a change.
        flag.m_value = startsOn;
        ButtonTweener button;
        using (BuildScope.Begin())
        {
            var target = new SceneObject("Next");
            // Three different axes, so a restore that applied one uniform scale would be noticed.
            target.Transform.LocalScale = new Vector3(2f, 3f, 1f);
            button = target.AddComponent<ButtonTweener>();
            button.boolValueSO = flag;
        }

        Host.Step();
        return button;
    }

    [Fact]
    public void SettingTheFlagTrueTwiceStartsOnePulseAndFalseRestoresTheExactScaleMidCycle()
    {
        var button = Button(startsOn: false);

        flag.Value = true;
        // The second true must not start another pulse from the scale already reached, which would
        // also spoil the scale to restore.
        flag.Value = true;
        Host.StepSeconds(0.3f);

        Assert.True(button.isTweening);
        Assert.NotEqual(new Vector3(2f, 3f, 1f), button.Transform.LocalScale);
        // The pulse peaks 5 % above the start, 2 x 1.05 = 2.1 on X. Two pulses stacked on each
        // other could go beyond that.
        Assert.True(button.Transform.LocalScale.X <= 2f * 1.05f + 1e-4f);

        flag.Value = false;
        // Checked without a step in between: the restore happens inside the write to the flag, not
        // on the next frame.
        Assert.Equal(new Vector3(2f, 3f, 1f), button.Transform.LocalScale);
        Assert.False(button.Transform.IsTweening());
        Host.StepSeconds(1f);
        Assert.Equal(new Vector3(2f, 3f, 1f), button.Transform.LocalScale);
    }

    [Fact]
    public void APulseRunsThereAndBackEndlessly()
    {
        var button = Button(startsOn: false);
        flag.Value = true;

        var widest = 0f;
        var narrowestAfterWidest = float.MaxValue;
        var largestStep = 0f;
        var last = button.Transform.LocalScale.X;
        // 300 frames are 5 s at 60 frames a second, enough for the pulse to go up and come back.
        for (var frame = 0; frame < 300; frame++)
        {
            Host.Step();
            var x = button.Transform.LocalScale.X;
            widest = MathF.Max(widest, x);
            // The minimum counts only once the peak has come within 0.01 of 2.1. Otherwise the
            // resting scale of 2 in the first frames would pass for the way back.
            narrowestAfterWidest = widest > 2.09f ? MathF.Min(narrowestAfterWidest, x) : narrowestAfterWidest;
            largestStep = MathF.Max(largestStep, MathF.Abs(x - last));
            last = x;
        }

        Assert.Equal(2.1f, widest, 0.01f);
        Assert.Equal(2f, narrowestAfterWidest, 0.01f);

        // Back down the way it went up, not by a jump to the start.
        Assert.InRange(largestStep, 0f, 0.05f);
        // Still running after the whole loop, so the pulse did not stop after one trip.
        Assert.True(button.Transform.IsTweening());
    }

    [Fact]
    public void AFlagAlreadyTrueOnTheFirstFrameStartsNoPulseUntilItGoesFalseAndTrue()
    {
        var button = Button(startsOn: true);

        // The flag is true already, so this write brings no change from false to true and starts
        // nothing.
        flag.Value = true;
        Host.StepSeconds(0.3f);
        Assert.False(button.Transform.IsTweening());

        // Passing through false arms the widget again, and the true that follows starts the pulse
        // without waiting for a frame.
        flag.Value = false;
        flag.Value = true;
        Assert.True(button.Transform.IsTweening());
    }

    [Fact]
    public void ADisabledWidgetStopsListeningButItsPulseRunsOn()
    {
        var button = Button(startsOn: false);
        flag.Value = true;
        button.Enabled = false;

        // The widget no longer hears this write, so neither its own isTweening nor the tween
        // itself is cleared.
        flag.Value = false;

        Assert.True(button.isTweening);
        Assert.True(button.Transform.IsTweening());
    }

    /// <summary>The arrow turns to point along its direction and bobs 7.5 world units that way.</summary>
    [Theory]
    [InlineData(ArrowTweener.Direction.Up, 90f, 0f, 7.5f)]
    [InlineData(ArrowTweener.Direction.Down, -90f, 0f, -7.5f)]
    [InlineData(ArrowTweener.Direction.Left, 180f, -7.5f, 0f)]
    [InlineData(ArrowTweener.Direction.Right, 0f, 7.5f, 0f)]
    public void AnArrowPointsAndBobsAlongItsDirection(ArrowTweener.Direction direction, float roll, float dx, float dy)
    {
        // All three coordinates are non-zero, so an arrow that bobbed around the origin, or
        // drifted in Z, would fail.
        var start = new Vector3(10f, 20f, 5f);
        ArrowTweener arrow;
        using (BuildScope.Begin())
        {
            var target = new SceneObject("Arrow");
            target.Transform.Position = start;
            arrow = target.AddComponent<ArrowTweener>();
            arrow.boolValueSO = flag;
            arrow.direction = direction;
        }

        Host.Step();
        // Turning the X axis by the arrow's rotation gives the way it points, which compares
        // cleanly where angles would not: 180 and -180 degrees are the same direction. For Down,
        // -90 degrees gives (0, -1).
        var pointing = Vector3.Transform(Vector3.UnitX, arrow.Transform.Rotation);
        Assert.Equal(MathF.Cos(roll * MathF.PI / 180f), pointing.X, 1e-4f);
        Assert.Equal(MathF.Sin(roll * MathF.PI / 180f), pointing.Y, 1e-4f);

        flag.Value = true;
        var farthest = Vector3.Zero;
        for (var frame = 0; frame < 120; frame++)
        {
            Host.Step();
            var offset = arrow.Transform.Position - start;
            // Keeps the offset with the greatest length, so the sign survives: Left ends with X
            // near -7.5, an arrow at about x = 2.5.
            farthest = offset.LengthSquared() > farthest.LengthSquared() ? offset : farthest;
        }

        Assert.Equal(dx, farthest.X, 0.05f);
        Assert.Equal(dy, farthest.Y, 0.05f);
        Assert.Equal(0f, farthest.Z, 1e-4f);

        flag.Value = false;
        Assert.Equal(start, arrow.Transform.Position);
    }
}
