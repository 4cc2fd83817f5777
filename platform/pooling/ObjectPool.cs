using Platform.Logging;
using Platform.Objects;

namespace Platform.Pooling;

/// <summary>
/// A named pool of scene objects made by <see cref="Template"/>, a factory that builds one ready
/// object (a factory rather than a template object to copy, so the pooled object is built exactly
/// as scene code builds any other, with its creation hooks after its fields are set).
///
/// The asset outlives scenes; its objects do not. <see cref="Initialize"/> makes a parent object,
/// <see cref="ObjectParent"/>, in the scene being built or the active scene, and
/// <see cref="Capacity"/> inactive objects under it. When that scene goes (or the parent is
/// destroyed) the objects go with it, and the next <see cref="Initialize"/> builds afresh.
/// Objects handed out stay under the parent unless the caller moves them; a release puts them back.
/// </summary>
public sealed class ObjectPool : DataAsset
{
    // Every object this build of the pool made, and whether it is out (true) or waiting (false).
    private readonly Dictionary<SceneObject, bool> members = [];
    private readonly Stack<SceneObject> waiting = new();
    private SceneObject? parent;
    private bool warnedAboutGrowth;

    /// <summary>Builds one pooled object; the pool moves it under its parent and deactivates it.</summary>
    public Func<SceneObject>? Template { get; set; }

    /// <summary>How many objects an initialisation builds.</summary>
    public int Capacity { get; set; } = 10;

    /// <summary>When every object is out: true builds one more (saying so once per initialisation
    /// in the log); false hands out nothing (also said once).</summary>
    public bool GrowWhenEmpty { get; set; } = true;

    /// <summary>True while the objects of the last initialisation are still there.</summary>
    public bool IsInitialized => Alive.Is(parent);

    /// <summary>The object the pool keeps its objects under; null until initialised and once its scene is gone.</summary>
    public Transform? ObjectParent => IsInitialized ? parent!.Transform : null;

    /// <summary>Objects built by this initialisation that are still alive (out and waiting).</summary>
    public int CountAll
    {
        get
        {
            DropDead();
            return members.Count;
        }
    }

    public int CountWaiting
    {
        get
        {
            DropDead();
            return waiting.Count;
        }
    }

    public int CountOut => CountAll - CountWaiting;

    /// <summary>Builds the pool. Once built, a second call does nothing unless <paramref name="force"/>,
    /// which destroys every object of the old build (out or waiting) with its parent and builds anew.</summary>
    public void Initialize(bool force = false)
    {
        if (IsInitialized)
        {
            if (!force)
            {
                return;
            }

            foreach (var member in members.Keys)
            {
                if (member.Transform.Parent != parent!.Transform)
                {
                    // Moved elsewhere by its user: it would outlive the parent otherwise.
                    SceneObject.Destroy(member);
                }
            }

            SceneObject.Destroy(parent);
        }

        members.Clear();
        waiting.Clear();
        warnedAboutGrowth = false;
        parent = new SceneObject($"{Name} (pool)");

        if (Template is null)
        {
            Log.Error($"The pool '{Name}' has no template; it starts empty.");
            return;
        }

        for (var i = 0; i < Capacity; i++)
        {
            var made = Build();
            if (made is null)
            {
                return;
            }

            waiting.Push(made);
        }
    }

    /// <summary>An object from the pool, active. An uninitialised pool initialises first.</summary>
    public SceneObject? Get()
    {
        if (!IsInitialized)
        {
            Initialize();
        }

        SceneObject? found = null;
        while (waiting.Count > 0)
        {
            var candidate = waiting.Pop();
            if (candidate.IsAlive && !candidate.IsDestroyPending)
            {
                found = candidate;
                break;
            }

            // Destroyed by someone else while it waited.
            members.Remove(candidate);
        }

        found ??= Grow();
        if (found is null)
        {
            return null;
        }

        members[found] = true;
        found.SetActive(true);
        return found;
    }

    /// <summary>Puts an object back, inactive, under the pool's parent, where it was in the world
    /// (its tweens run on). An object that is already back, was not made by this pool's current
    /// build, or is destroyed is refused with an error and nothing changes.</summary>
    public bool Release(SceneObject? target)
    {
        if (target is null)
        {
            Log.Error($"The pool '{Name}' was asked to take back nothing (null).");
            return false;
        }

        if (!IsInitialized)
        {
            Log.Error($"The pool '{Name}' refused '{target.Name}': the pool holds nothing now (its objects went with their scene).");
            return false;
        }

        if (!members.TryGetValue(target, out var isOut))
        {
            Log.Error($"The pool '{Name}' refused '{target.Name}': it is not one of its objects.");
            return false;
        }

        if (!target.IsAlive || target.IsDestroyPending)
        {
            members.Remove(target);
            Log.Error($"The pool '{Name}' refused '{target.Name}': it has been destroyed.");
            return false;
        }

        if (!isOut)
        {
            Log.Error($"The pool '{Name}' refused '{target.Name}': it is already back in the pool.");
            return false;
        }

        target.SetActive(false);
        if (target.Transform.Parent != parent!.Transform)
        {
            target.Transform.SetParent(parent.Transform);
        }

        members[target] = false;
        waiting.Push(target);
        return true;
    }

    private SceneObject? Grow()
    {
        if (Template is null)
        {
            Log.Error($"The pool '{Name}' has no template; it hands out nothing.");
            return null;
        }

        if (!GrowWhenEmpty)
        {
            WarnOnce($"The pool '{Name}' has all {members.Count} of its objects out and may not grow; it hands out nothing.");
            return null;
        }

        var made = Build();
        if (made is not null)
        {
            WarnOnce($"The pool '{Name}' had all its objects out and grew beyond its capacity of {Capacity}.");
        }

        return made;
    }

    private void WarnOnce(string text)
    {
        if (!warnedAboutGrowth)
        {
            warnedAboutGrowth = true;
            Log.Warning(text);
        }
    }

    private SceneObject? Build()
    {
        SceneObject? made;
        try
        {
            // Creation hooks wait for the scope's end, so they see the object as the template left it.
            using (BuildScope.Begin())
            {
                made = Template!();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"the template of the pool '{Name}'");
            return null;
        }

        if (made is null || !made.IsAlive || members.ContainsKey(made))
        {
            Log.Error($"The template of the pool '{Name}' gave no new live object.");
            return null;
        }

        made.SetActive(false);
        made.Transform.SetParent(parent!.Transform, keepWorldPose: false);
        members[made] = false;
        return made;
    }

    private void DropDead()
    {
        if (!IsInitialized)
        {
            members.Clear();
            waiting.Clear();
            return;
        }

        List<SceneObject>? dead = null;
        foreach (var member in members.Keys)
        {
            if (!member.IsAlive)
            {
                (dead ??= []).Add(member);
            }
        }

        if (dead is null)
        {
            return;
        }

        foreach (var member in dead)
        {
            members.Remove(member);
        }

        var alive = waiting.Where(m => m.IsAlive).Reverse().ToArray();
        waiting.Clear();
        foreach (var member in alive)
        {
            waiting.Push(member);
        }
    }
}
