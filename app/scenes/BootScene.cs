using Platform.Logging;
using Platform.Objects;

namespace App.Scenes;

/// <summary>The first scene of the build.</summary>
public static class BootScene
{
    public static void Build()
    {
        _ = new SceneObject("Boot");
        Log.Info("Boot scene built.");
    }
}
