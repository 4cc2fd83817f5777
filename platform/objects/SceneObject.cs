using Platform.Logging;

namespace Platform.Objects;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a transform and an ordered list of
/// components. New objects join the scene that is being built, or the active scene.
/// </summary>
public sealed class SceneObject : ILifetime
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> components = [];
    private int layer;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = ObjectScenes.Target;
        Scene.AddRoot(this);
        ActiveInHierarchy = true;
        if (parent is not null)
        {
            Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    /// <summary>Layer 0 to 31, for ray masks and collision filtering.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                Log.Error($"Layer {value} of '{Name}' is outside 0 to 31; it stays {layer}.");
                return;
            }

            layer = value;
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene that owns this object; scene loads destroy it with its scene.</summary>
    public SceneRoots Scene { get; internal set; }

    /// <summary>The object's own flag, whatever its parents say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public bool IsAlive { get; internal set; } = true;

    /// <summary>Destruction was asked for this frame; the object still exists until the frame ends.</summary>
    public bool IsDestroyPending { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    public void SetActive(bool active)
    {
        if (!IsAlive || ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        Transform.MarkLayoutDirty();
        Lifecycle.RefreshActivity(this);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Lifecycle.Attach(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        return Lifecycle.Attach(this, (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> (a class or an interface) on this object.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>The first match on this object or its descendants, depth first in child order;
    /// inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>All matches on this object and its descendants, depth first in child order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first match on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var found = transform.Object.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Marks the object (with its children) for destruction at the end of the frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is not null)
        {
            Lifecycle.RequestDestroy(target);
        }
    }

    /// <summary>Destroys at once, outside the frame's deferral. Meant for hosts and tools, not game code.</summary>
    public static void DestroyImmediately(SceneObject? target)
    {
        if (target is not null && target.IsAlive)
        {
            Lifecycle.DestroyNow(target);
        }
    }

    /// <summary>Keeps this object's root, and so this object, alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (!IsAlive)
        {
            return;
        }

        var root = Transform.Root.Object;
        ObjectScenes.MoveToKept(root);
    }

    public override string ToString() => $"{Name} ({nameof(SceneObject)})";

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
            {
                found.Add(match);
            }
        }

        foreach (var child in Transform.ChildList)
        {
            child.Object.CollectInChildren(found, includeInactive);
        }
    }
}
