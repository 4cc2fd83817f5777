/*
 * Drives the completed and failed screens through their variants: when the host is asked to go on,
 * which buttons lock, how the failed screen's countdown runs, and what ads change. Answer
 * registers the host's replies and fills Asked; a test sets the variant, shows the screen, lets
 * time pass or presses a button, then compares questions, sounds and locks. An accepted press
 * locks buttons and clicks, while a refused one leaves the screen as it was. Several checks sit
 * just before and after a moment, so their waits depend on FlowRig.AppearSeconds and the countdown
 * length.
 */
using Platform.Ads;
using Platform.Frame;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;
using static UIElementType;
using Completed = TalloTemplateNamespace.UIModule.LevelCompleteMenu;
using Failed = TalloTemplateNamespace.UIModule.LevelFailedMenu;

namespace Template.Tests.Flows;

public sealed class LevelEndFlowTests : FlowTest
{
    private Image Countdown => UI.levelFailedCountdown!;

    // The variant; then whether the host is asked inside the show, after 0.9 s and after 1.1 s
    // of real time, and whether the text and the two buttons are on.
    [Theory]
    [InlineData(Completed.DirectFadeOut, true, true, true, false, false)]
    [InlineData(Completed.ShowTextThenFadeOut, false, false, true, true, false)]
    [InlineData(Completed.ShowButtons, false, false, false, true, true)]
    public void EachCompletedVariantContinuesByItselfOrWaitsForItsButtons(Completed variant, bool atOnce, bool early, bool later, bool text, bool buttons)
    {
        // Registered before the show because DirectFadeOut asks the host inside Show.
        Answer(true);
        UI.LevelCompleteMenuType = variant;
        // With game time stopped, the one-second delay can only pass on real time.
        Time.TimeScale = 0f;
        // Both top buttons are shown first, so that finding them hidden later proves the completed
        // screen did it.
        UI.Show(TopRestartButton, 0f, 0f, 0f);
        UI.Show(TopSkipLevelButton, 0f, 0f, 0f);

        UI.Show(LevelCompletedMenu, 0f, 0f, 0f);
        Assert.Equal((false, false), (UI.IsVisible(TopRestartButton), UI.IsVisible(TopSkipLevelButton)));
        // The counts are running totals, so DirectFadeOut must read 1, 1, 1: asked once in the
        // show and not again. ShowTextThenFadeOut reads 0, 0, 1, which puts its question between
        // 0.9 s and 1.1 s.
        var asked = Asked.Count;
        Wait(0.9f);
        var askedEarly = Asked.Count;
        Wait(0.2f);

        Assert.Equal((atOnce ? 1 : 0, early ? 1 : 0, later ? 1 : 0), (asked, askedEarly, Asked.Count));
        Assert.Equal(text, UI.levelCompletedText!.Enabled);
        Assert.Equal(buttons, UI.levelCompletedRestartButton!.Object.ActiveSelf);
        Assert.Equal(buttons, UI.levelCompletedNextLevelButton!.Object.ActiveSelf);
    }

    // The button, the host's answer; then what was asked, the click, and which of restart, next ended locked.
    [Theory]
    [InlineData("restart", true, "restart", "neutral", "locked locked")]
    [InlineData("restart", false, "restart", "", "open open")]
    [InlineData("next", true, "next", "positive", "locked locked")]
    [InlineData("next", false, "next", "", "open open")]
    public void TheCompletedButtonsLockEachOtherOnlyWhenTheHostAccepts(string button, bool answer, string asked, string heard, string locks)
    {
        UI.LevelCompleteMenuType = Completed.ShowButtons;
        UI.Show(LevelCompletedMenu, 0f, 0f, 0f);
        Quiet();
        Answer(answer);

        (button == "restart" ? UI.levelCompletedRestartButton : UI.levelCompletedNextLevelButton)!.OnClick.Invoke();

        Assert.Equal(asked, string.Join(' ', Asked));
        Assert.Equal(heard, string.Join(' ', Heard()));
        // Either button locks both, so a second press cannot ask for restart and next together; a
        // refusal leaves both open and makes no sound.
        Assert.Equal(locks, $"{State(UI.levelCompletedRestartButton!)} {State(UI.levelCompletedNextLevelButton!)}");
    }

