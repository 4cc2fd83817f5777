using Platform.Logging;
using Platform.Objects;
using Platform.Storage;

namespace Game.Kit.Managers;

/// <summary>
/// The level state and the four moves of the level loop. Pass and fail act only while the level
/// is <see cref="GameState.ACTIVE"/> and end it, so a double press or a pass followed by a fail
/// within one level counts once. Loading the next level or retrying builds the level and leaves the
/// state and the screens to the caller (<see cref="UpdateGameState"/>, <see cref="UIManager.ResetLevelUI"/>).
/// </summary>
public class GameManagerTallo : Component
{
    public GameState GameState;

    public GameController _gameController = null!;

    public void UpdateGameState(GameState newState) => GameState = newState;

    public void FailTheLevel()
    {
        if (!TryEndLevel(nameof(FailTheLevel)))
        {
            return;
        }

        Singleton.Require(s => s.UIManager, nameof(FailTheLevel))?.DisplayFailUI();
    }

    /// <summary>Shows the pass screen and moves the stored level on at once, so a retry after a pass plays the next level.</summary>
    public void PassTheLevel()
    {
        if (!TryEndLevel(nameof(PassTheLevel)))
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

    private bool TryEndLevel(string move)
    {
        if (GameState != GameState.ACTIVE)
        {
            Log.Info($"{move} ignored: the level is {GameState}, not ACTIVE.");
            return false;
        }

        GameState = GameState.INACTIVE;
        return true;
    }
}
