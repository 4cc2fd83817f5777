namespace Platform.Objects;

/// <summary>
/// Which scenes objects live in: the one new objects join, the one that keeps objects across loads.
/// The scene layer makes the scenes and puts them here, so that objects need not know what a scene is.
/// </summary>
internal static class ObjectScenes
{
    /// <summary>Holds objects made before the scene layer first put its scenes here; it takes them over then.</summary>
    private sealed class Waiting : SceneRoots;

    public static SceneRoots Active { get; set; } = new Waiting();

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public static SceneRoots Kept { get; set; } = new Waiting();

    /// <summary>The scene whose builder is running, if any.</summary>
    public static SceneRoots? Building { get; set; }

    public static SceneRoots Target => Building ?? Active;

    /// <summary>The active scene first, then the scene of kept objects.</summary>
    public static IEnumerable<SceneRoots> Loaded
    {
        get
        {
            yield return Active;
            yield return Kept;
        }
    }

    public static void MoveToKept(SceneObject root)
    {
        if (root.Scene == Kept)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        Kept.AddRoot(root);
        MoveSubtree(root, Kept);
    }

    public static void MoveSubtree(SceneObject target, SceneRoots scene)
    {
        target.Scene = scene;
        foreach (var child in target.Transform.ChildList)
        {
            MoveSubtree(child.Object, scene);
        }
    }

    /// <summary>Moves every root of <paramref name="from"/> into <paramref name="to"/>, in order.</summary>
    public static void MoveRoots(SceneRoots from, SceneRoots to)
    {
        foreach (var root in from.RootList)
        {
            to.AddRoot(root);
            MoveSubtree(root, to);
        }

        from.RootList.Clear();
    }
}
