/*
 * Checks how UI elements show and hide, with transitions made by a canvas group fade, a legacy
 * clip, an animator state or nothing. A test builds an ElementPiece of one kind on the shared
 * canvas, initialises it, calls Show or Hide and then steps frames to see the alpha, the scale and
 * the active flags change. Initialise must come before the first Show. The job runners' static
 * counts show whether work is still pending after an interruption or a destroyed object.
 */
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

public sealed class UIElementTests : ShellTest
{
    /// <summary>
    /// SecondsUntilOff turns steps into seconds with this length, so it holds only while the host
    /// steps sixty frames a second.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly Canvas canvas;

    public UIElementTests() => canvas = Canvas.Create();

    /// <summary>
    /// A negative duration makes the two clip kinds run for ClipLength, while a positive one sets
    /// the time itself. The "other" kind has no transition to wait for, so it goes off at once even
    /// with 0.25.
    /// </summary>
    public static TheoryData<string, float, float> Hides => new()
    {
        // kind, duration, seconds until the object goes off (0: at once)
        { "group", 0f, 0f },
        { "group", -0.25f, 0.25f },
        { "group", 0.4f, 0.4f },
        { "legacy", 0f, 0f },
        { "legacy", -0.25f, ElementPiece.ClipLength },
        { "legacy", 0.25f, 0.25f },
        { "animator", 0f, 0f },
        { "animator", -0.25f, ElementPiece.ClipLength },
        { "animator", 0.25f, 0.25f },
        { "other", -0.25f, 0f },
        { "other", 0.25f, 0f },
    };

    [Theory]
    [MemberData(nameof(Hides))]
    public void HidingSwitchesTheObjectOffWhenItsTransitionIsOver(string kind, float duration, float off)
    {
        var piece = Shown(kind);

        piece.Element.Hide(duration);

        Assert.False(piece.Element.IsVisible);
        // The switch may come one frame late but not one early: 0.25 s is 15 frames, and the range
        // admits 15 or 16. An expected 0 admits 0 or 1.
        Assert.InRange(SecondsUntilOff(piece.Root), off - 0.5f * Frame, off + 1.5f * Frame);
        Assert.False(canvas.Object.ActiveSelf);
    }

    [Fact]
    public void AFadeOutStopsTakingThePointerAtOnceAndAnInstantHideLeavesTheAlphaAlone()
    {
        var piece = Shown("group");

        piece.Element.Hide(-0.25f);
        Assert.False(piece.Group!.BlocksPointer);
        Wait(0.125f);
        // 0.125 s is seven and a half frames of a fifteen-frame fade, so the alpha lands beside
        // 0.5 and needs the tolerance.
        Assert.Equal(0.5f, piece.Group.Alpha, 0.05f);

        piece.Element.Show(0f);
        // A value that neither a show nor a hide would set, so a Hide(0f) that wrote the alpha
        // would be noticed.
        piece.Group.Alpha = 0.7f;
        piece.Element.Hide(0f);
        Assert.Equal(0.7f, piece.Group.Alpha);

        // The next timed show fades from 0 whatever the alpha was left at.
        piece.Element.Show(0.5f);
        Assert.Equal(0f, piece.Group.Alpha);
        Assert.True(piece.Group.BlocksPointer);
        Wait(0.25f);
        Assert.Equal(0.5f, piece.Group.Alpha, 0.05f);
        Wait(0.3f);
        Assert.Equal(1f, piece.Group.Alpha);
    }