    [Theory]
    [InlineData(Failed.RestartOnly, true, false)]
    [InlineData(Failed.AllowSkip, false, true)]
    public void TheFailedVariantSwitchesItsTwoPanels(Failed variant, bool restartOnly, bool allowSkip)
    {
        UI.LevelFailedMenuType = variant;

        // The setter alone switches the panels, before any show.
        Assert.Equal(restartOnly, UI.levelFailedRestartOnlyModeAnim!.Object.ActiveSelf);
        Assert.Equal(allowSkip, UI.levelFailedAllowSkipModeAnim!.Object.ActiveSelf);

        // The skip variant has its own way on, so the top bar's restart and skip step aside.
        UI.Show(TopRestartButton, 0f, 0f, 0f);
        UI.Show(TopSkipLevelButton, 0f, 0f, 0f);
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        Assert.Equal((restartOnly, restartOnly), (UI.IsVisible(TopRestartButton), UI.IsVisible(TopSkipLevelButton)));
    }

    // The remote countdown length (null for none); then the seconds it really takes.
    public static TheoryData<object?, float> Timers => new()
    {
        { null, 5f },
        { 2f, 2f },
        { 75f, 75f },
        { 0f, UIModule.DEFAULT_FAIL_TIMER },
        { -3f, UIModule.DEFAULT_FAIL_TIMER },
        { float.NaN, UIModule.DEFAULT_FAIL_TIMER },
        { float.PositiveInfinity, UIModule.DEFAULT_FAIL_TIMER },
    };

    [Theory]
    [MemberData(nameof(Timers))]
    public void TheCountdownEmptiesOnRealTimeAfterTheAppearAnimationAndPressesContinue(object? remote, float seconds)
    {
        if (remote is not null)
        {
            TalloTemplate.Analytics!.SetRemoteValue(UIModule.FAIL_TIMER_KEY, remote);
        }

        Answer(true);
        // With game time stopped, the appear animation and the countdown must both run on real
        // time.
        Time.TimeScale = 0f;
        UI.LevelFailedMenuType = Failed.AllowSkip;
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);

        Assert.Equal(1f, Countdown.FillAmount);
        // For a 2 s countdown this is 1.5 s after the show: 0.5 s of animation with the bar full,
        // then 1 s that empties half of it.
        Wait(FlowRig.AppearSeconds + seconds / 2f);
        Assert.Equal(0.5f, Countdown.FillAmount, 0.02f);
        Assert.Equal(Countdown.FillAmount + 0.015f, UI.levelFailedCountdownOutline!.FillAmount, 0.0001f);
        // Stops 0.05 s short of the end, and the next wait goes 0.05 s past it: with 2 s the
        // checks fall at 2.45 s and 2.55 s.
        Wait(seconds / 2f - 0.05f);
        Assert.Empty(Asked);
        Wait(0.1f);

