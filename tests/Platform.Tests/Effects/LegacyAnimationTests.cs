/*
 * Drives LegacyAnimation by clip name: Play starts a clip, the indexer gives its state, and the
 * state's speed and normalised time shape the run. The tests step the host and read the panel's
 * pose, looking at when a clip ends, what it leaves behind and how one clip takes over from
 * another.
 */
using Platform.Effects;

namespace Platform.Tests.Effects;

public class LegacyAnimationTests : RuntimeTest
{
    public static TheoryData<float, float, float> Transitions => new()
    {
        // requested duration (0 jumps to the end, negative plays at natural speed), seconds until the end pose, speed set
        { 0f, 0f, 1f },
        { -0.25f, 0.5f, 1f },
        { 0.25f, 0.25f, 2f },
        { 1f, 1f, 0.5f },
    };

    /// <summary>The way a UI element drives its clip: play it, set its speed from the wanted
    /// duration, and for an instant change jump to its end.</summary>
    [Theory]
    [MemberData(nameof(Transitions))]
    public void AClipPlayedWithASpeedOrFromItsEndReachesItsLastPoseInTime(float duration, float seconds, float speed)
    {
        var panel = new AnimatedPanel();
        var animation = panel.Object.AddComponent<LegacyAnimation>();
        animation.AddClip(AnimatedPanel.Slide("Show", 0.5f), "Show");

        Assert.True(animation.Play("Show"));
        var state = animation["Show"]!;
        // Speed is the clip's length over the wanted duration: 0.5 s of clip in 0.25 s needs speed
        // 2, in 1 s speed 0.5. The guard keeps zero and negative durations out of the division.
        state.Speed = duration > 0f ? state.Length / duration : 1f;
        if (duration == 0f)
        {
            state.NormalizedTime = 1f;
        }

        // The speed belongs to the state; the clip's own length must not change with it.
        Assert.Equal(0.5f, animation.GetClip("Show")!.Length);
        Assert.Equal(speed, state.Speed, 4);
        if (seconds > 0f)
        {
            // Stopping two frames short shows that the clip is still under way; the two steps
            // below then bring it to its end.
            Host.StepSeconds(seconds - 2f * Host.FrameLength);
            Assert.True(animation.IsPlaying);
            Assert.InRange(panel.Rect.AnchoredPosition.Y, 50f, 99.9f);
        }

        Host.Step(2);
        Assert.Equal(100f, panel.Rect.AnchoredPosition.Y, 3);
        Assert.False(animation.IsPlaying);
        // The time stays at 1 after the end; it neither runs on nor returns to 0.
        Assert.Equal(1f, state.NormalizedTime, 4);

        // The last pose holds.
        Host.Step(10);
        Assert.Equal(100f, panel.Rect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void PlayingAnotherClipStopsTheFirstAndAnUnknownNameIsRefused()
    {
        var panel = new AnimatedPanel();
        var animation = panel.Object.AddComponent<LegacyAnimation>();
        animation.AddClip(AnimatedPanel.Slide("Show", 1f), "Show");
        var hide = new AnimationClip("Hide");
        hide.SetCurve("alpha", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        animation.AddClip(hide, "Hide");
        animation.Play("Show");
        Host.StepSeconds(0.5f);

        // A refused name must not disturb the clip that is playing, so Show still runs afterwards.
        Assert.False(animation.Play("Missing"));
        Assert.True(animation.IsClipPlaying("Show"));
        animation.Play("Hide");
        Host.StepSeconds(0.5f);

        Assert.False(animation.IsClipPlaying("Show"));
        // Hide has no position curve, so the panel stays about where Show left it, near 50. Had
        // Show run on for this half second, it would be at 100.
        Assert.InRange(panel.Rect.AnchoredPosition.Y, 45f, 55f);
        Assert.InRange(panel.Group.Alpha, 0.45f, 0.55f);
        Assert.Contains(Log.Errors, e => e.Contains("'Missing'", StringComparison.Ordinal));
        Assert.Null(animation["Missing"]);
    }
}
