using App.Scenes.Garage;
using Game.Kit.Loading;
using Platform.Scenes;

namespace App.Scenes;

/// <summary>The scenes of the build, in build-index order: the boot scene, then the garage at
/// <see cref="LevelLoader.GarageBuildIndex"/>, where the boot loader and the next-level button look for it.</summary>
public static class BuildList
{
    public const int BootIndex = 0;

    /// <summary>The build with the garage of the chosen body flow.</summary>
    public static SceneDefinition[] Create(bool refinishFlow = false) =>
    [
        new SceneDefinition("Boot", BootScene.Build),
        GarageScene.Definition(refinishFlow ? GarageScene.RefinishFlowName : GarageScene.PaintFlowName),
    ];
}
