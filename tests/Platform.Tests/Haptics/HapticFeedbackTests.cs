/*
 * Checks haptic playback through its debug log line and its play counter, and checks that the
 * on/off switch returns to on when the runtime is reset.
 */
using Platform.Haptics;
using Platform.Logging;

namespace Platform.Tests.Haptics;

public sealed class HapticFeedbackTests : RuntimeTest
{
    [Theory]
    [InlineData(true, HapticPreset.Warning, "Haptic Warning")]
    [InlineData(true, HapticPreset.Selection, "Haptic Selection")]
    [InlineData(true, HapticPreset.Success, "Haptic Success")]
    [InlineData(false, HapticPreset.Warning, null)]
    public void APatternIsWrittenAtDebugLevelOnlyWhileHapticsAreOn(bool enabled, HapticPreset preset, string? line)
    {
        HapticFeedback.Enabled = enabled;

        HapticFeedback.Play(preset);

        // The whole log is compared, so with haptics off a line at any level would fail the test,
        // and the counter must stay at 0.
        Assert.Equal(line is null ? [] : [(LogLevel.Debug, line)], Log.Lines);
        Assert.Equal(line is null ? 0 : 1, HapticFeedback.PlayedCount);
    }

    [Fact]
    public void TheSwitchStartsOnAndAResetTurnsItBackOn()
    {
        Assert.True(HapticFeedback.Enabled);
        HapticFeedback.Enabled = false;

        Platform.Hosting.Runtime.Reset();

        Assert.True(HapticFeedback.Enabled);
    }
}
