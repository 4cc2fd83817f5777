using Game.Kit.Loading;
using Game.Kit.UI;
using Platform.Scenes;
using Platform.Storage;

namespace Game.Workshop;

public partial class CarSelect
{

    /// <summary>Moves the stored level on and reloads the garage; the store saves it with the scene load.</summary>
    public void NextCarButton()
    {
        LevelUI.currentLevel = LevelUI.Next(LevelUI.currentLevel);
        Preferences.SetInt(LevelUI.CurrentLevelKey, LevelUI.currentLevel);
        SceneFlow.Load(LevelLoader.GarageBuildIndex);
    }
}
