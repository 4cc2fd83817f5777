using Platform.Objects;

namespace Game.Kit.Loading;

/// <summary>Asks the kept loader for the garage (build index 1) on the boot scene's first frame.</summary>
public class LevelLoader : Component
{
    public const int GarageBuildIndex = 1;

    protected override void OnFirstFrame() => LevelLoadManager.Instance!.LoadScene(GarageBuildIndex);
}
