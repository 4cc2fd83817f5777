/*
 * Pins down how JobProgress turns elapsed time and duration into a fraction, and how it adds a
 * step to elapsed time, for ordinary and extreme numbers.
 */
using TalloTemplateNamespace;

namespace Template.Tests.Animation;

public class JobProgressTests
{
    /// <summary>
    /// A duration of zero, below zero or NaN counts as finished and gives 1, so no division result
    /// such as NaN can leak out.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(2f, 2f, 1f)]
    [InlineData(float.PositiveInfinity, 2f, 1f)]
    [InlineData(float.PositiveInfinity, 0f, 1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, -1f, 1f)]
    [InlineData(0.5f, float.NaN, 1f)]
    [InlineData(-1f, 2f, 0f)]
    public void ProgressIsAlwaysANumberFromZeroToOne(float elapsed, float duration, float expected) =>
        Assert.Equal(expected, JobProgress.Of(elapsed, duration));

    [Theory]
    [InlineData(1f, float.PositiveInfinity, float.PositiveInfinity)]
    [InlineData(1f, float.NaN, 1f)]
    [InlineData(1f, 0.5f, 1.5f)]
    public void AdvancingKeepsAnInfiniteStepAndIgnoresNaN(float elapsed, float step, float expected) =>
        Assert.Equal(expected, JobProgress.Advance(elapsed, step));
}
