using Platform.Objects;

namespace Platform.Scenes;

/// <summary>Which scenes are loaded, and which one new objects join; the objects read both through <see cref="ObjectScenes"/>.</summary>
internal static class SceneRegistry
{
    public const string KeptSceneName = "KeptAcrossLoads";

    static SceneRegistry()
    {
        var active = new Scene("Untitled", -1);
        var kept = new Scene(KeptSceneName, -1);
        ObjectScenes.MoveRoots(ObjectScenes.Active, active);
        ObjectScenes.MoveRoots(ObjectScenes.Kept, kept);
        ObjectScenes.Active = active;
        ObjectScenes.Kept = kept;
    }

    public static Scene Active
    {
        get => (Scene)ObjectScenes.Active;
        set => ObjectScenes.Active = value;
    }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public static Scene Kept => (Scene)ObjectScenes.Kept;

    /// <summary>The scene whose builder is running, if any.</summary>
    public static Scene? Building
    {
        get => (Scene?)ObjectScenes.Building;
        set => ObjectScenes.Building = value;
    }

    /// <summary>Forgets every scene; their objects read as destroyed, without hooks.</summary>
    internal static void Reset()
    {
        foreach (var scene in ObjectScenes.Loaded)
        {
            foreach (var root in scene.RootList)
            {
                Forget(root);
            }

            scene.IsLoaded = false;
        }

        ObjectScenes.Active = new Scene("Untitled", -1);
        ObjectScenes.Kept = new Scene(KeptSceneName, -1);
        ObjectScenes.Building = null;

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
