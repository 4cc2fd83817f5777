namespace Platform.Objects;

/// <summary>
/// A scene as its objects see it: its root objects, in order, and whether it is still loaded. The
/// scene itself (its name, its build index, its loads) belongs to the scene layer above the objects.
/// </summary>
public abstract class SceneRoots
{
    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void AddRoot(SceneObject root) => RootList.Add(root);

    internal void RemoveRoot(SceneObject root) => RootList.Remove(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        RootList.Remove(root);
        RootList.Insert(Math.Clamp(index, 0, RootList.Count), root);
    }
}
