/*
 * Plays whole runs of the sample: passing, failing, restarting, skipping and picking levels in the
 * gallery. The constructor starts the sample, so each test begins on the main menu and then
 * alternates taps with stretches of simulated time. Results are read from the sample's static
 * modules and from the level host, which the driver looks up anew on each access because the host
 * may change between levels. Expected coins and waits are built from TemplateHost's constants, so
 * they follow when those are tuned.
 */
using App.Scenes.Template;
using Platform.Scenes;
using Platform.Storage;
using Platform.Tests;
using TalloTemplateNamespace;
using static UIElementType;

namespace App.Tests;

/// <summary>The template sample played headless through its real scene with injected taps.</summary>
public sealed class TemplateSamplePlayThroughTests : RuntimeTest
{
    private readonly TemplateSampleDriver sample;

    public TemplateSamplePlayThroughTests()
    {
        sample = new TemplateSampleDriver(Host);
        sample.Start();
    }

    private static UIModule UI => TemplateSampleDriver.UI;

    public override void Dispose()
    {
        TemplateRuntime.Reset();
        base.Dispose();
    }

    [Fact]
    public void StartPassWithCoinsFlyingToTheCounterAndACelebrationThenFailAndRestart()
    {
        Assert.True(UI.IsVisible(MainMenu));
        Assert.Equal("Level 1", UI.TopCurrentLevelLabel);
        Assert.Equal(0, UI.DisplayedTotalCoins);

        sample.TapButton(TemplateUi.PlayButtonName);
        Assert.Equal(TemplateHost.Phase.Playing, TemplateSampleDriver.Level.State);
        Assert.True(UI.IsVisible(TotalCoinsText));
        Assert.False(UI.IsVisible(MainMenu));

        // Counts from 1, so it stops one hit short of passing; the last hit is made on its own
        // below to see what happens in that very moment.
        for (var hit = 1; hit < TemplateHost.HitsToPass; hit++)
        {
            sample.TapTarget();
            sample.Wait(0.2f);
        }

        Assert.Equal(TemplateHost.HitsToPass - 1, TemplateSampleDriver.Level.Hits);
        sample.TapTarget();
        Assert.Equal(TemplateHost.Phase.Passed, TemplateSampleDriver.Level.State);
        // Checked before any wait, while the coins are still on their way to the counter.
        Assert.NotEmpty(UI.activeSpawnedCoins);
        Assert.True(UI.celebrationParticlesRoot!.ActiveSelf);

        sample.Wait(2f);
        // Each hit pays and the pass pays once more: 5 hits at 10 and a pass at 50 would make 100.
        // The counter, its label and the shop's balance must all agree on the sum.
        var earned = TemplateHost.HitsToPass * TemplateHost.HitReward + TemplateHost.PassReward;
        Assert.Equal(earned, UI.DisplayedTotalCoins);
        Assert.Equal(earned.ToString(), UI.totalCoinsText!.Text);
        Assert.Empty(UI.activeSpawnedCoins);
        Assert.True(UI.IsVisible(LevelCompletedMenu));
        Assert.Equal(earned, TalloTemplate.Shop!.Coins);

        sample.TapNext();
        sample.Wait(1f);
        Assert.Equal("Level 2", UI.TopCurrentLevelLabel);
        Assert.True(UI.IsVisible(MainMenu));
        Assert.False(UI.IsVisible(LevelCompletedMenu));
        Assert.False(UI.celebrationParticlesRoot.ActiveSelf);
        // The next level plays in the same scene; what changes is the level's number.
        Assert.Equal(TemplateSample.LevelSceneIndex, SceneFlow.ActiveSceneBuildIndex);

        // Let the timer run out.
        sample.TapButton(TemplateUi.PlayButtonName);
        sample.TapTarget();
        // The taps before this have already used some frames of the timer, so one full level
        // length is enough to run it out.
        sample.Wait(TemplateHost.LevelSeconds);
        Assert.Equal(TemplateHost.Phase.Failed, TemplateSampleDriver.Level.State);
        Assert.True(UI.IsVisible(LevelFailedMenu));
        // A failed level keeps the coins of its hits but gets no pass reward.
        Assert.Equal(earned + TemplateHost.HitReward, UI.DisplayedTotalCoins);

        // The retry plays the same level again, without the main menu between.
        sample.TapButton(TemplateUi.RetryButtonName);
        sample.Wait(1f);
        Assert.Equal("Level 2", UI.TopCurrentLevelLabel);
        Assert.False(UI.IsVisible(LevelFailedMenu));
        Assert.False(UI.IsVisible(MainMenu));
        Assert.Equal(TemplateHost.Phase.Playing, TemplateSampleDriver.Level.State);
        Assert.Equal(0, TemplateSampleDriver.Level.Hits);
        Assert.True(!Log.Errors.Any(), string.Join("\n", Log.Errors));
    }

