/*
 * Checks the module's fade overlay and its dialog against the clock and against the order of
 * callbacks. The rig is built inside the base constructor and fetched from a slot, and the tests
 * read the overlay's alpha through Overlay. The fade tests step time with Wait and look just
 * before and just after each expected change. The dialog test clicks the answer buttons directly
 * and needs no waiting.
 */
using Platform.Objects;
using Platform.Scenes;
using TalloTemplateNamespace;
using Template.Tests.Shell;

namespace Template.Tests.Module;

public sealed class FadeAndDialogTests : ShellTest
{
    private readonly ModuleRig rig;

    public FadeAndDialogTests()
        : this(new ModuleRig.Slot())
    {
    }

    private FadeAndDialogTests(ModuleRig.Slot slot)
        : base(ModuleRig.Into(slot)) => rig = slot.Rig!;

    private UIModule UI => rig.Module;

    /// <summary>
    /// The cast holds because the rig gives the overlay a canvas group as its handler.
    /// </summary>
    private Platform.Ui.CanvasGroup Overlay => (Platform.Ui.CanvasGroup)UI.fadeOverlay!.NavigationHandler!;

    // Which routine, its argument, the overlay's alpha when the fade is over, when the routine ends.
    public static TheoryData<string, float, float, float> FadeRoutines => new()
    {
        { "out", 1f, 1f, 1.02f },
        { "in", 1f, 0f, 1f },
        { "out", 0f, 1f, 0.02f },
    };

    [Theory]
    [MemberData(nameof(FadeRoutines))]
    public void TheFadeRoutinesAlwaysFadeInAQuarterSecondAndWaitAsLongAsAsked(string which, float argument, float alpha, float ends)
    {
        // Fading in needs a covered screen first, or an alpha of 0 would prove nothing.
        if (which == "in")
        {
            UI.FadeOut(0f);
        }

        var routine = UI.StartRoutine(which == "out" ? UI.FadeOutCoroutine(argument) : UI.FadeInCoroutine(argument));
        Wait(0.27f);
        Assert.Equal(alpha, Overlay.Alpha, 0.01f);

        // The routine is checked 0.03 s before and 0.03 s after its end: for 1.02 that is at 0.99
        // s and 1.05 s. For 0.02 the end has already passed by the first check, so it is expected
        // to be over here too.
        Wait(ends - 0.27f - 0.03f);
        Assert.Equal(ends > 0.3f, routine.IsRunning);
        Wait(0.06f);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void FadingToASceneClosesTheLevelLoadsTheSceneBehindTheOverlayAndFadesBack()
    {
        var closed = 0;
        SceneFlow.SetBuildList(new SceneDefinition("first", static () => { }), new SceneDefinition("second", static () => { }));
        // The overlay's root must outlive the scene change, since the checks after the load still
        // read it.
        Overlay.Object.Transform.Root.Object.KeepAcrossLoads();
        using (BuildScope.Begin())
        {
            new SceneObject("listener").AddComponent<ClosedListener>().Closed = () => closed++;
        }

        // Index 1 is "second" in the build list. The level is still open when the overlay is
        // opaque at 0.25 s, and closed with the new scene active by 0.3 s.
        UI.FadeToScene(1, -0.25f);
        Wait(0.25f);
        Assert.Equal(1f, Overlay.Alpha, 0.01f);
        Assert.Equal(0, closed);

        Wait(0.05f);
        Assert.Equal(1, closed);
        Assert.Equal("second", SceneFlow.ActiveSceneName);

        Wait(0.3f);
        Assert.False(UI.fadeOverlay!.IsVisible);
        Assert.False(Overlay.Object.ActiveSelf);
    }

    [Fact]
    public void AnAnswerRunsAfterTheDialogForgotBothAnswersAndMayAskAgain()
    {
        var answers = new List<string>();
        UI.ShowDialog("Restart?", () =>
        {
            // Two nulls here show the answers were cleared before the callback ran. Clearing them
            // afterwards would wipe out the answers of the dialog opened on the next line.
            answers.Add($"yes {UI.dialogYesButtonAction is null} {UI.dialogNoButtonAction is null}");
            UI.ShowDialog("Sure?", null, () => answers.Add("no"), 0f);
        }, () => answers.Add("first no"), 0f);
        Assert.Equal("Restart?", UI.dialogLabel!.Text);

        UI.dialogYesButton!.OnClick.Invoke();
        Assert.Equal(["yes True True"], answers);
        Assert.True(UI.IsVisible(UIElementType.Dialog));
        Assert.Equal("Sure?", UI.dialogLabel.Text);

        UI.dialogNoButton!.OnClick.Invoke();
        // The second click must add nothing, because the first one used up the answer.
        UI.dialogNoButton.OnClick.Invoke();

        Assert.Equal(["yes True True", "no"], answers);
        Assert.False(UI.IsVisible(UIElementType.Dialog));
    }

    private sealed class ClosedListener : TalloBehaviour
    {
        public Action? Closed { get; set; }

        protected override void OnLevelClosed() => Closed?.Invoke();
    }
}
