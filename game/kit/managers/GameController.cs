using Platform.Objects;

namespace Game.Kit.Managers;

/// <summary>Tuning of the kit. Only the display waits and the custom-number flag are read by the kit
/// itself; the rest is there for the game that builds on it.</summary>
public class GameController : DataAsset
{
    public float playerSpeed;
    public float mainCharactersRunningAnimSpeed;
    public int poolSize;
    public int maxLevelIndex;
    public bool levelFailed;
    public bool levelPassed;
    public bool nextLevel;
    public bool restart;

    /// <summary>Seconds of scaled time between a fail and its screen.</summary>
    public float uiFailDisplayWaitTime;

    /// <summary>Seconds of scaled time between a pass and its screen.</summary>
    public float uiPassDisplayWaitTime;

    /// <summary>Count level numbers from <see cref="UIManager.lvlNum"/> instead of showing the stored level.</summary>
    public bool customLevelNumber;

    public int startingLevelNumber;
}
