namespace Platform.Objects;

/// <summary>
/// Look-ups across the loaded scenes. Order: the active scene, then the scene of kept objects;
/// within a scene, root objects in order, each depth first in child order; components in list
/// order. Objects whose destruction is pending this frame still count.
/// </summary>
public static class Find
{
    /// <summary>Every enabled component of type <typeparamref name="T"/> (a class or an interface) on an active object.</summary>
    public static List<T> All<T>()
        where T : class
    {
        var found = new List<T>();
        Walk(target =>
        {
            foreach (var component in target.ComponentList)
            {
                if (component is T match && component.IsAlive && component.Enabled)
                {
                    found.Add(match);
                }
            }

            return true;
        });
        return found;
    }

    public static T? First<T>()
        where T : class
    {
        T? result = null;
        Walk(target =>
        {
            foreach (var component in target.ComponentList)
            {
                if (component is T match && component.IsAlive && component.Enabled)
                {
                    result = match;
                    return false;
                }
            }

            return true;
        });
        return result;
    }

    /// <summary>The first active object with this name.</summary>
    public static SceneObject? ObjectNamed(string name) => FirstObject(target => target.Name == name);

    /// <summary>The first active object with this tag.</summary>
    public static SceneObject? WithTag(string tag) => FirstObject(target => target.Tag == tag);

    /// <summary>Every active object with this tag.</summary>
    public static List<SceneObject> AllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        Walk(target =>
        {
            if (target.Tag == tag)
            {
                found.Add(target);
            }

            return true;
        });
        return found;
    }

    private static SceneObject? FirstObject(Func<SceneObject, bool> match)
    {
        SceneObject? result = null;
        Walk(target =>
        {
            if (!match(target))
            {
                return true;
            }

            result = target;
            return false;
        });
        return result;
    }

    /// <summary>Visits active, alive objects until the visitor returns false.</summary>
    private static void Walk(Func<SceneObject, bool> visit)
    {
        foreach (var scene in ObjectScenes.Loaded)
        {
            foreach (var root in scene.RootList)
            {
                if (!Visit(root, visit))
                {
                    return;
                }
            }
        }

        static bool Visit(SceneObject target, Func<SceneObject, bool> visit)
        {
            if (!target.IsAlive || !target.ActiveInHierarchy)
            {
                return true;
            }

            if (!visit(target))
            {
                return false;
            }

            foreach (var child in target.Transform.ChildList)
            {
                if (!Visit(child.Object, visit))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
