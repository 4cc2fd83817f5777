using Platform.Scenes;

namespace App.Scenes;

/// <summary>The scenes of the build, in build-index order.</summary>
public static class BuildList
{
    public const int BootIndex = 0;

    public static SceneDefinition[] Create() =>
    [
        new SceneDefinition("Boot", BootScene.Build),
    ];
}
