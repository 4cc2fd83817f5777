using Platform.Objects;

namespace Game.Kit.Managers;

/// <summary>One level: a factory that builds the level's objects, ready to play.</summary>
public class Level : DataAsset
{
    public Func<SceneObject>? levelTemplate;
}
