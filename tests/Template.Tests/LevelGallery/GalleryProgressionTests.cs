/*
 * Checks how the gallery module moves through levels, counts checkpoints and stages, keeps scores
 * and saves its record, without opening the menu. Gallery can store a record first and then makes
 * a module that loads it; SetConfiguration must follow before levels can be played. Levels run in
 * order until each has been passed and are drawn at random from then on, so tests of random order
 * store or submit the passes and seed the shared generator first. Results are read both from the
 * module and from the file, as most changes are meant to outlast a restart.
 */
using Platform.Mathematics;
using TalloTemplateNamespace;
using Template.Tests.Shell;
using Record = TalloTemplateNamespace.GalleryModule.SaveData;

namespace Template.Tests.LevelGallery;

public sealed class GalleryProgressionTests : ShellTest
{
    private static string SavePath => GalleryModule.SavePath;

    /// <summary>A module that finds <paramref name="stored"/> in "levels.dat" when it is made.</summary>
    private static GalleryModule Gallery(Record? stored = null)
    {
        // With null the file is left as it is, so a second call in one test acts as a restart on
        // what the first module saved.
        if (stored is not null)
        {
            Record.Save(SavePath, stored);
        }

        return new GalleryRig().Module;
    }

    /// <summary>
    /// Levels L0 up to the count, each passed with 50. When the count equals the number of
    /// configured levels, the module starts out in random order.
    /// </summary>
    private static Record Passed(int count, int activeIndex = 0) => new()
    {
        passedLevels = Enumerable.Range(0, count).Select(i => $"L{i}").ToList(),
        highscores = Enumerable.Repeat(50, count).ToList(),
        activeLevelIndex = activeIndex,
        activeLevelID = $"L{activeIndex}",
    };

    /// <summary>
    /// Reads as index:checkpoint/stage, so 5:2/1 is level 5 at checkpoint 2 of stage 1; note that
    /// the call hands out the stage first.
    /// </summary>
    private static string Progress(GalleryModule g)
    {
        g.GetCurrentProgress(out int stage, out int checkpoint);
        return $"{g.ActiveLevelIndex}:{checkpoint}/{stage}";
    }

    [Fact]
    public void ASaveWhileTheDataFolderIsGoneIsLoggedAndTheProgressGoesOnInMemory()
    {
        var g = Gallery();
        g.SetConfiguration(GalleryRig.Levels(6, 3));
        // Taken away only after the configuration is in, so the saves that fail are those of the
        // calls below.
        TakeDataFolderAway();

        g.IncrementActiveLevel();
        g.SubmitScore("L1", 80);
        g.IncrementActiveLevel();
        // Read before the reset, which puts the index and both counters back to 0.
        var progress = Progress(g);
        g.ResetSettings();

        Assert.Equal(("2:2/0", "0:0/0"), (progress, Progress(g)));
        Assert.Contains(Log.Errors, e => e.Contains($"{Record.FileName} cannot be reached", StringComparison.Ordinal));
        // The helper leaves a file at the folder's path, and failed saves must not replace or
        // change it.
        Assert.Equal("a file where the data folder was", File.ReadAllText(DataDirectory));
    }

    [Fact]
    public void ThePlayedLevelCountStaysAtTheLargestRatherThanTurningNegative()
    {
        // One below the largest value: the first increment reaches it, and the second would
        // overflow to a negative count if it were simply added.
        var g = Gallery(new Record { totalPlayedLevelCount = int.MaxValue - 1 });
        g.SetConfiguration(GalleryRig.Levels(3, 1));

        g.IncrementActiveLevel();
        g.IncrementActiveLevel();

        Assert.Equal(int.MaxValue, g.TotalPlayedLevelCount);
        Assert.Equal(int.MaxValue, Record.Load(SavePath).totalPlayedLevelCount);
    }

