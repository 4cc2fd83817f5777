/*
 * Checks Easing.Evaluate, which maps progress from 0 to 1 onto an eased value, by comparing it
 * with known points of each curve. Some tests sweep a whole curve for its lowest and highest
 * value, and others pass the optional third argument, which sets the overshoot of a back ease or
 * the number of passes of a flash ease. Evaluate is called directly, so no scene or clock is
 * involved.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// The list is read from the enum, so a newly added ease is tested without touching this class.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Compared without tolerance, because a tween's end value would otherwise be slightly off.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Points that tell a curve from its neighbours. InOutQuad at 0.75 is 1 - 2 * 0.25 * 0.25 =
    /// 0.875, and InExpo at 0.5 is 2 to the power -5 = 0.03125. InBounce mirrors OutBounce: 1 -
    /// 0.765625 = 0.234375. Without a pass count the flash eases make a single pass, so Flash at
    /// 0.3 gives 0.3.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InElastic, 0.9f, -0.25f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.Flash, 0.3f, 0.3f)]
    [InlineData(Ease.InOutFlash, 0.5f, 0.5f)]
    public void EasesPassThroughTheirKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.InBack, -0.1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 1.1f)]
    [InlineData(Ease.InOutBack, -0.1f, 1.1f)]
    [InlineData(Ease.InElastic, -0.4f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 1.4f)]
    public void BackAndElasticOvershootByTheirKnownAmounts(Ease ease, float lowest, float highest)
    {
        // 1001 samples cover 0 to 1 in steps of 0.001, both ends included. The extremes are
        // compared to one decimal place only, so the elastic dip of about -0.37 matches -0.4.
        var samples = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(ease, i / 1000f)).ToList();

        Assert.Equal(lowest, samples.Min(), 1);
        Assert.Equal(highest, samples.Max(), 1);
    }

    [Fact]
    public void TheBackParameterSetsTheOvershoot()
    {
        // No overshoot leaves a plain cubic; a larger one pulls back further.
        Assert.Equal(0.125f, Easing.Evaluate(Ease.InBack, 0.5f, 0f), 5);
        // On the usual back curve an overshoot of 3 gives 0.3 * 0.3 * (4 * 0.3 - 3) = -0.162 here,
        // below what the default gives.
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f, 3f) < Easing.Evaluate(Ease.InBack, 0.3f));
    }

    /// <summary>
    /// The passes share the time equally and alternate direction. With 2 passes, 0.75 is halfway
    /// through the way back, so Flash gives 0.5, and at 1 it is back at 0. With 3, the last pass
    /// goes forward again and ends at 1. OutFlash at 0.75 gives 1 - 0.7071068: the return eases out
    /// from its own beginning instead of retracing the way there.
    /// </summary>
    [Theory]
    [InlineData(Ease.Flash, 2, 0.5f, 1f)]
    [InlineData(Ease.Flash, 2, 0.75f, 0.5f)]
    [InlineData(Ease.Flash, 2, 1f, 0f)]
    [InlineData(Ease.Flash, 3, 1f, 1f)]
    [InlineData(Ease.InFlash, 2, 0.25f, 0.2928932f)]
    [InlineData(Ease.OutFlash, 2, 0.25f, 0.7071068f)]
    [InlineData(Ease.OutFlash, 2, 0.75f, 0.2928932f)]
    [InlineData(Ease.InOutFlash, 3, 1f / 3f, 1f)]
    [InlineData(Ease.InOutFlash, 3, 0.5f, 0.5f)]
    public void FlashEasesPassBetweenTheEndsAndLandOnTheEndOnlyForAnOddCount(Ease ease, int passes, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t, passes), 4);

    /// <summary>
    /// Tweens without SetEase depend on this: tests elsewhere expect three quarters of the way at
    /// half time.
    /// </summary>
    [Fact]
    public void TheDefaultEaseIsOutQuad() => Assert.Equal(Ease.OutQuad, Easing.Default);
}
