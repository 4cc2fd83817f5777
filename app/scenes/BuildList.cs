using App.Scenes.Garage;
using Platform.Scenes;

namespace App.Scenes;

/// <summary>The scenes of the build, in build-index order: the boot scene, then the garage.</summary>
public static class BuildList
{
    public const int BootIndex = 0;
    public const int GarageIndex = 1;

    /// <summary>The build with the garage of the chosen body flow.</summary>
    public static SceneDefinition[] Create(bool refinishFlow = false) =>
    [
        new SceneDefinition("Boot", BootScene.Build),
        GarageScene.Definition(refinishFlow ? GarageScene.RefinishFlowName : GarageScene.PaintFlowName),
    ];
}
