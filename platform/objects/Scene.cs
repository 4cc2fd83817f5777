
/*
 * Pairs a scene's fixed name and build index with its ordered root list, exposed publicly as
 * read-only and changed through internal methods.
 */
namespace Platform.Objects;

/// <summary>A loaded scene: its name, its build index (-1 outside the build list) and its root objects.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => $"{Name} (build index {BuildIndex})";

    internal void AddRoot(SceneObject root) => RootList.Add(root);

    internal void RemoveRoot(SceneObject root) => RootList.Remove(root);

    /// <summary>
    /// The index is clamped after the removal: with three roots, int.MaxValue becomes 2 and the
    /// root ends up last.
    /// </summary>
    internal void MoveRoot(SceneObject root, int index)
    {
        RootList.Remove(root);
        RootList.Insert(Math.Clamp(index, 0, RootList.Count), root);
    }
}
