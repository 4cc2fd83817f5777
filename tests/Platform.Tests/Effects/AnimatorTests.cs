/*
 * Checks how an Animator picks, times, poses and switches its states. A test builds an
 * AnimatedPanel, adds an Animator to its object, gives it states and then moves time with the
 * host's step calls. Results are read back from the panel's pose and from GetCurrentStateInfo. The
 * first state added is the one that plays without a request, so the order of the AddState calls
 * matters.
 */
using Platform.Effects;
using Platform.Objects;

namespace Platform.Tests.Effects;

public class AnimatorTests : RuntimeTest
{
    public static TheoryData<string, string, float, float> Properties => new()
    {
        { string.Empty, "position.x", 10f, 30f },
        { "Badge", "rotation.z", 0f, 40f },
        { "Badge", "scale.y", 1f, 2f },
        { string.Empty, "anchoredPosition.x", -50f, 50f },
        { string.Empty, "size.y", 300f, 200f },
        { string.Empty, "color.g", 1f, 0.2f },
        { string.Empty, "color.a", 1f, 0f },
        { string.Empty, "alpha", 0f, 1f },
    };

    /// <summary>
    /// Each curve is a straight line over one second, so the expected value at time t is from + (to
    /// - from) * t. For position.x from 10 to 30 that gives 20 at half a second.
    /// </summary>
    [Theory]
    [MemberData(nameof(Properties))]
    public void AStatePosesEachKindOfPropertyAlongItsCurve(string path, string property, float from, float to)
    {
        var panel = new AnimatedPanel();
        var clip = new AnimationClip("Move");
        Assert.True(clip.SetCurve(path, property, AnimationCurve.Linear(0f, from, 1f, to)));
        var animator = panel.Object.AddComponent<Animator>();
        animator.AddState("Move", clip);

        // The first step already moves the clip on by one frame; it does not just show the pose at
        // time zero.
        Host.Step();
        Assert.Equal(from + (to - from) * Host.FrameLength, panel.Read(path, property), 3);
        // The frame already stepped is taken off so that the total comes to exactly half a second.
        Host.StepSeconds(0.5f - Host.FrameLength);
        Assert.Equal((from + to) / 2f, panel.Read(path, property), 3);
        // This runs half a second past the end, where a clip that doesn't loop must hold its last
        // value.
        Host.StepSeconds(1f);
        Assert.Equal(to, panel.Read(path, property), 3);
    }

    public static TheoryData<float, float, float> Lengths => new()
    {
        // clip seconds, state speed, expected state length
        { 2f, 1f, 2f },
        { 2f, 4f, 0.5f },
        { 2f, -2f, 1f },
        { 0f, 1f, 0f },
    };

    /// <summary>
    /// A state's length is the clip's length divided by the size of the state speed: 2 s at speed 4
    /// lasts 0.5 s, and at speed -2 it lasts 1 s, not -1. An empty clip length stays 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lengths))]
    public void RightAfterPlayTheRequestedStateIsCurrentWithItsOwnLength(float clipLength, float stateSpeed, float expected)
    {
        var panel = new AnimatedPanel();
        var animator = panel.Object.AddComponent<Animator>();
        animator.AddState("Idle", AnimatedPanel.Slide("Idle", 5f, looping: true));
        animator.AddState("Appear", AnimatedPanel.Slide("Appear", clipLength), stateSpeed);
        Host.Step(3);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);

        // No step follows before the info is read, so Play itself must make the state current;
        // waiting for the next frame would still show Idle here.
        animator.Play("Appear", 0, 0f);
        var info = animator.GetCurrentStateInfo(0);

