/*
 * Checks how the quality level is chosen, lowered and reset, using a list of three levels with
 * different render scales. Lowering a level changes its number and name at once, while the costly
 * render scale may wait for ApplyPending. The settings are static, so each test sets its own
 * levels first.
 */
using Platform.Hosting;
using Platform.Quality;

namespace Platform.Tests.Quality;

public class QualitySettingsTests : RuntimeTest
{
    private static readonly QualityLevel[] Three = [new("Low", 0.5f), new("Medium", 0.75f), new("High", 1f)];

    /// <summary>
    /// From High to Medium: when asked, the scale drops to 0.75 at once; otherwise it stays at 1
    /// and is marked pending.
    /// </summary>
    [Theory]
    [InlineData(true, 0.75f, false)]
    [InlineData(false, 1f, true)]
    public void DecreasingAppliesTheRenderScaleAtOnceOnlyWhenAsked(bool applyExpensive, float scale, bool pending)
    {
        QualitySettings.SetLevels(Three, 2);
        var changes = 0;
        // Subscribed after SetLevels, so only the decrease is counted.
        QualitySettings.Changed += () => changes++;

        QualitySettings.DecreaseLevel(applyExpensive);

        Assert.Equal((1, "Medium"), (QualitySettings.Level, QualitySettings.LevelName));
        Assert.Equal(scale, QualitySettings.RenderScale);
        Assert.Equal(pending, QualitySettings.ExpensiveChangesPending);
        Assert.Equal(1, changes);

        QualitySettings.ApplyPending();
        Assert.Equal(0.75f, QualitySettings.RenderScale);
    }

    [Fact]
    public void TheLowestLevelStays()
    {
        QualitySettings.SetLevels(Three, 0);
        QualitySettings.DecreaseLevel(true);
        Assert.Equal(0, QualitySettings.Level);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ALevelOutsideTheListIsRefused(int level)
    {
        QualitySettings.SetLevels(Three, 2);

        QualitySettings.SetLevel(level);
        QualitySettings.SetLevels(Three, level);
        // An empty list is the third refusal, which makes up the three errors expected below.
        QualitySettings.SetLevels([], 0);

        Assert.Equal(2, QualitySettings.Level);
        Assert.Equal(3, Log.Errors.Count());
    }

    [Fact]
    public void TheRuntimeStartsAtTheHighestDefaultLevelAtFullScale()
    {
        // Starts from the lowest level, so a Reset that left the level alone would fail.
        QualitySettings.SetLevels(Three, 0);
        Runtime.Reset();

        Assert.Equal(QualitySettings.Levels.Count - 1, QualitySettings.Level);
        Assert.Equal(1f, QualitySettings.RenderScale);
    }
}