        Assert.Equal(0f, Countdown.FillAmount);
        Assert.Equal(["next"], Asked);
        Assert.Null(UI.levelFailedAdvancedCoroutine);
        // Zero, negative and non-finite lengths are replaced by the default and leave a log line
        // that names the key; a missing value is not reported.
        var refused = remote is float given && !(float.IsFinite(given) && given > 0f);
        Assert.Equal(refused, Log.Lines.Any(l => l.Text.Contains(UIModule.FAIL_TIMER_KEY, StringComparison.Ordinal)));
    }

    [Fact]
    public void TheCountdownStandsStillWhileTheHostKeepsContinueLocked()
    {
        UI.LevelFailedMenuType = Failed.AllowSkip;
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        Wait(FlowRig.AppearSeconds + 1f);
        UI.levelFailedContinueButton!.Interactable = false;
        // About 0.8 by now: 1 s of the 5 s has run after the animation.
        var held = Countdown.FillAmount;

        Wait(3f);
        Assert.Equal(held, Countdown.FillAmount);
        UI.levelFailedContinueButton.Interactable = true;
        Wait(1f);

        // The countdown resumes where it stood: one more second of five takes off 0.2.
        Assert.Equal(held - 0.2f, Countdown.FillAmount, 0.02f);
    }

    // Whether the continue label is faded out; then what the host hears when the countdown runs out.
    [Theory]
    [InlineData(false, "next")]
    [InlineData(true, "")]
    public void ACountdownThatRunsOutOnAFadedContinuePressesItWithoutEffect(bool faded, string asked)
    {
        Answer(true);
        // At alpha 0.1 the label counts as faded out, and the press no longer reaches the host.
        UI.levelFailedContinueButton!.Object.GetComponent<Label>()!.Color = new Rgba(1f, 1f, 1f, faded ? 0.1f : 1f);
        TalloTemplate.Analytics!.SetRemoteValue(UIModule.FAIL_TIMER_KEY, 1f);
        UI.LevelFailedMenuType = Failed.AllowSkip;
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);

        // 0.5 s to appear, 1 s to count down and 0.2 s to spare.
        Wait(FlowRig.AppearSeconds + 1.2f);

        Assert.Equal(asked, string.Join(' ', Asked));
        Assert.Null(UI.levelFailedAdvancedCoroutine);
        Assert.True(UI.IsVisible(LevelFailedMenu));
    }

    // The button, the host's answer; then what was asked by the time the countdown would have run
    // out, the click, whether the countdown stopped at the press, and which of restart, the top
    // restart, the top skip, retry and continue ended locked.
    [Theory]
    [InlineData("restart", true, "restart", "neutral", true, "locked locked locked open open")]
    [InlineData("restart", false, "restart next", "", false, "open open open open open")]
    [InlineData("continue", true, "next", "neutral", true, "open locked locked locked locked")]
    [InlineData("continue", false, "next next", "", false, "open open open open open")]
    public void TheFailedButtonsLockTheTopBarAndStopTheCountdownOnlyWhenTheHostAccepts(string button, bool answer, string asked, string heard, bool stopped, string locks)
    {
        Answer(answer);
        UI.LevelFailedMenuType = Failed.AllowSkip;
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        // Half a second into the countdown, so there is a running routine for the press to stop.
        Wait(1f);
        Quiet();

        (button == "restart" ? UI.levelFailedRestartButton : UI.levelFailedContinueButton)!.OnClick.Invoke();
        Assert.Equal(heard, string.Join(' ', Heard()));
        Assert.Equal(stopped, UI.levelFailedAdvancedCoroutine is null);
        // Longer than what is left of the countdown. After an accepted press nothing more may be
        // asked; after a refused one the countdown runs out and presses continue, hence "restart
        // next" and "next next".
        Wait(FlowRig.AppearSeconds + UIModule.DEFAULT_FAIL_TIMER);

        Assert.Equal(asked, string.Join(' ', Asked));
        // An accepted restart leaves retry and continue open, an accepted continue leaves restart
        // open, and both lock the two top buttons.
        Assert.Equal(locks, string.Join(' ', new[]
        {
            UI.levelFailedRestartButton!, UI.topRestartLevelButton!, UI.topSkipLevelButton!, UI.levelFailedRestartButtonRewarded!, UI.levelFailedContinueButton!,
        }.Select(State)));
    }

    // The remote "fail_v2_skip_interstitial" ("-" for none); then whether the next interstitial shows after an accepted continue.
    [Theory]
    [InlineData("-", true)]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void AnAcceptedContinueSkipsTheNextInterstitialOnlyWhenTheRemoteFlagSaysSo(string remote, bool shows)
    {
        if (remote != "-")
        {
            TalloTemplate.Analytics!.SetRemoteValue(UIModule.FAIL_SKIP_INTERSTITIAL_KEY, bool.Parse(remote));
        }

        Answer(true);
        ConfigureAds();
        UI.LevelFailedMenuType = Failed.AllowSkip;
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        UI.levelFailedContinueButton!.OnClick.Invoke();

        TalloTemplate.Ads!.ShowInterstitialAd();

        Assert.Equal(["next"], Asked);
        Assert.Equal(shows, AdNetwork.Showing is not null);
    }

    [Fact]
    public void AFailedScreenShownAgainAfterItsButtonsWerePressedOpensThemAndRunsANewCountdown()
    {
        Answer(true);
        UI.LevelFailedMenuType = Failed.AllowSkip;
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        UI.levelFailedContinueButton!.OnClick.Invoke();
        // Restart is still open after the continue, so this press counts too, and between them the
        // two lock all three buttons.
        UI.levelFailedRestartButton!.OnClick.Invoke();
        // Without this hide the next show would find the screen visible and start no new
        // countdown.
        UI.Hide(LevelFailedMenu, 0f, 0f);
        Wait(0.1f);

        UI.Show(LevelFailedMenu, 0f, 0f, 0f);

        Assert.Equal("open open open", string.Join(' ', new[] { UI.levelFailedRestartButton, UI.levelFailedRestartButtonRewarded!, UI.levelFailedContinueButton }.Select(State)));
        Assert.NotNull(UI.levelFailedAdvancedCoroutine);
        Assert.Equal(1f, Countdown.FillAmount);
    }

    // What happens while the retry's video plays; then what the host is asked, which of continue
    // and the top restart end locked, and whether the next interstitial still shows.
    [Theory]
    [InlineData("nothing", "restart", "locked locked", false)]
    [InlineData("screen hidden", "", "open open", true)]
    [InlineData("screen hidden and shown again", "", "open open", true)]
    [InlineData("continue pressed", "next", "locked locked", true)]
    [InlineData("restart pressed", "restart", "open locked", true)]
    public void ARewardedRetryRestartsOnlyOnTheFailedScreenItWasPressedOn(string meanwhile, string asked, string locks, bool interstitial)
    {
        Answer(true);
        ConfigureAds();
        UI.LevelFailedMenuType = Failed.AllowSkip;
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        Wait(1f);

        UI.levelFailedRestartButtonRewarded!.OnClick.Invoke();
        // The countdown stops at the press, or it could run out behind the video and press
        // continue.
        Assert.Null(UI.levelFailedAdvancedCoroutine);
        Assert.NotNull(AdNetwork.Showing);
        // The wording of the row drives the steps: "screen hidden and shown again" matches this
        // check and the next, so the screen is hidden and then shown.
        if (meanwhile.StartsWith("screen", StringComparison.Ordinal))
        {
            UI.Hide(LevelFailedMenu, 0f, 0f);
        }

        if (meanwhile.EndsWith("again", StringComparison.Ordinal))
        {
            UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        }

        if (meanwhile.EndsWith("pressed", StringComparison.Ordinal))
        {
            (meanwhile.StartsWith("continue", StringComparison.Ordinal) ? UI.levelFailedContinueButton : UI.levelFailedRestartButton)!.OnClick.Invoke();
        }

        // Lets the video end and its reward arrive. In the shown-again row a fresh countdown is
        // running too; it has to be unfinished at this point, or "next" would be asked.
        Wait(AdNetwork.RewardedSeconds + 0.2f);

        // The reward restarts the level only if the screen has been neither hidden nor left by
        // another button since the press. With restart pressed, the single "restart" comes from
        // that button and the reward adds no second one.
        Assert.Equal(asked, string.Join(' ', Asked));
        Assert.Equal(locks, $"{State(UI.levelFailedContinueButton!)} {State(UI.topRestartLevelButton!)}");
        TalloTemplate.Ads!.ShowInterstitialAd();
        // Only a reward that restarts the level skips the next interstitial; one that comes too
        // late skips nothing.
        Assert.Equal(interstitial, AdNetwork.Showing is not null);
    }

    [Fact]
    public void WithoutARewardedAdTheRetryDoesNothingAndTheCountdownRunsOn()
    {
        UI.LevelFailedMenuType = Failed.AllowSkip;
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        Quiet();

        // There is no video without a ConfigureAds call, and unlike the stick press on the bonus
        // screen, this one does not even click.
        UI.levelFailedRestartButtonRewarded!.OnClick.Invoke();

        Assert.NotNull(UI.levelFailedAdvancedCoroutine);
        Assert.Empty(Heard());
    }

    // A screen built without the continue's label or the retry's image.
    [Theory]
    [InlineData("continue")]
    [InlineData("retry")]
    public void AButtonMissingItsGraphicLogsOneErrorAndDoesNothing(string button)
    {
        Answer(true);
        ConfigureAds();
        var pressed = button == "continue" ? UI.levelFailedContinueButton! : UI.levelFailedRestartButtonRewarded!;
        Component.Destroy(button == "continue" ? pressed.Object.GetComponent<Label>() : pressed.Object.GetComponent<Image>());
        Host.Step();
        UI.Show(LevelFailedMenu, 0f, 0f, 0f);
        Quiet();

        pressed.OnClick.Invoke();
        // The second press shows that the error is logged once, not at each press.
        pressed.OnClick.Invoke();

        Assert.Single(Log.Errors);
        Assert.Empty(Asked);
        Assert.Null(AdNetwork.Showing);
        Assert.True(pressed.Interactable);
    }

    public static TheoryData<UIElementType> EndScreens => [LevelFailedMenu, LevelCompletedMenu, BonusLevelRewardMenu];

    /// <summary>A show of the visible screen unlocks its buttons again; its countdown, its continue and its claim run on as they were.</summary>
    [Theory]
    [MemberData(nameof(EndScreens))]
    public void AVisibleEndScreenShownAgainUnlocksItsButtonsWithoutStartingItsRoutinesAgain(UIElementType screen)
    {
        UI.LevelFailedMenuType = Failed.AllowSkip;
        UI.LevelCompleteMenuType = Completed.ShowButtons;
        UI.Show(screen, 0f, 0f, 0f);
        // Long enough for both routines to matter: the failed countdown is 1.5 s in, and the bonus
        // continue has passed its 1.5 s lock.
        Wait(2f);
        Button[] buttons = screen switch
        {
            LevelFailedMenu => [UI.levelFailedRestartButton!, UI.levelFailedRestartButtonRewarded!, UI.levelFailedContinueButton!],
            LevelCompletedMenu => [UI.levelCompletedRestartButton!, UI.levelCompletedNextLevelButton!],
            _ => [UI.bonusLevelRewardV2AdButton!],
        };
        // Locked by hand, so that open buttons afterwards can only come from the second show.
        foreach (var button in buttons)
        {
            button.Interactable = false;
        }

        var countdown = UI.levelFailedAdvancedCoroutine;

        UI.Show(screen, 0f, 0f, 0f);

        Assert.All(buttons, b => Assert.True(b.Interactable));
        Assert.Same(countdown, UI.levelFailedAdvancedCoroutine);
        // Matters on the bonus screen: a lock started again would have shut continue. On the other
        // two screens the second half makes it hold.
        Assert.True(UI.bonusLevelRewardV1ContinueButton!.Interactable || screen != BonusLevelRewardMenu);
    }

    private static string State(Button button) => button.Interactable ? "open" : "locked";
}
