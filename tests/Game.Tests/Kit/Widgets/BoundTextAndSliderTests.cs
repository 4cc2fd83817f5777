/*
 * Checks the widgets that mirror value assets: TextController and TextTweener on a label,
 * SliderController on a slider. The Label and Slider helpers build a canvas with one widget and
 * run one frame; a test then writes the asset's Value and steps simulated time to see what the
 * widget shows. The waits sit just before or just after the end of a tween, so a changed duration
 * in a widget means working them out again here.
 */
using System.Numerics;
using Game.Kit.UI;
using Game.Kit.Values;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Tests;
using Platform.Ui;

namespace Game.Tests.Kit.Widgets;

public class BoundTextAndSliderTests : RuntimeTest
{
    /// <summary>
    /// Starts at 10 through the backing field, before a widget is bound, so the first write to
    /// Value in a test is a rise or a fall measured against 10.
    /// </summary>
    private readonly IntValueSO number = DataAsset.Create<IntValueSO>(v => v.m_value = 10);
    private readonly StringValueSO text = DataAsset.Create<StringValueSO>();

    /// <summary>
    /// The add callback attaches the widget and binds its assets inside the build scope, so the
    /// bindings are in place before the frame that Host.Step runs.
    /// </summary>
    private Label Label(Action<SceneObject> add, Vector3 scale)
    {
        Label label;
        using (BuildScope.Begin())
        {
            var canvas = Canvas.Create("HUD");
            var target = UiRect.Create("Money", canvas.Transform, new Vector2(300, 80)).Object;
            target.Transform.LocalScale = scale;
            label = target.AddComponent<Label>();
            label.Text = "authored";
            add(target);
        }

        Host.Step();
        return label;
    }

    [Fact]
    public void ANumberLabelShowsRisesOnlyAndATextLabelEverySet()
    {
        // Both assets drive one label, so its text tells which of them wrote last.
        var label = Label(o => { var c = o.AddComponent<TextController>(); c.intValue = number; c.stringValue = text; }, Vector3.One);
        Assert.Equal("authored", label.Text);

        number.Value = 3;
        Assert.Equal("authored", label.Text);
        // 4 is below the starting 10 but above the 3 before it, so it shows: a rise is judged
        // against the last value set, even one that was not displayed.
        number.Value = 4;
        Assert.Equal("4", label.Text);
        number.Value = -2;
        Assert.Equal("4", label.Text);

        text.Value = "GOAL!";
        Assert.Equal("GOAL!", label.Text);
    }

    [Fact]
    public void ATextControllerWithoutAssetsOrLabelDoesNothing()
    {
        using (BuildScope.Begin())
        {
            // There is no Label on this object and stringValue stays unset, so both lookups come
            // up empty.
            new SceneObject("bare").AddComponent<TextController>().intValue = number;
        }

        Host.Step();
        // 20 is a rise from 10, the kind of change that would be displayed if there were a label.
        number.Value = 20;

        Assert.Empty(Log.Errors);
    }

    /// <summary>Grow for the rise's or the fall's duration while the colour flashes, pause 0.3 s,
    /// shrink to scale 1 over 0.7 s, then fade to white; the text grows on a fall too.</summary>
    [Theory]
    [InlineData(15, 1.5f, 2f, 0.5f, 0.1f, 0.78f, 0f)]
    [InlineData(5, 1f, 0.7f, 0.3f, 1f, 0f, 0f)]
    public void AChangeGrowsAndFlashesTheTextThenSettlesAtScaleOneInWhite(int to, float grow, float flash, float fadeBack, float r, float g, float b)
    {
        // The label starts at scale 2, above the 1.5 where the first tween ends, so here it comes
        // down to 1.5. It later settles at 1 and not at its starting 2.
        var label = Label(o => o.AddComponent<TextTweener>().intValue = number, new Vector3(2f, 2f, 2f));

        number.Value = to;
        // Reads at 1.45 s for the rise and 0.95 s for the fall, just before the tween ends. The
        // next read, 0.1 s later, falls in the 0.3 s pause, where the scale holds at 1.5.
        Host.StepSeconds(grow - 0.05f);
        Assert.InRange(label.Transform.LocalScale.X, 1.5f, 2f);
        Host.StepSeconds(0.1f);
        Assert.Equal(1.5f, label.Transform.LocalScale.X, 1e-3f);

        // The rise waits 0.52 s more and is read at 2.07 s, just past its 2 s flash. For the fall,
        // 0.7 - 1 is negative and counts as 0, so it is read at 1.07 s and must still be fully
        // red.
        Host.StepSeconds(MathF.Max(0f, flash - grow) + 0.02f);
        Assert.Equal((r, g, b, 1f), (MathF.Round(label.Color.R, 3), MathF.Round(label.Color.G, 3), MathF.Round(label.Color.B, 3), label.Color.A));

        // One second covers the pause and the shrink (0.3 + 0.7), fadeBack covers the return to
        // white, and the last second is slack.
        Host.StepSeconds(1f + fadeBack + 1f);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
        Assert.Equal(Rgba.White, label.Color);
    }