    // Levels per stage, then index:checkpoint/stage after the configuration and each of five increments.
    [Theory]
    [InlineData(3, "0:0/0 1:1/0 2:2/0 3:0/1 4:1/1 5:2/1")]
    [InlineData(0, "0:0/0 1:0/1 2:0/2 3:0/3 4:0/4 5:0/5")]
    [InlineData(1, "0:0/0 1:0/1 2:0/2 3:0/3 4:0/4 5:0/5")]
    [InlineData(4, "0:0/0 1:1/0 2:2/0 3:3/0 4:0/1 5:1/1")]
    public void InOrderEachIncrementMovesOneLevelAndCountsCheckpointsIntoStages(int perStage, string expected)
    {
        // With three levels per stage, index 5 is one full stage and two more, so it reads 5:2/1.
        // Lengths 0 and 1 give the same result, each level being a stage of its own, so a length
        // of 0 must never be divided by.
        var g = Gallery();
        g.SetConfiguration(GalleryRig.Levels(6, perStage));
        var seen = new List<string> { Progress(g) };
        for (var i = 0; i < 5; i++)
        {
            g.IncrementActiveLevel();
            seen.Add(Progress(g));
        }

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.True(File.Exists(SavePath));
        // Setting the configuration does not count as playing a level; only the five increments
        // do.
        Assert.Equal(5, g.TotalPlayedLevelCount);
        var stored = Record.Load(SavePath);
        Assert.Equal(("L5", 5, 5), (stored.activeLevelID, stored.activeLevelIndex, stored.totalPlayedLevelCount));
    }

    [Fact]
    public void TheLastLevelWrapsToTheFirstAndTheReadOutsFollowTheCounters()
    {
        // The stored checkpoint 1 disagrees with level 5, whose place in a stage of three is 2,
        // and the configuration has to correct it.
        var g = Gallery(new Record { activeLevelID = "L5", activeLevelIndex = 5, stage = 1, checkpoint = 1 });
        g.SetConfiguration(GalleryRig.Levels(6, 3));

        // In order the checkpoint is the level's place in its stage.
        Assert.Equal("5:2/1", Progress(g));
        // The overload with one value gives a running level number, here one stage of three plus
        // checkpoint 2, which is 5.
        g.GetCurrentProgress(out int level);
        g.GetNextProgress(out int nextStage, out int nextCheckpoint);
        g.GetNextProgress(out int nextLevel);
        // The next running number is 6 although no level has that index: it counts on where the
        // index wraps.
        Assert.Equal((5, 2, 0, 6), (level, nextStage, nextCheckpoint, nextLevel));

        g.IncrementActiveLevel();

        // The index is back at 0 but the stage has moved on to 2, so wrapping does not restart the
        // stage count.
        Assert.Equal("0:0/2", Progress(g));
        Assert.Equal("L0", g.ActiveLevel.ID);
    }

    // The stored active level, then the one a six-level configuration settles on.
    [Theory]
    [InlineData("L4", 1, 4)]
    [InlineData("gone", 3, 3)]
    [InlineData("gone", 17, 5)]
    [InlineData(null, -2, 0)]
    public void TheActiveLevelIsFoundByIDElseByTheStoredIndexBroughtIntoRange(string? id, int index, int expected)
    {
        // A known ID wins over the index, so L4 with index 1 gives 4. For an unknown or missing ID
        // the index decides: 3 is kept, 17 comes down to 5 and -2 up to 0.
        var g = Gallery(new Record { activeLevelID = id, activeLevelIndex = index });

        g.SetConfiguration(GalleryRig.Levels(6));

        Assert.Equal(expected, g.ActiveLevelIndex);
        // The level settled on is saved by SetConfiguration itself, so the file no longer names a
        // level that is gone.
        Assert.Equal($"L{expected}", Record.Load(SavePath).activeLevelID);
    }

    [Fact]
    public void WithoutAConfigurationTheActiveLevelReads0AndSettingItDoesNothing()
    {
        var g = Gallery(new Record { activeLevelIndex = 4 });

        // Neither call may touch the stored index: the module reads 0 without a configuration, but
        // the file keeps 4 for when one arrives.
        g.SetActiveLevel("L1");
        g.SetConfiguration(null);

        Assert.Equal(0, g.ActiveLevelIndex);
        Assert.Equal(4, Record.Load(SavePath).activeLevelIndex);
    }

    // Bonus levels on, 9 levels in stages of 3, every level passed: a bonus checkpoint draws a
    // stage's last level, any other checkpoint one of the others, never the level just played.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void RandomOrderWithBonusLevelsDrawsFromTheRightLevelsAndNeverRepeatsOne(int seed)
    {
        GameRandom.SeedShared(seed);
        // All nine levels are passed from the start, so the first increment is already a random
        // draw.
        var g = Gallery(Passed(9));
        g.SetConfiguration(GalleryRig.Levels(9, 3, bonus: true));
        var drawn = new HashSet<int>();

        for (var i = 0; i < 300; i++)
        {
            var before = g.ActiveLevelIndex;
            g.IncrementActiveLevel();
            // Read after the increment, so the checkpoint is the one the new level was drawn for.
            g.GetCurrentProgress(out int _, out int checkpoint);
            var pick = g.ActiveLevelIndex;

            Assert.NotEqual(before, pick);
            // Checkpoint 2 is the last in a stage of three, and levels 2, 5 and 8 are the last of
            // their stages.
            Assert.Contains(pick, checkpoint == 2 ? [2, 5, 8] : new[] { 0, 1, 3, 4, 6, 7 });
            Assert.Equal(g.PlayingBonusLevel, checkpoint == 2);
            drawn.Add(pick);
        }

        // Across the 300 draws each level has to turn up, so none is shut out by the rules above.
        Assert.Equal(9, drawn.Count);
    }

