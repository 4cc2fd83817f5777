using Platform.Scenes;
using Platform.Storage;

namespace App.Scenes.Template;

/// <summary>
/// Starts the template sample on a build list of its own, index 0 its level scene with the menus,
/// with its preferences in the data folder's "template" sub-folder so that playing it never
/// touches the garage's or the kit sample's progress.
/// </summary>
public static class TemplateSample
{
    public const string SubFolder = "template";
    public const int LevelSceneIndex = 0;

    public static void Start()
    {
        DataFolder.UseSubFolder(SubFolder);
        SceneFlow.SetBuildList(TemplateLevelScene.Definition());
        SceneFlow.LoadNow(LevelSceneIndex);
    }
}
