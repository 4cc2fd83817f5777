using Platform.Scenes;
using Platform.Storage;

namespace App.Scenes.Kit;

/// <summary>
/// Starts the kit sample on a build list of its own, with its preferences and save file in the
/// data folder's "kit" sub-folder: its level index and the garage's shown level use one key with
/// two meanings, so the two must never share a store.
/// </summary>
public static class KitSample
{
    public const string SubFolder = "kit";

    public static void Start()
    {
        DataFolder.UseSubFolder(SubFolder);
        SceneFlow.SetBuildList(KitSampleScene.Definition());
        SceneFlow.LoadNow(0);
    }
}