    [Fact]
    public void RandomOrderWithoutBonusLevelsDrawsAnyOtherLevel()
    {
        GameRandom.SeedShared(5);
        var g = Gallery(Passed(4, activeIndex: 2));
        // The stage length of 2 must not narrow the draw when bonus levels are off.
        g.SetConfiguration(GalleryRig.Levels(4, 2));
        var drawn = new HashSet<int>();

        for (var i = 0; i < 100; i++)
        {
            var before = g.ActiveLevelIndex;
            g.IncrementActiveLevel();
            Assert.NotEqual(before, g.ActiveLevelIndex);
            drawn.Add(g.ActiveLevelIndex);
        }

        // Level 2, where the test starts, is in the set as well: only an immediate repeat is
        // barred.
        Assert.Equal([0, 1, 2, 3], drawn.Order());
    }

    // Random order where at most one level qualifies: levels, per stage, bonus, the stored active
    // level, a level the game sets after the configuration (which leaves the checkpoint where it
    // was, out of step with the level), then the levels of three increments. Every call must return.
    [Theory]
    [InlineData(1, 0, false, 0, null, "0 0 0")]
    [InlineData(2, 0, false, 0, null, "1 0 1")]
    [InlineData(2, 2, true, 1, "L0", "0 1 0")]
    [InlineData(2, 3, true, 1, null, "1 1 1")]
    // Bonus levels asked for without a stage length draw as if there were none.
    [InlineData(2, 0, true, 0, null, "1 0 1")]
    public void ARandomDrawWithNoOtherLevelToPickPlaysTheActiveLevelAgain(int levels, int perStage, bool bonus, int active, string? setLevel, string expected)
    {
        GameRandom.SeedShared(3);
        var g = Gallery(Passed(levels, active));
        g.SetConfiguration(GalleryRig.Levels(levels, perStage, bonus));
        if (setLevel is not null)
        {
            // In the row that uses this, the stored level 1 puts the checkpoint at 1 and setting
            // L0 leaves it there. The first increment moves to checkpoint 0, which wants a level
            // that is not a bonus level. L0 is the only one and already active, so it plays again.
            g.SetActiveLevel(setLevel);
        }

        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            g.IncrementActiveLevel();
            seen.Add(g.ActiveLevelIndex);
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void TheFirstPassOfTheLastUnpassedLevelSwitchesRandomOrderOn()
    {
        GameRandom.SeedShared(11);
        // Two of three levels are passed, so the order is still fixed until L2 gets its score.
        var g = Gallery(Passed(2));
        g.SetConfiguration(GalleryRig.Levels(3));
        Assert.Equal(2, g.CompletedLevelCount);

        g.SubmitScore("L2", 70);
        var order = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            g.IncrementActiveLevel();
            order.Add(g.ActiveLevelIndex);
        }

        Assert.Equal(3, g.CompletedLevelCount);
        Assert.Equal(70, g.GetHighscore("L2"));

        // In order it would run 1 2 0 1 2 0 …; drawn at random, some step goes back or skips ahead.
        Assert.Contains(order.Zip(order.Skip(1)), p => p.Second != (p.First + 1) % 3);
    }

    // Stored best, submitted score, then the best read back and whether the file was written.
    [Theory]
    [InlineData(null, 40, 40, true)]
    [InlineData(null, 0, 0, true)]
    [InlineData(null, -5, 0, true)]
    [InlineData(60, 80, 80, true)]
    [InlineData(60, 60, 60, false)]
    [InlineData(60, 10, 60, false)]
    [InlineData(60, -1, 60, false)]
    public void AScoreIsStoredOnAFirstPassAndOnlyRaisedAfterAndNeverBelow0(int? best, int score, int expected, bool written)
    {
        // A null best means that L1 was never passed, so the record starts empty.
        var stored = best is { } b ? new Record { passedLevels = ["L1"], highscores = [b] } : new Record();
        var g = Gallery(stored);
        g.SetConfiguration(GalleryRig.Levels(3));
        // Setting the configuration may write the file, so it is deleted here and its presence
        // later shows that the score was saved.
        File.Delete(SavePath);

        // A first pass is stored whatever the score, with -5 raised to 0. After that only a higher
        // score counts: 80 over 60 is written, while an equal, lower or negative one leaves both
        // the best and the file alone.
        g.SubmitScore("L1", score);

        Assert.Equal(expected, g.GetHighscore("L1"));
        Assert.Equal(written, File.Exists(SavePath));
        Assert.Equal(1, g.CompletedLevelCount);
        if (written)
        {
            Assert.Equal(expected, Record.Load(SavePath).highscores.Single());
        }
    }

