/*
 * Checks when AutoQualityDecreaser lowers the quality level. The constructor starts at the highest
 * of three levels with slow frames of 1/20 s, and Sample steps frames and feeds the decreaser a
 * clock that the test keeps itself.
 */
using Platform.Frame;
using Platform.Quality;
using TalloTemplateNamespace;

namespace Template.Tests.Extensions;

public class AutoQualityDecreaserTests : TemplateTest
{
    /// <summary>
    /// Runs on across Sample calls, so a later batch continues the time of the one before.
    /// </summary>
    private float now;

    public AutoQualityDecreaserTests()
    {
        QualitySettings.SetLevels([new("Low", 0.5f), new("Medium", 0.75f), new("High", 1f)], 2);
        Host.FrameLength = 1f / 20f;
    }

    [Fact]
    public void SixtySlowSamplesChangeNothingAndTheSixtyFirstLowersTheLevelOnceAndStartsAfresh()
    {
        Sample(60);
        Assert.Equal(2, QualitySettings.Level);

        Sample(1);
        Assert.Equal(1, QualitySettings.Level);
        Assert.Equal(0.75f, QualitySettings.RenderScale);

        Sample(60);
        Assert.Equal(1, QualitySettings.Level);
    }

    [Fact]
    public void FastFramesKeepTheLevel()
    {
        Host.FrameLength = 1f / 60f;
        Sample(200);
        Assert.Equal(2, QualitySettings.Level);
    }

    [Fact]
    public void CallsLessThanTheCheckTimeApartTakeNoSample()
    {
        for (var i = 0; i < 200; i++)
        {
            Host.Step();
            // The time passed in stands still, so the check interval never elapses, although 200
            // calls are far more than the 61 samples that lower the level.
            AutoQualityDecreaser.Update(0.05f);
        }

        Assert.Equal(2, QualitySettings.Level);
    }

    [Fact]
    public void APausedGameDoesNotHoldTheAverageUpForGood()
    {
        // A time scale of 0 and a frame length of 0 both give frames that last no time. A frame
        // rate worked out from such a frame would be infinite and would keep an average high for
        // good, so 61 slow samples afterwards must still lower the level.
        Time.TimeScale = 0f;
        Sample(5);
        Time.TimeScale = 1f;
        Host.FrameLength = 0f;
        Sample(5);
        Host.FrameLength = 1f / 20f;

        Sample(61);

        Assert.Equal(1, QualitySettings.Level);
    }

    /// <summary>Steps slow frames and samples once per step, each 0.2 s after the last.</summary>
    private void Sample(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
            now += 0.2f;
            AutoQualityDecreaser.Update(now);
        }
    }
}
