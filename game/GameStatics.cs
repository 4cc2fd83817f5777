using Game.Kit.Feedback;
using Game.Kit.Managers;
using Game.Kit.UI;

namespace Game;

/// <summary>The game's one reset entry point for static state that lives as long as the application (for tests).</summary>
public static class GameStatics
{
    public static void Reset()
    {
        LevelUI.currentLevel = 0;
        LevelManager.currentLevel = 0;
        UIManager.lvlNum = UIManager.FirstCustomLevelNumber;
        Singleton.ResetInstance();
        CashTextSpawner.ResetInstance();
        CoinSpawner.ResetInstance();
        EconomyManager.ResetEvent();
    }
}