    [Fact]
    public void AnIDOutsideTheConfigurationIsStoredAndCountedLikeAnyFirstPass()
    {
        var g = Gallery();
        g.SetConfiguration(GalleryRig.Levels(2));

        g.SubmitScore("L0", 10);
        g.SubmitScore("elsewhere", 30);

        // -1 marks a level without a pass, which keeps it apart from one passed with a score of 0.
        Assert.Equal(-1, g.GetHighscore("L1"));
        Assert.Equal(30, g.GetHighscore("elsewhere"));
        Assert.Equal(2, g.CompletedLevelCount);
        Assert.Equal(["L0", "elsewhere"], Record.Load(SavePath).passedLevels);
    }

    [Fact]
    public void UnlockingAllRewritesTheFileAndAResetStartsFreshKeepingRandomOrder()
    {
        GameRandom.SeedShared(2);
        var g = Gallery(Passed(1));
        g.SetConfiguration(GalleryRig.Levels(3));
        // Together with the stored L0 these complete all three passes, which turns random order on
        // before the reset.
        g.SubmitScore("L1", 20);
        g.SubmitScore("L2", 20);

        g.UnlockAllLevels();
        // Loaded now, because the reset that follows replaces the record.
        var unlocked = Record.Load(SavePath);
        g.ResetSettings();
        // Read after the reset, so it is the level the reset left active and not the one before
        // it.
        var before = g.ActiveLevelIndex;
        g.IncrementActiveLevel();

        Assert.Equal(["L0", "L1", "L2"], unlocked.passedLevels);
        Assert.Equal([100, 100, 100], unlocked.highscores);
        Assert.Equal(-1, g.GetHighscore("L0"));
        // The played count starts over at 0, so only the increment after the reset is in it.
        Assert.Equal(0, g.TotalPlayedLevelCount - 1);

        // Random order stays on after the reset: the draw never repeats the level the reset left active.
        Assert.NotEqual(before, g.ActiveLevelIndex);
        // The completed count still reads 3, although the scores themselves are gone and L0 reads
        // -1 again.
        Assert.Equal(3, g.CompletedLevelCount);
    }

    [Fact]
    public void APassUnderTheEmptyIDAndOneStoredWithoutAnIDSurviveARestart()
    {
        // One of the two stored passes has no ID; loading it must neither fail nor disturb the
        // pass of L0 beside it.
        var g = Gallery(new Record { passedLevels = ["L0", null!], highscores = [50, 20] });
        g.SetConfiguration(GalleryRig.Levels(3));
        g.SubmitScore("", 70);

        // A second module on the same file stands for the restart, so the scores below come from
        // what was saved.
        g = Gallery();
        g.SetConfiguration(GalleryRig.Levels(3));

        Assert.Equal(70, g.GetHighscore(""));
        Assert.Equal(50, g.GetHighscore("L0"));
        // The two stored passes and the submitted one are all kept as separate entries.
        Assert.Equal(3, Record.Load(SavePath).passedLevels.Count);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AConfigurationMadeFromFewerIconsThanIDsSaysSoAndKeepsEveryLevel()
    {
        var icon = new Platform.Ui.Sprite(Platform.Rendering.Textures.White(), "icon");

        // Icons go to levels by position, so with one icon for three IDs the first level gets it
        // and the others have null, but no level is dropped.
        var configuration = GalleryConfiguration.CreateFrom(["a", "b", "c"], [icon]);

        Assert.Equal(["a", "b", "c"], configuration.Levels.Select(l => l.ID));
        Assert.Equal([0, 1, 2], configuration.Levels.Select(l => l.Index));
        Assert.Equal([icon, null, null], configuration.Levels.Select(l => l.Icon));
        // Without a stage length or a bonus setting the configuration has no stages and no bonus
        // levels.
        Assert.Equal((0, false), (configuration.CheckpointsPerLevel, configuration.HasBonusLevels));
        Assert.Single(Log.Errors, e => e.Contains("3 level IDs but only 1 icons", StringComparison.Ordinal));
    }
}
