using Platform.Logging;
using Platform.Objects;
using Platform.Storage;

namespace Game.Kit.Managers;

/// <summary>
/// The level state and the four moves of the level loop. Each level takes one result: the first
/// pass or fail after a level is built acts, and a double press or a pass followed by a fail counts
/// once; the next level built by <see cref="LevelManager.InitializeNextLevel"/> takes one again.
/// The state is only what the moves and <see cref="UpdateGameState"/> set; nothing here reads it.
/// Loading the next level or retrying builds the level and leaves the screens to the caller
/// (<see cref="UIManager.ResetLevelUI"/>).
/// </summary>
public class GameManagerTallo : Component
{
    public GameState GameState;

    public GameController _gameController = null!;

    // The build count of the level manager when the last result was taken; -1 before any, so the
    // scene's own first level takes one result even when no level manager built it.
    private long resultTakenAtBuild = -1;

    /// <summary>True while the level on the field has not had its pass or fail yet.</summary>
    public bool AwaitsResult => resultTakenAtBuild != CurrentBuild;

    public void UpdateGameState(GameState newState) => GameState = newState;

    public void FailTheLevel()
    {
        if (!TakeResult(nameof(FailTheLevel)))
        {
            return;
        }

        Singleton.Require(s => s.UIManager, nameof(FailTheLevel))?.DisplayFailUI();
    }

    /// <summary>Shows the pass screen and moves the stored level on at once, so a retry after a pass plays the next level.</summary>
    public void PassTheLevel()
    {
        if (!TakeResult(nameof(PassTheLevel)))
        {
            return;
        }

        Singleton.Require(s => s.UIManager, nameof(PassTheLevel))?.DisplayPassUI();
        LevelManager.currentLevel = LevelManager.currentLevel == int.MaxValue ? int.MaxValue : LevelManager.currentLevel + 1;
        Preferences.SetInt(LevelManager.CurrentLevelKey, LevelManager.currentLevel);
    }

    public void LoadNextLevel() => Singleton.Require(s => s.LevelManager, nameof(LoadNextLevel))?.InitializeNextLevel();

    public void RetryLevel() => Singleton.Require(s => s.LevelManager, nameof(RetryLevel))?.InitializeNextLevel();

    protected override void OnFirstFrame() => GameState = GameState.ACTIVE;

    private static long CurrentBuild => Singleton.Instance?.LevelManager?.LevelsBuilt ?? 0;

    private bool TakeResult(string move)
    {
        if (!AwaitsResult)
        {
            Log.Info($"{move} ignored: this level has had its result; the next level built takes one again.");
            return false;
        }

        resultTakenAtBuild = CurrentBuild;
        GameState = GameState.INACTIVE;
        return true;
    }
}