    [Fact]
    public void SwitchingThePulseOffKillsARunningGrowSequenceAndRestoresTheRecordedScale()
    {
        var flag = DataAsset.Create<BoolValueSO>();
        var label = Label(o => { var t = o.AddComponent<TextTweener>(); t.intValue = number; t.boolValue = flag; }, new Vector3(2f, 2f, 2f));

        number.Value = 11;
        // Half a second lies inside the 1.5 s grow of a rise, so the sequence is still running
        // when the flag changes.
        Host.StepSeconds(0.5f);
        flag.Value = true;
        flag.Value = false;
        // A surviving sequence would finish after 1.5 + 0.3 + 0.7 = 2.5 s at scale 1, so waiting 4
        // s would expose it.
        Host.StepSeconds(4f);

        Assert.Equal(new Vector3(2f, 2f, 2f), label.Transform.LocalScale);
    }

    /// <summary>
    /// The duration asset holds seconds per unit of change, not a total: at 0.05 a change of 60
    /// units takes 3 s.
    /// </summary>
    private (Slider Slider, FloatValueSO Value, SliderController Controller) Slider(float start, float secondsPerUnit)
    {
        var value = DataAsset.Create<FloatValueSO>(v => v.m_value = start);
        Slider slider;
        SliderController controller;
        using (BuildScope.Begin())
        {
            var canvas = Canvas.Create("HUD");
            var target = UiRect.Create("Progress", canvas.Transform, new Vector2(600, 40)).Object;
            slider = target.AddComponent<Slider>();
            controller = target.AddComponent<SliderController>();
            controller.value = value;
            controller.duration = DataAsset.Create<FloatValueSO>(d => d.m_value = secondsPerUnit);
        }

        Host.Step();
        return (slider, value, controller);
    }

    [Fact]
    public void ASliderStartsFullGlidesForItsSecondsPerUnitAndClampsAtItsFirstMaximum()
    {
        var (slider, value, _) = Slider(100f, 0.05f);
        Assert.Equal((100f, 100f), (slider.MaxValue, slider.Value));

        value.Value = 40f;
        // From 100 to 40 takes 60 x 0.05 = 3 s, so 1.5 s is mid-glide, and 1.55 s more ends just
        // after it.
        Host.StepSeconds(1.5f);
        Assert.InRange(slider.Value, 40.5f, 99f);
        Host.StepSeconds(1.55f);
        Assert.Equal(40f, slider.Value, 1e-3f);

        // 120 lies above the maximum taken from the starting value, so the bar stops at 100 and
        // the maximum does not grow.
        value.Value = 120f;
        Host.StepSeconds(4f);
        Assert.Equal((100f, 100f), (slider.MaxValue, slider.Value));
    }

    [Fact]
    public void ANewerShortGlideIsNotOvertakenByAnOlderLongerOne()
    {
        var (slider, value, _) = Slider(100f, 0.05f);

        value.Value = 0f;
        Host.StepSeconds(0.5f);
        value.Value = 95f;
        // The first glide needs 100 x 0.05 = 5 s and has 4.5 s left. If it were still running it
        // would end after the newer one and leave the bar at 0.
        Host.StepSeconds(6f);

        Assert.Equal(95f, slider.Value, 1e-3f);
    }

    [Fact]
    public void DisablingASliderBeforeAnyChangeIsQuietAndStopsARunningGlide()
    {
        var (slider, value, controller) = Slider(100f, 0.05f);
        // No glide has been started yet, so disabling has nothing to stop and must cope with that.
        controller.Enabled = false;
        Assert.Empty(Log.Errors);

        controller.Enabled = true;
        value.Value = 0f;
        Host.StepSeconds(1f);
        // One second into a 5 s glide. The bar must freeze here, neither jumping to the target nor
        // moving on during the next 5 s.
        var stoppedAt = slider.Value;
        controller.Enabled = false;
        Host.StepSeconds(5f);

        Assert.Equal(stoppedAt, slider.Value);
        Assert.Empty(Log.Errors);
    }
}
