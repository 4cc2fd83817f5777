/*
 * Checks the restart and skip buttons of the top bar, which are two separate UI elements that lock
 * and unlock together. A click asks the host, and only a yes locks them. A skip's lock ends by
 * itself after two real seconds, while a restart's lock holds until both elements are shown again.
 * The constructor shows both and calls Quiet, so each test starts with an unlocked bar.
 */
using static UIElementType;

namespace Template.Tests.Flows;

public sealed class TopBarFlowTests : FlowTest
{
    public TopBarFlowTests()
    {
        UI.Show(TopRestartButton, 0f, 0f, 0f);
        UI.Show(TopSkipLevelButton, 0f, 0f, 0f);
        Quiet();
    }

    /// <summary>
    /// Not the opposite of BothLocked: with a single button locked both are false. The click test
    /// checks the two together to rule out a half-locked bar.
    /// </summary>
    private bool BothUnlocked => UI.topRestartLevelButton!.Interactable && UI.topSkipLevelButton!.Interactable;

    private bool BothLocked => !UI.topRestartLevelButton!.Interactable && !UI.topSkipLevelButton!.Interactable;

    // The host's answer, the button; then the click heard and whether both ended locked.
    [Theory]
    [InlineData(true, "restart", "neutral", true)]
    [InlineData(false, "restart", "", false)]
    [InlineData(true, "skip", "positive", true)]
    [InlineData(false, "skip", "", false)]
    public void ATopClickLocksBothButtonsOnlyWhenTheHostAccepts(bool answer, string button, string heard, bool locked)
    {
        Answer(answer);

        (button == "restart" ? UI.topRestartLevelButton : UI.topSkipLevelButton)!.OnClick.Invoke();

        Assert.Equal([button], Asked);
        Assert.Equal(heard, string.Join(' ', Heard()));
        Assert.Equal(locked, BothLocked);
        Assert.Equal(!locked, BothUnlocked);
    }

    [Fact]
    public void ARestartInsideTwoSecondsOfASkipIsRefusedAndBothUnlockTwoRealSecondsAfterTheSkip()
    {
        Answer(true);
        // With game time stopped, the unlock can fall due only if it counts real seconds.
        Platform.Frame.Time.TimeScale = 0f;
        UI.topSkipLevelButton!.OnClick.Invoke();
        Wait(1f);
        // The host would say yes, but the click is refused before it is asked, so Asked holds the
        // skip alone.
        UI.topRestartLevelButton!.OnClick.Invoke();

        Assert.Equal(["skip"], Asked);
        // The bar is locked at 1.9 s and free at 2.1 s after the skip, which brackets the two
        // seconds.
        Wait(0.9f);
        Assert.True(BothLocked);
        Wait(0.2f);
        Assert.True(BothUnlocked);
    }

    [Fact]
    public void AnAcceptedRestartKeepsBothLockedUntilTheBarIsShownAgain()
    {
        Answer(true);
        UI.topRestartLevelButton!.OnClick.Invoke();
        // Longer than a skip's two seconds, to show that a restart has no timed unlock.
        Wait(3f);
        Assert.True(BothLocked);

        UI.Show(TopRestartButton, 0f, 0f, 0f);
        UI.Show(TopSkipLevelButton, 0f, 0f, 0f);
        Assert.True(BothUnlocked);
    }

    // What locks the bar after a skip, before its unlock falls due.
    [Theory]
    [InlineData("completed screen")]
    [InlineData("failed restart")]
    public void TheUnlockAfterASkipLeavesAloneALockThatALaterFlowSet(string later)
    {
        Answer(true);
        UI.topSkipLevelButton!.OnClick.Invoke();
        Wait(1f);
        // Showing the bar again unlocks it halfway through the skip's two seconds, so the lock
        // checked at the end belongs to the later flow.
        UI.Show(TopRestartButton, 0f, 0f, 0f);
        UI.Show(TopSkipLevelButton, 0f, 0f, 0f);
        if (later == "completed screen")
        {
            UI.LevelCompleteMenuType = TalloTemplateNamespace.UIModule.LevelCompleteMenu.ShowButtons;
            UI.Show(LevelCompletedMenu, 0f, 0f, 0f);
        }
        else
        {
            UI.Show(LevelFailedMenu, 0f, 0f, 0f);
            UI.levelFailedRestartButton!.OnClick.Invoke();
        }

        // Reaches 2.5 s after the skip, past the moment its unlock was due.
        Wait(1.5f);

        Assert.True(BothLocked);
    }
}