        Assert.Equal("Appear", info.Name);
        Assert.Equal(expected, info.Length, 4);
    }

    [Fact]
    public void PlayingFromTheEndAndUpdatingByZeroShowsTheFinalPoseAtOnce()
    {
        var panel = new AnimatedPanel();
        var animator = panel.Object.AddComponent<Animator>();
        animator.AddState("Appear", AnimatedPanel.Slide("Appear", 0.5f));
        animator.AddState("Hide", AnimatedPanel.Slide("Hide", 0.5f));
        Host.Step();

        // A normalised time of 1 starts the state at its end. Update(0) then applies the pose
        // without moving time, so no frame has to pass. Appear has run for one step only, so the
        // 100 read below has to come from Hide.
        animator.Play("Hide", 0, 1f);
        animator.Update(0f);

        Assert.Equal(100f, panel.Rect.AnchoredPosition.Y, 3);
        Assert.Equal(1f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void NormalisedTimeFollowsTheAnimatorAndStateSpeedsAndCountsLoops()
    {
        var panel = new AnimatedPanel();
        var animator = panel.Object.AddComponent<Animator>();
        animator.AddState("Swing", AnimatedPanel.Slide("Swing", 2f, looping: true), 2f);
        animator.Speed = 0.5f;
        Host.Step();
        animator.Play("Swing");

        Host.StepSeconds(3f);

        // 3 s at 0.5 x 2 is 3 clip seconds of a 2 s clip: 1.5 lengths, the pose halfway through a loop.
        Assert.Equal(1.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 2);
        Assert.Equal(50f, panel.Rect.AnchoredPosition.Y, 0);
    }

    public static TheoryData<string> WaysToStop => new() { "disabled", "object inactive", "speed 0" };

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void AStoppedAnimatorKeepsItsPoseWhileFramesGoOn(string way)
    {
        var panel = new AnimatedPanel();
        var holder = new SceneObject("Holder");
        // The animator sits below a holder so that one case can switch off an ancestor and leave
        // the panel's own active flag alone.
        panel.Object.Transform.SetParent(holder.Transform, keepWorldPose: false);
        var animator = panel.Object.AddComponent<Animator>();
        animator.AddState("Slide", AnimatedPanel.Slide("Slide", 1f));
        Host.StepSeconds(0.25f);
        var frozen = panel.Rect.AnchoredPosition.Y;
        var state = animator.GetCurrentStateInfo(0).NormalizedTime;
        // The slide must be caught on its way, near 25 of 100, or a frozen pose could not be told
        // from one that never started or had already ended.
        Assert.InRange(frozen, 20f, 30f);

        switch (way)
        {
            case "disabled": animator.Enabled = false; break;
            case "object inactive": holder.SetActive(false); break;
            default: animator.Speed = 0f; break;
        }

        // A full second would carry a running slide to 100, so an unchanged value proves that it
        // stood still. The comparisons below are exact for the same reason.
        Host.StepSeconds(1f);

        Assert.Equal(frozen, panel.Rect.AnchoredPosition.Y);
        Assert.Equal(state, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void EnablingAgainStartsTheDefaultStateUnlessAStateWasAskedForMeanwhile()
    {
        var panel = new AnimatedPanel();
        var animator = panel.Object.AddComponent<Animator>();
        animator.AddState("Idle", AnimatedPanel.Slide("Idle", 1f));
        animator.AddState("Other", AnimatedPanel.Slide("Other", 1f));
        // Other is playing when the animator is disabled, which shows that enabling goes back to
        // the default state and does not resume the last one.
        animator.Play("Other");
        Host.Step();

        animator.Enabled = false;
        animator.Enabled = true;
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);

        animator.Enabled = false;
        // A request made while disabled is kept, with its start time, and takes the place of the
        // default state on enabling.
        animator.Play("Other", 0, 0.5f);
        animator.Enabled = true;
        Assert.Equal("Other", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void ABoolParameterSwitchesStatesThroughItsTransitionsAtTheNextStep()
    {
        var panel = new AnimatedPanel();
        var animator = panel.Object.AddComponent<Animator>();
        animator.AddState("Idle", AnimatedPanel.Slide("Idle", 1f, looping: true));
        animator.AddState("Run", AnimatedPanel.Slide("Run", 1f, looping: true));
        animator.AddBool("isRunning");
        Assert.NotNull(animator.AddTransition("Idle", "Run", "isRunning", true));
        // The null source means the transition isn't tied to one state; the last check sees it
        // taken from Run. Its condition is false while isRunning is true, so Run isn't left during
        // the ten steps in between.
        Assert.NotNull(animator.AddTransition(null, "Idle", "isRunning", false));
        Host.Step(5);

        // Setting the parameter only stores it. Transitions are looked at during a step, which is
        // why Idle is still current on the next line.
        animator.SetBool("isRunning", true);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        Host.Step();
        Assert.Equal("Run", animator.GetCurrentStateInfo(0).Name);
        Assert.True(animator.GetBool("isRunning"));
        Host.Step(10);
        Assert.Equal("Run", animator.GetCurrentStateInfo(0).Name);

        animator.SetBool("isRunning", false);
        Host.Step();
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
    }

    public static TheoryData<string> BadRequests => new() { "unknown state", "layer 1", "unknown parameter", "speed NaN", "time NaN" };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void ABadRequestIsReportedAndLeavesThePlayingStateAsItWas(string request)
    {
        var panel = new AnimatedPanel();
        var animator = panel.Object.AddComponent<Animator>();
        animator.AddState("Slide", AnimatedPanel.Slide("Slide", 1f));
        Host.StepSeconds(0.5f);
        // The comparison at the end needs this info to be a snapshot: its normalised time must
        // stay at the value read here while the animator goes on.
        var before = animator.GetCurrentStateInfo(0);

        switch (request)
        {
            case "unknown state": animator.Play("Nowhere"); break;
            case "layer 1": animator.Play("Slide", 1, 0f); break;
            // The call is made twice because the same unknown name must be reported once, not on
            // each call; the single log line below checks it.
            case "unknown parameter": animator.SetBool("isRunning", true); animator.SetBool("isRunning", true); break;
            // The animator must refuse this value, since the check at the end needs normalised
            // time to keep growing.
            case "speed NaN": animator.Speed = float.NaN; break;
            default: animator.Play("Slide", 0, float.NaN); break;
        }

        Host.Step();

        Assert.Single(Log.Lines, l => l.Level >= Platform.Logging.LogLevel.Warning);
        Assert.Equal("Slide", animator.GetCurrentStateInfo(0).Name);
        // A NaN time comes with a valid state name, so for that case only the name is checked and
        // not whether the time moved on.
        if (request != "time NaN")
        {
            Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime > before.NormalizedTime);
        }
    }
}