    /// <summary>
    /// The scale grows from 0 to 1 over the clip. Stretched to 1 s it is at 0.25 after a quarter
    /// second; at its own speed it is half way, so the clip lasts half a second. A duration of 0
    /// gives the end pose at once.
    /// </summary>
    public static TheoryData<string, float, float, float> Shows => new()
    {
        // kind, duration, x scale after a quarter second, x scale at the end
        { "legacy", 0f, 1f, 1f },
        { "legacy", 1f, 0.25f, 1f },
        { "legacy", -0.25f, 0.5f, 1f },
        { "animator", 0f, 1f, 1f },
        { "animator", 1f, 0.25f, 1f },
        { "animator", -0.25f, 0.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void ShowingTurnsTheObjectOnAtOnceAndTimesOnlyTheClip(string kind, float duration, float quarter, float end)
    {
        var piece = new ElementPiece(kind, canvas);
        ElementPiece.Initialise(canvas, piece);

        piece.Element.Show(duration);

        Assert.True(piece.Root.ActiveInHierarchy);
        Wait(0.25f);
        Assert.Equal(quarter, piece.ScaleX, 0.04f);
        Wait(1f);
        Assert.Equal(end, piece.ScaleX, 0.001f);
    }

    [Fact]
    public void ShowingAVisibleElementOrHidingAHiddenOneChangesNothing()
    {
        var piece = Shown("group");
        piece.Element.Hide(-0.25f);
        Wait(0.1f);
        var alpha = piece.Group!.Alpha;

        // The element already counts as hidden while it fades, so this call must not cut the fade
        // short.
        piece.Element.Hide(0f);
        Assert.True(piece.Root.ActiveSelf);
        Assert.Equal(alpha, piece.Group.Alpha);

        piece.Element.Show(0f);
        // The element is visible by now; a timed show that took effect would start the alpha again
        // from 0.
        piece.Element.Show(-0.25f);
        Assert.Equal(1f, piece.Group.Alpha);
    }

    [Fact]
    public void TheCanvasStaysOnWhileOneOfItsElementsIsVisibleAndGoesOffAfterTheLastOnesTransition()
    {
        var first = new ElementPiece("group", canvas, "first");
        var second = new ElementPiece("legacy", canvas, "second");
        ElementPiece.Initialise(canvas, first, second);
        Assert.False(canvas.Object.ActiveSelf);
        first.Element.Show(0f);
        second.Element.Show(0f);

        // The second element is still visible, so the canvas must outlast this hide, even after a
        // full second.
        first.Element.Hide(0f);
        Wait(1f);
        Assert.True(canvas.Object.ActiveSelf);

        second.Element.Hide(-0.25f);
        Assert.InRange(SecondsUntilOff(canvas.Object), ElementPiece.ClipLength - Frame, ElementPiece.ClipLength + 1.5f * Frame);
    }

    [Fact]
    public void AShowDuringAPendingHideKeepsTheObjectAndItsCanvasOn()
    {
        var piece = Shown("group");
        piece.Element.Hide(-0.25f);
        Wait(0.1f);

        piece.Element.Show(-0.25f);
        // Waits well past the moment when the interrupted hide would have switched the object off,
        // so a job left behind would show.
        Wait(1f);

        Assert.True(piece.Root.ActiveSelf);
        Assert.True(canvas.Object.ActiveSelf);
        Assert.Equal(1f, piece.Group!.Alpha);
        Assert.Equal(0, AnimationSystem<UIElement.DelayedActivationJob>.RunningCount);
    }

    [Theory]
    [InlineData("legacy", 0.1f)]
    [InlineData("legacy", 1f)]
    [InlineData("animator", 0.1f)]
    [InlineData("animator", 1f)]
    public void AReShowWithoutAShowClipPutsBackTheShownPose(string kind, float hiddenFor)
    {
        // An empty show name means no clip can restore the pose. 0.1 s interrupts the half-second
        // hide and 1 s lets it finish; the scale must be back at 1 either way.
        var piece = new ElementPiece(kind, canvas, show: "");
        ElementPiece.Initialise(canvas, piece);
        piece.Element.Show(0f);
        Wait(0.1f);
        Assert.Equal(1f, piece.ScaleX);

        piece.Element.Hide(-0.25f);
        Wait(hiddenFor);
        piece.Element.Show(-0.25f);
        Wait(0.5f);

        Assert.True(piece.Root.ActiveSelf);
        Assert.Equal(1f, piece.ScaleX, 0.001f);
    }

    /// <summary>An animator element without a show state plays its default state on every show, the first included.</summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void AnAnimatorElementWithoutAShowStatePlaysItsDefaultStateWhenShown(float hiddenFor)
    {
        var piece = new ElementPiece("animator", canvas, show: "");
        ElementPiece.Initialise(canvas, piece);
        var animator = (Platform.Effects.Animator)piece.Handler;
        // A negative value skips the earlier show and hide, so the show below is the element's
        // first.
        if (hiddenFor >= 0f)
        {
            piece.Element.Show(0f);
            Wait(0.1f);
            piece.Element.Hide(-0.25f);
            Wait(hiddenFor);
        }

        piece.Element.Show(-0.25f);
        Wait(0.2f);

        var state = animator.GetCurrentStateInfo(0);
        Assert.Equal("idle", state.Name);
        Assert.Equal(1f, animator.Speed);
        Assert.InRange(state.NormalizedTime, 0.2f, 1f);
        Assert.Equal(1f, piece.ScaleX, 0.001f);
    }

    [Theory]
    [InlineData("legacy", true)]
    [InlineData("legacy", false)]
    [InlineData("animator", true)]
    [InlineData("animator", false)]
    public void AMisspeltClipGivesOneErrorAndAnInstantSwitch(string kind, bool onShow)
    {
        var piece = new ElementPiece(kind, canvas, show: onShow ? "inn" : "in", hide: onShow ? "out" : "outt");
        ElementPiece.Initialise(canvas, piece);

        piece.Element.Show(-0.25f);
        Host.Step();
        Assert.True(piece.Root.ActiveSelf);
        piece.Element.Hide(-0.25f);

        // A misspelt hide must switch the object off within the call. When the show is misspelt,
        // "out" is still a usable clip, so the object need not be off yet.
        if (!onShow)
        {
            Assert.False(piece.Root.ActiveSelf);
        }

        var error = Assert.Single(Log.Errors);
        Assert.Contains(onShow ? "'inn'" : "'outt'", error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void JobsWhoseObjectWasDestroyedAreDroppedAtTheirNextStep(bool destroyCanvasGroup)
    {
        var piece = Shown("group");
        piece.Element.Hide(-1f);
        Assert.Equal(1, AnimationSystem<UIElement.CanvasGroupSetAlphaJob>.RunningCount);

        if (destroyCanvasGroup)
        {
            Component.Destroy(piece.Group);
        }
        else
        {
            SceneObject.Destroy(piece.Root);
        }

        Host.Step(2);

        Assert.Equal(0, AnimationSystem<UIElement.CanvasGroupSetAlphaJob>.RunningCount);
        // The hide leaves two delayed switches, one for the piece's object and one for the canvas.
        // Without the group both still run; without the root only the canvas's is left.
        Assert.Equal(destroyCanvasGroup ? 2 : 1, AnimationSystem<UIElement.DelayedActivationJob>.RunningCount);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Gives a piece that is fully shown, with one frame stepped, so that a following Hide starts
    /// from a settled state.
    /// </summary>
    private ElementPiece Shown(string kind)
    {
        var piece = new ElementPiece(kind, canvas);
        ElementPiece.Initialise(canvas, piece);
        piece.Element.Show(0f);
        Host.Step();
        return piece;
    }

    /// <summary>
    /// Returns 0 when the target is already off. The limit of 300 frames, 5 s, makes a target that
    /// stays on fail the caller's range check instead of looping forever.
    /// </summary>
    private float SecondsUntilOff(SceneObject target)
    {
        var frames = 0;
        while (target.ActiveSelf && frames < 300)
        {
            Host.Step();
            frames++;
        }

        return frames * Frame;
    }
}
