using Platform.Objects;

namespace Platform.Scenes;

/// <summary>A loaded scene: its name, its build index (-1 outside the build list) and its root objects.</summary>
public sealed class Scene : SceneRoots
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public override string ToString() => $"{Name} (build index {BuildIndex})";
}
