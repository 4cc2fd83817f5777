/*
 * Feeds clips with unknown properties, missing targets and curves without length to the animation
 * code. An unknown property is turned down by SetCurve with an error, whereas the other faults get
 * into a clip and show up only as a warning or a special state time. The second test plays such
 * clips on an AnimatedPanel next to a good curve.
 */
using Platform.Effects;
using Platform.Logging;

namespace Platform.Tests.Effects;

/// <summary>Bad clips give a clear message and a defined pose, and the frame loop goes on.</summary>
public class ClipBadInputTests : RuntimeTest
{
    [Theory]
    [InlineData("position.w")]
    [InlineData("colour.r")]
    [InlineData("alpha.x")]
    [InlineData("")]
    public void AnUnknownPropertyIsRefusedWithAnErrorNamingIt(string property)
    {
        var clip = new AnimationClip("Bad");

        Assert.False(clip.SetCurve(property, AnimationCurve.Linear(0f, 0f, 1f, 1f)));

        // A refused curve must leave nothing behind in the clip that playback could later try to
        // bind.
        Assert.Empty(clip.Curves);
        Assert.Contains(Log.Errors, e => e.Contains($"unknown property '{property}'", StringComparison.Ordinal));
    }

    public static TheoryData<string> Faults => new() { "empty curve", "zero-length clip", "missing child", "missing component" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyClipKeepsTheOtherCurvesWorkingAndTheFramesGoingOn(string fault)
    {
        var panel = new AnimatedPanel();
        var clip = AnimatedPanel.Slide("Faulty", 1f);
        switch (fault)
        {
            case "empty curve": clip.SetCurve("alpha", new AnimationCurve()); break;
            // This replaces the whole clip. Its single key holds 100, the same value the slide
            // ends on, so the shared pose check below fits this case too.
            case "zero-length clip": clip = new AnimationClip("Faulty"); clip.SetCurve("anchoredPosition.y", new AnimationCurve(new Keyframe(0f, 100f))); break;
            case "missing child": clip.SetCurve("Nobody/Here", "scale.x", AnimationCurve.Linear(0f, 1f, 1f, 2f)); break;
            default: clip.SetCurve("Badge", "color.r", AnimationCurve.Linear(0f, 1f, 1f, 0f)); break;
        }

        // An empty curve evaluates to 0, so an alpha still at 0.7 shows that it was skipped and
        // not applied.
        panel.Group.Alpha = 0.7f;
        var animator = panel.Object.AddComponent<Animator>();
        animator.AddState("Faulty", clip);
        Host.StepSeconds(0.5f);
        Host.StepSeconds(0.5f);

        Assert.Equal(100f, panel.Rect.AnchoredPosition.Y, 3);
        Assert.Equal(0.7f, panel.Group.Alpha);
        Assert.Empty(Log.Errors);
        if (fault == "zero-length clip")
        {
            // With no length to divide by, the state counts as finished at 1.
            Assert.Equal((0f, 1f), (animator.GetCurrentStateInfo(0).Length, animator.GetCurrentStateInfo(0).NormalizedTime));
        }
        else
        {
            // Said once, when the clip was set up or first bound, not every frame.
            Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning);
        }
    }
}