    // Each way to play a level again, from the screen that offers it.
    [Theory]
    [InlineData(TemplateUi.RetryButtonName)]
    [InlineData(TemplateUi.RetryVideoButtonName)]
    [InlineData(TemplateUi.RestartButtonName)]
    [InlineData(TemplateUi.TopRestartName)]
    public void EachRestartPlaysTheSameLevelAgainWithAFreshTimer(string button)
    {
        // Moves to level 2 first, so that a restart falling back to level 1 would be noticed.
        TalloTemplate.Gallery!.IncrementActiveLevel();
        if (button == TemplateUi.RetryVideoButtonName)
        {
            // The video retry is offered by another failed screen, which must be picked on the
            // main menu before play begins.
            sample.PressKey(Platform.Input.Key.F);
        }

        sample.TapButton(TemplateUi.PlayButtonName);
        // One hit gives the restart something to clear, so the zero hits checked later mean
        // something.
        sample.TapTarget();
        // Each button needs its own screen: the completed one is reached by a pass, the failed
        // ones by running out of time, and the top bar's restart is there during play.
        if (button == TemplateUi.RestartButtonName)
        {
            TemplateSampleDriver.Level.PassLevelForTester();
            sample.Wait(3f);
        }
        else if (button != TemplateUi.TopRestartName)
        {
            sample.Wait(TemplateHost.LevelSeconds + 1.5f);
            Assert.True(UI.IsVisible(LevelFailedMenu));
        }

        sample.TapButton(button);
        // Long enough for the slowest way, which shows a video first; the other ways simply play
        // on for that time.
        sample.Wait(Platform.Ads.AdNetwork.RewardedSeconds + 1f);

        var level = TemplateSampleDriver.Level;
        Assert.Equal(TemplateHost.Phase.Playing, level.State);
        Assert.Equal((2, 0), (level.Level, level.Hits));
        // The lower bound takes off the whole wait above plus 0.2 s of slack, for restarts that
        // began at once. With a level of 20 s and a video of 3 s the range is 15.8 to 20.
        Assert.InRange(level.SecondsLeft, TemplateHost.LevelSeconds - Platform.Ads.AdNetwork.RewardedSeconds - 1.2f, TemplateHost.LevelSeconds);
        Assert.False(UI.IsVisible(MainMenu));
        Assert.True(UI.IsVisible(TopRestartButton));
        Assert.True(UI.topRestartLevelButton!.Interactable);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ALevelPassedWhileTheDataFolderCannotBeMadeAgainStillEndsOnTheCompletedScreenAndMovesOn()
    {
        sample.TapButton(TemplateUi.PlayButtonName);
        // Taken away only once the level is running, so the sample starts normally and it is the
        // saving during and after the pass that meets the missing folder.
        TakeDataFolderAway();

        for (var hit = 1; hit <= TemplateHost.HitsToPass; hit++)
        {
            sample.TapTarget();
            sample.Wait(0.2f);
        }

        sample.Wait(2f);
        Assert.True(UI.IsVisible(LevelCompletedMenu));
        sample.TapNext();
        sample.Wait(1f);
        Assert.Equal("Level 2", UI.TopCurrentLevelLabel);
        Assert.True(UI.IsVisible(MainMenu));
        // Unlike in the other tests an error is expected here: the game goes on, but the failure
        // must be logged.
        Assert.Contains(Log.Errors, e => e.Contains("cannot be reached", StringComparison.Ordinal));
    }

    [Fact]
    public void ASkipAsksFirstHoldsTheTimerAndAYesMovesOnOneLevel()
    {
        sample.TapButton(TemplateUi.PlayButtonName);
        sample.Wait(1f);

        sample.TapButton(TemplateUi.TopSkipName);
        Assert.True(UI.IsVisible(Dialog));
        // Noted with the dialog open. The wait that follows would use up the whole timer if it
        // still ran, so an exactly equal value shows that it stands still.
        var left = TemplateSampleDriver.Level.SecondsLeft;
        sample.Wait(TemplateHost.LevelSeconds);
        Assert.Equal(left, TemplateSampleDriver.Level.SecondsLeft);
        Assert.Equal(TemplateHost.Phase.Playing, TemplateSampleDriver.Level.State);

        sample.TapButton(TemplateUi.YesButtonName);
        sample.Wait(1f);

        Assert.Equal("Level 2", UI.TopCurrentLevelLabel);
        Assert.Equal(1, TalloTemplate.Gallery!.ActiveLevelIndex);
        // The index counts from 0, so 1 above is level 2. The skipped level has earned no score
        // and reads -1.
        Assert.Equal(-1, TalloTemplate.Gallery.GetHighscore(TemplateLevels.Id(0)));
        Assert.True(File.Exists(Path.Combine(DataFolder.Path, "levels.dat")));
        Assert.Equal(TemplateSample.SubFolder, DataFolder.SubFolder);
    }

    [Fact]
    public void TheGalleryListsTheLevelsPlaysThePickedOneAndRecordsItsScore()
    {
        sample.TapButton(TemplateUi.LevelsButtonName);
        sample.Wait(0.5f);
        Assert.True(UI.IsVisible(GalleryMenu));
        // At first level 1 is open with no progress and the levels after it are locked, which
        // shows as a dash.
        Assert.Equal(["Score: 0%", "Score: -", "Score: -"], TemplateSampleDriver.GalleryItems.Take(3).Select(i => i.highscoreText!.Text));

        // A locked level does not start.
        sample.TapGalleryItem(2);
        sample.TapButton(TemplateGalleryMenu.PlayButtonName);
        // Selecting the locked third level and pressing play must leave the host on the menu.
        Assert.Equal(TemplateHost.Phase.Menu, TemplateSampleDriver.Level.State);

        sample.TapGalleryItem(0);
        sample.TapButton(TemplateGalleryMenu.PlayButtonName);
        Assert.Equal(TemplateHost.Phase.Playing, TemplateSampleDriver.Level.State);
        sample.Wait(0.5f);
        Assert.False(UI.IsVisible(GalleryMenu));
        for (var hit = 0; hit < TemplateHost.HitsToPass; hit++)
        {
            sample.TapTarget();
        }

        var score = TemplateSampleDriver.Level.LastScore;
        Assert.InRange(score, 80, 100);
        // The host's score and the one stored in the gallery are kept apart, so both are compared.
        Assert.Equal(score, TalloTemplate.Gallery!.GetHighscore(TemplateLevels.Id(0)));
        sample.Wait(2f);
        sample.TapNext();
        sample.Wait(1f);
        Assert.Equal("Level 2", UI.TopCurrentLevelLabel);

        sample.TapButton(TemplateUi.LevelsButtonName);
        sample.Wait(0.5f);
        // Fetched again, because the gallery has been closed and a new level begun since the first
        // look.
        var items = TemplateSampleDriver.GalleryItems;
        // The pass stores the score of level 1 and opens level 2 at 0%, while level 3 stays
        // locked. Level 2 is now the active one, hence its background colour below.
        Assert.Equal([$"Score: {score}%", "Score: 0%", "Score: -"], items.Take(3).Select(i => i.highscoreText!.Text));
        Assert.Equal(items[1].m_background!.Color, TalloTemplate.Gallery.activeItemBackgroundColor);

        sample.TapButton(TemplateGalleryMenu.CloseButtonName);
        sample.Wait(1f);
        Assert.False(UI.IsVisible(GalleryMenu));
        Assert.True(UI.IsVisible(MainMenu));
        Assert.Empty(Log.Errors);
    }
}
