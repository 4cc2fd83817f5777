/*
 * Plays the level loop of pass, fail, next and retry on a KitRig scene and checks the stored
 * index, the level built, the result screens and the label. Start loads the rig and opens the
 * first level, Play turns a word into manager calls, and the tests then step the host so that
 * waits and tweens can run. The level index lives in static state and in Preferences, so it
 * outlasts a scene load; the base class resets the statics around each test.
 */
using System.Numerics;
using Game.Kit.Managers;
using Platform.Logging;
using Platform.Storage;
using Platform.Tweens;

namespace Game.Tests.Kit;

public class LevelLoopTests : KitTest
{
    private KitRig rig = null!;

    /// <summary>
    /// The index moves on at the pass itself, while a level is built only by next or retry, so
    /// "pass retry" builds level 1. Results after the first are ignored until then. Three passes
    /// store 3, which wraps to level 0 of the three.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Sequences => new()
    {
        // moves, stored index, level built, pass screen shown, fail screen shown
        { "pass", 1, 0, true, false },
        { "pass retry", 1, 1, false, false },
        { "pass pass", 1, 0, true, false },
        { "pass fail", 1, 0, true, false },
        { "fail pass", 0, 0, false, true },
        { "fail retry", 0, 0, false, false },
        { "fail retry pass", 1, 0, true, false },
        { "pass next pass next", 2, 2, false, false },
        { "pass next pass next pass next", 3, 0, false, false },
        { "pass next fail retry pass next", 2, 2, false, false },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void PassFailNextAndRetryMoveTheLevelOnOncePerLevel(string moves, int storedIndex, int levelBuilt, bool passShown, bool failShown)
    {
        Start();
        foreach (var move in moves.Split(' '))
        {
            Play(move);
            // Longer than either result wait plus the screen's tween, so each move has settled
            // before the next.
            Host.StepSeconds(1f);
        }

        Assert.Equal(storedIndex, LevelManager.currentLevel);
        Assert.Equal(storedIndex, Preferences.GetInt(LevelManager.CurrentLevelKey, 0));
        Assert.Equal(KitRig.LevelName(levelBuilt), KitRig.LiveLevelName());
        Assert.Equal(passShown, rig.Ui.passScreen.Object.ActiveSelf);
        Assert.Equal(failShown, rig.Ui.failScreen.Object.ActiveSelf);
        Assert.Equal(!passShown && !failShown, rig.Ui.levelLtro.Object.ActiveSelf);
        Assert.Equal(!passShown && !failShown, rig.Game.AwaitsResult);

        // Only UpdateGameState sets the state back; a new level opens the loop to a result without it.
        Assert.Equal(GameState.INACTIVE, rig.Game.GameState);
    }

    [Fact]
    public void TheResultScreensStartHiddenAndAShowBringsBackTheirSceneScaleAfterItsWait()
    {
        Start();
        Assert.False(rig.Ui.passScreen.Object.ActiveSelf);
        Assert.Equal(Vector3.Zero, rig.Ui.passScreen.LocalScale);
        Assert.Equal(Vector3.Zero, rig.Ui.failScreen.LocalScale);

        rig.Game.FailTheLevel();
        // At 0.2 s of the 0.25 s wait the screen must still be off; 0.6 s more covers the rest and
        // the scale tween.
        Host.StepSeconds(KitRig.FailWait - 0.05f);
        Assert.False(rig.Ui.failScreen.Object.ActiveSelf);
        Host.StepSeconds(0.6f);

        Assert.True(rig.Ui.failScreen.Object.ActiveSelf);
        Assert.Equal(KitRig.ScreenScale, rig.Ui.failScreen.LocalScale);
    }

    [Fact]
    public void ShowingAScreenAgainRunsOnePulseOnItsButtonWithinItsScale()
    {
        Start();
        // Two shows overlap within one wait and a third follows on the visible screen. Pulses
        // stacked on each other would grow past 2 x 1.3 = 2.6 or make the scale jump, and more
        // than one tween would be left to kill at the end.
        rig.Ui.DisplayPassUI();
        rig.Ui.DisplayPassUI();
        Host.StepSeconds(KitRig.PassWait + 0.1f);
        rig.Ui.DisplayPassUI();

        // The show puts the button back to its own scale, then pulses it.
        Host.StepSeconds(KitRig.PassWait + 0.05f);
        var largest = 0f;
        var largestStep = 0f;
        var last = rig.Ui.nextLevelButton.LocalScale.X;
        for (var i = 0; i < 120; i++)
        {
            Host.Step();
            var x = rig.Ui.nextLevelButton.LocalScale.X;
            largest = MathF.Max(largest, x);
            largestStep = MathF.Max(largestStep, MathF.Abs(x - last));
            last = x;
        }

        Assert.Equal(KitRig.ButtonScale.X * 1.3f, largest, 0.01f);

        // There and back: no frame jumps across half the pulse.
        Assert.InRange(largestStep, 0f, KitRig.ButtonScale.X * 0.15f);
        Assert.Equal(1, Tween.KillTweensOf(rig.Ui.nextLevelButton));
    }

    [Fact]
    public void AShowDuringAHideKeepsTheScreenShown()
    {
        Start();
        rig.Controller.uiPassDisplayWaitTime = 0f;
        rig.Ui.DisplayPassUI();
        Host.StepSeconds(1f);
        rig.Ui.HidePassFailScreens();
        Host.StepSeconds(0.1f);
        // The hide is 0.1 s under way here. If its ending still ran, it would switch the screen
        // off during the second that follows.
        rig.Ui.DisplayPassUI();
        Host.StepSeconds(1f);

        Assert.True(rig.Ui.passScreen.Object.ActiveSelf);
        Assert.Equal(KitRig.ScreenScale.X, rig.Ui.passScreen.LocalScale.X, 3);
    }

    /// <summary>
    /// Columns are the stored index, the level built and the log level. With three levels 5 gives
    /// 2, −1 gives 2, and int.MinValue leaves remainder −2, so 1; its absolute value doesn't fit an
    /// int.
    /// </summary>
    public static TheoryData<int, int, LogLevel> OutOfRange => new()
    {
        { 3, 0, LogLevel.Info },
        { 5, 2, LogLevel.Info },
        { -1, 2, LogLevel.Warning },
        { int.MinValue, 1, LogLevel.Warning },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AStoredIndexOutsideTheLevelsWrapsIntoThemAndIsSaidOnce(int stored, int built, LogLevel said)
    {
        Preferences.SetInt(LevelManager.CurrentLevelKey, stored);
        Start();
        // Builds from the same index a second time, which must not log the message again.
        rig.Levels.InitializeNextLevel();
        Host.Step();

        Assert.Equal(KitRig.LevelName(built), KitRig.LiveLevelName());
        Assert.Equal(stored, LevelManager.currentLevel);
        Assert.Single(Log.Lines, l => l.Level == said && l.Text.Contains("level", StringComparison.OrdinalIgnoreCase) && l.Text.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelWithoutATemplateLeavesTheLiveLevelInPlace()
    {
        Start();
        // Cleared after Start, which needs only level 0. The pass moves the index to 1, and next
        // then finds nothing to build there.
        rig.Levels.levels[1].levelTemplate = null;
        Play("pass");
        Play("next");
        Host.Step();

        Assert.Equal(KitRig.LevelName(0), KitRig.LiveLevelName());
        Assert.Contains(Log.Errors, e => e.Contains("no template", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelLabelShowsTheStoredLevelOrCountsCustomNumbersFrom15AcrossSceneLoads()
    {
        Start();
        rig.Ui.UpdateLevelNumber();
        Assert.Equal("Level 1", rig.Ui.levelLtro.Text);

        rig.Controller.customLevelNumber = true;
        // The custom number advances once per loaded scene, not per call: two calls give 15 + 1 =
        // 16, and the reload gives 17, so the count outlives the scene's objects.
        rig.Ui.UpdateLevelNumber();
        rig.Ui.UpdateLevelNumber();
        Assert.Equal("Level 16", rig.Ui.levelLtro.Text);

        rig = KitRig.Load(r => r.Controller.customLevelNumber = true);
        Host.Step();
        rig.Ui.UpdateLevelNumber();
        Assert.Equal("Level 17", rig.Ui.levelLtro.Text);
    }

    [Fact]
    public void ALevelTheSceneProvidesItselfTakesOneResult()
    {
        rig = KitRig.Load();
        Host.Step();

        // No LoadNextLevel ran, yet the first result counts; the other two are each logged as
        // ignored.
        rig.Game.PassTheLevel();
        rig.Game.PassTheLevel();
        rig.Game.FailTheLevel();
        Host.StepSeconds(1f);

        Assert.Equal(1, LevelManager.currentLevel);
        Assert.True(rig.Ui.passScreen.Object.ActiveSelf);
        Assert.False(rig.Ui.failScreen.Object.ActiveSelf);
        Assert.Equal(2, Log.Lines.Count(l => l.Text.Contains("ignored", StringComparison.Ordinal)));
    }

    /// <summary>The scene glue's first frame: the first level is built and the level is on.</summary>
    private void Start()
    {
        rig = KitRig.Load();
        Host.Step();
        // Builds the level at the stored index without moving it on, so with nothing stored this
        // is level 0.
        rig.Game.LoadNextLevel();
        rig.Ui.ResetLevelUI();
        Host.Step();
    }

    private void Play(string move)
    {
        switch (move)
        {
            case "pass":
                rig.Game.PassTheLevel();
                break;
            case "fail":
                rig.Game.FailTheLevel();
                break;
            case "next" or "retry":
                if (move == "next")
                {
                    rig.Game.LoadNextLevel();
                }
                else
                {
                    rig.Game.RetryLevel();
                }

                rig.Ui.ResetLevelUI();
                break;
            default:
                // A mistyped move in a sequence fails the test instead of being skipped.
                throw new ArgumentException(move);
        }
    }
}
