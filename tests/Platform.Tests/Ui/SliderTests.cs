/*
 * Tests a Slider's value rules, its change notifications and its response to the pointer. The
 * constructor makes a 1000 x 40 track in the middle of the screen and adds each notified value to
 * heard, so a test can compare the exact sequence as well as the stored value. The range is 0 to 1
 * until a test changes it.
 */
using System.Numerics;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class SliderTests : RuntimeTest
{
    private readonly Slider slider;
    private readonly List<float> heard = [];

    public SliderTests()
    {
        var canvas = UiKit.Canvas();
        var track = UiKit.Image(canvas.Transform, "track", new Vector2(1000, 40));
        slider = track.Object.AddComponent<Slider>();
        slider.OnValueChanged.AddListener(heard.Add);
    }

    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(0f, 100f, false, 120f, 100f)]
    [InlineData(10f, 20f, false, 0f, 10f)]
    [InlineData(0f, 10f, true, 2.5f, 2f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, true, 12.7f, 10f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void TheValueIsClampedToTheRangeAndRoundedForWholeNumbers(float min, float max, bool whole, float set, float expected)
    {
        // The maximum goes first because it starts at 1: setting a minimum of 10 before it would
        // leave the range upside down for a moment.
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.WholeNumbers = whole;

        // Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. NaN ends at the minimum
        // instead of being stored.
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void LoweringTheMaximumPullsTheValueDownAndTellsTheListeners()
    {
        // Widening the range leaves the value as it was, so heard begins with 100.
        slider.MaxValue = 100;
        slider.Value = 100;
        slider.MaxValue = 40;

        Assert.Equal(40, slider.Value);
        Assert.Equal([100f, 40f], heard);
    }

    [Fact]
    public void ListenersHearOnlyRealChanges()
    {
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 7f;
        // 7 and 9 both clamp to 1, so this second one is no change.
        slider.Value = 9f;
        slider.SetValueWithoutNotify(0.2f);

        Assert.Equal([0.5f, 1f], heard);
        Assert.Equal(0.2f, slider.Value);
    }

    [Fact]
    public void PressingAndDraggingAlongTheTrackSetsTheValueAndMovesTheFill()
    {
        // With a size of zero, the fill's width comes only from its anchors.
        var fill = UiRect.Create("fill", slider.Transform, Vector2.Zero);
        slider.FillRect = fill;

        // The track spans x 40..1040 on a 1080-wide screen.
        Host.Injector.Press(290, 960);
        Host.Step();
        // (290 - 40) / 1000 = 0.25.
        Assert.Equal(0.25f, slider.Value, 3);
        Host.Injector.MoveTo(2000, 960);
        Host.Step();

        Assert.Equal(1f, slider.Value);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        Assert.Equal(1000f, fill.WorldRectangle.Width, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeOfValueAllocatesNothingWithOrWithoutAListener(bool listening)
    {
        // The constructor's slider is no use here: its listener adds to a list, which allocates as
        // it grows.
        var quiet = UiKit.Image(UiKit.Canvas().Transform, "quiet track", new Vector2(1000, 40)).Object.AddComponent<Slider>();
        var sum = 0f;
        if (listening)
        {
            quiet.OnValueChanged.AddListener(value => sum += value);
        }

        // One change before measuring keeps first-use costs out of the count.
        quiet.Value = 0.1f;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 50; i++)
        {
            quiet.Value = i / 50f;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 1 to 50 add up to 1275, and 1275 / 50 = 25.5; the 0.1 comes from the change made before
        // measuring.
        Assert.Equal(listening ? 25.5f + 0.1f : 0f, sum, 3);
    }
}
