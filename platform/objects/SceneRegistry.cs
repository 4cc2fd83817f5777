
namespace Platform.Objects;

/// <summary>Which scenes are loaded, and which one new objects join.</summary>
internal static class SceneRegistry
{
    public const string KeptSceneName = "KeptAcrossLoads";

    public static Scene Active { get; set; } = new("Untitled", -1);

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public static Scene Kept { get; private set; } = new(KeptSceneName, -1);

    /// <summary>The scene whose builder is running, if any.</summary>
    public static Scene? Building { get; set; }

    public static Scene TargetScene => Building ?? Active;

    /// <summary>The active scene first, then the scene of kept objects.</summary>
    public static IEnumerable<Scene> Loaded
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

    public static void MoveSubtree(SceneObject target, Scene scene)
    {
        target.Scene = scene;
        foreach (var child in target.Transform.ChildList)
        {
            MoveSubtree(child.Object, scene);
        }
    }

    /// <summary>Forgets every scene; their objects read as destroyed, without hooks.</summary>
    internal static void Reset()
    {
        foreach (var scene in new[] { Active, Kept })
        {
            foreach (var root in scene.RootList)
            {
                Forget(root);
            }

            scene.IsLoaded = false;
        }

        Active = new Scene("Untitled", -1);
        Kept = new Scene(KeptSceneName, -1);
        Building = null;

        static void Forget(SceneObject target)
        {
            target.IsAlive = false;
            foreach (var component in target.ComponentList)
            {
                component.IsAlive = false;
            }

            foreach (var child in target.Transform.ChildList)
            {
                Forget(child.Object);
            }
        }
    }
}
